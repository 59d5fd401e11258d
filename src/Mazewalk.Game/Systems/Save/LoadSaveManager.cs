using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// The one save slot and the event log. (Placeholder: the event log is complete; the save is not.)
/// </summary>
public class LoadSaveManager : Singleton<LoadSaveManager>
{
    public static event Action? OnLoad;

    public static bool IsHaveSave { get; private set; }

    /// <summary>Full path of the event log file.</summary>
    public static string GetPathLogFile => DataFolder.Path + StaticData.PATH_LOGS;

    /// <summary>Appends one message to the event log; errors are marked "EROOR: ".</summary>
    public static void AddLog(bool error, string message)
    {
        var path = GetPathLogFile;
        var text = (error ? "EROOR: " : "") + message;
        try
        {
            // Appending gives the same content as rewriting the whole file, at a cost independent of its size.
            File.AppendAllText(path, (File.Exists(path) ? "\n" : "") + text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"<color=red>Error save logs - {e.Message}</color>");
        }
    }

    public static void LoadData()
    {
        IsHaveSave = false;
        OnLoad?.Invoke();
    }

    // Start-up reads and sets these two flags; kept in memory until the save record holds them.
    private static bool finishedTutorial;
    private static bool isNewGame;

    public static bool SetTutorialFinished { set => finishedTutorial = value; }
    public static bool SetIsNewGame { set => isNewGame = value; }
    public static bool TutorialIsFinished => finishedTutorial;
    public static bool IsNewGame => isNewGame;
    public static bool GetFinishedTutorial => finishedTutorial;
}
