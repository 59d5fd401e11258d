/*
 * Checks the PNG reader by round trip: random pixels go through a small encoder written here, and
 * what PngImage.Decode returns must match them. Encode filters each row, compresses the result and
 * wraps it in chunks through WriteChunk. It has its own Paeth, so a slip in the reader's predictor
 * is not mirrored in the data. A second test feeds bytes with a foreign signature and expects a
 * refusal.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>The screenshot reader must undo every row filter, or the window tests would look at wrong pixels.</summary>
public sealed class PngImageTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void Rows_written_with_each_filter_read_back_as_the_original_pixels(byte colourType)
    {
        var channels = colourType == 6 ? 4 : 3;
        const int width = 7, height = 5; // one row per filter type 0-4
        var pixels = new byte[height, width * channels];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(3);
        for (var y = 0; y < height; y++)
            for (var i = 0; i < width * channels; i++) pixels[y, i] = (byte)random.Next(256);

        var image = PngImage.Decode(Encode(pixels, width, height, channels, colourType));

        Assert.Equal((width, height), (image.Width, image.Height));
        // Only red, green and blue are compared, because Rgb carries no alpha; for colour type 6
        // the fourth byte still has to be stepped over correctly.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Assert.Equal(new Rgb(pixels[y, x * channels], pixels[y, x * channels + 1], pixels[y, x * channels + 2]), image[x, y]);
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_refused()
    {
        // The text is 17 bytes long, so the signature comparison refuses it, not the length check.
        Assert.Throws<InvalidDataException>(() => PngImage.Decode(Encoding.ASCII.GetBytes("GIF89a, not a png")));
    }

    private static byte[] Encode(byte[,] pixels, int width, int height, int bpp, byte colourType)
    {
        var stride = width * bpp;
        var raw = new MemoryStream();
        var previous = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = (byte)(y % 5);
            raw.WriteByte(filter);
            var row = new byte[stride];
            for (var i = 0; i < stride; i++) row[i] = pixels[y, i];
            for (var i = 0; i < stride; i++)
            {
                int a = i >= bpp ? row[i - bpp] : 0, b = previous[i], c = i >= bpp ? previous[i - bpp] : 0;
                var predictor = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                // The cast wraps modulo 256, which the reader's addition undoes: byte 10 with
                // predictor 250 is stored as 16, and 16 + 250 = 266 wraps back to 10.
                raw.WriteByte((byte)(row[i] - predictor));
            }
            // Predictors use the unfiltered row above, so the plain bytes are kept, not the
            // filtered ones.
            previous = row;
        }
        var compressed = new MemoryStream();
        // Disposing the stream writes out the last compressed bytes, so it must happen before
        // ToArray below; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());

        var file = new MemoryStream();
        file.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colourType;
        WriteChunk(file, "IHDR", header);
        // Split the data over two chunks: a reader must join them.
        var data = compressed.ToArray();
        WriteChunk(file, "IDAT", data[..(data.Length / 2)]);
        WriteChunk(file, "IDAT", data[(data.Length / 2)..]);
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the reader does not check CRCs
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the comparisons settles ties and must match the reader: a = 6, b = 12, c =
        // 10 gives distances 2, 4 and 2, so a wins over c.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
