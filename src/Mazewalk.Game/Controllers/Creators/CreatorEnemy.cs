using System.Text;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Controllers.Creators;

/// <summary>
/// Chooses the enemy of each new room from the mode's enemy records: in list order (the position
/// is kept in the save), or at random among the power classes 6 to 14, never the same record
/// twice in a row.
/// </summary>
public class CreatorEnemy
{
    /// <summary>The power classes the random choice visits, in this order; 11 is visited twice.</summary>
    public static readonly int[] PowerClasses = { 10, 11, 12, 13, 14, 9, 8, 7, 6, 11 };

    /// <summary>The class named in the message written when the random choice finds no candidate.</summary>
    public const int SearchedPower = 10;

    private SCRO_Enemy[] dataEnemies;
    private bool isSpawnRandom;
    private int counterEnemies;
    private int idPrewEnemy = -1;

    public CreatorEnemy(IReadOnlyList<SCRO_Enemy> records, bool isSpawnRandom, int counterEnemies)
    {
        dataEnemies = records.ToArray();
        this.isSpawnRandom = isSpawnRandom;
        // A position saved for a longer list (another mode's) starts the list again.
        this.counterEnemies = counterEnemies >= 0 && counterEnemies < dataEnemies.Length ? counterEnemies : 0;
    }

    public int GetCounterEnemies => counterEnemies;
    public bool IsSpawnRandom => isSpawnRandom;
    public int GetIdPrewEnemy => idPrewEnemy;
    public IReadOnlyList<SCRO_Enemy> GetDataEnemies => dataEnemies;

    /// <summary>The next mode's enemies, chosen its way (in list order or at random), from the start of its list.</summary>
    public void SetEnemiesFromMode(IReadOnlyList<SCRO_Enemy> records, bool isSpawnRandom)
    {
        dataEnemies = records.ToArray();
        this.isSpawnRandom = isSpawnRandom;
        counterEnemies = 0;
        idPrewEnemy = -1;
        LoadSaveManager.SetCounterEnemies = 0;
    }

    /// <summary>A new enemy for <paramref name="room"/>, or null when the mode has no enemy records.</summary>
    public Enemy? CreateEnemy(Room room)
    {
        if (dataEnemies.Length == 0)
        {
            LogManager.LogError($"No enemy records to place an enemy in {room}.");
            return null;
        }
        SCRO_Enemy record;
        if (isSpawnRandom)
        {
            record = ChooseEnemyForSpawn();
        }
        else
        {
            record = dataEnemies[counterEnemies];
            counterEnemies = counterEnemies + 1 >= dataEnemies.Length ? 0 : counterEnemies + 1;
            LoadSaveManager.SetCounterEnemies = counterEnemies;
        }
        idPrewEnemy = record.ID;
        return new Enemy(record);
    }

    public Enemy? CreateEnemyById(int idEnemy)
    {
        var record = dataEnemies.FirstOrDefault(e => e.ID == idEnemy);
        if (record != null) return new Enemy(record);
        DebugConsole.LogError($"<color=red>Нет enemy в dataScriptableEnemies с id {idEnemy}</color>");
        return null;
    }

    public Enemy? CreateLoadEnemy(SaveDataCharacter saved)
    {
        var record = dataEnemies.FirstOrDefault(e => e.ID == saved.Id);
        if (record != null) return new Enemy(saved, record);
        DebugConsole.LogError($"<color=red>Not have SCRO_ENEMY in load game {saved.Id}</color>");
        return null;
    }

    // The candidate list is never cleared between visits, so a record of class 11 is in it twice.
    // Drawn from [0, n - 1): the last candidate is never taken while there are two or more.
    private SCRO_Enemy ChooseEnemyForSpawn()
    {
        var candidates = new List<SCRO_Enemy>();
        var trace = new StringBuilder();
        foreach (var power in PowerClasses)
        {
            candidates.AddRange(dataEnemies.Where(e => e.PowerEnemy == power && e.ID != idPrewEnemy));
            trace.Append($"{power} - {candidates.Count}; ");
        }
        if (candidates.Count == 1) return candidates[0];
        if (candidates.Count > 1) return candidates[GameRandom.Range(0, candidates.Count - 1)];

        var any = dataEnemies[GameRandom.Range(0, dataEnemies.Length)];
        LogManager.LogError(string.Format("Не нашли Enemy c силой {0}! Выбирем рандомного enemy с id - {1} и силой {2} \n{3}",
            SearchedPower, any.ID, any.PowerEnemy, trace));
        return any;
    }
}
