using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Main.Managers;

/// <summary>
/// The game's own error reports: the debug console, the on-screen log and the event log file, all
/// switched off together by <see cref="SetIsNeedLog"/>.
/// </summary>
public class LogManager : Singleton<LogManager>
{
    private sealed class Switch { public bool IsNeedLog = true; }

    // The running game's switch (GameState).
    private static ref bool isNeedLog => ref GameState.Current.Get<Switch>().IsNeedLog;

    public LogWindow? logWindow;

    public bool SetIsNeedLog { set => isNeedLog = value; }

    public static void LogError(string error)
    {
        if (!isNeedLog) return;
        DebugConsole.LogError("<color=red>" + error + "</color>");
        CurrentWindow?.LogError(error);
        LoadSaveManager.AddLog(true, error);
    }

    public static void Log(string message)
    {
        if (!isNeedLog) return;
        CurrentWindow?.Log(message);
        LoadSaveManager.AddLog(false, message);
    }

    /// <summary>Back to the launch setting (tests start from nothing).</summary>
    public static void Reset() => isNeedLog = true;

    // Errors raised before the on-screen log exists (or in tests without it) still reach the console and the file.
    private static LogWindow? CurrentWindow => HasInstance ? Instance.logWindow : null;
}
