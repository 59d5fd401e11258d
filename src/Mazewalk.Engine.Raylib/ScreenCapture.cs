using Mazewalk.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Pictures of the window written as PNG files. A capture is queued and taken when the next frame
/// is complete, just before it is shown, so it holds exactly what that frame drew.
/// </summary>
public sealed class ScreenCapture
{
    private readonly List<string> queued = new();

    /// <summary>Whether a capture waits for the next drawn frame.</summary>
    public bool HasQueued => queued.Count > 0;

    /// <summary>Captures that could not be written.</summary>
    public int FailedCount { get; private set; }

    /// <summary>Queues a capture of the next drawn frame into this file (made absolute).</summary>
    public bool Queue(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            DebugConsole.LogError("A screenshot needs a file name.");
            FailedCount++;
            return false;
        }
        queued.Add(Path.GetFullPath(path));
        return true;
    }

    /// <summary>Called by the renderer once the frame is drawn and before it is shown.</summary>
    internal void CaptureQueued()
    {
        if (queued.Count == 0) return;
        var image = RL.LoadImageFromScreen();
        try
        {
            foreach (var path in queued)
            {
                try
                {
                    var folder = Path.GetDirectoryName(path);
                    if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                    if (!RL.ExportImage(image, path)) Fail(path, "the picture could not be encoded or written");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Fail(path, e.Message);
                }
            }
        }
        finally
        {
            queued.Clear();
            RL.UnloadImage(image);
        }
    }

    private void Fail(string path, string why)
    {
        FailedCount++;
        DebugConsole.LogError($"Screenshot {path} not written: {why}.");
    }
}
