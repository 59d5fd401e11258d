namespace Mazewalk.Autoplay.Players;

/// <summary>The ways of playing that an autoplay run compares.</summary>
public enum PlayerKind
{
    /// <summary>Uses potions and food, wears the better item, picks cards by value, searches rooms.</summary>
    Careful,
    /// <summary>Plays as careful but eats only when low and takes a skill it lacks before an upgrade.</summary>
    Casual,
    /// <summary>Always the strongest blow it can pay for, the card with the biggest number; searches, never opens the bag.</summary>
    Striker,
    /// <summary>Taps a random usable skill, takes the first card, never opens the inventory, never searches.</summary>
    Careless,
}
