using System.Globalization;
using System.Text;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Writes a record's lines as they come, in frame order, and works out the record's digest on the
/// way: a hash of every line from the build to the end, written just before the end. A record whose
/// lines no longer give its digest was changed after it was written. A frame's lines are formatted
/// into one reused buffer, so a frame of the game allocates nothing here.
/// </summary>
public sealed class RecordWriter : IDisposable
{
    private readonly TextWriter output;
    private Fnv1a digest;
    private char[] line = new char[512];
    private byte[] bytes = new byte[512 * 3];
    private int length;
    private bool ended;

    public RecordWriter(TextWriter output) => this.output = output;

    /// <summary>The digest of the lines written so far and the end line (known once <see cref="WriteEnd"/> ran).</summary>
    public string? Digest { get; private set; }

    public void WriteHeader(InputRecord record)
    {
        Put(InputRecord.Magic).Put(' ').Put(InputRecord.Version);
        output.Write(line, 0, length);
        output.Write('\n');
        length = 0;
        Put("build ").Put(record.Build).End();
        if (record.MadeBy.Length > 0) Put("version ").Put(record.MadeBy).End();
        Put("seed ").Put(record.Seed).End();
        Put("lang ").Put(record.Language).End();
        Put("tutorial ").Put(record.Tutorial switch { true => "on", false => "off", null => "default" }).End();
        if (record.TestBuild) Put("test-build on").End();
        // A start file can be bigger than the line buffer: it goes straight through.
        foreach (var (name, content) in record.StartFiles) Whole($"file {name} {Convert.ToBase64String(content)}");
    }

    public void WriteStep(long frame, float step) => Put("step ").Put(frame).Put(' ').Put(step).End();

    public void WriteInput(RecordedInput i)
    {
        Put("in ").Put(i.Frame).Put(' ');
        switch (i.Kind)
        {
            case RecordedInputKind.Pointer:
                Put(i.Phase switch { Engine.Input.PointerPhase.Down => "down", Engine.Input.PointerPhase.Up => "up", _ => "drag" })
                    .Put(' ').Put(i.Point.X).Put(' ').Put(i.Point.Y);
                break;
            case RecordedInputKind.Key: Put("key ").Put(KeyName(i.Key)); break;
            case RecordedInputKind.Held: Put("held ").Put(KeyName(i.Key)); break;
            default: Put("char ").Put((int)i.Char); break;
        }
        End();
    }

    public void WriteCheck(RecordCheck check)
    {
        Put("check ").Put(check.Frame).Put(' ').Put(check.Fingerprint);
        foreach (var part in check.Parts) Put(' ').Put(part.Name).Put('=').Put(part.Value);
        End();
    }

    /// <summary>The digest, then the last frame; nothing may be written after.</summary>
    public void WriteEnd(long endFrame)
    {
        if (ended) throw new InvalidOperationException("The record has ended.");
        Put("end ").Put(endFrame);
        var end = new string(line, 0, length);
        Hash();
        length = 0;
        Digest = digest.TakeHex();
        output.Write($"digest {Digest}\n{end}\n");
        output.Flush();
        ended = true;
    }

    public void Flush() => output.Flush();

    public void Dispose()
    {
        output.Dispose();
    }

    private void Whole(string text)
    {
        var data = Encoding.UTF8.GetBytes(text + "\n");
        digest.Append(data);
        output.Write(text);
        output.Write('\n');
    }

    private void End()
    {
        if (ended) throw new InvalidOperationException("The record has ended.");
        Hash();
        output.Write(line, 0, length);
        length = 0;
    }

    // The line with its newline goes into the digest.
    private void Hash()
    {
        Room(1);
        line[length++] = '\n';
        if (bytes.Length < length * 3) bytes = new byte[line.Length * 3];
        var n = Encoding.UTF8.GetBytes(line, 0, length, bytes, 0);
        digest.Append(bytes.AsSpan(0, n));
    }

    // A line longer than the buffer (a check of an edited record) makes it bigger; a game's own lines never do.
    private void Room(int more)
    {
        if (length + more > line.Length) Array.Resize(ref line, Math.Max(line.Length * 2, length + more));
    }

    private RecordWriter Put(char c)
    {
        Room(1);
        line[length++] = c;
        return this;
    }

    private RecordWriter Put(string text)
    {
        Room(text.Length);
        text.CopyTo(0, line, length, text.Length);
        length += text.Length;
        return this;
    }

    private RecordWriter Put(long value)
    {
        Room(24);
        value.TryFormat(line.AsSpan(length), out var n, default, CultureInfo.InvariantCulture);
        length += n;
        return this;
    }

    // The shortest text that reads back as the same float.
    private RecordWriter Put(float value)
    {
        Room(24);
        value.TryFormat(line.AsSpan(length), out var n, "R", CultureInfo.InvariantCulture);
        length += n;
        return this;
    }

    // The keys' names, made once, so that a frame's key line formats nothing new.
    private static readonly string[] KeyNames = Enum.GetValues<Engine.Input.Key>().Select(k => k.ToString()).ToArray();
    private static string KeyName(Engine.Input.Key key) => (int)key < KeyNames.Length ? KeyNames[(int)key] : key.ToString();
}
