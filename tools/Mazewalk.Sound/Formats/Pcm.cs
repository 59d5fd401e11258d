namespace Mazewalk.Sound.Formats;

/// <summary>Floating samples (−1 to 1) to 16-bit integers, rounded and clipped.</summary>
public static class Pcm
{
    public static short[] ToInt16(float[] samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767.0);
            result[i] = (short)v;
        }
        return result;
    }
}
