/*
 * Sizes text by arithmetic alone, without a font.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Rendering;

public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    /// <summary>
    /// Four characters at size 20 give 40 by 20; newlines add no height.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
}
