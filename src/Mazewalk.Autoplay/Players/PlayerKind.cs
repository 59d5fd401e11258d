namespace Mazewalk.Autoplay.Players;

/// <summary>The ways of playing that an autoplay run compares.</summary>
public enum PlayerKind
{
    /// <summary>Uses potions and food, wears the better item, picks cards by value, searches rooms.</summary>
    Careful,
    /// <summary>Taps a random usable skill, takes the first card, never opens the inventory, never searches.</summary>
    Careless,
}
