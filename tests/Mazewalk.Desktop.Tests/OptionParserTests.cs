/*
 * Feeds command lines to OptionParser.TryParse and checks the options it fills in, or the error it
 * gives when it returns false. Good lines are tested for their values, defaults and absolute
 * paths, bad ones for the start of their message. Some options name files to be written, and the
 * tests also check that parsing leaves no such file behind. No window or game is started.
 */
namespace Mazewalk.Desktop.Tests;

public sealed class OptionParserTests
{
    [Fact]
    public void A_full_command_line_is_read_into_every_option()
    {
        // The values are awkward on purpose: a folder with a space, a seed that starts with a dash
        // like an option, and a screenshot path with an equals sign of its own.
        var ok = OptionParser.TryParse(new[]
        {
            "--data-dir", "/tmp/mw data", "--lang", "ru", "--seed", "-42", "--fixed-step",
            "--screenshot", "3.0=/tmp/late.png", "--screenshot", "0.7=/tmp/a=b.png", "--exit-after", "3.5", "--window", "800x700",
            "--test-build", "--no-tutorial",
        }, out var o, out var error);

        Assert.True(ok, error);
        Assert.Equal("/tmp/mw data", o.DataDir);
        Assert.Equal("ru", o.Language);
        Assert.Equal(-42, o.Seed);
        Assert.True(o.FixedStep);
        // The requests keep the order of the command line, not of their times. Only the first
        // equals sign splits, so 0.7=/tmp/a=b.png gives 0.7 and /tmp/a=b.png.
        Assert.Equal(new[] { new ScreenshotRequest(3.0, "/tmp/late.png"), new ScreenshotRequest(0.7, "/tmp/a=b.png") }, o.Screenshots);
        Assert.Equal(3.5, o.ExitAfter);
        Assert.Equal((800, 700), (o.WindowWidth, o.WindowHeight));
        Assert.False(o.ShowHelp);
        Assert.Null(o.TestScene);
        Assert.True(o.TestBuild);
        Assert.True(o.NoTutorial);
    }

