using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Rendering;

/// <summary>Measures text when no backend is attached: a fixed width per character.</summary>
public interface ITextMeasurer
{
    Vector2 MeasureText(string text, float fontSize);
}
