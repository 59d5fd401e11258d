using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Characters;

/// <summary>
/// A fresh headless game scene with its own data folder, the English text tables, the save
/// manager, the windows the room actions use, and the game scene's controllers booted from
/// records written here. <see cref="Boot"/> can run again to resume what was saved.
/// </summary>
public sealed class PlayWorld : IDisposable
{
    /// <summary>
    /// SetMode builds its first room under this id.
    /// </summary>
    public const int StartRoomId = 1;

    private readonly TestGame game = new TestGameBuilder()
        .Seed(4)
        .Persistent(() => new Localizator(), () => new LoadSaveManager(), () => new AudioManager(), () => new AdManager(), TestGame.SceneLoader)
        .Build();

    public PlayWorld()
    {
        // The save is written only in the game scene: the loader says we are there, but Boot opens the scene itself.
        var loader = LoadScene.Instance;
        loader.LoadGameScene();
        Host.Routines.StopAll(loader);
        Tweens.KillAll();
        Host.Scenes.Register((int)TypeScene.Main, "Main", _ => { });
        Host.Scenes.Register((int)TypeScene.Game, "Game", root => root.Add(UIManagerBuilder.Build(
            new CharactersWindow(), ActionsPlayerWindowBuilder.Build(), MapWindowBuilder.Build(), InfoWindowBuilder.Build())));
        LoadSaveManager.SetTutorialFinished = true;
    }

    public HeadlessHost Host => game.Host;
    public string Folder => game.DataDir;
    public RecordingAudio Audio => game.Audio;
    public string SavePath => game.SavePath;

    /// <summary>
    /// Read when Boot creates the controllers; a change made later counts only from the next boot.
    /// </summary>
    public SCRO_Player PlayerRecord { get; set; } = Warrior();
    /// <summary>
    /// Boot hands this very list to the ItemsController, so a test can add or remove records
    /// between two boots.
    /// </summary>
    public List<SCRO_DataItem> ItemRecords { get; } = new();
    public SCRO_DataGameMode Mode { get; set; } = new() { Quest = new SCRO_DataQuest { Type = TypeQuest.FindObjects } };

    /// <summary>
    /// Looked up on each use and not stored, because a second Boot replaces the controllers and a
    /// kept reference would point at the old ones.
    /// </summary>
    public PlayersController Players => BoxControllers.GetController<PlayersController>();
    public RoomsController Rooms => BoxControllers.GetController<RoomsController>();
    public EnemiesController Enemies => BoxControllers.GetController<EnemiesController>();
    public ItemsController Items => BoxControllers.GetController<ItemsController>();
    public ActionsPlayerController Actions => BoxControllers.GetController<ActionsPlayerController>();
    public EventsController Events => BoxControllers.GetController<EventsController>();
    /// <summary>
    /// Valid only after Start, since Boot alone creates no player.
    /// </summary>
    public Player Player => Players.CurrentPlayer!;

    /// <summary>
    /// The windows exist only once the game scene has been loaded by Boot.
    /// </summary>
    public ActionsPlayerWindow ActionsWindow => UIManager.GetWindow<ActionsPlayerWindow>();
    public MapWindow Map => UIManager.GetWindow<MapWindow>();
    public InfoWindow Info => UIManager.GetWindow<InfoWindow>();
    public CharactersWindow CharactersWindow => UIManager.GetWindow<CharactersWindow>();

    /// <summary>Opens the game scene and boots its controllers over the records; the windows come up as after a boot.</summary>
    public void Boot()
    {
        Host.Scenes.Load((int)TypeScene.Game);
        game.BootControllers(
            new EventsController(), new GameModeController { dataGameModes = new[] { Mode } }, new IconsController { dataIcons = TestGame.ShippedIcons },
            new CreatorAnimController(), new EnemiesController(), new ItemsController { dataItems = ItemRecords },
            new UseItemController(), new RoomsController(), new PlayersController { dataPlayer = PlayerRecord },
            new ActionsPlayerController(), new TutorialController(), new GameController());
    }

