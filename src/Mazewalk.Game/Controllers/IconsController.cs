using Mazewalk.Engine.Core;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records.Icons;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The catalogue of small pictures that stand for a kind of thing (a perk, a gender, a race, a
/// class, a door state, a room action, a skill) and the skill colours, read from the content's
/// icon tables. Each lookup takes the first entry of its kind; a missing one is reported and gives
/// no picture.
/// </summary>
public class IconsController : BaseController
{
    /// <summary>The tables the lists are filled from; the current content's when not given.</summary>
    public IconTables? dataIcons;

    public IReadOnlyList<IconPerkData>? iconPerks;
    public IReadOnlyList<IconGenderData>? iconGenders;
    public IReadOnlyList<IconRaceData>? iconRaces;
    public IReadOnlyList<IconClassData>? iconClasses;
    public IReadOnlyList<IconClassData>? iconNotClasses;
    public IReadOnlyList<IconOtherData>? iconOthers;
    public IReadOnlyList<IconPlayerAction>? iconPlayerActions;
    public IReadOnlyList<IconSkill>? iconSkills;
    public IReadOnlyList<BackgroundVariantLevelUp>? backVariantLevelUp;

    /// <summary>Lists set by hand are kept; the others come from the tables.</summary>
    public override void Initialize()
    {
        var tables = dataIcons ??= GameContent.Current?.Icons ?? new IconTables();
        iconPerks ??= tables.iconPerks;
        iconGenders ??= tables.iconGenders;
        iconRaces ??= tables.iconRaces;
        iconClasses ??= tables.iconClasses;
        iconNotClasses ??= tables.iconNotClasses;
        iconOthers ??= tables.iconOthers;
        iconPlayerActions ??= tables.iconPlayerActions;
        iconSkills ??= tables.iconSkills;
        backVariantLevelUp ??= tables.backVariantLevelUp;
    }

    public Sprite? GetIconAction(TypePlayerAction type) =>
        Found(First(iconPlayerActions, e => e.Type == type), e => e.IconSprite, SkillMissing, type);

    public Sprite? GetBackgroundButtonAction(TypePlayerAction type) =>
        Found(First(iconPlayerActions, e => e.Type == type), e => e.BackgroundSprite, SkillMissing, type);

    public Sprite? GetPerkIcon(TypePerk type) =>
        Found(First(iconPerks, i => i.typePerk == type), i => i.Icon, "Not TypePerk have icon ", type);

    public Sprite? GetGenderIcon(TypeGender type) =>
        Found(First(iconGenders, i => i.TypeGender == type), i => i.Icon, "Not gender have icon ", type);

    public Sprite? GetRaceIcon(TypeRaceCharacter type) =>
        Found(First(iconRaces, i => i.RaceCharacter == type), i => i.Icon, "Not race have icon ", type);

    public Sprite? GetClassIcon(TypeClassCharacter type) =>
        Found(First(iconClasses, i => i.ClassCharacter == type), i => i.Icon, "Not have class icon ", type);

    /// <summary>The crossed-out icon of a class: a character that is not of it.</summary>
    public Sprite? GetNotClassIcon(TypeClassCharacter type) =>
        Found(First(iconNotClasses, i => i.ClassCharacter == type), i => i.Icon, "Not have class icon ", type);

    public Sprite? GetOtherIcon(TypeOtherSprite type) =>
        Found(First(iconOthers, i => i.OtherSprite == type), i => i.Icon, "Not have class icon ", type);

    public Sprite? GetIconSkill(TypeSkill type) => Found(FindSkill(type), i => i.IconSprite, SkillMissing, type);

    public Sprite? GetBigIconSkill(TypeSkill type) => Found(FindSkill(type), i => i.BigIconSprite, SkillMissing, type);

    public Sprite? GetBackgroundButtonSkill(TypeSkill type) => Found(FindSkill(type), i => i.BackgroundSprite, SkillMissing, type);

    public Sprite? GetBackgroundVariantLevelUp(TypeSkill type) =>
        Found(First(backVariantLevelUp, i => i.Type == type), i => i.BackgroundSprite, "Not have data back level up typeSkill = ", type);

    /// <summary>The colour under a skill's energy cost; white when the skill has no entry.</summary>
    public Color GetColorSkillEenergySubstrate(TypeSkill type)
    {
        var entry = FindSkill(type);
        if (entry != null) return entry.ColorEnerdySubstrate;
        LogManager.LogError(SkillMissing + type);
        return Color.White;
    }

    private IconSkill? FindSkill(TypeSkill type) => First(iconSkills, i => i.Type == type);

    private static TEntry? First<TEntry>(IReadOnlyList<TEntry>? list, Func<TEntry, bool> match) where TEntry : class =>
        list?.FirstOrDefault(match);

    private const string SkillMissing = "Not have data side dice sprite typeSkill = ";

    // The message is the text before the missing key and the key; written out only when the entry is missing.
    private static Sprite? Found<TEntry, TKey>(TEntry? entry, Func<TEntry, string> picture, string missing, TKey key) where TEntry : class where TKey : Enum
    {
        if (entry != null) return Sprites.Get(picture(entry));
        LogManager.LogError(missing + key);
        return null;
    }
}
