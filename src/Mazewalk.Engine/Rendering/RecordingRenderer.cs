/*
 * Takes the place of a drawing backend by turning draw calls into lists and a counter that can be
 * read afterwards. BeginFrame empties them and EndFrame leaves them alone, so one frame's results
 * stay readable until the next frame begins. Clip calls, colours, pivots and text positions leave
 * no trace.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Rendering;

/// <summary>Draws nothing; remembers the last frame's texts, sprites and rectangles.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly ITextMeasurer measurer = new FixedWidthTextMeasurer();

    public List<string> Texts { get; } = new();
    public List<(Sprite Sprite, Rect Rect)> SpritesDrawn { get; } = new();
    /// <summary>Every picture of the last frame with how it was turned.</summary>
    public List<(Sprite Sprite, Rect Rect, float Rotation, bool FlipX, bool FlipY)> SpriteCalls { get; } = new();
    public int RectCount { get; private set; }

    public void BeginFrame(Color clear)
    {
        Texts.Clear();
        SpritesDrawn.Clear();
        SpriteCalls.Clear();
        RectCount = 0;
    }

    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot) => RectCount++;
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false)
    {
        // Both lists gain one entry per call, so the same index in each describes the same draw.
        SpritesDrawn.Add((sprite, rect));
        SpriteCalls.Add((sprite, rect, rotation, flipX, flipY));
    }
    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => Texts.Add(text);
    public Vector2 MeasureText(string text, float fontSize) => measurer.MeasureText(text, fontSize);
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
