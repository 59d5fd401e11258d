using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// One view of a rig: the parts seen from that side, back to front. A view with <see cref="MirrorOf"/>
/// is the named view turned the other way and lists no parts of its own.
/// </summary>
public class SCRO_FigureView
{
    [JsonRequired] public TypeSideAnimation Side { get; set; }
    public TypeSideAnimation? MirrorOf { get; set; }
    public List<SCRO_FigurePart> Parts { get; set; } = new();
}
