using System.Globalization;
using System.Numerics;
using System.Text;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// A run of the game as data: the build, the seed, the language, the files the data folder held at
/// the start, the frame step, every input with the frame that handled it, and fingerprints of the
/// game's state at regular frames. Written as plain text, one entry a line (see docs/recording.md).
/// </summary>
public sealed class InputRecord
{
    public const string Magic = "mazewalk-record";
    public const int Version = 1;

    public string Build { get; set; } = "";
    /// <summary>The game's version and commit (<see cref="GameVersion.Full"/>); "" in a record made before records kept it.</summary>
    public string MadeBy { get; set; } = "";
    public int Seed { get; set; }
    public string Language { get; set; } = "en";
    /// <summary>The tutorial switch the run was started with; null is the game's own.</summary>
    public bool? Tutorial { get; set; }
    /// <summary>Files of the data folder at the start (the save, the settings), by name.</summary>
    public SortedDictionary<string, byte[]> StartFiles { get; } = new(StringComparer.Ordinal);
    /// <summary>From which frame on each frame step applies, in frame order.</summary>
    public List<(long Frame, float Step)> Steps { get; } = new();
    public List<RecordedInput> Inputs { get; } = new();
    /// <summary>The state's fingerprint after the given frames.</summary>
    public List<(long Frame, string Fingerprint)> Checks { get; } = new();
    /// <summary>The last frame the run played.</summary>
    public long EndFrame { get; set; }

    /// <summary>The step of the given frame.</summary>
    public float StepAt(long frame)
    {
        var step = Steps.Count > 0 ? Steps[0].Step : 1f / 60f;
        foreach (var (from, s) in Steps)
        {
            if (from > frame) break;
            step = s;
        }
        return step;
    }

    public void Write(TextWriter o)
    {
        o.Write($"{Magic} {Version}\n");
        o.Write($"build {Build}\n");
        if (MadeBy.Length > 0) o.Write($"version {MadeBy}\n");
        o.Write(Inv($"seed {Seed}\n"));
        o.Write($"lang {Language}\n");
        o.Write($"tutorial {(Tutorial switch { true => "on", false => "off", null => "default" })}\n");
        foreach (var (name, content) in StartFiles) o.Write($"file {name} {Convert.ToBase64String(content)}\n");
        // Entries go in frame order: steps, then inputs, then the check of the same frame.
        var lines = new List<(long Frame, int Order, string Text)>();
        lines.AddRange(Steps.Select(s => (s.Frame, 0, Inv($"step {s.Frame} {s.Step:R}"))));
        lines.AddRange(Inputs.Select((i, n) => (i.Frame, 1, InputLine(i))));
        lines.AddRange(Checks.Select(c => (c.Frame, 2, Inv($"check {c.Frame} {c.Fingerprint}"))));
        foreach (var line in lines.OrderBy(l => l.Frame).ThenBy(l => l.Order)) o.Write(line.Text + "\n");
        o.Write(Inv($"end {EndFrame}\n"));
    }

    public void Save(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var o = new StreamWriter(path, false, new UTF8Encoding(false));
        Write(o);
    }

    public override string ToString()
    {
        var o = new StringWriter();
        Write(o);
        return o.ToString();
    }

    private static string InputLine(RecordedInput i) => i.Kind switch
    {
        RecordedInputKind.Pointer => Inv($"in {i.Frame} {i.Phase.ToString().ToLowerInvariant()} {i.Point.X:R} {i.Point.Y:R}"),
        RecordedInputKind.Key => Inv($"in {i.Frame} key {i.Key}"),
        RecordedInputKind.Held => Inv($"in {i.Frame} held {i.Key}"),
        _ => Inv($"in {i.Frame} char {(int)i.Char}"),
    };

    /// <summary>Reads a record; a file that is not one, or is damaged, is refused with the line and what is wrong.</summary>
    public static InputRecord Read(string path)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordException($"{path} cannot be read: {e.Message}");
        }
        return Parse(lines, path);
    }

    public static InputRecord Parse(IReadOnlyList<string> lines, string name = "record")
    {
        var record = new InputRecord();
        if (lines.Count == 0 || lines[0] != $"{Magic} {Version}")
            throw new RecordException($"{name} is not a Mazewalk input record of version {Version} (its first line should read '{Magic} {Version}').");
        var ended = false;
        for (var n = 1; n < lines.Count; n++)
        {
            var line = lines[n];
            if (line.Length == 0) continue;
            var f = line.Split(' ');
            string Bad(string what) => $"{name}, line {n + 1}: {what}: '{line}'.";
            try
            {
                if (ended) throw new RecordException(Bad("nothing may follow the end"));
                switch (f[0])
                {
                    case "build" when f.Length == 2: record.Build = f[1]; break;
                    case "version" when f.Length == 2: record.MadeBy = f[1]; break;
                    case "seed" when f.Length == 2: record.Seed = int.Parse(f[1], CultureInfo.InvariantCulture); break;
                    case "lang" when f.Length == 2 && f[1] is "ru" or "en": record.Language = f[1]; break;
                    case "tutorial" when f.Length == 2 && f[1] is "on" or "off" or "default":
                        record.Tutorial = f[1] switch { "on" => true, "off" => false, _ => null };
                        break;
                    case "file" when f.Length == 3 && IsPlainName(f[1]): record.StartFiles[f[1]] = Convert.FromBase64String(f[2]); break;
                    case "step" when f.Length == 3:
                        var step = float.Parse(f[2], CultureInfo.InvariantCulture);
                        if (!(step >= 0) || float.IsInfinity(step)) throw new RecordException(Bad("a step is a finite number of seconds"));
                        record.Steps.Add((Frame(f[1]), step));
                        break;
                    case "in" when f.Length >= 3: record.Inputs.Add(ParseInput(f, Bad)); break;
                    case "check" when f.Length == 3: record.Checks.Add((Frame(f[1]), f[2])); break;
                    case "end" when f.Length == 2: record.EndFrame = Frame(f[1]); ended = true; break;
                    default: throw new RecordException(Bad("not an entry of a record"));
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                throw new RecordException(Bad("a number or name cannot be read"));
            }
        }
        if (!ended) throw new RecordException($"{name} is cut short: it has no 'end' line.");
        if (record.Build.Length == 0) throw new RecordException($"{name} does not say which build made it.");
        return record;
    }

    private static RecordedInput ParseInput(string[] f, Func<string, string> bad)
    {
        var frame = Frame(f[1]);
        switch (f[2])
        {
            case "down" or "drag" or "up" when f.Length == 5:
                var phase = Enum.Parse<PointerPhase>(f[2], ignoreCase: true);
                var point = new Vector2(float.Parse(f[3], CultureInfo.InvariantCulture), float.Parse(f[4], CultureInfo.InvariantCulture));
                if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new RecordException(bad("a pointer is at a finite point"));
                return RecordedInput.Pointer(frame, new PointerEvent(phase, point));
            case "key" when f.Length == 4 && Enum.TryParse<Key>(f[3], out var key) && Enum.IsDefined(key):
                return RecordedInput.Pressed(frame, key);
            case "held" when f.Length == 4 && Enum.TryParse<Key>(f[3], out var heldKey) && Enum.IsDefined(heldKey):
                return RecordedInput.Held(frame, heldKey);
            case "char" when f.Length == 4:
                return RecordedInput.Typed(frame, (char)ushort.Parse(f[3], CultureInfo.InvariantCulture));
            default:
                throw new RecordException(bad("not an input"));
        }
    }

    private static long Frame(string text)
    {
        var frame = long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return frame;
    }

    // Start files are put back into a data folder by name: nothing with a folder in it.
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
