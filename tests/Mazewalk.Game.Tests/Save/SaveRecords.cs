/*
 * Bundles a warrior, items, enemies and rooms so that a test can build a game and look its records
 * up by id in the same set. The private constructor leaves two sources: the Fixture built from
 * SaveContent, and Shipped, which loads the game's content.
 */
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;

namespace Mazewalk.Game.Tests.Save;

/// <summary>The records a test game is built from and read back with: the small test set or the shipped content.</summary>
public sealed class SaveRecords
{
    private SaveRecords(SCRO_Player warrior, IReadOnlyList<SCRO_DataItem> items, IReadOnlyList<SCRO_Enemy> enemies, IReadOnlyList<SCRO_Room> rooms)
    {
        Warrior = warrior;
        Items = items;
        Enemies = enemies;
        Rooms = rooms;
    }

    /// <summary>
    /// Built once and shared by its users, whereas Shipped loads anew on each call.
    /// </summary>
    public static SaveRecords Fixture { get; } =
        new(SaveContent.Warrior(), SaveContent.Items, SaveContent.Enemies, SaveContent.Rooms);

    public static SaveRecords Shipped()
    {
        var content = GameContent.LoadShipped();
        return new SaveRecords(content.Player, content.Items, content.Enemies, content.Rooms);
    }

    public SCRO_Player Warrior { get; }
    public IReadOnlyList<SCRO_DataItem> Items { get; }
    public IReadOnlyList<SCRO_Enemy> Enemies { get; }
    public IReadOnlyList<SCRO_Room> Rooms { get; }

    /// <summary>
    /// First throws when no record has the id, and takes the earliest if an id repeats.
    /// </summary>
    public SCRO_DataItem Item(int id) => Items.First(i => i.IdItem == id);
    public SCRO_Enemy Enemy(int id) => Enemies.First(e => e.ID == id);
    public SCRO_Room Room(int id) => Rooms.First(r => r.Id == id);
}
