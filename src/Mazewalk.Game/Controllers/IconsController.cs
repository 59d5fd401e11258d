using Mazewalk.Engine.Core;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Controllers.Icons;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The catalogue of small pictures that stand for a kind of thing (a perk, a gender, a race, a
/// class, a room action, a skill) and the skill colours. Each lookup takes the first entry of its kind; a missing
/// one is reported and gives no picture.
/// </summary>
public class IconsController : BaseController
{
    public IconPlayerAction[] iconPlayerActions =
    {
        new(TypePlayerAction.Go, "action_back_go", "action_go"),
        new(TypePlayerAction.Search, "action_back_search", "action_search"),
        new(TypePlayerAction.Quests, "action_back_quests", "action_quests"),
    };

    public List<IconPerkData> iconPerks = new()
    {
        Perk(TypePerk.Health, "perk_Health"), Perk(TypePerk.MaxHealth, "perk_Health"),
        Perk(TypePerk.Energy, "perk_Energy"), Perk(TypePerk.MaxEnergy, "perk_Energy"),
        Perk(TypePerk.Level, "perk_Level"), Perk(TypePerk.InventoryItems, "perk_InventoryItems"),
    };

    public List<IconGenderData> iconGenders = new()
    {
        new() { TypeGender = TypeGender.Male, Icon = Sprites.Get("gender_Male") },
        new() { TypeGender = TypeGender.Female, Icon = Sprites.Get("gender_Female") },
    };

    public List<IconRaceData> iconRaces = new()
    {
        new() { RaceCharacter = TypeRaceCharacter.Humanoid, Icon = Sprites.Get("race_Humanoid") },
        new() { RaceCharacter = TypeRaceCharacter.Insect, Icon = Sprites.Get("race_Insect") },
    };

    public List<IconClassData> iconClasses = new()
    {
        new() { ClassCharacter = TypeClassCharacter.Fly, Icon = Sprites.Get("class_Fly") },
        new() { ClassCharacter = TypeClassCharacter.Big, Icon = Sprites.Get("class_Big") },
        new() { ClassCharacter = TypeClassCharacter.Small, Icon = Sprites.Get("class_Small") },
    };

    /// <summary>The door pictures of the map.</summary>
    public List<IconOtherData> iconOthers = new()
    {
        new() { OtherSprite = TypeOtherSprite.Foot, Icon = Sprites.Get("map_foot") },
        new() { OtherSprite = TypeOtherSprite.Lock, Icon = Sprites.Get("map_lock") },
        new() { OtherSprite = TypeOtherSprite.OpenDoor, Icon = Sprites.Get("map_door_open") },
        new() { OtherSprite = TypeOtherSprite.BlockDoor, Icon = Sprites.Get("map_door_block") },
    };

    public List<IconSkill> iconSkills = new()
    {
        Skill(TypeSkill.SimpleAttack, "#C9A27A"),
        Skill(TypeSkill.Defend, "#3FA36B"),
        Skill(TypeSkill.Poisoning, "#8CBF3F"),
        Skill(TypeSkill.Vampire, "#C4364F"),
        Skill(TypeSkill.Freeze, "#4FA3D9"),
        Skill(TypeSkill.CritAttack, "#E08A2E"),
    };

    public List<BackgroundVariantLevelUp> backVariantLevelUp = Enum.GetValues<TypeSkill>()
        .Select(type => new BackgroundVariantLevelUp { Type = type, BackgroundSprite = Sprites.Get("levelupback_" + type) })
        .ToList();

    public Sprite? GetIconAction(TypePlayerAction type) => Sprites.Get(FindAction(type)?.IconSprite);

    public Sprite? GetBackgroundButtonAction(TypePlayerAction type) => Sprites.Get(FindAction(type)?.BackgroundSprite);

    public Sprite? GetPerkIcon(TypePerk type) =>
        Found(iconPerks.Find(i => i.typePerk == type), i => i.Icon, $"Not TypePerk have icon {type}");

    public Sprite? GetGenderIcon(TypeGender type) =>
        Found(iconGenders.Find(i => i.TypeGender == type), i => i.Icon, $"Not gender have icon {type}");

    public Sprite? GetRaceIcon(TypeRaceCharacter type) =>
        Found(iconRaces.Find(i => i.RaceCharacter == type), i => i.Icon, $"Not race have icon {type}");

    public Sprite? GetClassIcon(TypeClassCharacter type) =>
        Found(iconClasses.Find(i => i.ClassCharacter == type), i => i.Icon, $"Not have class icon {type}");

    public Sprite? GetOtherIcon(TypeOtherSprite type) =>
        Found(iconOthers.Find(i => i.OtherSprite == type), i => i.Icon, $"Not have class icon {type}");

    public Sprite? GetIconSkill(TypeSkill type) => Found(FindSkill(type), i => i.IconSprite, SkillMissing(type));

    public Sprite? GetBigIconSkill(TypeSkill type) => Found(FindSkill(type), i => i.BigIconSprite, SkillMissing(type));

    public Sprite? GetBackgroundButtonSkill(TypeSkill type) => Found(FindSkill(type), i => i.BackgroundSprite, SkillMissing(type));

    public Sprite? GetBackgroundVariantLevelUp(TypeSkill type) =>
        Found(backVariantLevelUp.Find(i => i.Type == type), i => i.BackgroundSprite, $"Not have data back level up typeSkill = {type}");

    /// <summary>The colour under a skill's energy cost; white when the skill has no entry.</summary>
    public Color GetColorSkillEenergySubstrate(TypeSkill type)
    {
        var entry = FindSkill(type);
        if (entry != null) return entry.ColorEnerdySubstrate;
        LogManager.LogError(SkillMissing(type));
        return Color.White;
    }

    private IconPlayerAction? FindAction(TypePlayerAction type)
    {
        var entry = iconPlayerActions.FirstOrDefault(e => e.Type == type);
        if (entry == null) LogManager.LogError($"Not have data side dice sprite typeSkill = {type}");
        return entry;
    }

    private IconSkill? FindSkill(TypeSkill type) => iconSkills.Find(i => i.Type == type);

    private static string SkillMissing(TypeSkill type) => $"Not have data side dice sprite typeSkill = {type}";

    private static Sprite? Found<TEntry>(TEntry? entry, Func<TEntry, Sprite?> picture, string message) where TEntry : class
    {
        if (entry != null) return picture(entry);
        LogManager.LogError(message);
        return null;
    }

    private static IconPerkData Perk(TypePerk type, string sprite) => new() { typePerk = type, Icon = Sprites.Get(sprite) };

    private static IconSkill Skill(TypeSkill type, string colour)
    {
        Color.TryParse(colour, out var c);
        return new IconSkill
        {
            Type = type,
            BackgroundSprite = Sprites.Get("skillback_" + type),
            IconSprite = Sprites.Get("skill_" + type),
            BigIconSprite = Sprites.Get("skill_" + type),
            ColorEnerdySubstrate = c,
        };
    }
}
