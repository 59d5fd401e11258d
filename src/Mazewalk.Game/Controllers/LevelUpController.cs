using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Turns the experience of defeated enemies into levels: a gain that reaches the next row of the
/// experience table raises the level by one, applies that level's perk gains and offers three skill
/// variants on the level-up screen. Every gain ends in exactly one <see cref="EndUpLevel"/>.
/// </summary>
public class LevelUpController : BaseController
{
    public const int CountVariants = 3;

    private static readonly TypeSkill[] AllTypes = Enum.GetValues<TypeSkill>();

    /// <summary>Raised once at the end of every gain; true when the player picked an upgrade.</summary>
    public UpLevelEvent EndUpLevel { get; private set; } = new();

    /// <summary>Perk gains by level; when none are given, the loaded content's.</summary>
    public DataLevelUp[]? dataLevelUp;
    /// <summary>Every skill record, one per kind and level; when none are given, the loaded content's.</summary>
    public SCRO_Skill[]? skillsData;
    /// <summary>The experience table by rising threshold; when none is given, the loaded content's.</summary>
    public LevelExperience[]? levelsExperience;

    private Player? player;
    private DataLevelUp? currentDataLevelUp;
    private bool isEndRaised;

    /// <summary>The perk row applied at the last level-up.</summary>
    public DataLevelUp? CurrentDataLevelUp => currentDataLevelUp;

    /// <summary>
    /// True while the level-up screen waits for the player's pick. No save is written meanwhile: the
    /// save of the kill holds the experience, so a game quit here gives the level, its gains and the
    /// pick again when it is resumed, instead of keeping the level without the pick.
    /// </summary>
    public bool IsPickPending { get; private set; }

    public override BaseController CreateCopy()
    {
        var copy = (LevelUpController)base.CreateCopy();
        copy.EndUpLevel = new UpLevelEvent();
        copy.IsPickPending = false;
        return copy;
    }

    public override void Initialize()
    {
        var content = GameContent.Current;
        dataLevelUp ??= content?.DataLevelUp.ToArray() ?? Array.Empty<DataLevelUp>();
        skillsData ??= content?.Skills.ToArray() ?? Array.Empty<SCRO_Skill>();
        levelsExperience ??= content?.LevelsExperience.ToArray() ?? Array.Empty<LevelExperience>();
    }

    /// <summary>
    /// Adds the experience of a defeated enemy. Ends at once with EndUpLevel(false), or after a
    /// level-up, once the player has picked a variant, with EndUpLevel(true).
    /// </summary>
    public void AddExperience(int experience)
    {
        isEndRaised = false;
        try
        {
            player = CurrentPlayer();
            var data = player.Data;
            var rows = Levels();
            var current = rows[0];
            var next = rows[0];
            for (var i = 0; i < rows.Length; i++)
            {
                if ((long)data.Experience + experience < rows[i].Expepience) continue;
                current = rows[i];
                // At the top of the table there is no next row: the bar keeps showing the last threshold.
                next = i + 1 < rows.Length ? rows[i + 1] : rows[i];
            }
            data.AddExperience(experience, next.Expepience);

            if (data.GetValuePerk(TypePerk.Level) < current.Level)
            {
                data.UpValuePerk(TypePerk.Level, 1);
                PlayerUpLevel();
            }
            else RaiseEnd(false);
        }
        catch (Exception e)
        {
            DebugConsole.LogError(e.ToString());
            // The game flow waits for the end of the gain; without it the game would stand still.
            if (isEndRaised) return;
            try { RaiseEnd(false); }
            catch (Exception again) { DebugConsole.LogError(again.ToString()); }
        }
    }

    /// <summary>
    /// Adds the experience of a defeated enemy to the player at once, without a level-up: the
    /// level it reaches is given by <see cref="CheckUpLevel"/> when the payout's windows come.
    /// </summary>
    public void BankExperience(int experience)
    {
        var data = CurrentPlayer().Data;
        var total = (long)data.Experience + experience;
        var rows = levelsExperience ?? Array.Empty<LevelExperience>();
        var next = rows.Length > 0 ? rows[^1].Expepience : 0;
        foreach (var row in rows)
        {
            if (row.Expepience <= total) continue;
            next = row.Expepience;
            break;
        }
        data.AddExperience(experience, next);
    }

    /// <summary>Gives the level the player's experience has reached (one level per call), like a gain of nothing.</summary>
    public void CheckUpLevel() => AddExperience(0);

    /// <summary>The threshold of the next level for the player's total; the last threshold once the table is climbed.</summary>
    public int GetExperienceNextLevel()
    {
        player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        var rows = levelsExperience ?? Array.Empty<LevelExperience>();
        if (rows.Length == 0)
        {
            LogManager.LogError("The experience table is empty.");
            return 0;
        }
        var total = player?.Data.Experience ?? 0;
        foreach (var row in rows)
            if (row.Expepience > total) return row.Expepience;
        return rows[^1].Expepience;
    }

