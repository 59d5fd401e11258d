using System.Globalization;
using System.Numerics;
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
    /// <summary>How far the end may lie past the record's last entry: ten minutes of frames (a record has a check every <see cref="InputRecorder.CheckEvery"/> frames).</summary>
    public const long MaxQuietFrames = 10 * 60 * 60;

    public string Build { get; set; } = "";
    /// <summary>The game's version and commit (<see cref="GameVersion.Full"/>); "" in a record made before records kept it.</summary>
    public string MadeBy { get; set; } = "";
    public int Seed { get; set; }
    public string Language { get; set; } = "en";
    /// <summary>The tutorial switch the run was started with; null is the game's own.</summary>
    public bool? Tutorial { get; set; }
    /// <summary>The run was a test build (its testers' panel could be opened).</summary>
    public bool TestBuild { get; set; }
    /// <summary>Files of the data folder at the start (the save, the settings), by name.</summary>
    public SortedDictionary<string, byte[]> StartFiles { get; } = new(StringComparer.Ordinal);
    /// <summary>From which frame on each frame step applies, in frame order.</summary>
    public List<(long Frame, float Step)> Steps { get; } = new();
    public List<RecordedInput> Inputs { get; } = new();
    /// <summary>The state's fingerprint after the given frames.</summary>
    public List<RecordCheck> Checks { get; } = new();
    /// <summary>The last frame the run played.</summary>
    public long EndFrame { get; set; }
    /// <summary>The digest the record was written with; null in records of builds that wrote none.</summary>
    public string? Digest { get; set; }

    /// <summary>The digest of what the record holds now: it differs from <see cref="Digest"/> when the record was changed after it was written.</summary>
    public string ContentDigest
    {
        get
        {
            using var writer = new RecordWriter(TextWriter.Null);
            WriteTo(writer);
            return writer.Digest!;
        }
    }

    /// <summary>True when the record holds what it was written with; null when it carries no digest to tell.</summary>
    public bool? IsAsWritten => Digest == null ? null : Digest == ContentDigest;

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
        using var writer = new RecordWriter(o);
        WriteTo(writer);
    }

    private void WriteTo(RecordWriter writer)
    {
        writer.WriteHeader(this);
        // Entries go in frame order: steps, then inputs, then the check of the same frame.
        var lines = new List<(long Frame, int Order, Action Write)>();
        lines.AddRange(Steps.Select(s => (s.Frame, 0, (Action)(() => writer.WriteStep(s.Frame, s.Step)))));
        lines.AddRange(Inputs.Select(i => (i.Frame, 1, (Action)(() => writer.WriteInput(i)))));
        lines.AddRange(Checks.Select(c => (c.Frame, 2, (Action)(() => writer.WriteCheck(c)))));
        foreach (var line in lines.OrderBy(l => l.Frame).ThenBy(l => l.Order)) line.Write();
        writer.WriteEnd(EndFrame);
    }

    public override string ToString()
    {
        var o = new StringWriter();
        Write(o);
        return o.ToString();
    }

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
                    case "test-build" when f.Length == 2 && f[1] == "on": record.TestBuild = true; break;
                    case "file" when f.Length == 3 && IsPlainName(f[1]): record.StartFiles[f[1]] = Convert.FromBase64String(f[2]); break;
                    case "step" when f.Length == 3:
                        var step = float.Parse(f[2], CultureInfo.InvariantCulture);
                        if (!(step >= 0) || float.IsInfinity(step)) throw new RecordException(Bad("a step is a finite number of seconds"));
                        record.Steps.Add((Frame(f[1]), step));
                        break;
                    case "in" when f.Length >= 3: record.Inputs.Add(ParseInput(f, Bad)); break;
                    case "check" when f.Length >= 3: record.Checks.Add(ParseCheck(f, Bad)); break;
                    case "digest" when f.Length == 2: record.Digest = f[1]; break;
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
        var last = record.Steps.Select(e => e.Frame).Concat(record.Inputs.Select(e => e.Frame)).Concat(record.Checks.Select(e => e.Frame)).DefaultIfEmpty(0).Max();
        if (record.EndFrame - last > MaxQuietFrames)
            throw new RecordException($"{name} ends at frame {record.EndFrame}, more than {MaxQuietFrames} frames after its last entry (frame {last}): it is damaged or was edited.");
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

    // "check FRAME HASH name=value ...": the parts are there in records of builds that name them.
    private static RecordCheck ParseCheck(string[] f, Func<string, string> bad)
    {
        var parts = new List<FingerprintPart>();
        foreach (var field in f.Skip(3))
        {
            var eq = field.IndexOf('=');
            if (eq <= 0) throw new RecordException(bad("a part of a check is NAME=VALUE"));
            parts.Add(new FingerprintPart(field[..eq], field[(eq + 1)..]));
        }
        return new RecordCheck(Frame(f[1]), f[2], parts);
    }

    private static long Frame(string text)
    {
        var frame = long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return frame;
    }

    // Start files are put back into a data folder by name: nothing with a folder in it.
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
