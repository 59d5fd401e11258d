namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// A test of the game's own start in the window. It is skipped, visibly, while the game has no
/// scene loader (and so no loading screen) yet, and runs as soon as it has one.
/// </summary>
public sealed class GameLoadingScreenFactAttribute : FactAttribute
{
    public const string LoaderType = "Mazewalk.Game.Main.LoadScene, Mazewalk.Game";

    public GameLoadingScreenFactAttribute()
    {
        if (Type.GetType(LoaderType) == null)
            Skip = $"The game has no loading screen yet ({LoaderType} is missing).";
    }
}
