using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// One character's figure: the body plan it is built on (its rig), the pictures of its parts, its
/// sizes in the three places it stands and the places of its effects.
/// </summary>
public class SCRO_Figure
{
    /// <summary>The name characters give as their <c>CharacterAnim</c>.</summary>
    [JsonRequired] public string Name { get; set; } = "";
    /// <summary>The warrior's figure wears items; an enemy's does not.</summary>
    [JsonRequired] public TypeFigure Kind { get; set; }
    /// <summary>The name of the rig in FigureRigs.json.</summary>
    [JsonRequired] public string Rig { get; set; } = "";
    /// <summary>Replaces "{0}" in the rig's picture names: "fig_goblin" makes "{0}_head" into "fig_goblin_head".</summary>
    [JsonRequired] public string Sprites { get; set; } = "";
    /// <summary>The size of the body against its rig: 0.75 for a small one, 1.5 for a big one. Part places, effect places and moves grow with it; its pictures are drawn that much larger.</summary>
    public float RigScale { get; set; } = 1f;
    public float sizeInPanel { get; set; } = 2.5f;
    public float sizeInInventory { get; set; } = 5f;
    public float sizeInMap { get; set; } = 5f;
    public float offsetXInPanel { get; set; }
    public float offsetYInPanel { get; set; }
    /// <summary>Where the defence effect shows, in art pixels from the feet.</summary>
    [JsonRequired] public float[] DefendPosition { get; set; } = Array.Empty<float>();
    /// <summary>Where the hit effect shows, in art pixels from the feet.</summary>
    [JsonRequired] public float[] BloodPosition { get; set; } = Array.Empty<float>();
    public TypeAttackSound TypeAttackSound { get; set; }
    public TypeHitSound TypeHitSound { get; set; }
}
