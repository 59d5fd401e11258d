using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// The persistent data folder: the save, the event log, the settings and the screenshots. Each game
/// has its own choice of folder (<see cref="GameState"/>).
/// </summary>
public static class DataFolder
{
    private sealed class Choice
    {
        public string? Path, CheckedPath, Problem, DefaultPath;
    }

    private static Choice Game => GameState.Current.Get<Choice>();
    private static ref string? path => ref Game.Path;
    private static ref string? checkedPath => ref Game.CheckedPath;
    private static ref string? problem => ref Game.Problem;

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Mazewalk");

    /// <summary>The folder wanted, whether or not it exists.</summary>
    public static string WantedPath => path ?? (defaultPath ??= DefaultPath);

    // The default place, worked out once: it is asked for on every frame that reads a setting.
    private static ref string? defaultPath => ref Game.DefaultPath;

    /// <summary>The folder, created on first use; an <see cref="IOException"/> when it cannot be made.</summary>
    public static string Path
    {
        get
        {
            var p = WantedPath;
            if (Problem is { } why) throw new IOException($"the data folder {p} could not be made: {why}");
            return p;
        }
        set => path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>
    /// Why the folder cannot be made (a regular file stands in its path, no permission ...), or null
    /// when it exists. Tried once per folder; the game then runs without saving.
    /// </summary>
    public static string? Problem
    {
        get
        {
            var p = WantedPath;
            if (checkedPath == p && problem == null && Directory.Exists(p)) return null;
            if (checkedPath == p && problem != null) return problem;
            checkedPath = p;
            try
            {
                Directory.CreateDirectory(p);
                problem = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                problem = FileInTheWay(p) is { } file ? $"{file} is a file, not a folder" : e.Message;
            }
            return problem;
        }
    }

    private static string? FileInTheWay(string folder)
    {
        for (var at = folder; !string.IsNullOrEmpty(at); at = System.IO.Path.GetDirectoryName(at))
            if (File.Exists(at)) return at;
        return null;
    }

    /// <summary>Whether <see cref="Path"/> was set (--data-dir) rather than left at the default.</summary>
    public static bool IsOverridden => path != null;

    /// <summary>Goes back to the default folder.</summary>
    public static void UseDefault()
    {
        path = null;
        defaultPath = null;
        checkedPath = null;
        problem = null;
    }
}
