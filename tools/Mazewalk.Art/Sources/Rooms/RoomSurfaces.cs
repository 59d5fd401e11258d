using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Rooms;

/// <summary>
/// The materials of room faces, as functions of a point on the face (u across, v down or deep, in
/// room units): bricks, blocks, planks, tiles, earth, honeycomb, ice and water; and the light that
/// falls on a face from the top left and from the room's flames.
/// </summary>
public static class RoomSurfaces
{
    public static Rgba Brick(float u, float v, Rgba c, float bw = 34, float bh = 17, int seed = 1)
    {
        var row = (int)MathF.Floor(v / bh);
        var shifted = u + (row % 2 == 0 ? 0 : bw / 2);
        var col = (int)MathF.Floor(shifted / bw);
        float fu = shifted - col * bw, fv = v - row * bh;
        if (fu < 2.2f || fv < 2.2f) return c.Darker(0.45f);
        var n = Shading.Noise(col, row, seed);
        var shade = n < 0.25f ? c.Darker(0.12f) : n > 0.8f ? c.Lighter(0.08f) : c;
        // Each brick catches the light on its top edge and keeps a shadow under it.
        if (fv < 4.5f) return shade.Lighter(0.12f);
        if (fv > bh - 2.5f) return shade.Darker(0.15f);
        return Shading.Noise((int)(u / 3), (int)(v / 3), seed + 7) < 0.06f ? shade.Darker(0.2f) : shade;
    }

    public static Rgba Planks(float u, float v, Rgba c, float width = 22, int seed = 2)
    {
        var col = (int)MathF.Floor(u / width);
        var fu = u - col * width;
        if (fu < 1.8f) return c.Darker(0.5f);
        var n = Shading.Noise(col, 0, seed);
        var plank = n < 0.33f ? c.Darker(0.1f) : n > 0.7f ? c.Lighter(0.07f) : c;
        var joint = (int)MathF.Floor((v + n * 90) / 90);
        if (Math.Abs(v + n * 90 - joint * 90) < 1.5f) return c.Darker(0.4f);
        var grain = Shading.Noise(col * 31 + (int)(fu / 4), (int)(v / 14), seed + 3);
        return grain < 0.18f ? plank.Darker(0.12f) : fu < 4 ? plank.Lighter(0.08f) : plank;
    }

    public static Rgba Tiles(float u, float v, Rgba c, float size = 40, int seed = 3)
    {
        int i = (int)MathF.Floor(u / size), j = (int)MathF.Floor(v / size);
        float fu = u - i * size, fv = v - j * size;
        if (fu < 2.5f || fv < 2.5f) return c.Darker(0.4f);
        var n = Shading.Noise(i, j, seed);
        var tile = n < 0.3f ? c.Darker(0.1f) : n > 0.75f ? c.Lighter(0.06f) : c;
        if (fu < 5 || fv < 5) return tile.Lighter(0.1f);
        return Shading.Noise((int)(u / 4), (int)(v / 4), seed + 5) < 0.05f ? tile.Darker(0.25f) : tile;
    }

    /// <summary>Packed earth with stones in it.</summary>
    public static Rgba Earth(float u, float v, Rgba c, int seed = 4)
    {
        var n = Shading.Noise((int)(u / 6), (int)(v / 5), seed);
        var coarse = Shading.Noise((int)(u / 20), (int)(v / 14), seed + 1);
        var earth = coarse < 0.3f ? c.Darker(0.12f) : coarse > 0.75f ? c.Lighter(0.06f) : c;
        if (n > 0.95f) return Palette.Ash.Darker(0.35f);
        if (n > 0.9f) return Palette.Ash.Darker(0.5f);
        return n < 0.12f ? earth.Darker(0.2f) : earth;
    }

    /// <summary>Waxen combs: rows of hexagonal cells, some full of honey.</summary>
    public static Rgba Comb(float u, float v, Rgba wax, int seed = 5)
    {
        const float size = 13;
        var row = (int)MathF.Floor(v / (size * 0.87f));
        var su = u + (row % 2 == 0 ? 0 : size / 2);
        var col = (int)MathF.Floor(su / size);
        float cu = su - (col + 0.5f) * size, cv = v - (row + 0.5f) * size * 0.87f;
        var d = MathF.Max(MathF.Abs(cu) * 0.87f + MathF.Abs(cv) * 0.5f, MathF.Abs(cv));
        if (d > size * 0.42f) return wax.Darker(0.35f);
        var honey = Shading.Noise(col, row, seed) < 0.4f;
        var cell = honey ? Palette.Gold : wax.Darker(0.15f);
        return cu < -1 && cv < -1 && d > size * 0.25f ? cell.Lighter(0.25f) : cell;
    }

    /// <summary>Still dark water with pale ripples, thinner and closer together far away.</summary>
    public static Rgba Water(float u, float z, Rgba c, int seed = 6)
    {
        var band = (int)MathF.Floor(z / 9);
        var n = Shading.Noise((int)((u + band * 17) / 26), band, seed);
        if (n > 0.8f) return c.Lighter(0.35f);
        if (n > 0.7f) return c.Lighter(0.15f);
        return n < 0.15f ? c.Darker(0.15f) : c;
    }

    /// <summary>Rime over stone: pale blocks with crystal glints.</summary>
    public static Rgba Frost(float u, float v, Rgba stone, int seed = 7)
    {
        var b = Brick(u, v, stone, 44, 22, seed);
        var n = Shading.Noise((int)(u / 4), (int)(v / 4), seed + 2);
        if (n > 0.97f) return Palette.Ink;
        return b.Mix(Palette.Frost.Lighter(0.3f), 0.35f + (n > 0.6f ? 0.1f : 0));
    }

    /// <summary>
    /// Light on a face: the faces turned to the top left are brightest, depth darkens, and every
    /// flame (a room point with a reach) adds its glow.
    /// </summary>
    public static float Light(RoomFace face, float x, float y, float z, params (float X, float Y, float Z, float Reach)[] flames)
    {
        var light = face switch
        {
            RoomFace.Back => 0.8f,
            RoomFace.Floor => 0.92f,
            RoomFace.Right => 0.95f,
            RoomFace.Left => 0.68f,
            _ => 0.45f,
        };
        light *= 1 - 0.4f * z / RoomScene.Depth;
        // The top of the picture is lit a little more than its foot, the light coming from above.
        light *= 1.05f - 0.2f * y / RoomScene.Height;
        foreach (var f in flames)
        {
            var d = MathF.Sqrt((x - f.X) * (x - f.X) + (y - f.Y) * (y - f.Y) + (z - f.Z) * (z - f.Z));
            light += 0.55f * MathF.Max(0, 1 - d / f.Reach);
        }
        return light;
    }
}
