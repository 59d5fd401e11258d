/*
 * Builds one running game through TestGameBuilder and gives tests short ways to reach it and to
 * make players, items and rooms. The instance owns the game: the constructor builds it and Dispose
 * ends it, so tests hold it in a using declaration. Controllers and the notice window are looked
 * up through the static BoxControllers and UIManager, not through a field. The record builders are
 * static and return a new record on each call, so a test can change one without touching another.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Objects;

/// <summary>
/// A fresh headless game with its own data folder and the controllers the item and room rules
/// call: events, rooms, players and item use, the sounds, the notice window and the game's text
/// tables in the language asked for. Builds records the way the designers write them.
/// </summary>
public sealed class RulesWorld : IDisposable
{
    private readonly TestGame game;

    public RulesWorld(string language = "en") => game = new TestGameBuilder()
        .Language(language)
        .Windows(InfoWindowBuilder.Build)
        .Controllers(new EventsController(), new RoomsController(), new PlayersController(), new UseItemController())
        .Build();

    public HeadlessHost Host => game.Host;
    public InfoWindow Info => UIManager.GetWindow<InfoWindow>();
    /// <summary>The sounds played so far, by clip name.</summary>
    public IEnumerable<string> Sounds => game.Audio.Played.Select(p => p.Replace("sound:", ""));
    public string Folder => game.DataDir;
    public RoomsController Rooms => BoxControllers.GetController<RoomsController>();
    public EventsController Events => BoxControllers.GetController<EventsController>();

    /// <summary>
    /// Health defaults to half the maximum, which leaves room for heals. Energy is fixed at 3, the
    /// figure tests expect to read back as MaxEnergy, and places reads back as the InventoryItems
    /// perk.
    /// </summary>
    public static SCRO_Player PlayerRecord(int health = 50, int maxHealth = 100, int level = 1, int places = 3) => new()
    {
        ID = 1, Health = health, MaxHealth = maxHealth, Level = level, Energy = 3, CountInventoryItems = places,
        Skills = new[] { new SCRO_Skill { Type = TypeSkill.SimpleAttack, Value = 6 } },
    };

    /// <summary>
    /// The player is given to PlayersController before it is returned, so the controller and the
    /// test work on the same object.
    /// </summary>
    public Player NewPlayer(int health = 50, int maxHealth = 100, int level = 1, int places = 3)
    {
        var player = new Player(PlayerRecord(health, maxHealth, level, places));
        BoxControllers.GetController<PlayersController>().SetPlayer(player);
        return player;
    }

    /// <summary>
    /// The explicit 0 for needLevel selects the longer overload; without it the call would resolve
    /// to this same method and recurse.
    /// </summary>
    public static SCRO_DataItem ItemRecord(int id, TypeItem kind, params (TypePerk type, int value)[] perks) => ItemRecord(id, kind, 0, perks);

    /// <summary>
    /// With no perks given, Perks is an empty list, not null. Armor and Boots get their own sprite
    /// record types and other kinds fall to the plain one, so a new kind with its own sprite type
    /// needs a branch here.
    /// </summary>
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

    /// <summary>
    /// Ids are not checked for duplicates; the room tests give several neighbours the same id and
    /// tell them apart by position.
    /// </summary>
    public static SCRO_Room RoomRecord(int id = 1, bool needDescription = false) => new()
    {
        Id = id, BackgroundSprite = "bg", BalancePower = 10, NeedTextDescription = needDescription,
    };

    public void Dispose() => game.Dispose();
}
