using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// A real X server that wants a key (Xvfb -auth): the game sends the key of its authority file, so
/// the display takes it, and without the key the run ends with the server's refusal in one line.
/// </summary>
public sealed class AuthorizedDisplayTests
{
    [Fact]
    public void The_display_takes_the_game_with_the_key_and_refuses_it_without()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        var key = Enumerable.Range(0, 16).Select(i => (byte)(i * 11 + 3)).ToArray();
        var authority = new XAuthorityFile().Add(XAuthorityFile.Wild, "", "", key).Write(temp.File("Xauthority"));
        using var server = XvfbDisplay.WantingKeyOf(authority);
        var shot = temp.File("shot.png");

        var with = DesktopProcess.Run(server.Display, new Dictionary<string, string> { ["XAUTHORITY"] = authority },
            "--test-scene", "shapes", "--data-dir", temp.File("with"), "--fixed-step", "--screenshot", $"0.2={shot}", "--exit-after", "0.3");
        var without = DesktopProcess.Run(server.Display, new Dictionary<string, string> { ["XAUTHORITY"] = temp.File("no-authority") },
            "--test-scene", "shapes", "--data-dir", temp.File("without"), "--fixed-step", "--exit-after", "0.3");

        Assert.True(with.ExitCode == 0, $"exit code {with.ExitCode}\n{with.StandardError}");
        Assert.True(File.Exists(shot));
        Assert.True(without.ExitCode == 1, $"exit code {without.ExitCode}\n{without.StandardError}");
        Assert.Contains("refused the game's connection (Authorization required", without.StandardError);
    }
}
