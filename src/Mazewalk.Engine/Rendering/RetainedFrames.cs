using System.Numerics;
using System.Runtime.InteropServices;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Rendering;

/// <summary>
/// Keeps the last picture when nothing on screen changed. A frame's drawing is gathered first; when
/// it is exactly the drawing of the last frame sent on, the backend is not asked to draw it again
/// (the window keeps showing it) and <see cref="FrameKept"/> lets the backend wait cheaply instead.
/// Any change, however small (a moved picture, a new text, a fade step), sends the whole frame on
/// in the frame it happens. The game still runs every frame, so a press is answered at once.
/// </summary>
public sealed class RetainedFrames : IRenderer
{
    private enum Kind : byte { Rect, Sprite, Text, PushClip, PopClip }

    private readonly record struct Command(Kind Kind, Rect Rect, Color Color, float Rotation, Vector2 Pivot, Sprite? Sprite, string? Text, float FontSize,
        bool FlipX = false, bool FlipY = false)
    {
        // Field by field without the generated equality's comparers: every frame compares a whole screen's drawing.
        public bool Same(in Command o) =>
            Kind == o.Kind && Rect == o.Rect && Color == o.Color && Rotation == o.Rotation && Pivot == o.Pivot && ReferenceEquals(Sprite, o.Sprite)
            && FontSize == o.FontSize && FlipX == o.FlipX && FlipY == o.FlipY && string.Equals(Text, o.Text);
    }

    private readonly IRenderer target;
    private List<Command> frame = new();
    private List<Command> shown = new();
    private Color clear;
    private Color shownClear;
    private bool anyShown;

    public RetainedFrames(IRenderer target) => this.target = target;

    /// <summary>When false every frame is sent on (the window benchmark times drawn frames).</summary>
    public bool KeepStillFrames { get; set; } = true;
    /// <summary>Asked at the end of each frame: true sends it on even if unchanged (a resized or uncovered window, a screenshot waiting).</summary>
    public Func<bool>? MustDraw { get; set; }
    /// <summary>Set to send the next frame on whatever it holds.</summary>
    public bool Redraw { get; set; }

    public long FramesDrawn { get; private set; }
    public long FramesKept { get; private set; }
    /// <summary>Frames kept in a row since the last one sent on.</summary>
    public int FramesSinceDrawn { get; private set; }
    /// <summary>Whether the last frame was sent on to the backend.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>Raised at the end of a frame that was not sent on, in place of the backend's end of frame.</summary>
    public event Action? FrameKept;

    public void BeginFrame(Color clearColor)
    {
        clear = clearColor;
        frame.Clear();
    }

    public void EndFrame()
    {
        var must = MustDraw?.Invoke() ?? false;
        var draw = must || !KeepStillFrames || Redraw || !anyShown || clear != shownClear || !SameAsShown();
        Redraw = false;
        LastFrameDrawn = draw;
        if (!draw)
        {
            FramesKept++;
            FramesSinceDrawn++;
            FrameKept?.Invoke();
            return;
        }
        FramesDrawn++;
        FramesSinceDrawn = 0;
        target.BeginFrame(clear);
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(frame))
        {
            switch (c.Kind)
            {
                case Kind.Rect: target.DrawRect(c.Rect, c.Color, c.Rotation, c.Pivot); break;
                case Kind.Sprite: target.DrawSprite(c.Sprite!, c.Rect, c.Color, c.Rotation, c.Pivot, c.FlipX, c.FlipY); break;
                case Kind.Text: target.DrawText(c.Text!, c.Pivot, c.FontSize, c.Color); break;
                case Kind.PushClip: target.PushClip(c.Rect); break;
                case Kind.PopClip: target.PopClip(); break;
            }
        }
        target.EndFrame();
        (shown, frame) = (frame, shown);
        shownClear = clear;
        anyShown = true;
    }

    private bool SameAsShown()
    {
        if (frame.Count != shown.Count) return false;
        var now = CollectionsMarshal.AsSpan(frame);
        var before = CollectionsMarshal.AsSpan(shown);
        for (var i = 0; i < now.Length; i++)
            if (!now[i].Same(before[i])) return false;
        return true;
    }

    public void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot) =>
        frame.Add(new Command(Kind.Rect, rect, color, rotation, pivot, null, null, 0));

    public void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false) =>
        frame.Add(new Command(Kind.Sprite, rect, tint, rotation, pivot, sprite, null, 0, flipX, flipY));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) =>
        frame.Add(new Command(Kind.Text, default, color, 0, topLeft, null, text, fontSize));

    public Vector2 MeasureText(string text, float fontSize) => target.MeasureText(text, fontSize);

    public void PushClip(Rect rect) => frame.Add(new Command(Kind.PushClip, rect, default, 0, default, null, null, 0));

    public void PopClip() => frame.Add(new Command(Kind.PopClip, default, default, 0, default, null, null, 0));
}
