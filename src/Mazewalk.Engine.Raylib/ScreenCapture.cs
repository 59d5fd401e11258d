using Mazewalk.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Pictures of the window written as PNG files. A capture is queued and taken when the next frame
/// is complete, just before it is shown, so it holds exactly what that frame drew.
/// </summary>
public sealed class ScreenCapture
{
    private readonly List<(string Path, Action<bool>? Written)> queued = new();

    /// <summary>Whether a capture waits for the next drawn frame.</summary>
    public bool HasQueued => queued.Count > 0;

    /// <summary>
    /// Queues a capture of the next drawn frame into this file (made absolute); <paramref name="written"/>
    /// hears whether the file was written once that frame is drawn.
    /// </summary>
    public bool Queue(string path, Action<bool>? written = null)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            DebugConsole.LogError("A screenshot needs a file name.");
            written?.Invoke(false);
            return false;
        }
        queued.Add((Path.GetFullPath(path), written));
        return true;
    }

    /// <summary>Called by the renderer once the frame is drawn and before it is shown.</summary>
    internal void CaptureQueued()
    {
        if (queued.Count == 0) return;
        // A callback may queue the next capture; that one waits for the next frame.
        var batch = queued.ToArray();
        queued.Clear();
        var image = RL.LoadImageFromScreen();
        try
        {
            foreach (var (path, written) in batch)
            {
                var ok = false;
                try
                {
                    var folder = Path.GetDirectoryName(path);
                    if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                    if (Directory.Exists(path)) Fail(path, "a folder of that name stands in its place");
                    else if (!(ok = RL.ExportImage(image, path))) Fail(path, "the picture could not be encoded or written (is the folder read-only, or the disk full?)");
                    if (ok) TextProbe.WriteBeside(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Fail(path, e.Message);
                }
                written?.Invoke(ok);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static void Fail(string path, string why)
    {
        DebugConsole.LogError($"Screenshot {path} not written: {why}.");
    }
}
