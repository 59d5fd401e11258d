/*
 * Packs canvases into a single icon byte array and unpacks them again. Encode lays out a 6-byte
 * header, one 16-byte entry per picture and then the PNG data in the same order; Decode follows
 * the length and offset in each entry back to its PNG. Both leave the pixels to Png and keep no
 * state between calls.
 */
using System.Buffers.Binary;

namespace Mazewalk.Art.Core;

/// <summary>Writes and reads a Windows icon file whose pictures are PNG files (one entry per size).</summary>
public static class Ico
{
    public static byte[] Encode(IReadOnlyList<Canvas> pictures)
    {
        var images = pictures.Select(Png.Encode).ToList();
        using var file = new MemoryStream();
        var header = new byte[6 + 16 * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        // The first PNG starts right after the entries: six pictures give 6 + 16 * 6 = 102. Each
        // pass then adds that PNG's length, so the images must be written below in this same
        // order.
        var offset = header.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = header.AsSpan(6 + 16 * i);
            entry[0] = (byte)(pictures[i].Width >= 256 ? 0 : pictures[i].Width); // 0 stands for 256
            entry[1] = (byte)(pictures[i].Height >= 256 ? 0 : pictures[i].Height);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += images[i].Length;
        }
        file.Write(header);
        foreach (var image in images) file.Write(image);
        return file.ToArray();
    }

    /// <summary>The pictures of an icon file written by <see cref="Encode"/>, in its order.</summary>
    public static IReadOnlyList<Canvas> Decode(byte[] data)
    {
        // The length is tested first, so that an array too short for the header ends in this
        // exception and not in a failed slice.
        if (data.Length < 6 || BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(2)) != 1)
            throw new InvalidDataException("not an icon file.");
        var count = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(4));
        var pictures = new List<Canvas>();
        for (var i = 0; i < count; i++)
        {
            var entry = data.AsSpan(6 + 16 * i, 16);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var picture = Png.Decode(data.AsSpan(offset, length).ToArray());
            // Turns the stored 0 back into 256 before the width is compared with the decoded
            // picture.
            var size = entry[0] == 0 ? 256 : entry[0];
            if (picture.Width != size) throw new InvalidDataException($"entry {i} says {size} pixels but holds a picture of {picture.Width}.");
            pictures.Add(picture);
        }
        return pictures;
    }
}
