using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// How the 1080 × 1920 canvas (origin at the centre, y up) sits in a window of any size: scaled by
/// min(w/1080, h/1920) and centred, with black bars on the sides that are too long.
/// </summary>
public readonly record struct CanvasMapping
{
    public CanvasMapping(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / GameHost.CanvasWidth, WindowHeight / GameHost.CanvasHeight);
        Offset = new Vector2((WindowWidth - GameHost.CanvasWidth * Scale) / 2f, (WindowHeight - GameHost.CanvasHeight * Scale) / 2f);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Window position of the canvas's top-left corner (the width of the bars).</summary>
    public Vector2 Offset { get; }

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(Offset.X + (canvas.X + GameHost.CanvasWidth / 2f) * Scale, Offset.Y + (GameHost.CanvasHeight / 2f - canvas.Y) * Scale);

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - Offset.X) / Scale - GameHost.CanvasWidth / 2f, GameHost.CanvasHeight / 2f - (window.Y - Offset.Y) / Scale);

    /// <summary>A canvas rectangle as a window rectangle: top-left corner and size, in pixels.</summary>
    public (Vector2 TopLeft, Vector2 Size) CanvasToWindow(Rect rect) =>
        (CanvasToWindow(new Vector2(rect.Left, rect.Top)), new Vector2(rect.Width * Scale, rect.Height * Scale));

    /// <summary>The part of the window the canvas covers.</summary>
    public (Vector2 TopLeft, Vector2 Size) CanvasArea =>
        (Offset, new Vector2(GameHost.CanvasWidth * Scale, GameHost.CanvasHeight * Scale));
}
