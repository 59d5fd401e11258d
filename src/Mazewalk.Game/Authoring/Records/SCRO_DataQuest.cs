using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The quest of a game mode, as the designers wrote it.</summary>
public class SCRO_DataQuest
{
    /// <summary>The id that any enemy or item satisfies.</summary>
    public const int AnyObject = -1;

    /// <summary>Kill enemies or find items.</summary>
    [JsonRequired] public TypeQuest Type { get; set; }

    /// <summary>
    /// One entry per unit of progress: enemy record ids for a kill quest, item ids for a find
    /// quest, -1 for "any". An id may be wanted several times.
    /// </summary>
    [JsonRequired] public List<int> IdObjects { get; set; } = new();
}
