/*
 * Feeds LoadSaveManager damaged, oversized and unusual save files and checks what it accepts, what
 * it moves aside and what state it leaves. Each test opens a SaveWorld, writes a file at its
 * SavePath, calls LoadData and then reads the manager's static state and the folder. Most damaged
 * files are made from one valid document by a single replacement, so each refusal has one cause.
 * Where the name of the kept file matters, the manager's clock is fixed first, because the name is
 * built from the time.
 */
using System.Text;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// An unreadable save never throws out of the launch: the game starts fresh, the file is moved
/// aside where no later save can overwrite it, and the report says where it went.
/// </summary>
public class BrokenSaveTests
{
    /// <summary>
    /// The valid document behind the damaged cases; the text fragments passed to Swap must match it
    /// character for character.
    /// </summary>
    private static readonly string Good = SaveLayoutFixture.Document;

    /// <summary>
    /// Insists that the fragment is present, since a replacement that matched nothing would hand
    /// the loader a good save under a broken case's name. Every occurrence is replaced, so callers
    /// include neighbouring keys when they mean just one.
    /// </summary>
    private static string Swap(string from, string to)
    {
        Assert.Contains(from, Good);
        return Good.Replace(from, to);
    }

    public static IEnumerable<object[]> BrokenFiles()
    {
        // Cases aimed at meaning rather than syntax keep the JSON well formed. To turn a record
        // into a number, for example, its old content is moved under a spare key "X", so the
        // parser gets through and the wrong type is what remains. Range cases take values just
        // outside a bound, such as level 0, or far outside it, such as 2147483647.
        var cases = new (string Name, byte[] Bytes)[]
        {
            ("empty", Array.Empty<byte>()),
            ("only white space", Bytes("  \n ")),
            ("cut short", Bytes(Good[..(Good.Length / 2)])),
            ("cut one character short", Bytes(Good[..^1])),
            ("not JSON", Bytes("this is not a save")),
            ("binary junk", new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80 }),
            ("trailing junk", Bytes(Good + "}")),
            ("root is an array", Bytes("[]")),
            ("root is null", Bytes("null")),
            ("empty object", Bytes("{}")),
            ("record is a number", Bytes(Swap("\"DataItems\":{\"DataItems\":[", "\"DataItems\":7,\"X\":{\"DataItems\":["))),
            ("record is null", Bytes(Swap("\"DataRooms\":{", "\"DataRooms\":null,\"Y\":{"))),
            ("list is null", Bytes(Swap("\"IdItems\":[]", "\"IdItems\":null"))),
            ("list entry is null", Bytes(Swap("\"Rooms\":[", "\"Rooms\":[null,"))),
            ("missing key", Bytes(Swap("\"CounterEnemies\":5", "\"CounterEnemie\":5"))),
            ("repeated key", Bytes(Swap("\"Gold\":120", "\"Gold\":120,\"Gold\":999999"))),
            ("text for a number", Bytes(Swap("\"Gold\":120", "\"Gold\":\"120\""))),
            ("fraction for an integer", Bytes(Swap("\"Gold\":120", "\"Gold\":1.5"))),
            ("number for a flag", Bytes(Swap("\"IsNewGame\":false", "\"IsNewGame\":0"))),
            ("number past the integer range", Bytes(Swap("\"Gold\":120", "\"Gold\":99999999999"))),
            ("negative gold", Bytes(Swap("\"Gold\":120", "\"Gold\":-5"))),
            ("negative inventory places", Bytes(Swap("\"CountInventoryItems\":6", "\"CountInventoryItems\":-3"))),
            ("negative room cursor", Bytes(Swap("\"CounterRooms\":4", "\"CounterRooms\":-1"))),
            ("negative health", Bytes(Swap("\"Health\":25", "\"Health\":-25"))),
            ("gender out of range", Bytes(Swap("\"Gender\":1", "\"Gender\":7"))),
            ("race out of range", Bytes(Swap("\"RaceCharacter\":2", "\"RaceCharacter\":-1"))),
            ("class out of range", Bytes(Swap("\"ClassesCharacter\":[1,3]", "\"ClassesCharacter\":[1,300]"))),
            ("skill type out of range", Bytes(Swap("{\"Type\":4,", "{\"Type\":2147483647,"))),
            ("max health at 0", Bytes(Swap("\"MaxHealth\":30", "\"MaxHealth\":0"))),
            ("max health negative", Bytes(Swap("\"MaxHealth\":21", "\"MaxHealth\":-21"))),
            ("max health at the largest integer", Bytes(Swap("\"MaxHealth\":30", "\"MaxHealth\":2147483647"))),
            ("health past any game", Bytes(Swap("\"Health\":25", "\"Health\":2000000000"))),
            ("negative energy", Bytes(Swap("\"Energy\":3,\"MaxEnergy\"", "\"Energy\":-3,\"MaxEnergy\""))),
            ("negative max energy", Bytes(Swap("\"MaxEnergy\":4", "\"MaxEnergy\":-4"))),
            ("level 0", Bytes(Swap("\"MaxHealth\":30,\"Level\":1", "\"MaxHealth\":30,\"Level\":0"))),
            ("negative enemy level", Bytes(Swap("\"MaxHealth\":21,\"Level\":1", "\"MaxHealth\":21,\"Level\":-2"))),
            ("negative experience", Bytes(Swap("\"Experience\":250", "\"Experience\":-250"))),
            ("negative mode", Bytes(Swap("\"IdCurrentMode\":1", "\"IdCurrentMode\":-1"))),
            ("skill energy negative", Bytes(Swap("{\"Type\":4,\"Level\":1,\"Value\":2,\"Reload\":2,\"Energy\":2", "{\"Type\":4,\"Level\":1,\"Value\":2,\"Reload\":2,\"Energy\":-2"))),
            ("more enemy skills than buttons", Bytes(Swap("\"Skills\":[{\"Type\":0,\"Level\":1,\"Value\":3,", "\"Skills\":[" + string.Concat(Enumerable.Repeat("{\"Type\":0,\"Level\":1,\"Value\":3,\"Reload\":1,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0},", 6)) + "{\"Type\":0,\"Level\":1,\"Value\":3,"))),
            ("two rooms in one cell", Bytes(Swap("\"PosX\":0,\"PosY\":1,", "\"PosX\":0,\"PosY\":0,"))),
            ("enumeration as a name", Bytes(Swap("\"Gender\":1", "\"Gender\":\"Male\""))),
            ("deeply nested", Bytes(new string('[', 100_000) + new string(']', 100_000))),
            ("deeply nested inside a record", Bytes(Swap("\"Gold\":120", "\"Gold\":" + new string('[', 5000) + new string(']', 5000)))),
            ("deeply nested under an unknown key", Bytes(Swap("\"Gold\":120", "\"Gold\":120,\"Z\":" + new string('[', 5000) + new string(']', 5000)))),
        };
        // The name serves as a label in failure messages. Content travels as bytes because the
        // binary case is not valid text.
        return cases.Select(c => new object[] { c.Name, c.Bytes });
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the file holds just the given characters.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Checks one refusal from every side: no exception, fresh values in memory, the original file
    /// moved, and a report that names its new place.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_save_starts_a_fresh_game_and_is_kept_aside(string name, byte[] content)
    {
        using var world = new SaveWorld();
        // Described before the load, so that any value leaking in from a half-read file shows up
        // as a difference.
        var fresh = GameDescription.OfDataMain();
        File.WriteAllBytes(world.SavePath, content);
        // Fixes the stamp in the kept file's name: 06:45:12 on 23 December 2026 becomes
        // 20261223-064512.
        LoadSaveManager.Clock = () => new DateTime(2026, 12, 23, 6, 45, 12);
        var loads = 0;
        // Listeners must hear of the load exactly once even when the save is refused.
        LoadSaveManager.OnLoad += () => loads++;

        var error = Record.Exception(LoadSaveManager.LoadData);

        Assert.True(error == null, $"{name}: {error}");
        Assert.Equal(1, loads);
        Assert.False(LoadSaveManager.IsHaveSave);
        Assert.Equal(fresh, GameDescription.OfDataMain());
        // The main data is compared above; this makes sure that no rooms of the refused save stay
        // behind either.
        Assert.Empty(new LoadSaveManager().GetSaveRooms.Rooms);

        // The file has to be moved and not copied, or the next start would meet the same broken
        // save.
        Assert.False(File.Exists(world.SavePath));
        var kept = Path.Combine(world.Folder, "SaveGame.broken-20261223-064512.json");
        Assert.Equal(content, File.ReadAllBytes(kept));
        var report = Assert.Single(DebugConsole.Lines, l => l.Text.Contains("Error load game"));
        Assert.Contains(kept, report.Text);
        // The log text is matched as it is written, spelling and colour tag included.
        Assert.Contains("EROOR: <color=red>Error load game</color> - ", File.ReadAllText(world.LogPath));
    }

