/*
 * Decodes a mono QOA file into 16-bit samples. The file is read as 8-byte words in strict order:
 * the file header, then for each frame its header, history, weights and slices. Each sample is a
 * prediction from the last four plus a stored correction, so one wrong value spreads to those
 * after it.
 */
namespace Mazewalk.Sound.Tests;

/// <summary>A plain QOA decoder written from the format's description, to check the encoder against.</summary>
public static class QoaReference
{
    private static readonly int[] ScaleFactors = { 1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048 };
    private static readonly double[] Steps = { 0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7 };

    public static short[] Decode(byte[] file, out int sampleRate)
    {
        var pos = 0;
        // Big-endian, and each call moves pos on by 8.
        ulong Read() { ulong v = 0; for (var i = 0; i < 8; i++) v = (v << 8) | file[pos++]; return v; }
        var header = Read();
        if (header >> 32 != 0x716f6166) throw new FormatException("not a QOA file");
        var total = (int)(header & 0xffffffff);
        var output = new short[total];
        sampleRate = 0;
        var written = 0;
        // A total of zero skips the loop and leaves the sample rate at 0.
        while (written < total)
        {
            var frame = Read();
            if ((int)(frame >> 56) != 1) throw new FormatException("only mono files are expected");
            sampleRate = (int)((frame >> 32) & 0xffffff);
            var samples = (int)((frame >> 16) & 0xffff);
            var history = Read();
            var weights = Read();
            var h = new int[4];
            var w = new int[4];
            for (var i = 0; i < 4; i++)
            {
                // The cast to short restores the sign: 0xFFFF becomes -1.
                h[i] = (short)(history >> (48 - 16 * i));
                w[i] = (short)(weights >> (48 - 16 * i));
            }
            for (var s = 0; s < samples; s += 20)
            {
                var slice = Read();
                var scale = ScaleFactors[(int)(slice >> 60)];
                // The last slice may be partly used: 50 samples take 20, 20 and 10.
                for (var n = 0; n < 20 && s + n < samples; n++)
                {
                    var q = (int)((slice >> (57 - 3 * n)) & 7);
                    // Halves round away from zero: 1 * 2.5 gives 3, not 2.
                    var dequantized = (int)Math.Round(scale * Steps[q], MidpointRounding.AwayFromZero);
                    var predicted = (w[0] * h[0] + w[1] * h[1] + w[2] * h[2] + w[3] * h[3]) >> 13;
                    var sample = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                    output[written++] = (short)sample;
                    var delta = dequantized >> 4;
                    // Must run before the history shifts, as it needs the signs behind this
                    // prediction.
                    for (var i = 0; i < 4; i++) w[i] += h[i] < 0 ? -delta : delta;
                    h[0] = h[1]; h[1] = h[2]; h[2] = h[3]; h[3] = sample;
                }
            }
        }
        return output;
    }
}
