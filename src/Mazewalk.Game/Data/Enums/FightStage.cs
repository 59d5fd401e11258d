namespace Mazewalk.Game.Data.Enums;

/// <summary>Where a fight stands: whose turn it is and how far that turn has got. Kept in the save.</summary>
public enum FightStage
{
    /// <summary>Nothing of the player's turn has happened yet: energy to refill, every effect to strike.</summary>
    PlayerTurnStart = 0,
    /// <summary>The effects held against the player are striking; energy is refilled.</summary>
    PlayerEffects = 1,
    /// <summary>The player picks skills.</summary>
    PlayerChoosing = 2,
    /// <summary>The player is done; the player's reloads count down next and the enemy's turn begins.</summary>
    PlayerTurnEnd = 3,
    EnemyTurnStart = 4,
    EnemyEffects = 5,
    EnemyChoosing = 6,
    EnemyTurnEnd = 7,
}
