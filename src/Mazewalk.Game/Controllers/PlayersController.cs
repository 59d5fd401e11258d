using Mazewalk.Game.Characters;

namespace Mazewalk.Game.Controllers;

/// <summary>Creates and holds the one player of the game scene. (Only what the save reads so far.)</summary>
public class PlayersController : BaseController
{
    protected Player? player;

    public Player? CurrentPlayer => player;

    /// <summary>Puts a player in place (the game flow creates it; tests build one directly).</summary>
    public void SetPlayer(Player? value) => player = value;
}
