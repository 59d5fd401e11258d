/*
 * Turns the argument list into one DesktopOptions value, or into a one-line reason for refusing
 * it. TryParse walks the arguments once, handing values to the Parse helpers, which check form and
 * range and throw OptionException on a bad one. After the walk it checks options against each
 * other, and last it tries the output files, since those checks need the complete set. The
 * exceptions thrown on the way are caught in TryParse, so a caller sees a bad option as false plus
 * the message, with default options.
 */
using System.Globalization;
using Mazewalk.Desktop.TestScenes;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop;

/// <summary>Reads the command line. Anything it does not understand is refused with one line saying why.</summary>
public static class OptionParser
{
    /// <summary>
    /// The largest width and the largest height ParseWindow accepts, itself included: 16384 passes
    /// and 16385 is refused.
    /// </summary>
    public const int MaxWindowSide = 16384;
    /// <summary>The most seeds one autoplay run takes: two million games, days of play on many cores.</summary>
    public const int MaxAutoplaySeeds = 1_000_000;

    /// <summary>
    /// Plain text, not built from the switch or the constants, so a new option, scene name or limit
    /// has to be edited here as well. The switch also takes -h and --autoplay-worker, which this
    /// text does not list.
    /// </summary>
    public const string Usage = """
        Usage: Mazewalk [options]
          --data-dir DIR             keep the save, logs, settings and screenshots in DIR
          --lang ru|en               play in Russian or English whatever the system language
          --seed N                   seed the game's random numbers (a repeatable run)
          --fixed-step               advance the game by exactly 1/60 s every frame
          --screenshot SECONDS=PATH  write a PNG of the first frame drawn at or after SECONDS of game time (repeatable)
          --exit-after SECONDS       close the window and exit with code 0 after SECONDS of game time
          --window WxH               open the window at W × H pixels, at least 360x640 (default: where the last run closed, if it still fits, else 540x960)
          --verbose                  write the debug console's plain lines to standard error too
          --test-build               a test build: the testers' panel can be opened from the top-left corner
          --no-tutorial              start a first game without the guided first fight
          --test-scene NAME          show a scene of the window tests instead of the game (shapes, crash, levelup, fight, map, figures, clicks, tutorial, pictures)
          --record FILE              write the run's seed, options and every input with its frame to FILE (takes the fixed step, at 60 frames a second)
          --replay FILE              play a record back in the window, in a data folder of its own
          --headless                 with --replay: no window
          --autoplay N               play N seeds (from --seed, else 1) headless, each by every kind of test player, and report
          --report PATH              write the autoplay report's HTML to PATH (default autoplay-report.html)
          --records FILE             with --autoplay: write every game's record to FILE, one line each, by seed and player
          --autoplay-threads         with --autoplay: play the games on threads of one process instead of one process per core
          --version                  show the game's version and the commit it was built from
          --help                     show this text

        Keys: 1-9 skill cards, Space/S skip the turn, Enter go on / press the framed or main button,
        F search, M map, arrows choose a door or move the focus frame, Tab next button, Q quest, I/B bag,
        Esc close the topmost window, else open the settings, Shift (held) triple speed,
        F11 or Alt+Enter fullscreen on and off, F12 screenshot. Close the window to quit.
        Every key can be changed under Keys in the settings. A gamepad plays too: D-pad or stick move,
        A presses, B goes back, X skips, Y the bag, shoulders next/previous, Start settings, trigger held fast.
        """;

