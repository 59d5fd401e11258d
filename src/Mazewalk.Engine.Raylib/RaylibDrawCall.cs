using System.Numerics;
using Raylib_cs;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// One call the renderer made to raylib, as recorded for the window benchmark, which replays a
/// frame's calls in a bare raylib loop to see what the game adds to the cost of its pictures.
/// </summary>
public readonly record struct RaylibDrawCall(
    RaylibDrawCall.CallKind Kind, Rectangle Dest, Vector2 Origin, float Rotation, Color Color, string? Path = null, string? Text = null, float FontSize = 0,
    Rectangle Source = default)
{
    public enum CallKind { Clear, Rect, Texture, Text, Scissor }
}
