/*
 * Checks which addresses UrlOpener.Open accepts and what it does when opening fails. The
 * constructor swaps the static Launcher for one that adds to a list, so no browser starts and the
 * tests can see what was passed on; Dispose restores it.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

public sealed class UrlOpenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the launcher from before
    /// the swap.
    /// </summary>
    private readonly Action<Uri> original = UrlOpener.Launcher;
    private readonly List<Uri> opened = new();

    public UrlOpenerTests()
    {
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        UrlOpener.Launcher = opened.Add;
    }

    public void Dispose() => UrlOpener.Launcher = original;

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/game")]
    [InlineData("mailto:dev@example.com")]
    [InlineData("example.com/game")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("-e rm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_address_is_refused_with_a_message(string? address)
    {
        Assert.False(UrlOpener.Open(address));
        Assert.Empty(opened);
        Assert.True(DebugConsole.Contains("only http and https"));
    }

    /// <summary>
    /// The query with its &amp; and ; must arrive as part of one Uri, neither cut nor split.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=mazewalk&x=1;y")]
    [InlineData("http://example.com")]
    public void Http_and_https_addresses_go_to_the_opener_whole(string address)
    {
        Assert.True(UrlOpener.Open(address));
        Assert.Equal(new Uri(address), Assert.Single(opened));
    }

    [Fact]
    public void A_failing_opener_is_reported_not_thrown()
    {
        // Open turns the exception into a false result, and its message must reach DebugConsole.
        UrlOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no browser");
        Assert.False(UrlOpener.Open("https://example.com"));
        Assert.True(DebugConsole.Contains("no browser"));
    }
}
