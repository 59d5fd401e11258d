using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Creators;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Places the enemies of new rooms, keeps the living ones and the one the player faces, rebuilds
/// saved enemies and takes a dead one out of the world. Enemies never leave their rooms alive.
/// </summary>
public class EnemiesController : BaseController
{
    private CreatorEnemy creator = new(Array.Empty<Authoring.Records.SCRO_Enemy>(), false, 0);
    private int idTestEnemy = -1;

    public List<Enemy> AllEnemies { get; private set; } = new();

    /// <summary>The enemy of the fight and the enemy panel; after a death, the dead enemy.</summary>
    public Enemy? CurrentEnemy { get; set; }

    public CreatorEnemy GetCreator => creator;
    public int GetIdTestEnemy => idTestEnemy;

    public override void Initialize()
    {
        var modes = BoxControllers.GetController<GameModeController>();
        var isResumed = LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame;
        var counter = isResumed ? LoadSaveManager.GetCounterEnemies : 0;
        creator = new CreatorEnemy(modes?.GetDataEnemies ?? Array.Empty<Authoring.Records.SCRO_Enemy>(), modes?.IsSpawnRandowmEnemies ?? false, counter);
        CurrentEnemy = null;
        AllEnemies = new List<Enemy>();
    }

    /// <summary>A dead enemy's panel is not looked for in the next scene.</summary>
    public override void OnLeaveScene() => Tweens.Kill(Enemy.HidePanelId);

    /// <summary>Places one enemy in a room just created; a test request, while set, chooses every one.</summary>
    public void CrateEnemyInNewRoom(Room room)
    {
        var enemy = idTestEnemy != -1 ? creator.CreateEnemyById(idTestEnemy) : creator.CreateEnemy(room);
        if (enemy == null) return;
        AllEnemies.Add(enemy);
        enemy.Data.Room = room;
        room.EnemyGoToRoom(enemy);
        CurrentEnemy = enemy;
        LoadSaveManager.SaveGame();
    }

    /// <summary>Takes a dead enemy out of its room and the living list, then tells the hub and saves.</summary>
    public void EnemyDeath(Enemy enemy)
    {
        CurrentEnemy = enemy;
        var room = enemy.Data.Room;
        if (room == null) DebugConsole.LogError($"<color=red>The dead enemy {enemy.IdSave} stands in no room.</color>");
        else room.EnemyOutInRoom(enemy);
        enemy.Data.Room = null;
        if (!AllEnemies.Remove(enemy)) DebugConsole.LogError($"<color=red>The dead enemy {enemy.IdSave} was not among the living enemies.</color>");
        BoxControllers.GetController<EventsController>()?.EnemyDeath(enemy);
        LoadSaveManager.SaveGame();
    }

    /// <summary>Rebuilds a saved enemy in its room; the room takes it afterwards.</summary>
    public Enemy? LoadEnemy(SaveDataCharacter saved, Room room, bool isCurrentEnemy)
    {
        var enemy = creator.CreateLoadEnemy(saved);
        if (enemy != null)
        {
            AllEnemies.Add(enemy);
            enemy.Data.Room = room;
        }
        if (isCurrentEnemy) CurrentEnemy = enemy;
        return enemy;
    }

    /// <summary>Every later enemy placed is of that record; the empty text when the mode has it.</summary>
    public string CreateTestEnemy(int idEnemy)
    {
        if (!creator.GetDataEnemies.Any(e => e.ID == idEnemy)) return "Нет Enemy с таким ID!";
        idTestEnemy = idEnemy;
        return "";
    }
}
