using Mazewalk.Game.Authoring.Records;

namespace Mazewalk.Game.Data.Items;

/// <summary>One set of items that an advert reward would hand out.</summary>
public class AdRewardData
{
    public SCRO_DataItem[] Items { get; init; } = Array.Empty<SCRO_DataItem>();
}
