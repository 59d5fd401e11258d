namespace Mazewalk.Engine.Platform;

/// <summary>The persistent data folder: the save, the event log, the settings and the screenshots.</summary>
public static class DataFolder
{
    private static string? path;

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Mazewalk");

    /// <summary>The folder, created on first use.</summary>
    public static string Path
    {
        get
        {
            var p = path ?? DefaultPath;
            Directory.CreateDirectory(p);
            return p;
        }
        set => path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>Whether <see cref="Path"/> was set (--data-dir) rather than left at the default.</summary>
    public static bool IsOverridden => path != null;

    /// <summary>Goes back to the default folder.</summary>
    public static void UseDefault() => path = null;
}
