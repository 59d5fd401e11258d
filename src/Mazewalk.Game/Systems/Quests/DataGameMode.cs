/*
 * Turns a game mode record into the state of one mode in play. The constructor copies the settings
 * and builds a new DataQuest, which counts progress on its own list of wanted ids. Completion
 * flows one way, from the quest's CompleteEvent into IsComplete.
 */
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Systems.Quests;

/// <summary>
/// A game mode in play: what its maze is built from, the items it hands out and its quest.
/// The arrays are the record's own and are never changed.
/// </summary>
public class DataGameMode
{
    public DataGameMode(SCRO_DataGameMode data)
    {
        Id = data.Id;
        Reward = data.Reward;
        Sprite = Sprites.Get(data.Sprite);
        // The lambdas capture this number, not the whole record, and TableText runs them at once
        // as well as after a language switch.
        var id = data.Id;
        name = new TableText(t => t.GetGameModeName(id));
        description = new TableText(t => t.GetGameModeDescription(id));

        Quest = new DataQuest(data.Quest);

        SpawnRandomEnemies = data.SpawnRandomEnemies;
        SpawnRandomRooms = data.SpawnRandomRooms;
        SpawnRandomItems = data.SpawnRandomItems;
        Rooms = data.Rooms;
        Enemies = data.Enemies;
        SpawnItems = data.SpawnItems;
        PlayerItems = data.PlayerItems;

        // DataQuest raises CompleteEvent before ChangeProgreesEvent, so progress listeners already
        // see IsComplete as true on the last unit; RestoreProgress raises it too when it uses up
        // the last entry.
        Quest.CompleteEvent.AddListener(() => IsComplete = true);

        // An empty array is only logged and construction goes on; the message reads Name, so the
        // name must be set earlier.
        if (Rooms.Length == 0) LogManager.LogError("Game mode " + Name + "  Rooms data = 0");
        if (Enemies.Length == 0) LogManager.LogError("Game mode " + Name + "  Enemies data = 0");
        if (PlayerItems.Length == 0) LogManager.LogError("Game mode " + Name + "  PlayerItems data = 0");
    }

    public int Id { get; }
    public int Reward { get; }
    public Sprite? Sprite { get; }
    public string Name => name.Text;
    public string Description => description.Text;
    private readonly TableText name;
    private readonly TableText description;
    public DataQuest Quest { get; }
    public bool IsComplete { get; private set; }

    public bool SpawnRandomEnemies { get; }
    public bool SpawnRandomRooms { get; }
    public bool SpawnRandomItems { get; }
    public SCRO_Room[] Rooms { get; }
    public SCRO_Enemy[] Enemies { get; }
    public int[] SpawnItems { get; }
    public int[] PlayerItems { get; }
}
