using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.Systems.Localization;

/// <summary>Reads the game's packed text files.</summary>
public static class LoadResources
{
    /// <summary>The whole text of the table file of that name, or null (with a red console line) when there is none.</summary>
    public static string? LoadTxtFile(string fileName)
    {
        var path = Path.Combine(ContentPaths.Localization, fileName + ".txt");
        try
        {
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"<color=red>Не удалось прочесть txt {fileName} ({path}): {e.Message}</color>");
            return null;
        }
        DebugConsole.LogError("<color=red>Не удалось найти txt " + fileName + " в папке Resources!</color>");
        return null;
    }
}
