/*
 * Turns a canvas into PNG bytes and back. Encode filters the rows, compresses them as one zlib
 * stream and frames the result through WriteChunk, which seals each chunk with Crc32. Decode walks
 * the chunks, inflates the joined image data and undoes the row filters, calling Paeth for type 4.
 * Encode writes only RGBA rows with filter 1, while Decode also takes RGB and all five filter
 * types.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Mazewalk.Art.Core;

/// <summary>Writes and reads the 8-bit RGBA, non-interlaced PNG files the generator makes.</summary>
public static class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Canvas canvas)
    {
        // Each row is preceded by one filter byte, hence stride + 1: a 2×3 canvas has a stride of
        // 8 and needs 27 raw bytes.
        var stride = canvas.Width * 4;
        var raw = new byte[(stride + 1) * canvas.Height];
        var px = canvas.Pixels;
        for (var y = 0; y < canvas.Height; y++)
        {
            var row = y * (stride + 1);
            raw[row] = 1; // "Sub": flat-coloured art packs far smaller than unfiltered rows
            for (var x = 0; x < canvas.Width; x++)
            {
                var p = px[y * canvas.Width + x];
                // The pixel before the first counts as zero, as PNG defines it. Differences wrap
                // modulo 256: 10 after 20 is stored as 246, and Decode gets 246 + 20 = 266, which
                // is 10 again.
                var left = x > 0 ? px[y * canvas.Width + x - 1] : Rgba.Clear;
                var o = row + 1 + x * 4;
                raw[o] = (byte)(p.R - left.R);
                raw[o + 1] = (byte)(p.G - left.G);
                raw[o + 2] = (byte)(p.B - left.B);
                raw[o + 3] = (byte)(p.A - left.A);
            }
        }

        using var packed = new MemoryStream();
        // Disposing the compressor writes out the end of its stream, so this must finish before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        using var file = new MemoryStream();
        file.Write(Signature);
        // Bytes 10 to 12 stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Reads an 8-bit RGBA or RGB non-interlaced PNG; anything else is refused with the reason.</summary>
    public static Canvas Decode(byte[] data)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // A PNG may split one zlib stream over several IDAT chunks, so the pieces are joined
        // before inflating.
        using var idat = new MemoryStream();
        var at = 8;
        while (at + 8 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            if (length < 0 || at + 12 + length > data.Length) throw new InvalidDataException($"chunk {type} runs past the end of the file");
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0 || body[9] is not (2 or 6))
                    throw new InvalidDataException("only 8-bit RGB or RGBA non-interlaced PNG files are read");
                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Twelve bytes surround each body: length, type and checksum, four each.
            at += 12 + length;
        }
        // The size stays zero if no IHDR chunk was met, so this also keeps channels from being 0
        // below.
        if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");

        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);

        var canvas = new Canvas(width, height);
        // The row above the first counts as zeros. The two buffers swap after each row, and the
        // old bytes in cur are overwritten before they are read.
        var prev = new byte[stride];
        var cur = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (c), already unfiltered; left of the first pixel they are 0.
                var a = i >= channels ? cur[i - channels] : 0;
                var b = prev[i];
                var c = i >= channels ? prev[i - channels] : 0;
                var v = raw[y * (stride + 1) + 1 + i];
                cur[i] = filter switch
                {
                    0 => v,
                    1 => (byte)(v + a),
                    2 => (byte)(v + b),
                    3 => (byte)(v + (a + b) / 2),
                    4 => (byte)(v + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var o = x * channels;
                canvas[x, y] = new Rgba(cur[o], cur[o + 1], cur[o + 2], channels == 4 ? cur[o + 3] : (byte)255);
            }
            (prev, cur) = (cur, prev);
        }
        return canvas;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. With a = 10, b = 20, c =
    /// 12 the estimate is 18 and the distances are 8, 2 and 6, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the body alone, but the checksum covers type and body, so those two are
    /// joined first. The type must be four ASCII letters.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        var typed = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        s.Write(word);
    }

    /// <summary>
    /// Entry n is the effect of eight bit steps on byte n, so Crc32 can take a whole byte at once.
    /// For 128, seven shifts leave 1 and the eighth step gives 0xEDB88320.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
