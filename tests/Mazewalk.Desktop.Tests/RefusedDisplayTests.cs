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
}
