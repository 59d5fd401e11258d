using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Autoplay.Runs;

/// <summary>
/// Plays one whole game from a fresh save in a data folder of its own, by tapping as the given
/// player does, and writes down what happened: every fight, the death, what was found and used.
/// </summary>
public sealed class AutoplayGame
{
    /// <summary>Game seconds without a new room, a kill or a find after which a game counts as stuck.</summary>
    public const double NoGainSeconds = 900;
    /// <summary>No game takes longer than this; one that does counts as stuck.</summary>
    public const double MaxGameSeconds = 4 * 3600;

    private readonly int seed;
    private readonly PlayerKind kind;
    private readonly List<FightRecord> fights = new();
    private readonly Dictionary<string, int> found = new();
    private readonly Dictionary<string, int> used = new();
    private readonly HashSet<Item> heldFood = new();
    private Enemy? fightEnemy;
    private int fightMode, fightLevel, fightTurns, fightHealth, fightMaxHealth;
    private double fightStart;
    private bool playerWasAttacking;
    private double lastGain;
    private int lastRooms;

    private AutoplayGame(int seed, PlayerKind kind)
    {
        this.seed = seed;
        this.kind = kind;
    }

    /// <summary>
    /// Plays the game of this seed as this player, in a game state of its own (the caller's host and
    /// state are as they were afterwards), so games can play on several threads at once; never
    /// throws: a failure is the record's outcome.
    /// </summary>
    /// <param name="firstMode">The mode the fresh warrior starts in, as chosen from the main menu's mode list.</param>
    public static GameRecord Play(int seed, PlayerKind kind, string? contentDir = null, int firstMode = 0)
    {
        var dir = ThrowawayFolder();
        using var own = GameState.Fresh();
        // The folder goes when the game ends: its saves need no flush to the disk.
        SaveFile.FlushesToDisk = false;
        try
        {
            return new AutoplayGame(seed, kind).PlayIn(dir, contentDir, firstMode);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// A new folder for one game's data, in memory where the system offers it (Linux's /dev/shm):
    /// a save writes a new file per fight action, and games on every core creating files on one
    /// disk wait on each other in the file system more than they play.
    /// </summary>
    public static string ThrowawayFolder()
    {
        const string memory = "/dev/shm";
        if (OperatingSystem.IsLinux() && Directory.Exists(memory))
        {
            try { return Directory.CreateDirectory(Path.Combine(memory, "mazewalk-autoplay-" + Guid.NewGuid().ToString("N"))).FullName; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return Directory.CreateTempSubdirectory("mazewalk-autoplay-").FullName;
    }

    private GameRecord PlayIn(string dir, string? contentDir, int firstMode)
    {
        HeadlessHost? host = null;
        ScreenPlayer? player = null;
        try
        {
            host = GameSession.Launch(dir, seed, contentDir, draw: false);
            if (host == null) return Finish(null, null, GameOutcome.Crashed, "the game scene never started");
            if (firstMode != 0 && !StartMode(host, firstMode)) return Finish(null, null, GameOutcome.Crashed, $"mode {firstMode} never started");
            player = ScreenPlayers.Create(kind, host, seed);
            BoxControllers.GetController<EventsController>().SubscribeOnPlayerTakeItem(Taken);
            var lastAct = host.Time;
            lastGain = host.Time;
            while (true)
            {
                var phase = player.CurrentPhase();
                Watch(host, phase);
                if (phase == Phase.Won) return Finish(host, player, GameOutcome.Won, null);
                if (phase == Phase.Dead) return Finish(host, player, GameOutcome.Died, null);
                if (host.Time - lastAct > ScreenPlayer.StuckSeconds)
                    return Finish(host, player, GameOutcome.Stuck, $"nothing to tap for {ScreenPlayer.StuckSeconds} s in {phase}; {player.Describe()}");
                if (host.Time - lastGain > NoGainSeconds)
                    return Finish(host, player, GameOutcome.Stuck, $"no new room, kill or find for {NoGainSeconds} s (in {phase})");
                if (host.Time > MaxGameSeconds)
                    return Finish(host, player, GameOutcome.Stuck, $"still playing after {MaxGameSeconds} s (in {phase})");
                if (player.Act(phase)) lastAct = host.Time;
                else host.RunSeconds(0.1);
            }
        }
        catch (Exception e)
        {
            return Finish(host, player, GameOutcome.Crashed, e.ToString());
        }
    }

    // A new quest of the mode before the first tap, as the main menu's mode list starts one
    // (MenuController.StartGameMode, a controller of the menu scene only).
    private static bool StartMode(HeadlessHost host, int mode)
    {
        LoadSaveManager.SetIdCurrentMode = mode;
        LoadSaveManager.SetIsNewGame = true;
        LoadScene.Instance.LoadGameScene();
        return host.RunUntil(() => LoadScene.Instance?.IsLoading == false && LoadSaveManager.GetIdGameMode == mode
            && BoxControllers.GetController<PlayersController>()?.CurrentPlayer != null, GameSession.StartSeconds);
    }

    private void Taken(Item item)
    {
        Count(found, item.Data.TypeItem);
        if (item.Data.TypeItem == TypeItem.Potion) Count(used, item.Data.TypeItem);
        lastGain = Mazewalk.Engine.Hosting.GameHost.Current?.Time ?? lastGain;
    }

    private static void Count(Dictionary<string, int> counts, TypeItem kind) =>
        counts[kind.ToString()] = counts.GetValueOrDefault(kind.ToString()) + 1;

    // Looks at the game between two taps: fights begun and ended, turns, rooms, food eaten.
    private void Watch(HeadlessHost host, Phase phase)
    {
        var rooms = BoxControllers.GetController<RoomsController>();
        var hero = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (rooms == null || hero == null) return;
        if (rooms.GetCountRooms != lastRooms)
        {
            lastRooms = rooms.GetCountRooms;
            lastGain = host.Time;
        }

        var food = hero.ItemsPlayer.GetAllItems.Where(i => i.Data.TypeItem == TypeItem.Food).ToHashSet();
        foreach (var eaten in heldFood.Where(i => !food.Contains(i))) Count(used, TypeItem.Food);
        heldFood.Clear();
        heldFood.UnionWith(food);

        var fight = BoxControllers.GetController<FightController>();
        if (fightEnemy != null)
        {
            if (phase == Phase.Dead) return;
            var alive = BoxControllers.GetController<EnemiesController>().AllEnemies.Contains(fightEnemy);
            if (!alive)
            {
                CloseFight(host, won: true);
                lastGain = host.Time;
                return;
            }
            var playerAttacking = fight.GetAttacking is Player;
            if (playerAttacking && !playerWasAttacking) fightTurns++;
            playerWasAttacking = playerAttacking;
            return;
        }
        if (phase == Phase.Fighting && hero.Data.Room?.EnemiesInRoom.FirstOrDefault() is { } enemy)
        {
            fightEnemy = enemy;
            fightMode = LoadSaveManager.GetIdGameMode;
            fightLevel = hero.Data.GetValuePerk(TypePerk.Level);
            fightHealth = hero.Data.GetValuePerk(TypePerk.Health);
            fightMaxHealth = hero.Data.GetValuePerk(TypePerk.MaxHealth);
            fightStart = host.Time;
            fightTurns = fight.GetAttacking is Player ? 1 : 0;
            playerWasAttacking = fight.GetAttacking is Player;
        }
    }

    private void CloseFight(HeadlessHost host, bool won)
    {
        fights.Add(new FightRecord
        {
            Mode = fightMode, EnemyId = fightEnemy!.IdSave, EnemyPower = fightEnemy.PowerEnemy, PlayerLevel = fightLevel, PlayerHealth = fightHealth, PlayerMaxHealth = fightMaxHealth,
            Turns = fightTurns, Seconds = host.Time - fightStart, PlayerWon = won,
        });
        fightEnemy = null;
    }

    private GameRecord Finish(HeadlessHost? host, ScreenPlayer? player, GameOutcome outcome, string? problem)
    {
        DeathRecord? death = null;
        var hero = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (outcome == GameOutcome.Died && host != null)
        {
            var room = hero?.Data.Room;
            var enemy = fightEnemy ?? room?.EnemiesInRoom.FirstOrDefault() ?? BoxControllers.GetController<EnemiesController>()?.CurrentEnemy;
            death = new DeathRecord
            {
                Mode = LoadSaveManager.GetIdGameMode, EnemyId = enemy?.IdSave ?? -1,
                RoomX = room?.Position.PosX ?? 0, RoomY = room?.Position.PosY ?? 0,
                Rooms = BoxControllers.GetController<RoomsController>()?.GetCountRooms ?? 0,
                PlayerLevel = hero?.Data.GetValuePerk(TypePerk.Level) ?? 0,
            };
            if (fightEnemy != null) CloseFight(host, won: false);
        }
        var errors = host == null ? new List<string>() : GameSession.ConsoleErrors.ToList();
        if (outcome != GameOutcome.Won && outcome != GameOutcome.Died && player != null)
            problem += "; last taps: " + string.Join(", ", player.Taps.TakeLast(12));
        return new GameRecord
        {
            Seed = seed, Player = kind, Outcome = outcome, ModesWon = LoadSaveManager.GetCompleteSelectedModes.ToList(),
            GameSeconds = host?.Time ?? 0, Taps = player?.TapCount ?? 0,
            FinalLevel = hero?.Data.GetValuePerk(TypePerk.Level) ?? 0,
            Fights = fights.ToList(), Death = death,
            Kills = Mazewalk.Game.Services.AppmetricaManager.SentEvents.Count(e => e.StartsWith("enemy_death_", StringComparison.Ordinal)), ItemsFound = new(found), ItemsUsed = new(used),
            ItemsWornByChoice = player?.ItemsWornByChoice ?? 0, Problem = problem,
            Errors = errors.Take(5).ToList(),
        };
    }
}
