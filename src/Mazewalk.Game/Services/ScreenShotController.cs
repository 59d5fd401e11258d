using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.Services;

/// <summary>
/// The screenshot key (F12 at first) takes a picture of the window into ScreenShots/screen{n}.png in the data folder. The running
/// number lives in the settings store and moves on only when a file was really written, so a failed
/// capture never leaves a gap or reuses a number.
/// </summary>
public class ScreenShotController : Node
{
    public const string pathFolder = "ScreenShots/screen";
    public const string strPng = ".png";
    private bool capturing;

    public ScreenShotController() : base("ScreenShotController") { }

    /// <summary>The folder the pictures go to.</summary>
    public static string Folder => Path.Combine(DataFolder.Path, Path.GetDirectoryName(pathFolder)!);

    /// <summary>True while a picture has been asked for and not yet written.</summary>
    public bool IsCapturing => capturing;

    public override void Update(float dt)
    {
        if (GameHost.Current is { } host && KeyBindings.Current.WasPressed(host.Input, GameAction.Screenshot)) DoScreen();
    }

    /// <summary>Takes one picture of the window; a second request while one is being written is ignored.</summary>
    public void DoScreen()
    {
        if (capturing) return;
        var prefs = PlayerPrefsController.HasInstance ? PlayerPrefsController.Instance : null;
        if (prefs == null)
        {
            LogManager.LogError("Screenshot not taken: the screenshot counter is missing.");
            return;
        }
        var number = prefs.GetScreenShootNumber();
        string path;
        try
        {
            path = Path.Combine(DataFolder.Path, pathFolder + number + strPng);
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.LogError($"Screenshot not taken: the folder {Path.Combine(DataFolder.WantedPath, Path.GetDirectoryName(pathFolder)!)} cannot be made ({e.Message}).");
            return;
        }
        capturing = true;
        Screenshots.Capture(path, written =>
        {
            capturing = false;
            if (!written)
            {
                LogManager.LogError($"Screenshot not taken: {path} could not be written; the game goes on.");
                return;
            }
            prefs.SaveScreenShootNumber();
            DebugConsole.Log("Screenshot " + path);
        });
    }
}