    /// <summary>Boots and creates the player, as the start of the game does; from then on the game is no longer new.</summary>
    public Player Start()
    {
        Boot();
        // Makes a new player or restores the saved one, depending on what the save manager holds.
        Players.CreatePlayer();
        // Cleared only after the player is created, so that creation still sees a new game as new.
        LoadSaveManager.SetIsNewGame = false;
        return Player;
    }

    /// <summary>Reads back the save file, as the next launch does, and boots the scene again from it.</summary>
    public Player Resume()
    {
        LoadSaveManager.LoadData();
        // Fails here if the test never wrote a save; otherwise a freshly made player could pass
        // for a resumed one.
        Assert.True(LoadSaveManager.IsHaveSave);
        return Start();
    }

    /// <summary>
    /// Tests count on these base values, for example 40 maximum health and 3 energy before any item
    /// bonus.
    /// </summary>
    public static SCRO_Player Warrior(int health = 40, int maxHealth = 40, int places = 4) => new()
    {
        ID = 1, Health = health, MaxHealth = maxHealth, Level = 1, Energy = 3, CountInventoryItems = places, CharacterAnim = "Warrior",
        Skills = new[] { new SCRO_Skill { Type = TypeSkill.SimpleAttack, Level = 1, Value = 5 } },
    };

    /// <summary>
    /// Health and maximum health are the same number, so the enemy starts unhurt; items passed as
    /// drop become its item list.
    /// </summary>
    public static SCRO_Enemy EnemyRecord(int id, int level = 1, int health = 10, params SCRO_DataItem[] drop) => new()
    {
        ID = id, Health = health, MaxHealth = health, Level = level, Energy = 2, PowerEnemy = 10, CharacterAnim = "Beetle",
        Skills = new[] { new SCRO_Skill { Type = TypeSkill.SimpleAttack, Level = 1, Value = 2 } }, Items = drop,
    };

    public static SCRO_Room RoomRecord(int id, bool enemy = false, bool canSearch = true) => new()
    {
        Id = id, BackgroundSprite = "Room_Default", BalancePower = 10, SpawnEnemyInCreate = enemy, CanSearch = canSearch,
    };

    /// <summary>
    /// The sprite record's class has to fit the kind of item, so armour and boots get their own and
    /// other kinds the plain one. ItemRecord(12, TypeItem.Armor, (TypePerk.MaxHealth, 10)) gives an
    /// armour record with a single perk.
    /// </summary>
    public static SCRO_DataItem ItemRecord(int id, TypeItem kind, params (TypePerk type, int value)[] perks) => new()
    {
        IdItem = id, TypeItem = kind,
        Perks = perks.Select(p => new DataItemPerk { type = p.type, Value = p.value }).ToList(),
        SpriteData = kind switch
        {
            TypeItem.Armor => new SCRO_DataItemArmorSprite { SpriteItemUI = "ui" },
            TypeItem.Boots => new SCRO_DataItemBootsSprite { SpriteItemUI = "ui" },
            _ => new SCRO_DataItemSprite { SpriteItemUI = "ui" },
        },
    };

    /// <summary>A mode whose start room holds no enemy, with the given start and spawn items.</summary>
    public void SetMode(int[] playerItems, int[] spawnItems, bool randomItems = false, params SCRO_Enemy[] enemies)
    {
        // Replaces the whole mode, so call it before Boot. With enemies given, room 2 spawns one
        // when it is created, while rooms 1 and 3 never do. With none given no room spawns on
        // creation, yet the list still holds enemy 101, so it is not empty.
        Mode = new SCRO_DataGameMode
        {
            Id = 0, Quest = new SCRO_DataQuest { Type = TypeQuest.FindObjects, IdObjects = new() { -1 } },
            Rooms = new[] { RoomRecord(StartRoomId), RoomRecord(2, enemy: enemies.Length > 0), RoomRecord(3) },
            Enemies = enemies.Length > 0 ? enemies : new[] { EnemyRecord(101) },
            PlayerItems = playerItems, SpawnItems = spawnItems, SpawnRandomItems = randomItems,
        };
    }

    public void Dispose() => game.Dispose();
}
