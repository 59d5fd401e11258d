using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>Where the game's content lies: a "content" folder next to the executable, unless set.</summary>
public static class ContentPaths
{
    private sealed class Choice { public string? Root; }

    /// <summary>The running game's content folder (<see cref="GameState"/>).</summary>
    public static string Root
    {
        get => GameState.Current.Get<Choice>().Root ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => GameState.Current.Get<Choice>().Root = value;
    }

    public static string Data => Path.Combine(Root, "Data");
    public static string Localization => Path.Combine(Root, "Localization");
    public static string Sprites => Path.Combine(Root, "Sprites");
    public static string Sounds => Path.Combine(Root, "Sounds");
    public static string Fonts => Path.Combine(Root, "Fonts");
    /// <summary>The game's own icon, for the window and the desktop.</summary>
    public static string Icon => Path.Combine(Root, "Icon");
}
