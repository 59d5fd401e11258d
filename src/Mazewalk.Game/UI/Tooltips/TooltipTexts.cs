using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Tooltips;

/// <summary>
/// What the pointer's tooltip says over a part of the screen: the short form of the texts the info
/// cards give (a skill's name and what it does, an item's name and bonuses, a perk's name, a race,
/// class or gender). Null where the part has nothing to tell or cannot be pressed now.
/// </summary>
public static class TooltipTexts
{
    public const int MaxLength = 90;

    public static string? For(Widget? hovered)
    {
        var text = Find(hovered);
        if (string.IsNullOrWhiteSpace(text)) return null;
        return text.Length <= MaxLength ? text : text[..(MaxLength - 1)].TrimEnd() + "…";
    }

    private static string? Find(Widget? hovered)
    {
        var texts = Localizator.Instance;
        if (texts == null) return null;
        for (Node? n = hovered; n != null; n = n.Parent)
        {
            switch (n)
            {
                case Button { IsInteractable: false }:
                    return null;
                case SkillButton { Skill: { } skill }:
                    return SkillText(texts, skill.Type);
                case VariantLevelUpView { Skill: { } offered }:
                    return SkillText(texts, offered.Type);
                case ItemView { Item: { } item }:
                    return ItemText(texts, item);
                case ItemUiInventory { Item: { } held }:
                    return ItemText(texts, held);
                case PerkUi perk:
                    return texts.GetTextUI("Perk_" + perk.GetTypePerk);
                case ParameterCharacterUI parameter when FindPanel(parameter) is { DataCharacter: { } data } panel:
                    if (ReferenceEquals(parameter, panel.genderParameter)) return texts.GetTextRaceClass(data.Gender.ToString());
                    if (ReferenceEquals(parameter, panel.raceParameter)) return texts.GetTextRaceClass(data.RaceCharacter.ToString());
                    var i = Array.IndexOf(panel.classParameters, parameter);
                    return i >= 0 && i < data.ClassesCharacter.Count && data.ClassesCharacter[i] != TypeClassCharacter.None
                        ? texts.GetTextRaceClass(data.ClassesCharacter[i].ToString()) : null;
            }
        }
        return null;
    }

    private static string SkillText(Localizator texts, TypeSkill type) =>
        texts.GetNameSkills(type) + ": " + RichText.Strip(texts.GetDescriptionSkills(type));

    // The item's name and every bonus it gives, such as "Iron Helm, +10 Maximum health".
    private static string ItemText(Localizator texts, Objects.Item item)
    {
        var bonuses = item.Data.Perks.Select(p => $"{(p.Value >= 0 ? "+" : "")}{p.Value} {texts.GetTextUI("Perk_" + p.Type)}");
        return string.Join(", ", new[] { item.Data.Name }.Concat(bonuses));
    }

    private static CharacterPanel? FindPanel(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n is CharacterPanel panel) return panel;
        return null;
    }
}
