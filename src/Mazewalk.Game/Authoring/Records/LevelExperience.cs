using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One row of the experience table: the total experience at which a level is reached.</summary>
public class LevelExperience
{
    [JsonRequired] public int Level { get; set; }
    /// <summary>The total experience that reaches <see cref="Level"/> (the designers' files spell it so).</summary>
    [JsonRequired] public int Expepience { get; set; }
}
