using System.Diagnostics;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// F12 when its picture cannot be written (a folder stands in the file's place, or the folder is
/// read-only) is a line in the event log and a note on screen; the game plays on and ends as usual.
/// </summary>
public sealed class ScreenshotKeyTests : WindowTest
{
    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a read-only folder")]
    public void A_screenshot_that_cannot_be_written_is_logged_and_the_game_goes_on(string how)
    {
        var xdotool = new Xdotool(display.Display);
        using var temp = new TempFolder();
        var data = temp.File("data");
        var folder = Path.Combine(data, "ScreenShots");
        Directory.CreateDirectory(how == "a folder in the way" ? Path.Combine(folder, "screen0.png") : folder);
        using var readOnly = how == "a read-only folder" && !OperatingSystem.IsWindows() ? ReadOnlyFolder.Make(folder) : null;
        if (how == "a read-only folder" && readOnly == null) return; // this file system lets this user write anywhere
        var later = temp.File("later.png");

        var game = DesktopProcess.Start(display.Display, "--data-dir", data, "--no-tutorial", "--screenshot", $"6={later}", "--exit-after", "6.5");
        var window = xdotool.GameWindow(game);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // Held for a few frames: raylib keeps only each key's state at the end of a frame.
        xdotool.Run("keydown", "--window", window, "F12");
        Thread.Sleep(TimeSpan.FromSeconds(0.2));
        xdotool.Run("keyup", "--window", window, "F12");
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        Assert.True(File.Exists(later), "the game did not go on drawing after the failed screenshot");
        var shot = Path.Combine(folder, "screen0.png");
        Assert.Contains($"EROOR: Screenshot not taken: {shot} could not be written; the game goes on.", File.ReadAllText(Path.Combine(data, "Logs.json")));
        Assert.Contains(how == "a folder in the way" ? "a folder of that name stands in its place" : "is the folder read-only", run.StandardError);
    }

    /// <summary>A folder this process cannot write into, put back as it was at the end; null when there is no way here.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private sealed class ReadOnlyFolder(string path, bool immutable) : IDisposable
    {
        private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
                                                  | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

        public static ReadOnlyFolder? Make(string path)
        {
            File.SetUnixFileMode(path, ReadAndEnter);
            if (!CanWrite(path)) return new ReadOnlyFolder(path, immutable: false);
            // Root writes wherever the mode forbids it; the immutable flag stops root as well.
            Chattr("+i", path);
            if (!CanWrite(path)) return new ReadOnlyFolder(path, immutable: true);
            Chattr("-i", path);
            return null;
        }

        public void Dispose()
        {
            if (immutable) Chattr("-i", path);
            File.SetUnixFileMode(path, ReadAndEnter | UnixFileMode.UserWrite);
        }

        private static bool CanWrite(string folder)
        {
            var probe = Path.Combine(folder, "probe");
            try
            {
                File.WriteAllText(probe, "");
                File.Delete(probe);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        }

        private static void Chattr(string flag, string folder)
        {
            try
            {
                using var p = Process.Start(new ProcessStartInfo("chattr", [flag, folder]) { RedirectStandardError = true, UseShellExecute = false });
                p?.WaitForExit(5000);
            }
            catch (System.ComponentModel.Win32Exception) { }
        }
    }
}
