using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// An X server that refuses the game, or a display socket that closes at once, ends the run with
/// exit code 1 and one line on standard error and in the event log, not with a crash inside raylib.
/// </summary>
public sealed class RefusedDisplayTests
{
    [Theory]
    [InlineData(FakeXServer.Answer.Refuse, "refused the game's connection (No protocol specified)")]
    [InlineData(FakeXServer.Answer.Close, "closed the game's connection")]
    public void A_display_that_will_not_take_the_game_is_reported_and_the_run_ends_with_1(FakeXServer.Answer answer, string why)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        using var server = new FakeXServer(answer);
        var data = temp.File("data");

        var run = DesktopProcess.Run(server.Display, new Dictionary<string, string> { ["XAUTHORITY"] = temp.File("no-authority") },
            "--data-dir", data, "--fixed-step", "--exit-after", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.StandardError}");
        var line = Assert.Single(run.StandardError.Split('\n'), l => l.Contains("The game cannot open its window"));
        Assert.Contains(why, line);
        Assert.Contains("EROOR: The game cannot open its window: " + line[(line.IndexOf("the ", StringComparison.Ordinal))..].TrimEnd(),
            File.ReadAllText(Path.Combine(data, "Logs.json")));
    }

    [Fact]
    public void A_real_X_server_that_wants_a_key_takes_the_game_with_the_key_and_refuses_it_without()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        var key = Enumerable.Range(0, 16).Select(i => (byte)(i * 11 + 3)).ToArray();
        var authority = new XAuthorityFile().Add(XAuthorityFile.Wild, "", "", key).Write(temp.File("Xauthority"));
        using var server = new XvfbDisplay(authority);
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
