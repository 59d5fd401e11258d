/*
 * Feeds damaged fonts and pictures to the content checks and expects a clear refusal, while the
 * shipped fonts must pass. The font cases are made in memory from one good font; the picture case
 * needs a temporary content folder, so it swaps the shared content root and puts it back
 * afterwards.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.Tests.Content;

/// <summary>A content file replaced by junk or cut short is named for what it is, never handed on to crash the game.</summary>
public class BrokenContentFileTests
{
    /// <summary>
    /// The good font that most cases are cut from. It is shared, so a case must copy it before
    /// changing any bytes.
    /// </summary>
    private static readonly byte[] Font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "DejaVuSans.ttf"));

    /// <summary>
    /// The cuts fall at different depths: 11 bytes is less than the 12-byte header, and 40 bytes
    /// holds the header, one full 16-byte table record and part of a second. The junk comes from a
    /// formula, so it is the same on every run.
    /// </summary>
    public static IEnumerable<object[]> BrokenFonts() => new (string Name, byte[] Bytes)[]
    {
        ("empty", Array.Empty<byte>()),
        ("a few bytes", Font[..11]),
        ("the directory cut", Font[..40]),
        ("cut at a tenth", Font[..(Font.Length / 10)]),
        ("cut one byte short", Font[..^1]),
        ("junk", Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray()),
        ("a picture", File.ReadAllBytes(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Sprites"), "*.png")[0])),
        ("head table wiped", WipeHead(Font)),
    }.Select(c => new object[] { c.Name, c.Bytes });

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void A_broken_font_file_is_refused_before_it_is_read(string name, byte[] bytes)
    {
        // The case name serves as the failure message, because the byte array would say nothing.
        Assert.True(FontFileCheck.FindFault(bytes) != null, name);
    }

    [Fact]
    public void The_shipped_fonts_pass()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), "*.ttf"))
            Assert.Null(FontFileCheck.FindFault(file));
    }

    [Fact]
    public void A_picture_replaced_by_junk_is_reported_as_unreadable_not_as_missing()
    {
        var folder = Directory.CreateTempSubdirectory("mazewalk-sprites-").FullName;
        // Kept so that the finally block can restore it for other tests.
        var root = ContentPaths.Root;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sprites"));
            File.WriteAllText(Path.Combine(folder, "Sprites", "junk.png"), "this is not a picture");
            ContentPaths.Root = folder;
            Sprites.ClearCache();
            DebugConsole.EchoToStandardError = false;
            DebugConsole.Clear();

            Assert.Null(Sprites.Get("junk"));
            Assert.Null(Sprites.Get("absent"));

            Assert.Contains(DebugConsole.Lines, l => l.Text == $"Sprite 'junk' could not be read: {Path.Combine(folder, "Sprites", "junk.png")} is not a PNG picture.");
            Assert.Contains(DebugConsole.Lines, l => l.Text.StartsWith("Sprite 'absent' not found at ", StringComparison.Ordinal));
            // The unreadable file must not be reported as missing as well.
            Assert.DoesNotContain(DebugConsole.Lines, l => l.Text.Contains("'junk' not found"));
        }
        finally
        {
            ContentPaths.Root = root;
            Sprites.ClearCache();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] WipeHead(byte[] font)
    {
        // Zeroes the head table's 54 bytes but leaves the directory and the file length intact, so
        // only a check of the table's content can notice. Numbers in the file are big-endian: the
        // table count is in bytes 4 and 5, and records of 16 bytes start at 12, so record 2 is at
        // 44, with its tag first and its offset 8 bytes in.
        var copy = (byte[])font.Clone();
        int count = (copy[4] << 8) | copy[5];
        for (var i = 0; i < count; i++)
        {
            var at = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(copy, at, 4) != "head") continue;
            var offset = (copy[at + 8] << 24) | (copy[at + 9] << 16) | (copy[at + 10] << 8) | copy[at + 11];
            Array.Clear(copy, offset, 54);
        }
        return copy;
    }
}
