using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using CanvasColor = Mazewalk.Engine.Core.Color;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Draws the canvas into the window: scaled to fit, letter-boxed with black bars, and clipped to
/// the canvas so nothing spills into the bars. Text is drawn at its final pixel size from the
/// large font, so it is never a blown-up bitmap.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly GameFont font;
    private readonly TextureCache textures = new();
    private readonly ScreenCapture capture;
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();

    public RaylibRenderer(GameFont font, ScreenCapture capture)
    {
        this.font = font;
        this.capture = capture;
    }

    /// <summary>When set, every raylib drawing call of the frames drawn is added to it (the window benchmark replays them).</summary>
    public List<RaylibDrawCall>? Recording { get; set; }

    /// <summary>The mapping of the frame being drawn (taken from the window size at its start).</summary>
    public CanvasMapping Mapping { get; private set; } = new(RaylibWindow.DefaultWidth, RaylibWindow.DefaultHeight);

    public void BeginFrame(CanvasColor clear)
    {
        Mapping = new CanvasMapping(RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        var (topLeft, size) = Mapping.CanvasArea;
        RL.DrawRectangleV(topLeft, size, clear.ToRaylib());
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Clear, new Rectangle(topLeft, size), default, 0, clear.ToRaylib()));
        clips.Clear();
        PushScissor(ToPixels(topLeft, size));
        TextProbe.BeginFrame();
    }

    /// <summary>Runs after the drawn frame is shown and before the next input is read (the window's frame pacing).</summary>
    public Action? BeforeInput { get; init; }

    public void EndFrame()
    {
        RL.EndScissorMode();
        clips.Clear();
        capture.CaptureQueued();
        // raylib's EndDrawing in its parts, so that the game's own frame pacing sits between showing the
        // frame and reading the input, as raylib's own wait would.
        Rlgl.DrawRenderBatchActive();
        RL.SwapScreenBuffer();
        BeforeInput?.Invoke();
        RL.PollInputEvents();
        textures.EndFrame();
    }

    /// <summary>A frame that was not drawn: the window still shows the last one, whose pictures stay in use.</summary>
    public void FrameKept() => textures.EndFrame(drawn: false);

    public void DrawRect(Rect rect, CanvasColor color, float rotation, Vector2 pivot)
    {
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        var (dest, origin) = Place(rect, pivot);
        if (TextProbe.IsOn && dest.Width >= Mapping.CanvasArea.Size.X && dest.Height >= Mapping.CanvasArea.Size.Y) TextProbe.Shade();
        RL.DrawRectanglePro(dest, origin, -rotation, color.ToRaylib());
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Rect, dest, origin, -rotation, color.ToRaylib()));
    }

    public void DrawSprite(Sprite sprite, Rect rect, CanvasColor tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false)
    {
        if (tint.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        var (dest, origin) = Place(rect, pivot);
        // A picture wholly outside the clip shows nothing: its texture is not even loaded for it.
        if (clips.Count > 0 && !Overlaps(clips.Peek(), Bounds(dest, origin, -rotation))) return;
        if (textures.Get(sprite) is not { } texture) return;
        // raylib turns a picture over when its source rectangle has a negative width or height.
        var source = new Rectangle(0, 0, flipX ? -texture.Width : texture.Width, flipY ? -texture.Height : texture.Height);
        RL.DrawTexturePro(texture, source, dest, origin, -rotation, tint.ToRaylib());
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Texture, dest, origin, -rotation, tint.ToRaylib(), sprite.Path, Source: source));
        if (tint.R <= 1f && tint.G <= 1f && tint.B <= 1f) return;
        // What a tint cannot reach above white is added: the picture once more, times the excess.
        var excess = new CanvasColor(Math.Max(0, tint.R - 1), Math.Max(0, tint.G - 1), Math.Max(0, tint.B - 1), tint.A).ToRaylib();
        RL.BeginBlendMode(BlendMode.Additive);
        RL.DrawTexturePro(texture, source, dest, origin, -rotation, excess);
        RL.EndBlendMode();
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Texture, dest, origin, -rotation, excess, sprite.Path, Source: source));
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, CanvasColor color)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0f || fontSize <= 0) return;
        var position = Mapping.CanvasToWindow(topLeft);
        if (TextProbe.IsOn) TextProbe.Add(text, position, font.MeasureText(text, fontSize) * Mapping.Scale, color.ToRaylib());
        if (TextProbe.HidesText) return;
        font.Glyphs.Draw(text, position, fontSize * Mapping.Scale, GameFont.Spacing * Mapping.Scale, color.ToRaylib());
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Text, new Rectangle(position, Vector2.Zero), default, 0, color.ToRaylib(), null, text, fontSize * Mapping.Scale));
    }

    public Vector2 MeasureText(string text, float fontSize) => font.MeasureText(text, fontSize);

    public void PushClip(Rect rect)
    {
        var (topLeft, size) = Mapping.CanvasToWindow(rect);
        var wanted = ToPixels(topLeft, size);
        var outer = clips.Count > 0 ? clips.Peek() : (0, 0, Mapping.WindowWidth, Mapping.WindowHeight);
        PushScissor(Intersect(outer, wanted));
    }

    public void PopClip()
    {
        // The canvas's own clip at the bottom of the stack stays until the frame ends.
        if (clips.Count <= 1) return;
        clips.Pop();
        var (x, y, w, h) = clips.Peek();
        RL.BeginScissorMode(x, y, w, h);
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Scissor, new Rectangle(x, y, w, h), default, 0, default));
    }

    public void Dispose() => textures.Dispose();

    /// <summary>raylib's rectangle placement: the destination starts at the pivot, the origin is the pivot's offset from the top-left corner.</summary>
    private (Rectangle Dest, Vector2 Origin) Place(Rect rect, Vector2 pivot)
    {
        var (topLeft, size) = Mapping.CanvasToWindow(rect);
        var pivotInWindow = Mapping.CanvasToWindow(pivot);
        return (new Rectangle(pivotInWindow.X, pivotInWindow.Y, size.X, size.Y), pivotInWindow - topLeft);
    }

    /// <summary>The window-space box round a rectangle placed as raylib places it, turned by <paramref name="rotation"/> degrees about its origin.</summary>
    internal static (float X0, float Y0, float X1, float Y1) Bounds(Rectangle dest, Vector2 origin, float rotation)
    {
        if (rotation == 0f) return (dest.X - origin.X, dest.Y - origin.Y, dest.X - origin.X + dest.Width, dest.Y - origin.Y + dest.Height);
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = -origin;
        corners[1] = new Vector2(dest.Width, 0) - origin;
        corners[2] = new Vector2(0, dest.Height) - origin;
        corners[3] = new Vector2(dest.Width, dest.Height) - origin;
        foreach (var c in corners)
        {
            var x = dest.X + c.X * cos - c.Y * sin;
            var y = dest.Y + c.X * sin + c.Y * cos;
            x0 = MathF.Min(x0, x); y0 = MathF.Min(y0, y); x1 = MathF.Max(x1, x); y1 = MathF.Max(y1, y);
        }
        return (x0, y0, x1, y1);
    }

    // A pixel of slack, so a picture that only touches the clip's edge with its filtered border still draws.
    internal static bool Overlaps((int X, int Y, int W, int H) clip, (float X0, float Y0, float X1, float Y1) box) =>
        clip.W > 0 && clip.H > 0 && box.X1 >= clip.X - 1 && box.X0 <= clip.X + clip.W + 1 && box.Y1 >= clip.Y - 1 && box.Y0 <= clip.Y + clip.H + 1;

    private void PushScissor((int X, int Y, int W, int H) box)
    {
        clips.Push(box);
        RL.BeginScissorMode(box.X, box.Y, box.W, box.H);
        Recording?.Add(new RaylibDrawCall(RaylibDrawCall.CallKind.Scissor, new Rectangle(box.X, box.Y, box.W, box.H), default, 0, default));
    }

    private static (int X, int Y, int W, int H) ToPixels(Vector2 topLeft, Vector2 size)
    {
        var x0 = (int)MathF.Floor(topLeft.X);
        var y0 = (int)MathF.Floor(topLeft.Y);
        var x1 = (int)MathF.Ceiling(topLeft.X + size.X);
        var y1 = (int)MathF.Ceiling(topLeft.Y + size.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.W, b.X + b.W);
        var y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
