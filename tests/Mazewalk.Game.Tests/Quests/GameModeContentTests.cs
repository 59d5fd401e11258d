/*
 * Loads game content with ContentLoader and checks the game modes in it. Each test case runs on
 * its own temporary copy of the data folder: the constructor fills it, the test loads or edits it,
 * and Dispose deletes it. That lets the fault cases damage the modes file while the source data
 * stays untouched. One test checks the links between modes, rooms, enemies and items, and the
 * other damages one spot per case and checks the reported error.
 */
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Quests;

/// <summary>The authored game modes: the shipped ones resolve and can be completed; a faulty one is refused with its place.</summary>
public sealed class GameModeContentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mazewalk-modes-").FullName;

    public GameModeContentTests()
    {
        // GetFiles does not descend, so only files directly in Data are copied; content moved into
        // a subfolder would be missing from the copy.
        foreach (var file in Directory.GetFiles(Path.Combine(TestGame.GameContentDir, "Data")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failure, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_shipped_modes_resolve_their_records_and_every_wanted_object_turns_up_in_its_mode()
    {
        var content = ContentLoader.Load(folder);
        Assert.Equal(new[] { 0, 1 }, content.GameModes.Select(m => m.Id));
        foreach (var mode in content.GameModes)
        {
            // Resolved records must match the ids in number and order, not just as a set.
            Assert.Equal(mode.RoomIds, mode.Rooms.Select(r => r.Id));
            Assert.Equal(mode.EnemyIds, mode.Enemies.Select(e => e.ID));
            Assert.All(mode.PlayerItems.Concat(mode.SpawnItems), id => Assert.NotNull(content.GetItem(id)));
        }
        var hunt = content.GameModes[0];
        Assert.Equal(TypeQuest.KillEnemy, hunt.Quest.Type);
        // A new warrior meets the hunt's enemies in list order, weakest first, up to a class-11 one.
        Assert.False(hunt.SpawnRandomEnemies);
        // Comparing the powers with their own sorted copy accepts equal neighbours but no drop.
        Assert.Equal(hunt.Enemies.Select(e => e.PowerEnemy).Order(), hunt.Enemies.Select(e => e.PowerEnemy));
        Assert.Contains(hunt.Enemies, e => e.PowerEnemy == 11);
        Assert.All(hunt.Enemies, e => Assert.InRange(e.PowerEnemy, 6, 14));

        var search = content.GameModes[1];
        Assert.Equal(TypeQuest.FindObjects, search.Quest.Type);
        // A wanted item may lie in the rooms or be dropped by an enemy. A -1 among these ids would
        // fail, because a wildcard is in neither place.
        Assert.All(search.Quest.IdObjects, id => Assert.True(search.SpawnItems.Contains(id) || search.Enemies.Any(e => e.ItemIds.Contains(id))));
        // The second mode carries on the maze of the first: its saved rooms and enemies stay known.
        Assert.Empty(hunt.RoomIds.Except(search.RoomIds));
        Assert.Empty(hunt.EnemyIds.Except(search.EnemyIds));
    }

    /// <summary>
    /// The text to find must match the modes file character for character, so editing the shipped
    /// modes may mean updating rows here. Path indices start at 0: $[0].Rooms[2] is the 99 in third
    /// place. A missing field has no node of its own, so its path is that of the enclosing mode.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // text to replace, replacement, JSON path, words that must be in the message
        { "\"Id\": 1,", "\"Id\": 2,", "$[1].Id", "must be 1, not 2" },
        { "\"Rooms\": [1, 2, 3, 4, 5, 6, 7, 8],", "\"Rooms\": [1, 2, 99],", "$[0].Rooms[2]", "no room with id 99 in Rooms.json" },
        { "\"Rooms\": [1, 2, 3, 4, 5, 6, 7, 8],", "\"Rooms\": [],", "$[0].Rooms", "at least one room" },
        { "\"Rooms\": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14],", "\"Rooms\": [1],", "$[1].Rooms", "random rooms needs at least two" },
        { "\"Enemies\": [101, 102, 103, 104, 105, 106, 107, 109],", "\"Enemies\": [],", "$[0].Enemies", "at least one enemy" },
        { "\"Enemies\": [101, 102, 103, 104, 105, 106, 107, 109],", "\"Enemies\": [101, 555],", "$[0].Enemies[1]", "no enemy with id 555 in Enemies.json" },
        { "\"PlayerItems\": [231,", "\"PlayerItems\": [999,", "$[0].PlayerItems[0]", "no item with id 999 in Items.json" },
        { "\"SpawnItems\": [262,", "\"SpawnItems\": [998,", "$[0].SpawnItems[0]", "no item with id 998" },
        { "[104, 106, -1, -1, -1]", "[104, 114]", "$[0].Quest.IdObjects[1]", "enemy 114 is wanted but is not one of this mode's enemies" },
        { "[104, 106, -1, -1, -1]", "[]", "$[0].Quest.IdObjects", "at least one wanted id" },
        { "[254, 254, 252, 253]", "[254, 205]", "$[1].Quest.IdObjects[1]", "item 205 is wanted but is neither in this mode's SpawnItems nor dropped" },
        { "\"Type\": \"KillEnemy\"", "\"Type\": \"Kill\"", "$[0].Quest.Type", "one of: KillEnemy, FindObjects" },
        { "\"Sprite\": \"mode_hunt\",", "", "$[0]", "missing field 'Sprite'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_mode_is_refused_with_the_place_and_what_is_wrong(string find, string replace, string path, string words)
    {
        var file = Path.Combine(folder, ContentLoader.GameModesFile);
        var text = File.ReadAllText(file);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Without this check a row that no longer matches would fail on the slicing below; here
        // the failure shows the text that was not found.
        Assert.True(at >= 0, find);
        // Only the first occurrence is replaced, so a text found in both modes damages the earlier
        // one.
        File.WriteAllText(file, text[..at] + replace + text[(at + find.Length)..]);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(file, error.File);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(words, error.Problem);
        Assert.True(error.Line > 0);
    }
}
