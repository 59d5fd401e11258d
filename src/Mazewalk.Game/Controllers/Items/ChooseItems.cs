using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Controllers.Items;

/// <summary>
/// Hands out records of the game mode's spawn list: in order and round, continuing across sessions
/// through the position kept in the save, or, for a mode that asks for it, at random.
/// </summary>
public class ChooseItems
{
    private readonly SCRO_DataItem?[] dataItems;
    private readonly bool spawnRandom;
    private int counterItems;

    public ChooseItems(SCRO_DataItem?[] dataItems, bool spawnRandom, int counterItems)
    {
        this.dataItems = dataItems;
        this.spawnRandom = spawnRandom;
        if (counterItems < 0 || (counterItems > 0 && counterItems >= dataItems.Length))
        {
            LogManager.LogError($"The saved position {counterItems} of found items is outside the spawn list of {dataItems.Length}; it starts again at 0.");
            counterItems = 0;
            LoadSaveManager.SetCounterItems = 0;
        }
        this.counterItems = counterItems;
    }

    public int GetCounterItems => counterItems;
    public IReadOnlyList<SCRO_DataItem?> GetDataItems => dataItems;
    public bool IsSpawnRandom => spawnRandom;

    /// <summary>
    /// <paramref name="countItems"/> records of the spawn list; an entry without a record hands out
    /// none. A random mode picks each one uniformly among the records of the list.
    /// </summary>
    public List<SCRO_DataItem?> ChooseAnyItems(int countItems)
    {
        var result = new List<SCRO_DataItem?>();
        if (countItems <= 0) return result;
        if (dataItems.Length == 0)
        {
            LogManager.LogError("The game mode has no items to find.");
            return result;
        }
        if (spawnRandom)
        {
            var records = dataItems.Where(r => r != null).ToArray();
            if (records.Length == 0) return result;
            for (var i = 0; i < countItems; i++) result.Add(records[GameRandom.Range(0, records.Length)]);
            return result;
        }
        for (var i = 0; i < countItems; i++)
        {
            result.Add(dataItems[counterItems]);
            counterItems++;
            if (counterItems >= dataItems.Length) counterItems = 0;
            LoadSaveManager.SetCounterItems = counterItems;
        }
        return result;
    }
}
