namespace Mazewalk.Engine.Platform;

/// <summary>Where the game's content lies: a "content" folder next to the executable, unless set.</summary>
public static class ContentPaths
{
    private static string? root;

    public static string Root
    {
        get => root ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => root = value;
    }

    public static string Data => Path.Combine(Root, "Data");
    public static string Localization => Path.Combine(Root, "Localization");
    public static string Sprites => Path.Combine(Root, "Sprites");
    public static string Sounds => Path.Combine(Root, "Sounds");
    public static string Fonts => Path.Combine(Root, "Fonts");
    /// <summary>The game's own icon, for the window and the desktop.</summary>
    public static string Icon => Path.Combine(Root, "Icon");
}
