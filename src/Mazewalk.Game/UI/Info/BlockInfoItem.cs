using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.UI.Info;

/// <summary>A line of two perk values on an item card.</summary>
public class BlockInfoItem : Node
{
    public PartBlockInfoEffect[] parts = Array.Empty<PartBlockInfoEffect>();

    public BlockInfoItem() : this(null) { }
    public BlockInfoItem(string? name) : base(name) { }

    /// <summary>True while at least one of the two places is free.</summary>
    public bool IsEmpty => parts.Any(p => !p.ActiveSelf);

    /// <summary>Fills the first free place and shows the block.</summary>
    public void AddData(Sprite? sprite, int value)
    {
        SetActive(true);
        var part = parts[0].ActiveSelf ? parts[1] : parts[0];
        part.SetData(sprite, value);
        part.SetActive(true);
    }

    public void ResetStateBlock()
    {
        foreach (var part in parts) part.SetActive(false);
        SetActive(false);
    }
}
