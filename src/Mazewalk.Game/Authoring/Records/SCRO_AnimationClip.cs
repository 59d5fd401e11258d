using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>A clip of a rig, named after the animation it plays ("Idle", "Attack", "Hit", "Death", ...).</summary>
public class SCRO_AnimationClip
{
    [JsonRequired] public string Name { get; set; } = "";
    /// <summary>Seconds; the attack's, hit's and death's lengths are how long the game waits for them.</summary>
    [JsonRequired] public float Length { get; set; }
    public bool Loop { get; set; }
    /// <summary>The clip that follows when this one ends; none holds the last frame.</summary>
    public string Next { get; set; } = "";
    [JsonRequired] public List<SCRO_AnimationTrack> Tracks { get; set; } = new();
}
