using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Rooms;

/// <summary>The five faces of a room seen from its doorway.</summary>
public enum RoomFace { Back, Floor, Ceiling, Left, Right }

/// <summary>
/// A room seen from its doorway, in one-point perspective, at the art size of a background
/// (270 × 480, blown up ×4). Room space: X 0–270 left to right, Y 0–480 top to bottom, Z 0 at the
/// doorway to <see cref="Depth"/> at the back wall. <see cref="Paint"/> colours every pixel from the
/// face and the room-space point it shows; <see cref="P"/> projects room points for the props.
/// </summary>
public sealed class RoomScene
{
    public const int Width = 270, Height = 480;
    public const float Vx = 135, Vy = 230, Focal = 300, Depth = 330;

    public Canvas Canvas { get; } = new(Width, Height);

    /// <summary>The scale of things at depth <paramref name="z"/> (1 at the doorway).</summary>
    public static float K(float z) => Focal / (Focal + z);

    public static (float X, float Y) P(float x, float y, float z)
    {
        var k = K(z);
        return (Vx + (x - Vx) * k, Vy + (y - Vy) * k);
    }

    /// <summary>
    /// Colours every pixel: <paramref name="shade"/> gets the face, the room point (X, Y, Z) and the
    /// pixel, and returns the colour already lit.
    /// </summary>
    public void Paint(Func<RoomFace, float, float, float, int, int, Rgba> shade)
    {
        var kBack = K(Depth);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float bx = Vx + (px - Vx) / kBack, by = Vy + (py - Vy) / kBack;
                if (bx is >= 0 and <= Width && by is >= 0 and <= Height)
                {
                    Canvas[x, y] = shade(RoomFace.Back, bx, by, Depth, x, y);
                    continue;
                }
                // The face whose plane the ray meets first (the largest k) is the one seen.
                float kx = px < Vx ? (px - Vx) / (0 - Vx) : (px - Vx) / (Width - Vx);
                float ky = py < Vy ? (py - Vy) / (0 - Vy) : (py - Vy) / (Height - Vy);
                if (kx >= ky)
                {
                    var z = Focal / kx - Focal;
                    Canvas[x, y] = shade(px < Vx ? RoomFace.Left : RoomFace.Right, px < Vx ? 0 : Width, Vy + (py - Vy) / kx, z, x, y);
                }
                else
                {
                    var z = Focal / ky - Focal;
                    Canvas[x, y] = shade(py < Vy ? RoomFace.Ceiling : RoomFace.Floor, Vx + (px - Vx) / ky, py < Vy ? 0 : Height, z, x, y);
                }
            }
    }

    /// <summary>A flat quadrilateral in room space (four corners), drawn in one colour.</summary>
    public void Quad(Rgba c, params (float X, float Y, float Z)[] corners) =>
        Canvas.FillPolygon(c, corners.Select(p => P(p.X, p.Y, p.Z)).ToArray());

    /// <summary>Stamps a front-facing prop (drawn at doorway scale) standing at room point (x, floorY, z), centred on x.</summary>
    public void Prop(Canvas prop, float x, float y, float z)
    {
        var k = K(z);
        var scaled = Scale(prop, k);
        var (sx, sy) = P(x, y, z);
        Canvas.Stamp(scaled, (int)MathF.Round(sx - scaled.Width / 2f), (int)MathF.Round(sy - scaled.Height));
    }

    /// <summary>Nearest-neighbour shrink, so a prop keeps its flat colours at any depth.</summary>
    public static Canvas Scale(Canvas c, float k)
    {
        int w = Math.Max(1, (int)MathF.Round(c.Width * k)), h = Math.Max(1, (int)MathF.Round(c.Height * k));
        var s = new Canvas(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) s[x, y] = c[(int)(x / k), (int)(y / k)];
        return s;
    }
}
