/*
 * Turns the engine's float colours into raylib's byte colours, rounding and clamping each channel,
 * so 0.5 becomes 128.
 */
using Mazewalk.Engine.Core;

namespace Mazewalk.Engine.Raylib;

internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
