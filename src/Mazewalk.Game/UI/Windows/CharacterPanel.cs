/*
 * Keeps the widgets of one character in step with its data. SetData clears the panel, stores the
 * data and draws all of it; later changes go through the smaller methods, which redraw a single
 * part. Perks and classes are then read again from the stored data, so the data must already hold
 * the new value when those methods are called. Effects take the first empty place in
 * receivedSkills, except a defence, which is drawn on the health bar.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// One character's panel: name, gender, race and class icons, health and energy bars, level and
/// the effects held against it. It redraws itself from the character's data events.
/// </summary>
public class CharacterPanel : Node, ICharacterPanel
{
    public Node positionSprite = null!;
    public Label nameCharacterText = null!;
    public ParameterCharacterUI genderParameter = null!;
    public ParameterCharacterUI raceParameter = null!;
    public ParameterCharacterUI[] classParameters = Array.Empty<ParameterCharacterUI>();
    public PerkUi[] perks = Array.Empty<PerkUi>();
    public ReceivedSkillUi[] receivedSkills = Array.Empty<ReceivedSkillUi>();

    /// <summary>
    /// Null until the first SetData; the methods that redraw perks and classes do nothing before
    /// that.
    /// </summary>
    protected DataCharacter? dataCharacter;

    public CharacterPanel() : this(null) { }
    public CharacterPanel(string? name) : base(name) { }

    public Node PositionSprite => positionSprite;
    public bool IsShow { get; set; }
    public DataCharacter? DataCharacter => dataCharacter;

    public void SetData(DataCharacter data)
    {
        // The code below only switches places on, for values that are not None. Without this
        // reset, the icons and effects of the character shown before would remain.
        genderParameter.SetActive(false);
        raceParameter.SetActive(false);
        foreach (var place in classParameters) place.SetActive(false);
        foreach (var place in receivedSkills) place.HideSkill();

        dataCharacter = data;
        nameCharacterText.ShowText(() => data.Name);
        if (data.Gender != TypeGender.None) ShowParameter(genderParameter, Icons?.GetGenderIcon(data.Gender));
        for (var i = 0; i < data.ClassesCharacter.Count && i < classParameters.Length; i++)
            if (data.ClassesCharacter[i] != TypeClassCharacter.None) ShowParameter(classParameters[i], Icons?.GetClassIcon(data.ClassesCharacter[i]));
        if (data.RaceCharacter != TypeRaceCharacter.None) ShowParameter(raceParameter, Icons?.GetRaceIcon(data.RaceCharacter));

        // The two bars pass their maximum as the second argument; the level passes -1 in that
        // position.
        GetPerkUi(TypePerk.Health)?.SetData(data.GetValuePerk(TypePerk.Health), data.GetValuePerk(TypePerk.MaxHealth));
        GetPerkUi(TypePerk.Energy)?.SetData(data.GetValuePerk(TypePerk.Energy), data.GetValuePerk(TypePerk.MaxEnergy));
        GetPerkUi(TypePerk.Level)?.SetData(data.GetValuePerk(TypePerk.Level), -1);
        // What the character already holds (a resumed fight) shows as if it had just been placed.
        (GetPerkUi(TypePerk.Health) as PerkUiWithSlider)?.HideDefend();
        // Goes through AddSkill, so it must follow both the emptying of the places and HideDefend;
        // run earlier, the effects drawn here would be wiped again.
        foreach (var held in data.GetReceivedSkills()) AddSkill(held);
        // Called last, so an override finds dataCharacter set and the common parts already drawn.
        AfterSetMainData(data);
    }

    protected virtual void AfterSetMainData(DataCharacter data) { }

    /// <summary>Only the player's panel has an experience bar.</summary>
    public virtual void ChangeExperienceSlider(int currentValue, int maxValue) { }

    /// <summary>
    /// Gives the first match, or null when the panel has no widget for that perk, which is why
    /// callers use a null-conditional call.
    /// </summary>
    public PerkUi? GetPerkUi(TypePerk type) => perks.FirstOrDefault(p => p.GetTypePerk == type);

    /// <summary>The level changed.</summary>
    public void ChangePerkUi(TypePerk type, TypeChangePerk change)
    {
        if (dataCharacter == null) return;
        GetPerkUi(type)?.SetData(dataCharacter.GetValuePerk(type), -1);
    }

    /// <summary>A bar's perk or its maximum changed: a maximum stretches the bar at once, a value pulses and slides.</summary>
    public void ChangePerkUiWithSlider(TypePerk type, TypeChangePerk change)
    {
        if (dataCharacter == null) return;
        switch (type)
        {
            // A maximum has no widget of its own here: it is sent to the bar of its value,
            // together with the current value. If MaxHealth rises from 50 to 60 at 30 health, the
            // health bar gets SetMaxValue(60, 30).
            case TypePerk.MaxHealth:
                (GetPerkUi(TypePerk.Health) as PerkUiWithSlider)?.SetMaxValue(dataCharacter.GetValuePerk(TypePerk.MaxHealth), dataCharacter.GetValuePerk(TypePerk.Health));
                break;
            case TypePerk.MaxEnergy:
                (GetPerkUi(TypePerk.Energy) as PerkUiWithSlider)?.SetMaxValue(dataCharacter.GetValuePerk(TypePerk.MaxEnergy), dataCharacter.GetValuePerk(TypePerk.Energy));
                break;
            default:
                // Only the value is sent, with -1 where SetData passes a bar's maximum: health
                // falling to 20 gives SetData(20, -1).
                GetPerkUi(type)?.SetData(dataCharacter.GetValuePerk(type), -1);
                break;
        }
    }

    /// <summary>An effect arrived or changed: a defence colours the health bar, the others get a place.</summary>
    public void AddSkill(Skill skill)
    {
        // A defence takes none of the effect places, so it can be shown even when all of them are
        // full.
        if (skill.Type == TypeSkill.Defend)
        {
            (GetPerkUi(TypePerk.Health) as PerkUiWithSlider)?.ShowDefend(skill.Value);
            return;
        }
        // One type holds one place. If an effect shown with 3 arrives again with 5, its place is
        // given 5, not the sum 8. Empty places are passed over whatever Type they report.
        var shown = receivedSkills.FirstOrDefault(p => !p.IsEmpty && p.Type == skill.Type);
        if (shown != null)
        {
            shown.SetValue(skill.Value);
            return;
        }
        var empty = receivedSkills.FirstOrDefault(p => p.IsEmpty);
        if (empty == null)
        {
            // With every place taken, the new effect is logged and left undrawn; none of the shown
            // ones is replaced.
            LogManager.LogError("Not have empty received skill ui!");
            return;
        }
        empty.ShowSkill(skill.Type, Icons?.GetIconSkill(skill.Type), skill.Value);
    }

    public void HideSkill(Skill skill)
    {
        if (skill.Type == TypeSkill.Defend)
        {
            (GetPerkUi(TypePerk.Health) as PerkUiWithSlider)?.HideDefend();
            return;
        }
        // Does nothing when no place shows this type, for example when the effect found no room on
        // arrival.
        receivedSkills.FirstOrDefault(p => !p.IsEmpty && p.Type == skill.Type)?.HideSkill();
    }

    /// <summary>
    /// Redraws all the class places from the stored list rather than only the given class. With one
    /// class and two places, index 0 gets its icon, while index 1 is past the end of the list,
    /// counts as None and is switched off.
    /// </summary>
    public void ChangeClass(TypeClassCharacter typeClass)
    {
        if (dataCharacter == null) return;
        for (var i = 0; i < classParameters.Length; i++)
        {
            var cls = i < dataCharacter.ClassesCharacter.Count ? dataCharacter.ClassesCharacter[i] : TypeClassCharacter.None;
            if (cls != TypeClassCharacter.None) ShowParameter(classParameters[i], Icons?.GetClassIcon(cls));
            else classParameters[i].SetActive(false);
        }
    }

    public void ChangeGender(TypeGender gender) => genderParameter.SetIcon(Icons?.GetGenderIcon(gender));

    private static void ShowParameter(ParameterCharacterUI place, Engine.Rendering.Sprite? icon)
    {
        // The icon is set before the place is switched on, so a place coming into view does not
        // appear with its previous icon.
        place.SetIcon(icon);
        place.SetActive(true);
    }

    /// <summary>
    /// Looked up at each use and possibly null; places are then still switched on, but are handed a
    /// null icon.
    /// </summary>
    protected static IconsController? Icons => BoxControllers.GetController<IconsController>();
}
