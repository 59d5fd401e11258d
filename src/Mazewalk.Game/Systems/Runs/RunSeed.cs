using System.Globalization;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Systems.Runs;

/// <summary>
/// The seed a run is played on, so a player can share a run or play it again. A new run takes the
/// seed asked for in the mode list (typed, or the day's), else the seed the application was launched
/// with while no run has had it, else a fresh one; the game's generator is seeded with it as the game
/// scene boots, and the save keeps it.
/// </summary>
public static class RunSeed
{
    /// <summary>The seed of a run begun before runs kept one.</summary>
    public const int Unknown = -1;
    public const int MaxDigits = 9;
    public const int Largest = 999_999_999;

    // The running game's choice (GameState).
    private sealed class Choice
    {
        public (int Seed, int DailyDate)? Asked;
        public int RunSeeding = -1;
        public Func<DateOnly> UtcToday = () => DateOnly.FromDateTime(DateTime.UtcNow);
    }

    private static Choice Game => GameState.Current.Get<Choice>();
    private static ref (int Seed, int DailyDate)? asked => ref Game.Asked;
    // The generator's seeding that the last run began with: a stream still of that seeding is a run's, not the launch's.
    private static ref int runSeeding => ref Game.RunSeeding;

    /// <summary>Today's date in UTC, the same day for every player on the same date.</summary>
    public static Func<DateOnly> UtcToday { get => Game.UtcToday; set => Game.UtcToday = value; }

    /// <summary>The next new run is played on this seed.</summary>
    public static void Ask(int seed) => asked = (seed, 0);

    /// <summary>The next new run is today's daily run.</summary>
    public static void AskDaily()
    {
        var today = UtcToday();
        asked = (ForDate(today), DateNumber(today));
    }

    /// <summary>The seed of what the player typed: null for nothing (a fresh seed), or for anything but up to nine digits.</summary>
    public static int? Parse(string typed)
    {
        if (typed.Length == 0 || typed.Length > MaxDigits || !typed.All(char.IsAsciiDigit)) return null;
        return int.Parse(typed, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The daily seed: FNV-1a (32 bits) over the date written "yyyy-MM-dd", brought into the seeds a
    /// player can type. Written out here so that it is the same on every machine and every runtime.
    /// </summary>
    public static int ForDate(DateOnly date)
    {
        var text = date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash ^= c;
            hash = unchecked(hash * 16777619u);
        }
        return (int)(hash % (Largest + 1u));
    }

    /// <summary>The date as the save and the daily results keep it: yyyymmdd.</summary>
    public static int DateNumber(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>A kept date (yyyymmdd) written for the player, or null when it is none.</summary>
    public static DateOnly? DateOf(int number) =>
        number > 0 && DateOnly.TryParseExact(number.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date : null;

    /// <summary>The seed as the player reads it: "—" when it is not known.</summary>
    public static string Shown(int seed) => seed < 0 ? "—" : seed.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// As the game scene boots: when it starts a new game, the run begins on its seed (kept in the
    /// save, with the day of a daily run) and the generator is seeded with it. A resumed game keeps its own.
    /// </summary>
    public static void BeginRunIfNew()
    {
        var isNew = !LoadSaveManager.IsHaveSave || LoadSaveManager.IsNewGame;
        var chosen = asked;
        asked = null;
        if (!isNew || LoadSaveManager.GameIsFinished) return;
        var (seed, daily) = chosen ?? (NextSeed(), 0);
        LoadSaveManager.Seed = seed;
        LoadSaveManager.DailyDate = daily;
        GameRandom.SetSeed(seed);
        runSeeding = GameRandom.Seedings;
    }

    /// <summary>Forgets a seed asked for (tests start from nothing).</summary>
    public static void Reset()
    {
        asked = null;
        runSeeding = -1;
    }

    // The launch's own seed for the first run (so `--seed N` plays run N), a draw of the generator after it.
    private static int NextSeed()
    {
        if (GameRandom.Seedings != runSeeding && GameRandom.Seed is >= 0 and <= Largest and var launch) return launch;
        return GameRandom.Range(0, Largest + 1);
    }
}
