using System.Globalization;

namespace Mazewalk.Desktop;

/// <summary>Reads the command line. Anything it does not understand is refused with one line saying why.</summary>
public static class OptionParser
{
    public const int MaxWindowSide = 16384;

    public const string Usage = """
        Usage: Mazewalk [options]
          --data-dir DIR             keep the save, logs, settings and screenshots in DIR
          --lang ru|en               play in Russian or English whatever the system language
          --seed N                   seed the game's random numbers (a repeatable run)
          --fixed-step               advance the game by exactly 1/60 s every frame
          --screenshot SECONDS=PATH  write a PNG of the first frame drawn at or after SECONDS of game time (repeatable)
          --exit-after SECONDS       close the window and exit with code 0 after SECONDS of game time
          --window WxH               open the window at W × H pixels (default 540x960)
          --test-scene NAME          show a scene of the window tests instead of the game (shapes, crash, levelup, fight, map, figures)
          --help                     show this text
        """;

    /// <summary>The options of a command line, or false with the reason in <paramref name="error"/>.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        var screenshots = new List<ScreenshotRequest>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new OptionException($"{arg} needs a value.");
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--help":
                    case "-h":
                        options = options with { ShowHelp = true };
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
                        options = options with { WindowWidth = w, WindowHeight = h };
                        break;
                    case "--test-scene":
                        var scene = Value();
                        if (!TestScenes.Names.Contains(scene))
                            throw new OptionException($"--test-scene takes {string.Join(" or ", TestScenes.Names)}, not '{scene}'.");
                        options = options with { TestScene = scene };
                        break;
                    default:
                        throw new OptionException($"Unknown option '{arg}' (see --help).");
                }
            }
            catch (OptionException e)
            {
                error = e.Message;
                options = new DesktopOptions();
                return false;
            }
        }
        options = options with { Screenshots = screenshots };
        return true;
    }

    private static string ParseDirectory(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) throw new OptionException("--data-dir needs a folder name.");
        try
        {
            var full = Path.GetFullPath(dir);
            if (File.Exists(full)) throw new OptionException($"--data-dir '{dir}' is a file, not a folder.");
            return full;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"--data-dir '{dir}' is not a usable folder name.");
        }
    }

    private static ScreenshotRequest ParseScreenshot(string value)
    {
        var eq = value.IndexOf('=');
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
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
            throw new OptionException($"{option} takes a number of seconds such as 2.5, not '{text}'.");
        return s;
    }

    private static (int, int) ParseWindow(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is > 0 and <= MaxWindowSide && h is > 0 and <= MaxWindowSide)
            return (w, h);
        throw new OptionException($"--window takes WIDTHxHEIGHT in pixels (1 to {MaxWindowSide}), such as 540x960, not '{text}'.");
    }
}
