namespace Mazewalk.Game.Authoring.Loading;

/// <summary>A content file the game refuses: the message names the file, the place in it and what is wrong.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, string jsonPath, string problem)
        : base($"{file}, line {line}, at {jsonPath}: {problem}")
    {
        File = file;
        Line = line;
        JsonPath = jsonPath;
        Problem = problem;
    }

    public string File { get; }
    /// <summary>1-based; 0 when the file could not be read at all.</summary>
    public int Line { get; }
    public string JsonPath { get; }
    public string Problem { get; }
}
