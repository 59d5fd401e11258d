/*
 * Fills a character's card in one call to SetData, which reads the character's data and asks
 * IconsController for the pictures. The icons and both effect lines are hidden first, then
 * switched on as the data calls for them, so one card can serve one character after another. Texts
 * are handed over as functions, and BaseEffects reads level, health and energy when its function
 * runs. The widget fields must be assigned before SetData is called.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.UI.Info.Popup;

/// <summary>The card of a character: name, gender, race, classes, and its health and energy now.</summary>
public class CharacterInfoPopup : Node
{
    /// <summary>
    /// Caps the received skills listed: of six, the first four appear in the data's order.
    /// </summary>
    public const int MAX_BLOCK_EFFECTS = 4;

    public Label nameText = null!;
    public Label baseEffectsText = null!;
    public Label receivedEffectsText = null!;
    public Image genderIcon = null!;
    public Image raceIcon = null!;
    public Image[] classIcons = Array.Empty<Image>();

    public CharacterInfoPopup() : this(null) { }
    public CharacterInfoPopup(string? name) : base(name) { }

    public void SetData(Character character)
    {
        baseEffectsText.SetActive(false);
        receivedEffectsText.SetActive(false);
        genderIcon.SetActive(false);
        raceIcon.SetActive(false);
        foreach (var icon in classIcons) icon.SetActive(false);

        SetActive(true);
        var data = character.Data;
        nameText.ShowText(() => data.Name);
        var icons = BoxControllers.GetController<IconsController>();
        if (data.Gender != TypeGender.None)
        {
            genderIcon.Sprite = icons?.GetGenderIcon(data.Gender);
            genderIcon.SetActive(true);
        }
        if (data.RaceCharacter != TypeRaceCharacter.None)
        {
            raceIcon.Sprite = icons?.GetRaceIcon(data.RaceCharacter);
            raceIcon.SetActive(true);
        }
        var classes = data.ClassesCharacter;
        // The number of icon places is the limit; classes beyond it are logged here and then left
        // out by the loop.
        if (classes.Count > classIcons.Length)
            LogManager.LogError("Classes character > 2! Icons in character info = 2!");
        for (var i = 0; i < classIcons.Length && i < classes.Count; i++)
        {
            // Class and icon share an index, so None leaves a gap: with None first and a class
            // second, only the second icon shows.
            if (classes[i] == TypeClassCharacter.None) continue;
            classIcons[i].Sprite = icons?.GetClassIcon(classes[i]);
            classIcons[i].SetActive(true);
        }

        baseEffectsText.ShowText(() => BaseEffects(character));
        baseEffectsText.SetActive(true);
        // The list is fixed here, so skills received later appear only after another SetData.
        var received = data.GetReceivedSkills().Take(MAX_BLOCK_EFFECTS).ToList();
        receivedEffectsText.ShowText(() => string.Join(", ", received.Select(s => Localizator.Instance?.GetNameSkills(s.Type) + " " + s.Value)));
        receivedEffectsText.SetActive(received.Count > 0);
    }

    private static string BaseEffects(Character character)
    {
        var data = character.Data;
        // A missing localizator or text leaves the key itself on the card.
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        return $"{Text("LevelShort")} {data.GetValuePerk(TypePerk.Level)}   "
            + $"{Text("HealthShort")} {data.GetValuePerk(TypePerk.Health)}/{data.GetValuePerk(TypePerk.MaxHealth)}   "
            + $"{Text("EnergyShort")} {data.GetValuePerk(TypePerk.Energy)}/{data.GetValuePerk(TypePerk.MaxEnergy)}";
    }
}
