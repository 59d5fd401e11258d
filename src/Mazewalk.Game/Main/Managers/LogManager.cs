using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Main.Managers;

/// <summary>
/// The game's own error reports: the debug console, the on-screen log and the event log file.
/// (Placeholder until the on-screen log exists: console and event log only.)
/// </summary>
public class LogManager : Singleton<LogManager>
{
    private static bool isNeedLog = true;

    public bool SetIsNeedLog { set => isNeedLog = value; }

    public static void LogError(string error)
    {
        if (!isNeedLog) return;
        DebugConsole.LogError("<color=red>" + error + "</color>");
        LoadSaveManager.AddLog(true, error);
    }

    public static void Log(string message)
    {
        if (!isNeedLog) return;
        LoadSaveManager.AddLog(false, message);
    }
}