    /// <summary>The options of a command line, or false with the reason in <paramref name="error"/>.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // Starts from the defaults; each case below replaces the value with a changed copy. A
        // single-valued option given twice therefore keeps its last value, while screenshots pile
        // up in their own list.
        options = new DesktopOptions();
        error = "";
        var screenshots = new List<ScreenshotRequest>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current one and moves the loop's own index onto it, so
            // the loop does not read the value as an option. It must be called at most once per
            // option, and inside the try, where its exception becomes the error text.
            string Value()
            {
                // With --lang as the last of three arguments, i is 2 and i + 1 equals the count,
                // so there is nothing left to take.
                if (i + 1 >= args.Count) throw new OptionException($"{arg} needs a value.");
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--help":
                    case "-h":
                        // Only sets a flag: the loop goes on, so --help followed by an unknown
                        // option is still refused, and showing the text is left to the caller.
                        options = options with { ShowHelp = true };
                        break;
                    case "--version":
                        options = options with { ShowVersion = true };
                        break;
                    case "--data-dir":
                        options = options with { DataDir = ParseDirectory(Value()) };
                        break;
                    case "--lang":
                        var lang = Value();
                        if (lang is not ("ru" or "en")) throw new OptionException($"--lang takes ru or en, not '{lang}'.");
                        options = options with { Language = lang };
                        break;
                    case "--seed":
                        var seed = Value();
                        // Allows a sign but no spaces, decimal point or exponent: -5 and +5 pass,
                        // 1.5 does not. A number outside the int range fails to parse too and gets
                        // the same message.
                        if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                            throw new OptionException($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, not '{seed}'.");
                        options = options with { Seed = n };
                        break;
                    case "--fixed-step":
                        options = options with { FixedStep = true };
                        break;
                    case "--screenshot":
                        screenshots.Add(ParseScreenshot(Value()));
                        break;
                    case "--exit-after":
                        options = options with { ExitAfter = ParseSeconds("--exit-after", Value()) };
                        break;
                    case "--window":
                        var (w, h) = ParseWindow(Value());
                        // WindowGiven marks the size as asked for, which the two numbers alone
                        // could not tell from a default.
                        options = options with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                        break;
                    case "--verbose":
                        options = options with { Verbose = true };
                        break;
                    case "--test-build":
                        options = options with { TestBuild = true };
                        break;
                    case "--no-tutorial":
                        options = options with { NoTutorial = true };
                        break;
                    case "--test-scene":
                        var scene = Value();
                        if (!TestSceneBuilder.Names.Contains(scene))
                            throw new OptionException($"--test-scene takes {string.Join(" or ", TestSceneBuilder.Names)}, not '{scene}'.");
                        options = options with { TestScene = scene };
                        break;
                    case "--record":
                        options = options with { RecordPath = ParseFile("--record", Value()) };
                        break;
                    case "--replay":
                        var replay = ParseFile("--replay", Value());
                        // A replay is read, so its file must already be there; --record, --report
                        // and --records name files that may not exist yet.
                        if (!File.Exists(replay)) throw new OptionException($"--replay: there is no file '{replay}'.");
                        options = options with { ReplayPath = replay };
                        break;
                    case "--headless":
                        options = options with { Headless = true };
                        break;
                    case "--autoplay":
                        var count = Value();
                        // NumberStyles.None takes digits only, so -1 and +1 fail to parse, while 0
                        // and 1000001 parse and are refused by the range.
                        if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var games) || games is < 1 or > MaxAutoplaySeeds)
                            throw new OptionException($"--autoplay takes a number of seeds from 1 to {MaxAutoplaySeeds}, not '{count}'.");
                        options = options with { Autoplay = games };
                        break;
                    case "--report":
                        options = options with { ReportPath = ParseFile("--report", Value()) };
                        break;
                    case "--autoplay-threads":
                        options = options with { AutoplayThreads = true };
                        break;
                    case "--autoplay-worker":
                        options = options with { AutoplayWorker = ParseWorker(Value()) };
                        break;
                    case "--records":
                        options = options with { RecordsPath = ParseFile("--records", Value()) };
                        break;
                    default:
                        throw new OptionException($"Unknown option '{arg}' (see --help).");
                }
            }
            catch (OptionException e)
            {
                // The first bad argument ends the parsing. The options are reset so that the
                // caller does not get a half-read set.
                error = e.Message;
                options = new DesktopOptions();
                return false;
            }
        }
        // Set once after the loop, so without any --screenshot the list is empty rather than null.
        options = options with { Screenshots = screenshots };
        // The first arm that matches gives the message, and an empty string means no conflict. The
        // seed sum is done in long because it could wrap round in int: seed 2147483647 with 1 game
        // just fits, with 2 games it reaches 2147483648 and is refused. Without --seed that arm
        // does not match. The folder check runs only when both --replay and --data-dir are given.
        error = options switch
        {
            { ReplayPath: not null, RecordPath: not null } => "--replay and --record cannot be used together.",
            { Headless: true, ReplayPath: null } => "--headless goes with --replay (or use --autoplay).",
            { RecordsPath: not null, Autoplay: null } => "--records goes with --autoplay.",
            { AutoplayThreads: true, Autoplay: null } => "--autoplay-threads goes with --autoplay.",
            { Autoplay: not null, ReplayPath: not null } or { Autoplay: not null, RecordPath: not null } => "--autoplay cannot be used with --record or --replay.",
            { Autoplay: { } seeds, Seed: { } first } when (long)first + seeds - 1 > int.MaxValue =>
                $"--autoplay {seeds} from --seed {first} runs past the largest seed, {int.MaxValue}.",
            { ReplayPath: not null, DataDir: { } dir } when Autoplay.Recording.RecordedSession.FolderProblem(dir) is { } problem => "--replay --data-dir: " + problem,
            _ => "",
        };
        // Where the run will write at its end is tried now, before anything plays.
        try
        {
            // These checks touch the disk, so they run only once the options agree with each
            // other. The first failure throws and skips the rest.
            if (error.Length == 0 && options.RecordPath != null) CheckWritable("--record", options.RecordPath);
            // A run given --autoplay-worker skips this check and the one for --records.
            if (error.Length == 0 && options is { Autoplay: not null, AutoplayWorker: null }) CheckWritable("--report", options.ReportPath);
            if (error.Length == 0 && options is { RecordsPath: { } records, AutoplayWorker: null }) CheckWritable("--records", records);
        }
        catch (OptionException e)
        {
            error = e.Message;
        }
        if (error.Length > 0)
        {
            options = new DesktopOptions();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Returns the absolute path, so a later change of the current directory does not move it. The
    /// folder need not exist yet; only a blank name, a malformed one or an existing file is
    /// refused.
    /// </summary>
    private static string ParseDirectory(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) throw new OptionException("--data-dir needs a folder name.");
        try
        {
            var full = Path.GetFullPath(dir);
            // OptionException derives straight from Exception, so the filter below lets it through
            // and this more exact message survives.
            if (File.Exists(full)) throw new OptionException($"--data-dir '{dir}' is a file, not a folder.");
            return full;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"--data-dir '{dir}' is not a usable folder name.");
        }
    }

    /// <summary>
    /// The file counterpart of ParseDirectory, with the option's name passed in for the messages.
    /// It does not ask whether the file exists or can be written.
    /// </summary>
    private static string ParseFile(string option, string path)
    {
        try
        {
            // Thrown to be caught by the filter just below, so a blank name gets the same message
            // as a malformed one.
            if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("empty");
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new OptionException($"{option} '{path}' is a folder, not a file.");
            return full;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"{option} '{path}' is not a usable file name.");
        }
    }

    // Opens the file for writing as the run will (its folder made, as the run makes it), and removes it again if it was not there.
    private static void CheckWritable(string option, string path)
    {
        // Must be read before the open, which creates a missing file; afterwards an old file and a
        // new one would look the same.
        var existed = File.Exists(path);
        try
        {
            // Does nothing when the folder exists. A folder made here stays, even though a newly
            // made file is deleted again.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // OpenOrCreate leaves the content of an existing file alone, where Create would empty
            // it before the run has begun. The empty body closes the handle at once, ahead of the
            // delete.
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Becomes an OptionException so that TryParse's second catch can turn it into the
            // error line, with the system's reason at its end.
            throw new OptionException($"{option} '{path}' cannot be written: {e.Message}");
        }
    }

    private static (int, int) ParseWorker(string text)
    {
        var parts = text.Split('/');
        // The index counts from 0 and must be below the count: 0/4 to 3/4 pass, 4/4 does not. That
        // also rules out a count of 0, since no index is below it. Digits only, so no negative
        // numbers.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && k < w)
            return (k, w);
        throw new OptionException($"--autoplay-worker takes INDEX/COUNT, such as 0/4, not '{text}'.");
    }

    private static ScreenshotRequest ParseScreenshot(string value)
    {
        // Splits at the first equals sign, so the path may hold more of them: 2.5=a=b.png gives
        // 2.5 and a=b.png.
        var eq = value.IndexOf('=');
        // Covers a missing sign (-1), no seconds before it (0) and no path after it (the last
        // position).
        if (eq <= 0 || eq == value.Length - 1)
            throw new OptionException($"--screenshot takes SECONDS=PATH, not '{value}'.");
        var seconds = ParseSeconds("--screenshot", value[..eq]);
        var path = value[(eq + 1)..];
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"--screenshot writes PNG files; '{path}' does not end in .png.");
        try
        {
            return new ScreenshotRequest(seconds, Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"--screenshot path '{path}' is not a usable file name.");
        }
    }

    private static double ParseSeconds(string option, string text)
    {
        // Only digits and a decimal point are allowed, so a signed number such as -1 or an
        // exponent such as 1e3 is refused and the result is zero or more. The finite check is
        // needed because TryParse can still succeed with NaN or Infinity.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
            throw new OptionException($"{option} takes a number of seconds such as 2.5, not '{text}'.");
        return s;
    }

    private static (int, int) ParseWindow(string text)
    {
        var parts = text.Split('x', 'X');
        // Exactly two parts of plain digits, width first, each within its own minimum and the
        // shared maximum, ends included. The parts are parsed before the range is tested, so w and
        // h are set by then. 540x960 and 540X960 both give (540, 960).
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= RaylibWindow.MinWidth and <= MaxWindowSide && h is >= RaylibWindow.MinHeight and <= MaxWindowSide)
            return (w, h);
        throw new OptionException($"--window takes WIDTHxHEIGHT in pixels, from {RaylibWindow.MinWidth}x{RaylibWindow.MinHeight} "
                                  + $"to {MaxWindowSide}x{MaxWindowSide}, such as 540x960, not '{text}'.");
    }
}
