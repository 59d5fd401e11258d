using System.Buffers.Binary;
using System.Text;

namespace Mazewalk.Engine.Rendering;

/// <summary>
/// Looks at a TrueType font file before the native font reader gets it: that reader trusts the
/// file's table directory and reads past the end of a file cut short or full of junk, which ends
/// the game without a word. A file passes when it starts as a font, lists the tables a face
/// needs, and every table it lists lies inside the file.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] NeededTables = { "cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp" };
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>What is wrong with the font file, or null when it can be handed to the font reader.</summary>
    public static string? FindFault(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        return FindFault(bytes);
    }

    public static string? FindFault(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return $"it holds {file.Length} bytes, too few for a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version != 0x00010000 && version != 0x74727565) return "it does not start as a TrueType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (count == 0 || 12 + 16 * count > file.Length) return $"its table directory of {count} tables does not fit in the file";
        var tables = new Dictionary<string, (uint Offset, uint Length)>();
        for (var i = 0; i < count; i++)
        {
            var entry = file.Slice(12 + 16 * i, 16);
            var tag = Encoding.ASCII.GetString(entry[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)file.Length) return $"its table '{tag}' reaches past the end of the file (the file is cut short)";
            tables[tag] = (offset, length);
        }
        var missing = NeededTables.Where(t => !tables.ContainsKey(t)).ToList();
        if (missing.Count > 0) return "it lacks the table(s) " + string.Join(", ", missing);
        var head = tables["head"];
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(file[((int)head.Offset + 12)..]) != HeadMagic)
            return "its 'head' table is broken";
        return null;
    }
}