    /// <summary>The screen hands back the variant the player picked: it replaces the skill of its kind.</summary>
    public void SelectUpgradeSkill(Skill skill)
    {
        (player ?? CurrentPlayer()).Data.UpgradeSkill(skill);
        RaiseEnd(true);
        BoxControllers.GetController<EventsController>()?.PlayerSelectSkill();
    }

    private void PlayerUpLevel()
    {
        var data = player!.Data;
        var level = data.GetValuePerk(TypePerk.Level);
        var gains = dataLevelUp ?? Array.Empty<DataLevelUp>();
        currentDataLevelUp = Array.Find(gains, row => row.LevelPlayer == level);
        if (currentDataLevelUp == null)
        {
            LogManager.LogError($"Not have DataLevelUp with level {level}");
            currentDataLevelUp = gains[^1];
        }
        var healthBefore = data.GetValuePerk(TypePerk.Health);
        foreach (var gain in currentDataLevelUp.Perks) data.UpValuePerk(gain.TypePerk, gain.Value);
        // What the warrior's health really rose by, beyond the maximum's own gain shown beside it.
        var healed = data.GetValuePerk(TypePerk.Health) - healthBefore;

        var skills = SelectSkills(SelectTypeSkill());
        if (skills.Count == 0)
        {
            // Every skill is at its highest level: there is nothing to pick, the gains are kept.
            DebugConsole.Log($"Level {level}: every skill is at its highest level, no variant is offered.");
            RaiseEnd(false);
            return;
        }
        var health = Array.Find(currentDataLevelUp.Perks, p => p.TypePerk == TypePerk.MaxHealth)?.Value ?? 0;
        var energy = Array.Find(currentDataLevelUp.Perks, p => p.TypePerk == TypePerk.MaxEnergy)?.Value ?? 0;
        var window = UIManager.GetWindow<LevelUpWindow>()
            ?? throw new InvalidOperationException("There is no level-up window to offer the variants.");
        IsPickPending = true;
        window.ShowData(health, energy, skills, healed > health ? healed : 0);
    }

    /// <summary>
    /// Two different kinds other than the plain attack, drawn at random, then the plain attack. A kind
    /// already at its highest level gives its place to another one that can still rise; there are
    /// fewer kinds only when no other can.
    /// </summary>
    private TypeSkill[] SelectTypeSkill()
    {
        var slots = new TypeSkill?[CountVariants];
        slots[CountVariants - 1] = TypeSkill.SimpleAttack;
        bool Free(TypeSkill type) => CanUpgrade(type) && !slots.Contains(type);

        for (var slot = 0; slot < CountVariants - 1; slot++)
        {
            if (!AllTypes.Any(Free)) break;
            TypeSkill drawn;
            do drawn = AllTypes[GameRandom.Range(0, AllTypes.Length)];
            while (!Free(drawn));
            slots[slot] = drawn;
        }
        if (!CanUpgrade(TypeSkill.SimpleAttack))
        {
            slots[CountVariants - 1] = null;
            var others = AllTypes.Where(Free).ToArray();
            if (others.Length > 0) slots[CountVariants - 1] = others[GameRandom.Range(0, others.Length)];
        }
        return slots.OfType<TypeSkill>().ToArray();
    }

    /// <summary>One new skill per kind: the next level of the player's skill of that kind, or level 1.</summary>
    private List<Skill> SelectSkills(TypeSkill[] types)
    {
        var result = new List<Skill>();
        foreach (var type in types)
        {
            var level = NextLevel(type);
            var record = FindRecord(type, level);
            if (record == null)
            {
                LogManager.LogError($"not have scro_skill {type} {level}");
                continue;
            }
            result.Add(DataCharacter.CreateSkill(record));
        }
        return result;
    }

    private bool CanUpgrade(TypeSkill type) => FindRecord(type, NextLevel(type)) != null;

    private int NextLevel(TypeSkill type)
    {
        var owned = player!.Data.GetSkills.Find(s => s.Type == type);
        return owned == null ? 1 : owned.Level + 1;
    }

    private SCRO_Skill? FindRecord(TypeSkill type, int level) =>
        Array.Find(skillsData ?? Array.Empty<SCRO_Skill>(), s => s.Type == type && s.Level == level);

    private LevelExperience[] Levels() =>
        levelsExperience is { Length: > 0 } rows ? rows : throw new InvalidOperationException("The experience table is empty.");

    private static Player CurrentPlayer() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer
        ?? throw new InvalidOperationException("There is no player to give experience to.");

    private void RaiseEnd(bool isUpgrade)
    {
        isEndRaised = true;
        IsPickPending = false;
        EndUpLevel.Invoke(isUpgrade);
    }
}
