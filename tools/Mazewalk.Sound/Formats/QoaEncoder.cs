/*
 * Turns mono 16-bit samples into a byte stream in one pass through Encode. For each slice,
 * EncodeSlice plays the decoder's part: it predicts a sample, quantizes the difference, rebuilds
 * the value and trains the predictor on it. Predictor state and the last chosen scale carry over
 * by reference, so slices must be encoded in order.
 */
namespace Mazewalk.Sound.Formats;

/// <summary>
/// The "Quite OK Audio" format for the music: about 3.2 bits a sample, decoded by raylib while it streams.
/// A file is a header ("qoaf", samples per channel) and frames of up to 256 slices of 20 samples. Each
/// slice holds a scale factor and 20 three-bit residuals against a 4-tap sign-sign LMS predictor; the
/// encoder tries every scale factor and keeps the one with the smallest error.
/// </summary>
public static class QoaEncoder
{
    private const int SliceLength = 20;
    private const int SlicesPerFrame = 256;
    private const int FrameLength = SliceLength * SlicesPerFrame;

    /// <summary>
    /// Indexed by the scaled residual plus 8; even codes are positive steps and odd ones negative,
    /// matching DequantSteps. A scaled 3 reads entry 11, code 2, which decodes as 2.5 times the
    /// scale.
    /// </summary>
    private static readonly int[] QuantTable = { 7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6 };
    // round((s + 1) ^ 2.75)
    private static readonly int[] ScaleFactors = { 1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048 };
    /// <summary>
    /// 65536 / scale rounded up, so Divide can multiply and shift; 7 gives 9363. Static fields
    /// initialize in text order, so this and Dequant must stay below the tables they read.
    /// </summary>
    private static readonly int[] Reciprocals = ScaleFactors.Select(sf => ((1 << 16) + sf - 1) / sf).ToArray();
    private static readonly double[] DequantSteps = { 0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7 };
    private static readonly int[,] Dequant = BuildDequant();

    private static int[,] BuildDequant()
    {
        var table = new int[16, 8];
        // Halves must round away from zero: at scale 1, 2.5 becomes 3, where the default rounding
        // would give 2.
        for (var s = 0; s < 16; s++)
            for (var q = 0; q < 8; q++)
                table[s, q] = (int)Math.Round(ScaleFactors[s] * DequantSteps[q], MidpointRounding.AwayFromZero);
        return table;
    }

    private struct Lms
    {
        public int H0, H1, H2, H3, W0, W1, W2, W3;

        /// <summary>
        /// Weights have 13 fraction bits. With the starting weights, −8192 and 16384 on the two
        /// newest samples, a history of 100, 110 predicts 2 × 110 − 100 = 120.
        /// </summary>
        public readonly int Predict() => (W0 * H0 + W1 * H1 + W2 * H2 + W3 * H3) >> 13;

        public void Update(int sample, int residual)
        {
            var delta = residual >> 4;
            // The weights move before the history shifts, because the signs must be those of the
            // samples that made the prediction.
            W0 += H0 < 0 ? -delta : delta;
            W1 += H1 < 0 ? -delta : delta;
            W2 += H2 < 0 ? -delta : delta;
            W3 += H3 < 0 ? -delta : delta;
            H0 = H1; H1 = H2; H2 = H3; H3 = sample;
        }
    }

    /// <summary>Encodes mono samples.</summary>
    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var output = new List<byte>(samples.Length / 2 + 64);
        WriteU64(output, (0x716f6166UL << 32) | (uint)samples.Length);
        var lms = new Lms { W2 = -(1 << 13), W3 = 1 << 14 };
        var previousScale = 0;
        for (var start = 0; start < samples.Length; start += FrameLength)
        {
            var frameLength = Math.Min(FrameLength, samples.Length - start);
            var slices = (frameLength + SliceLength - 1) / SliceLength;
            // Frame header, predictor state, then 8 bytes a slice: 47 samples take 3 slices and 48
            // bytes.
            var frameSize = 8 + 16 + 8 * slices;
            WriteU64(output, (1UL << 56) | ((ulong)(uint)sampleRate << 32) | ((ulong)(uint)frameLength << 16) | (uint)frameSize);
            WriteU64(output, Pack(lms.H0, lms.H1, lms.H2, lms.H3));
            WriteU64(output, Pack(lms.W0, lms.W1, lms.W2, lms.W3));
            for (var s = 0; s < frameLength; s += SliceLength)
            {
                var sliceLength = Math.Min(SliceLength, frameLength - s);
                var slice = EncodeSlice(samples, start + s, sliceLength, ref lms, ref previousScale);
                // A short last slice is padded with zero bits to keep its scale in the top 4 bits:
                // 7 samples shift by 39.
                WriteU64(output, slice << ((SliceLength - sliceLength) * 3));
            }
        }
        return output.ToArray();
    }

    private static ulong EncodeSlice(short[] samples, int start, int length, ref Lms lms, ref int previousScale)
    {
        var bestRank = ulong.MaxValue;
        ulong bestSlice = 0;
        var bestLms = lms;
        var bestScale = 0;
        for (var i = 0; i < 16; i++)
        {
            // Trying the last winner first tends to set a low error early, so the break below ends
            // later trials sooner; ties go to the scale tried first.
            var scale = (i + previousScale) % 16;
            var trial = lms;
            ulong slice = (ulong)scale;
            ulong rank = 0;
            for (var n = 0; n < length; n++)
            {
                int sample = samples[start + n];
                var predicted = trial.Predict();
                var residual = sample - predicted;
                var scaled = Math.Clamp(Divide(residual, scale), -8, 8);
                var quantized = QuantTable[scaled + 8];
                var dequantized = Dequant[scale, quantized];
                var reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                // Large predictor weights risk overflowing the 16 bits they are stored in: keep them small.
                var penalty = Math.Max(0L, ((long)trial.W0 * trial.W0 + (long)trial.W1 * trial.W1 + (long)trial.W2 * trial.W2 + (long)trial.W3 * trial.W3 >> 18) - 0x8ff);
                long error = sample - reconstructed;
                rank += (ulong)(error * error + penalty * penalty);
                if (rank > bestRank) break;
                // A decoder knows only the rebuilt value, so training on the true sample would
                // make the two predictors drift apart.
                trial.Update(reconstructed, dequantized);
                slice = (slice << 3) | (uint)quantized;
            }
            if (rank < bestRank)
            {
                bestRank = rank;
                bestSlice = slice;
                bestLms = trial;
                bestScale = scale;
            }
        }
        previousScale = bestScale;
        lms = bestLms;
        return bestSlice;
    }

    private static int Divide(int v, int scale)
    {
        // Rounds to nearest; the next line then moves a nonzero value that fell to 0 out to ±1,
        // keeping its sign: 3 at scale 7 gives 0, then 1.
        var n = (v * Reciprocals[scale] + (1 << 15)) >> 16;
        return n + (Math.Sign(v) - Math.Sign(n));
    }

    private static ulong Pack(int a, int b, int c, int d) =>
        ((ulong)(ushort)a << 48) | ((ulong)(ushort)b << 32) | ((ulong)(ushort)c << 16) | (ushort)d;

    private static void WriteU64(List<byte> output, ulong v)
    {
        for (var shift = 56; shift >= 0; shift -= 8) output.Add((byte)(v >> shift));
    }
}
