using System.Globalization;
using System.Text.Json;
using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// A small key-value store kept in Settings.json in the data folder (values outside the save,
/// such as the screenshot counter). Writes go to disk at once, through a temporary file that then
/// replaces the old one, so a crash mid-write leaves the old file whole. An unreadable file is
/// reported, copied to Settings.json.broken and treated as empty; a value that is not text is
/// reported and left out the same way, and the rest is kept. What was read is the running game's
/// (<see cref="GameState"/>).
/// </summary>
public static class SettingsStore
{
    private const string FileName = "Settings.json";

    private sealed class Kept
    {
        public Dictionary<string, string>? Values;
        public string? LoadedFrom, LoadedFolder;
        public readonly List<string> Problems = new();
    }

    private static Kept Game => GameState.Current.Get<Kept>();
    private static ref Dictionary<string, string>? values => ref Game.Values;
    private static ref string? loadedFrom => ref Game.LoadedFrom;
    private static ref string? loadedFolder => ref Game.LoadedFolder;

    private static string FilePath => System.IO.Path.Combine(DataFolder.Path, FileName);

    private static Dictionary<string, string> Values
    {
        get
        {
            // Read every frame (the game's speed): what was read from this folder is answered without touching the disk.
            var folder = DataFolder.WantedPath;
            if (values != null && folder == loadedFolder) return values;
            loadedFolder = folder;
            if (DataFolder.Problem != null) return values ??= new Dictionary<string, string>();
            var file = FilePath;
            if (values != null && loadedFrom == file) return values;
            loadedFrom = file;
            values = new Dictionary<string, string>();
            if (File.Exists(file))
            {
                byte[] content;
                try { content = DataFile.ReadAll(file, LargestFile, "settings file"); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    KeepUnread(file, e);
                    return values;
                }
                try
                {
                    var dropped = Read(WithoutByteOrderMark(content), values);
                    if (dropped.Count > 0)
                        Report($"Settings file {file}: {(dropped.Count == 1 ? "the value" : "the values")} of {string.Join(", ", dropped.Select(key => $"\"{key}\""))} "
                               + $"{(dropped.Count == 1 ? "is" : "are")} not text and left out, the other settings are kept; the file as it was is kept in {KeepAside(file)}.");
                }
                catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    values.Clear();
                    Report($"Settings file {file} is unreadable and is ignored ({e.Message}); its content is kept in {KeepAside(file)}.");
                }
            }
            return values;
        }
    }

    // Every value is kept as text; one of another kind (a number, a list) is left out alone, so one
    // hand-edited line never costs the language, the window's place and the speed.
    private static List<string> Read(ReadOnlyMemory<byte> json, Dictionary<string, string> into)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file holds {document.RootElement.ValueKind}, not an object of settings");
        var dropped = new List<string>();
        foreach (var setting in document.RootElement.EnumerateObject())
        {
            if (setting.Value.ValueKind == JsonValueKind.String) into[setting.Name] = setting.Value.GetString()!;
            else if (setting.Value.ValueKind != JsonValueKind.Null) dropped.Add(setting.Name);
        }
        return dropped;
    }

    // Keep the file as it was beside the new one: the next write must not be the only copy left.
    private static string KeepAside(string file)
    {
        var kept = file + ".broken";
        try { File.Copy(file, kept, overwrite: true); }
        catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException) { kept = "(could not be kept: " + copyError.Message + ")"; }
        return kept;
    }

    private static List<string> problems => Game.Problems;

    private static void Report(string problem)
    {
        DebugConsole.LogError(problem);
        problems.Add(problem);
    }

    /// <summary>
    /// What reading the file found wrong and no one has taken yet, for the event log (which lives in
    /// the game); reads the file first if it was not read yet.
    /// </summary>
    public static IReadOnlyList<string> TakeProblems()
    {
        _ = Values;
        var taken = problems.ToArray();
        problems.Clear();
        return taken;
    }

    /// <summary>The largest settings file read: a few numbers take a few hundred bytes.</summary>
    public const int LargestFile = 1024 * 1024;

    // Reading the text skipped a byte order mark that an editor may have put in front; so does this.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith("\uFEFF"u8) ? content.AsMemory(3) : content;

    // A file that cannot be read at all (a pipe, no permission, far too large) is moved aside whole,
    // so the next write neither waits on it nor replaces it.
    private static void KeepUnread(string file, Exception why)
    {
        var kept = file + ".broken";
        try { File.Move(file, kept, overwrite: true); }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { kept = "(could not be kept: " + moveError.Message + ")"; }
        Report($"Settings file {file} cannot be read and is ignored ({why.Message}); it is kept as {kept}.");
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public static string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;

    public static void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));
    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    /// <summary>Forgets what was read so the next access reads the file again (tests, a new data folder).</summary>
    public static void Reload()
    {
        values = null;
        loadedFolder = null;
    }

    private static void Set(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    private static void Save()
    {
        // Without a data folder the settings live for this run only; the folder's fault was said at launch.
        if (DataFolder.Problem != null) return;
        var file = FilePath;
        var temp = file + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(Values, SettingsJsonContext.Default.DictionaryStringString));
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"Settings could not be written to {file}: {e.Message}");
        }
    }
}
