using Mazewalk.Game.Authoring;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Characters;

/// <summary>The player's warrior: a character with its items and worn equipment.</summary>
public class Player : Character
{
    public Player(SCRO_Player data) : this(new DataPlayer(data)) { }

    /// <summary>A player from data already built (a resumed game).</summary>
    public Player(DataPlayer data) : base(data, 0) => ItemsPlayer = new ItemsPlayer(this);

    public ItemsPlayer ItemsPlayer { get; }

    public DataPlayer DataPlayer => (DataPlayer)Data;

    /// <summary>Dresses the figure in a worn item (the figure comes with the equipment pictures).</summary>
    public virtual void ClotheItem(Item item) { }

    /// <summary>Undresses the figure.</summary>
    public virtual void TakeOffItem(Item item) { }
}
