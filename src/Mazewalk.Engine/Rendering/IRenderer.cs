using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Rendering;

/// <summary>
/// What a backend draws with. All coordinates are canvas units (1080 × 1920, origin at the centre,
/// y up); the backend maps them to its window.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color clear);
    void EndFrame();
    /// <summary>A filled rectangle rotated by <paramref name="rotation"/> degrees about <paramref name="pivot"/> (world).</summary>
    void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot);
    /// <summary>
    /// A picture stretched over a rectangle, rotated about <paramref name="pivot"/> (world), turned
    /// over left to right and/or upside down inside the rectangle (a mirrored figure). A tint channel
    /// above 1 draws the picture brighter than itself (a lit button).
    /// </summary>
    void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false);
    /// <summary>One run of text, its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color);
    Vector2 MeasureText(string text, float fontSize);
    /// <summary>Limits drawing to a rectangle until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);
    void PopClip();
}
