using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Objects;

/// <summary>
/// A fresh headless game with its own data folder and the controllers the item and room rules
/// call: events, rooms, players and item use, the sounds, the notice window and the game's text
/// tables in the language asked for. Builds records the way the designers write them.
/// </summary>
public sealed class RulesWorld : IDisposable
{
    public RulesWorld(string language = "en")
    {
        SystemLanguage.Override = language;
        Folder = Path.Combine(Path.GetTempPath(), "mazewalk-rules-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolder.Path = Folder;
        LoadSaveManager.Reset();
        BoxControllers.Reset();
        Sprites.ClearCache();
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        Host = new HeadlessHost();
        Host.Tree.SceneRoot.Add(new Localizator());
        Host.Tree.SceneRoot.Add(new AudioManager());
        Info = InfoWindowBuilder.Build();
        Host.Tree.SceneRoot.Add(UIManagerBuilder.Build(Info)).OnInitialize();
        BoxControllers.Init(new BaseController[]
        {
            new EventsController(), new RoomsController(), new PlayersController(), new UseItemController(),
        });
        Host.RunFrames(4);
    }

    public HeadlessHost Host { get; }
    public InfoWindow Info { get; }
    /// <summary>The sounds played so far, by clip name.</summary>
    public IEnumerable<string> Sounds => ((RecordingAudio)AudioOut.Backend).Played.Select(p => p.Replace("sound:", ""));
    public string Folder { get; }
    public RoomsController Rooms => BoxControllers.GetController<RoomsController>();
    public EventsController Events => BoxControllers.GetController<EventsController>();

    public static SCRO_Player PlayerRecord(int health = 50, int maxHealth = 100, int level = 1, int places = 3) => new()
    {
        ID = 1, Health = health, MaxHealth = maxHealth, Level = level, Energy = 3, CountInventoryItems = places,
        Skills = new[] { new SCRO_Skill { Type = TypeSkill.SimpleAttack, Value = 6 } },
    };

    public Player NewPlayer(int health = 50, int maxHealth = 100, int level = 1, int places = 3)
    {
        var player = new Player(PlayerRecord(health, maxHealth, level, places));
        BoxControllers.GetController<PlayersController>().SetPlayer(player);
        return player;
    }

    public static SCRO_DataItem ItemRecord(int id, TypeItem kind, params (TypePerk type, int value)[] perks) => ItemRecord(id, kind, 0, perks);

    public static SCRO_DataItem ItemRecord(int id, TypeItem kind, int needLevel, params (TypePerk type, int value)[] perks) => new()
    {
        IdItem = id, TypeItem = kind, NeedLevel = needLevel,
        Perks = perks.Select(p => new DataItemPerk { type = p.type, Value = p.value }).ToList(),
        SpriteData = kind switch
        {
            TypeItem.Armor => new SCRO_DataItemArmorSprite { SpriteItemUI = "ui" },
            TypeItem.Boots => new SCRO_DataItemBootsSprite { SpriteItemUI = "ui" },
            _ => new SCRO_DataItemSprite { SpriteItemUI = "ui" },
        },
    };

    public static Item NewItem(int id, TypeItem kind, params (TypePerk type, int value)[] perks) => new(ItemRecord(id, kind, perks));

    public static SCRO_Room RoomRecord(int id = 1, bool needDescription = false) => new()
    {
        Id = id, BackgroundSprite = "bg", BalancePower = 10, NeedTextDescription = needDescription,
    };

    public void Dispose()
    {
        SystemLanguage.Override = null;
        LoadSaveManager.Reset();
        BoxControllers.Reset();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
