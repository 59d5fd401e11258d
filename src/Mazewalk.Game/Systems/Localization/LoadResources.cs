using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.Systems.Localization;

/// <summary>Reads the game's packed text files.</summary>
public static class LoadResources
{
    /// <summary>The full path of the table file of that name.</summary>
    public static string PathOf(string fileName) => Path.Combine(ContentPaths.Localization, fileName + ".txt");

    /// <summary>
    /// The whole text of the table file of that name, or null (with one red console line naming the
    /// real path) when there is none or it cannot be read. The bytes are handed back as they are;
    /// <see cref="TextTableReader"/> decodes them line by line.
    /// </summary>
    public static byte[]? LoadTxtFile(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            if (File.Exists(path)) return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"<color=red>Не удалось прочесть txt {fileName} ({path}): {e.Message}</color>");
            return null;
        }
        DebugConsole.LogError($"<color=red>Не удалось найти txt {fileName}: there is no file {path}</color>");
        return null;
    }
}
