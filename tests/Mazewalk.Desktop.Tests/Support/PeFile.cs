/*
 * Reads just enough of a PE file to report its subsystem and the top-level entries of its resource
 * tree. Read loads the whole file, follows the header offsets, then uses the section table to find
 * the resource table's place in the file. A missing MZ or PE signature fails the test, while an
 * executable without resources gives an empty list.
 */
using System.Buffers.Binary;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>What a test asks of a Windows executable: its subsystem and the kinds of resources it holds.</summary>
public sealed class PeFile
{
    public const ushort GuiSubsystem = 2;
    public const ushort ConsoleSubsystem = 3;
    public const int IconResource = 3;
    public const int IconGroupResource = 14;

    private PeFile(ushort subsystem, IReadOnlyList<int> resourceTypes) => (Subsystem, ResourceTypes) = (subsystem, resourceTypes);

    public ushort Subsystem { get; }
    public IReadOnlyList<int> ResourceTypes { get; }

    public static PeFile Read(string path)
    {
        var d = File.ReadAllBytes(path);
        Assert.True(d.Length > 0x40 && d[0] == 'M' && d[1] == 'Z', $"{path} is not a Windows executable (no MZ header).");
        var pe = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(0x3C));
        Assert.True(d.AsSpan(pe, 4).SequenceEqual("PE\0\0"u8), $"{path} has no PE header.");
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(pe + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(pe + 20));
        // The optional header follows the 4-byte signature and the 20-byte COFF header.
        var optional = pe + 24;
        var isPe32Plus = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(optional)) == 0x20B;
        // Offset 68 holds the subsystem in both PE32 and PE32+; only the directories after it
        // shift.
        var subsystem = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(optional + 68));
        // The resource table is the third data directory.
        var directories = optional + (isPe32Plus ? 112 : 96);
        var resourceRva = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(directories + 8 * 2));
        var types = new List<int>();
        for (var s = 0; s < sections && resourceRva != 0; s++)
        {
            var header = optional + optionalSize + 40 * s;
            var va = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(header + 12));
            var size = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(header + 8));
            var raw = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(header + 20));
            if (resourceRva < va || resourceRva >= va + size) continue;
            // Turns a memory address into a file offset: address 0x5010 in a section at 0x5000
            // with raw data at 0x3000 gives 0x3010.
            var root = raw + (resourceRva - va);
            // The directory counts named and numbered entries separately, and both kinds follow
            // its 16-byte header.
            var entries = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(root + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(root + 14));
            // A named entry has its top bit set, so it is listed as a negative number and can't
            // match a resource constant.
            for (var e = 0; e < entries; e++) types.Add(BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(root + 16 + 8 * e)));
        }
        return new PeFile(subsystem, types);
    }
}
