/*
 * Decodes a PNG held in memory into a flat array of four bytes per pixel, which the indexer and
 * Pixels then read as Rgb values. Decode walks the chunks, takes the layout from IHDR and joins
 * the IDAT pieces. It then inflates them as one stream and restores the rows from top to bottom,
 * since a row's filter may refer to the row above. Input it cannot handle is mostly reported as
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// Reads the PNG files the game writes: 8-bit RGB or RGBA, not interlaced, every row filter (0-4).
/// Enough to look at screenshots pixel by pixel.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public Rgb this[int x, int y]
    {
        get
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height) throw new ArgumentOutOfRangeException($"({x}, {y}) is outside {Width}×{Height}.");
            // Rows lie one after another without padding: in a 7-pixel-wide image, (2, 1) starts
            // at byte (7 + 2) * 4 = 36.
            var i = (y * Width + x) * 4;
            return new Rgb(rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public IEnumerable<Rgb> Pixels()
    {
        for (var i = 0; i < rgba.Length; i += 4) yield return new Rgb(rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var type = Encoding.ASCII.GetString(file, pos + 4, 4);
            // The 12 is the chunk's fixed cost: 4 bytes of length, 4 of type and 4 of CRC. The
            // length field counts the data alone.
            if (length < 0 || pos + 12 + length > file.Length) throw new InvalidDataException($"Chunk {type} runs past the end of the file.");
            var data = file.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    var bitDepth = data[8];
                    var colorType = data[9];
                    var interlace = data[12];
                    // Channel count doubles as bytes per pixel because the depth must be 8; 0
                    // marks a colour type that is refused just below.
                    channels = colorType switch { 2 => 3, 6 => 4, _ => 0 };
                    if (bitDepth != 8 || channels == 0 || interlace != 0)
                        throw new InvalidDataException($"Only 8-bit RGB/RGBA non-interlaced PNGs are read (depth {bitDepth}, colour type {colorType}, interlace {interlace}).");
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
            }
            // Steps over the CRC without checking it. An IHDR at 8 with 13 data bytes puts the
            // next chunk at 33. Unlisted chunk types are skipped the same way.
            pos += 12 + length;
            if (type == "IEND") break;
        }
        // Width and height are still 0 if no IHDR was met; a header with a zero or negative size
        // ends here too.
        if (width <= 0 || height <= 0) throw new InvalidDataException("The PNG has no IHDR chunk.");

        // Writing left the position at the end, so without this the decompressor would find
        // nothing to read.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * channels;
        // Each row is preceded by its filter byte: 7 × 5 RGB pixels need (21 + 1) * 5 = 110 bytes.
        // Surplus bytes are ignored.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("The PNG's image data is too short.");

        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. The swap at the
        // loop's end makes the restored row the next one's reference and reuses the other buffer.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var offset = y * (stride + 1);
            var filter = raw[offset];
            Array.Copy(raw, offset + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Restores the row in place and must run left to right: a is read from row[i - bpp], which has
    /// to be restored already. The first pixel has no left neighbour, so a and c are 0 there.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] up, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = up[i];
            int c = i >= bpp ? up[i - bpp] : 0;
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + (a + b) / 2),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, preferring a, then b, on ties. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
