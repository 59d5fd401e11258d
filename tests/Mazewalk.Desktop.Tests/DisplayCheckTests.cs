using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The look for an X display before the window opens, against a display socket of the test's own:
/// the server is asked in the X11 protocol whether it takes the game, with the key of the
/// authority file that Xlib would send.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public sealed class DisplayCheckTests
{
    private static readonly byte[] Key = Enumerable.Range(1, 16).Select(i => (byte)(i * 37)).ToArray();

    [Theory]
    [InlineData(FakeXServer.Answer.Accept, "", "", null)]
    [InlineData(FakeXServer.Answer.Accept, ".0", "", null)]
    [InlineData(FakeXServer.Answer.Accept, ".0", "unix", null)]
    [InlineData(FakeXServer.Answer.Refuse, "", "", "refused the game's connection (No protocol specified)")]
    [InlineData(FakeXServer.Answer.Close, "", "", "closed the game's connection without an X server's answer")]
    [InlineData(FakeXServer.Answer.Silent, "", "", "did not answer the game within 5 s")]
    [InlineData(FakeXServer.Answer.AcceptOnlyKey, "", "this display", null)]
    [InlineData(FakeXServer.Answer.AcceptOnlyKey, "", "any display", null)]
    [InlineData(FakeXServer.Answer.AcceptOnlyKey, "", "another display", "refused the game's connection")]
    [InlineData(FakeXServer.Answer.AcceptOnlyKey, "", "another machine", "refused the game's connection")]
    public void A_display_is_asked_whether_it_takes_the_game(FakeXServer.Answer answer, string screen, string keyFor, string? problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        using var server = new FakeXServer(answer, Key);
        var authority = AuthorityFile(keyFor, server.Number).Write(temp.File("Xauthority"));
        var display = (keyFor == "unix" ? "unix" : "") + server.Display + screen;

        var found = WithEnvironment(display, authority, DisplayCheck.Problem);

        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void A_display_that_stopped_cannot_be_reached()
    {
        if (!OperatingSystem.IsLinux()) return;
        string display;
        using (var server = new FakeXServer(FakeXServer.Answer.Accept)) display = server.Display;

        Assert.Equal($"the display {display} cannot be reached (is its X server running?).", WithEnvironment(display, "/nonexistent", DisplayCheck.Problem));
    }

    // A wild entry for another display first, then the entry the case names. Xlib takes no key made
    // under another name of this machine (a renamed one), so neither does the game.
    private static XAuthorityFile AuthorityFile(string keyFor, int number)
    {
        var file = new XAuthorityFile().Add(XAuthorityFile.Wild, "", (number + 1).ToString(), new byte[16]);
        var host = XAuthorityFile.HostName;
        return keyFor switch
        {
            "this display" => file.Add(XAuthorityFile.Local, host, number.ToString(), Key),
            "any display" => file.Add(XAuthorityFile.Local, host, "", Key),
            "another display" => file.Add(XAuthorityFile.Local, host, (number + 2).ToString(), Key),
            "another machine" => file.Add(XAuthorityFile.Local, host + "-elsewhere", number.ToString(), Key),
            _ => file,
        };
    }

    private static string? WithEnvironment(string display, string authority, Func<string?> check)
    {
        var before = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("XAUTHORITY"));
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("XAUTHORITY", authority);
            return check();
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before.Item1);
            Environment.SetEnvironmentVariable("XAUTHORITY", before.Item2);
        }
    }
}
