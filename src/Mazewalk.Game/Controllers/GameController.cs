using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Runs a game from the start of the game scene to its end. (For now the start: the room shows
/// through the fading blackout and the tutorial starts on a first game.)
/// </summary>
public class GameController : BaseController
{
    public void StartGame()
    {
        BoxControllers.GetController<PlayersController>()?.CreatePlayer();
        // Until the game flow moves the player from room to room: a new game walks up out of its
        // quiet start room, and the fight of the room the player stands in starts on arrival.
        var isNewGame = !LoadSaveManager.IsHaveSave || LoadSaveManager.IsNewGame;
        if (isNewGame && EnemyOfPlayerRoom() == null) BoxControllers.GetController<RoomsController>()?.PlayerGoToNextRoom(DataDirection.Up);
        PlayerInNewRoom();
        if (!LoadSaveManager.TutorialIsFinished) BoxControllers.GetController<TutorialController>()?.StartTutor();
        LoadSaveManager.SetIsNewGame = false;
    }

    /// <summary>
    /// Arrival in the player's room once the blackout has faded: the player's panel shows, and with
    /// an enemy there its panel too and the fight starts. (The game flow's own arrival replaces this.)
    /// </summary>
    private void PlayerInNewRoom()
    {
        var blackout = UIManager.GetWindow<BlackoutWindow>();
        if (blackout == null)
        {
            ArriveInRoom();
            return;
        }
        blackout.EndHide.AddListener(() =>
        {
            blackout.EndHide.RemoveAllListeners();
            ArriveInRoom();
        });
        blackout.Hide();
    }

    private void ArriveInRoom()
    {
        var panels = UIManager.GetWindow<CharactersWindow>();
        if (EnemyOfPlayerRoom() != null)
        {
            panels?.ShowEnemy();
            BoxControllers.GetController<FightController>()?.StartFight();
        }
        panels?.ShowPlayer();
    }

    private static Enemy? EnemyOfPlayerRoom() =>
        BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.Data.Room?.EnemiesInRoom.FirstOrDefault();

    /// <summary>The player's death has been shown. (The end-of-game window comes with the game flow.)</summary>
    public virtual void PlayerDeath() { }
}