    [Fact]
    public void The_next_save_point_writes_a_new_save_and_leaves_the_kept_one_alone()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, "{\"DataMain\":");
        LoadSaveManager.LoadData();
        var kept = Assert.Single(world.KeptBrokenSaves());

        // Saving reads a live game, so a player and rooms are built and installed first.
        var (player, rooms) = SeededGame.Build(5);
        world.Install(player, rooms);
        LoadSaveManager.SaveGame();

        Assert.Equal("{\"DataMain\":", File.ReadAllText(kept));
        // Clears what is held in memory, so the save found below must come from the file just
        // written.
        LoadSaveManager.Reset();
        LoadSaveManager.LoadData();
        Assert.True(LoadSaveManager.IsHaveSave);
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_kept_aside_unread()
    {
        using var world = new SaveWorld();
        // SetLength gives the file its size without building the content in memory: one byte past
        // the limit. The inner using closes it before the load opens it.
        using (var huge = File.Create(world.SavePath)) huge.SetLength(LoadSaveManager.LargestSave + 1L);

        LoadSaveManager.LoadData();

        Assert.False(LoadSaveManager.IsHaveSave);
        Assert.Equal(LoadSaveManager.LargestSave + 1L, new FileInfo(Assert.Single(world.KeptBrokenSaves())).Length);
        // A file without JSON would be refused by the parser too; this message shows that the size
        // was the reason.
        Assert.Contains(DebugConsole.Lines, l => l.Text.Contains("far more than any save"));
    }

    [Fact]
    public void Two_failures_in_the_same_second_keep_both_files()
    {
        using var world = new SaveWorld();
        // A clock that stands still makes both failures ask for the same name; the second one gets
        // "-1" added.
        LoadSaveManager.Clock = () => new DateTime(2026, 12, 23, 6, 45, 12);
        File.WriteAllText(world.SavePath, "first");
        LoadSaveManager.LoadData();
        // The first load moved its file away, so the path is free for another broken save.
        File.WriteAllText(world.SavePath, "second");
        LoadSaveManager.LoadData();

        Assert.Equal("first", File.ReadAllText(Path.Combine(world.Folder, "SaveGame.broken-20261223-064512.json")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(world.Folder, "SaveGame.broken-20261223-064512-1.json")));
    }

    /// <summary>
    /// Both replacements are well-formed integers, 2147483647 for an item and -40 for an \"Id\" of
    /// 101. The loader accepts them, so code that looks ids up must cope with ones it cannot find.
    /// </summary>
    [Fact]
    public void Ids_the_game_data_lacks_are_left_to_the_readers()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, Good.Replace("{\"ID\":6,", "{\"ID\":2147483647,").Replace("\"Id\":101,", "\"Id\":-40,"));

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Empty(world.KeptBrokenSaves());
    }

    [Fact]
    public void A_game_not_to_be_resumed_may_have_no_player_room()
    {
        using var world = new SaveWorld();
        // A default SaveData is written with all its keys, unlike the refused "{}", and counts as
        // a new game, so the missing player room is no reason to refuse it.
        File.WriteAllText(world.SavePath, LoadSaveManager.ToJson(new Systems.Save.SaveData.SaveData()));

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.True(LoadSaveManager.IsNewGame);
    }
}
