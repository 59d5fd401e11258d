using System.Globalization;
using System.Text.Json;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Systems.Runs;

/// <summary>
/// The best result of each day's daily run, kept in DailyResults.json in the data folder. The file is
/// replaced whole through a temporary one, so a crash leaves the old file. An unreadable file is moved
/// aside (as an unreadable save is) and reported, and the results start empty; one that cannot be moved
/// aside is never written over.
/// </summary>
public static class DailyResults
{
    public const string FileName = "DailyResults.json";

    // What the running game read (GameState).
    private sealed class Kept
    {
        public Dictionary<int, DailyResult>? Results;
        public string? ReadFrom;
        public bool MustNotWrite;
    }

    private static Kept Game => GameState.Current.Get<Kept>();
    private static ref Dictionary<int, DailyResult>? results => ref Game.Results;
    private static ref string? readFrom => ref Game.ReadFrom;
    private static ref bool mustNotWrite => ref Game.MustNotWrite;

    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>The best result kept for the day (yyyymmdd), or null.</summary>
    public static DailyResult? BestOf(int date) => Results.GetValueOrDefault(date);

    /// <summary>Keeps the result when it is the day's best so far; returns the day's best.</summary>
    public static DailyResult Record(int date, DailyResult result)
    {
        var best = BestOf(date);
        if (!result.IsBetterThan(best)) return best!;
        Results[date] = result;
        Write();
        return result;
    }

    /// <summary>Forgets what was read, so the next question reads the file again (a new data folder, tests).</summary>
    public static void Reset()
    {
        results = null;
        readFrom = null;
        mustNotWrite = false;
    }

    private static Dictionary<int, DailyResult> Results
    {
        get
        {
            if (results != null && readFrom == FilePath) return results;
            readFrom = FilePath;
            mustNotWrite = false;
            results = DataFolder.Problem == null && File.Exists(readFrom) ? Read(readFrom) : new();
            return results;
        }
    }

    private static Dictionary<int, DailyResult> Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var read = new Dictionary<int, DailyResult>();
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object of days");
            foreach (var day in document.RootElement.EnumerateObject())
            {
                if (!int.TryParse(day.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var date) || RunSeed.DateOf(date) == null)
                    throw new JsonException($"\"{day.Name}\" is not a day written yyyymmdd");
                var r = day.Value;
                read[date] = new DailyResult(r.GetProperty("Mode").GetInt32(), r.GetProperty("Progress").GetInt32(), r.GetProperty("Need").GetInt32(),
                    r.GetProperty("Level").GetInt32(), r.GetProperty("Won").GetBoolean());
            }
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            LogManager.LogError($"The daily results in {path} cannot be read ({e.Message}). {KeepAside(path)}");
            return new();
        }
    }

    private static string KeepAside(string path)
    {
        try
        {
            return $"They were kept as {SaveFile.KeepAside(path, DateTime.Now)}; the results start anew.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotWrite = true;
            return $"They could not be kept aside ({e.Message}) and stay where they are; this run keeps no daily results.";
        }
    }

    private static void Write()
    {
        if (mustNotWrite || DataFolder.Problem != null) return;
        try
        {
            SaveFile.WriteReplacing(FilePath, stream =>
            {
                using var json = new Utf8JsonWriter(stream);
                json.WriteStartObject();
                foreach (var (date, r) in results!.OrderBy(d => d.Key))
                {
                    json.WriteStartObject(date.ToString(CultureInfo.InvariantCulture));
                    json.WriteNumber("Mode", r.Mode);
                    json.WriteNumber("Progress", r.Progress);
                    json.WriteNumber("Need", r.Need);
                    json.WriteNumber("Level", r.Level);
                    json.WriteBoolean("Won", r.Won);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"<color=red>The daily results could not be written to {FilePath}: {e.Message}</color>");
        }
    }
}
