using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// One part of a view: a picture hung by its pivot from its parent part (or the figure's feet),
/// drawn after the parts listed before it. Positions are in art pixels, y up.
/// </summary>
public class SCRO_FigurePart
{
    [JsonRequired] public string Name { get; set; } = "";
    /// <summary>The part it hangs from; empty for the feet of the figure.</summary>
    public string Parent { get; set; } = "";
    /// <summary>The picture, "{0}" standing for the figure's pictures; empty for a part that only carries others.</summary>
    public string Sprite { get; set; } = "";
    public float[] Position { get; set; } = { 0, 0 };
    /// <summary>The point of the picture it hangs and turns by, (0, 0) bottom left to (1, 1) top right.</summary>
    public float[] Pivot { get; set; } = { 0.5f, 0.5f };
    public float Rotation { get; set; }
    /// <summary>The picture's size in art pixels when it has no picture of its own to take it from.</summary>
    public float[]? Size { get; set; }
}