    [Fact]
    public void No_options_give_the_defaults_and_relative_paths_become_absolute()
    {
        Assert.True(OptionParser.TryParse(Array.Empty<string>(), out var defaults, out _));
        // The parsed list stands on both sides, so this line compares the other options; the list
        // itself is checked for being empty below.
        Assert.Equal(new DesktopOptions { Screenshots = defaults.Screenshots }, defaults);
        Assert.Equal((540, 960), (defaults.WindowWidth, defaults.WindowHeight));
        Assert.Empty(defaults.Screenshots);
        Assert.False(defaults.TestBuild);
        Assert.False(defaults.NoTutorial);
        Assert.Equal(Path.GetFullPath("autoplay-report.html"), defaults.ReportPath);

        Assert.True(OptionParser.TryParse(new[] { "--data-dir", "saves", "--screenshot", "1=shots/one.png" }, out var o, out _));
        // Relative paths are resolved against the current folder, which must not change between
        // the parsing and this check.
        Assert.Equal(Path.GetFullPath("saves"), o.DataDir);
        Assert.Equal(Path.GetFullPath("shots/one.png"), o.Screenshots[0].Path);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised(string arg)
    {
        // Asking for help counts as a successful parse, so a caller has to look at ShowHelp and
        // not only at the result.
        Assert.True(OptionParser.TryParse(new[] { arg }, out var o, out _));
        Assert.True(o.ShowHelp);
    }

    [Fact]
    public void Recording_keeps_the_frame_rate_of_play_and_a_checked_path_leaves_nothing_behind()
    {
        // A fresh name for each run, so a file found at this path afterwards can only come from
        // the parser.
        var path = Path.Combine(Path.GetTempPath(), $"mazewalk-option-{Guid.NewGuid():N}.record");
        Assert.True(OptionParser.TryParse(new[] { "--record", path }, out var o, out var error), error);
        // --record does not switch on the fixed step by itself.
        Assert.False(o.FixedStep);
        Assert.Equal(path, o.RecordPath);
        // The parser refuses paths that cannot be written, yet accepting one must not leave a file
        // there.
        Assert.False(File.Exists(path));
        // The highest seeds are there to play, one by one.
        Assert.True(OptionParser.TryParse(new[] { "--autoplay", "1", "--seed", "2147483647", "--report", Path.ChangeExtension(path, ".html") }, out _, out error), error);
        var records = Path.ChangeExtension(path, ".records");
        // --records and --autoplay-threads are accepted only beside --autoplay, so each is given
        // with a run of one seed.
        Assert.True(OptionParser.TryParse(new[] { "--autoplay", "1", "--records", records }, out o, out error), error);
        Assert.Equal(records, o.RecordsPath);
        Assert.False(o.AutoplayThreads);
        Assert.True(OptionParser.TryParse(new[] { "--autoplay", "1", "--autoplay-threads" }, out o, out error), error);
        Assert.True(o.AutoplayThreads);
        Assert.False(File.Exists(records));
    }

    /// <summary>
    /// The first value is the expected start of the message, the rest become args. Among the edges:
    /// 99999999999 does not fit an int, NaN and Infinity are refused although they are
    /// floating-point values, 1,5 fails because the decimal sign is a point, and RU fails because
    /// case counts. Two seeds from 2147483647 would need 2147483648, one past the largest int,
    /// while a single seed from there is accepted. Nothing can be created under /proc, so those
    /// paths cannot be written.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("Unknown option 'extra'", "extra")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir needs a folder name", "--data-dir", " ")]
    [InlineData("--lang takes ru or en, not 'de'", "--lang", "de")]
    [InlineData("--lang takes ru or en, not 'RU'", "--lang", "RU")]
    [InlineData("--seed needs a value", "--fixed-step", "--seed")]
    [InlineData("--seed takes a whole number", "--seed", "1.5")]
    [InlineData("--seed takes a whole number", "--seed", "99999999999")]
    [InlineData("--seed takes a whole number", "--seed", "ten")]
    [InlineData("--screenshot takes SECONDS=PATH", "--screenshot", "3.0")]
    [InlineData("--screenshot takes SECONDS=PATH", "--screenshot", "=a.png")]
    [InlineData("--screenshot takes SECONDS=PATH", "--screenshot", "3=")]
    [InlineData("--screenshot takes a number of seconds", "--screenshot", "-1=a.png")]
    [InlineData("--screenshot takes a number of seconds", "--screenshot", "soon=a.png")]
    [InlineData("--screenshot writes PNG files", "--screenshot", "1=a.jpg")]
    [InlineData("--exit-after takes a number of seconds", "--exit-after", "NaN")]
    [InlineData("--exit-after takes a number of seconds", "--exit-after", "Infinity")]
    [InlineData("--exit-after takes a number of seconds", "--exit-after", "1,5")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "540")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "0x960")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "-540x960")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "540x960x2")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "99999x960")]
    [InlineData("--window takes WIDTHxHEIGHT in pixels, from 360x640", "--window", "250x400")]
    [InlineData("--test-scene takes shapes or crash", "--test-scene", "game")]
    [InlineData("--autoplay takes a number of seeds from 1 to 1000000, not '2147483647'", "--autoplay", "2147483647")]
    [InlineData("--autoplay 2 from --seed 2147483647 runs past the largest seed", "--autoplay", "2", "--seed", "2147483647")]
    [InlineData("--record '/proc/mazewalk/run.record' cannot be written", "--record", "/proc/mazewalk/run.record")]
    [InlineData("--report '/proc/mazewalk/report.html' cannot be written", "--autoplay", "1", "--report", "/proc/mazewalk/report.html")]
    [InlineData("--records goes with --autoplay", "--records", "/tmp/records.txt")]
    [InlineData("--autoplay-threads goes with --autoplay", "--autoplay-threads")]
    [InlineData("--records '/proc/mazewalk/records.txt' cannot be written", "--autoplay", "1", "--records", "/proc/mazewalk/records.txt")]
    public void A_bad_command_line_is_refused_with_one_line_naming_the_fault(string expected, params string[] args)
    {
        Assert.False(OptionParser.TryParse(args, out _, out var error));
        // Only the start is compared, so a message may go on to quote the value or the allowed
        // range.
        Assert.StartsWith(expected, error);
        Assert.DoesNotContain('\n', error);
    }
}
