/*
 * Holds SaveReader to the behaviour of JsonSerializer over a large set of good, broken and odd
 * documents. Documents supplies named byte arrays, Parse runs either reader with SaveDataChecker
 * after it and turns a refusal into null plus a reason, and the two outcomes are then compared as
 * JSON text. Further tests pin the wording and place of refusals, the byte order mark and very
 * deep nesting. One more compares CompactSaveReader, which may return null to decline a document,
 * with the general ReadAnyLayout. Nearly all inputs are small edits of one good document, so a
 * change to SaveLayoutFixture.Document can affect many rows.
 */
using System.Text;
using System.Text.Json;
using Mazewalk.Game.Systems.Save;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// The one-pass reader, with the checker after it, takes and refuses exactly what the serializer of
/// the save records did with the same checker (the loader of every save written so far), and
/// decides the few things it decides on its own the safe way: what it refuses names the place.
/// </summary>
public class SaveReaderTests
{
    private static readonly string Good = SaveLayoutFixture.Document;

    private static string Swap(string from, string to)
    {
        // Without this check a fragment that no longer occurs in the fixture would leave the
        // document unchanged, and a row meant to be broken would quietly test the good save.
        // Replace changes every occurrence, so the fragment should be specific enough to hit only
        // the intended place.
        Assert.Contains(from, Good);
        return Good.Replace(from, to);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    // The fixture with the gold's key followed by `added`, whose one '~' becomes the given byte.
    private static byte[] Marked(string added, byte marker) =>
        Bytes(Swap("\"Gold\":120", added)).Select(b => b == (byte)'~' ? marker : b).ToArray();

    // Documents of every kind the loader has met: the broken and the readable saves of the other
    // save tests, and the corners of JSON where a reader of its own could go its own way.
    public static IEnumerable<object[]> Documents()
    {
        foreach (var broken in BrokenSaveTests.BrokenFiles()) yield return broken;
        // These rows carry text where the broken ones carry bytes, so they are encoded here to fit
        // the theory's byte[] parameter.
        foreach (var readable in ReadableSaveTests.ReadableFiles()) yield return new[] { readable[0], Bytes((string)readable[1]) };
        // Rows state no expected result, since the serializer decides it at run time. The nesting
        // rows count from the root: the root object and DataMain are two levels, so 14 brackets
        // reach depth 16 and 15 reach depth 17. The row cut inside a number keeps 8 characters
        // from the key, which ends the file right after the colon and the first digit.
        var corners = new (string Name, string Text)[]
        {
            ("the fixture", Good),
            ("white space everywhere", Good.Replace(",", " ,\n\t").Replace(":", " : ").Replace("{", "{ ")),
            ("white space after the end", Good + " \r\n"),
            ("keys in another order", Swap("\"Gold\":120,\"MusicVolume\":0.25", "\"MusicVolume\":0.25,\"Gold\":120").Replace("\"PosX\":0,\"PosY\":1", "\"PosY\":1,\"PosX\":0")),
            ("an escaped key", Swap("\"Gold\":120", "\"G\\u006fld\":120")),
            ("a key in other letter case is unknown", Swap("\"Gold\":120", "\"Gold\":120,\"gold\":5")),
            ("an unknown key twice", Swap("\"Gold\":120", "\"Gold\":120,\"Z\":1,\"Z\":2")),
            ("an unknown key holding null, text and nesting", Swap("\"Gold\":120", "\"Gold\":120,\"A\":null,\"B\":\"x\\\"}\",\"C\":[[{\"D\":[1,{}]}]]")),
            ("nesting at the limit under an unknown key", Swap("\"Gold\":120", "\"Gold\":120,\"Z\":" + new string('[', 14) + new string(']', 14))),
            ("nesting past the limit under an unknown key", Swap("\"Gold\":120", "\"Gold\":120,\"Z\":" + new string('[', 15) + new string(']', 15))),
            ("a repeated Run", Swap(",\"Run\":0", ",\"Run\":0,\"Run\":0")),
            ("a repeated record", Swap("{\"DataMain\":", "{\"DataItems\":{\"DataItems\":[]},\"DataMain\":")),
            ("a whole number written with an exponent", Swap("\"Gold\":120", "\"Gold\":1.2e2")),
            ("minus zero", Swap("\"Gold\":120", "\"Gold\":-0")),
            ("a leading zero", Swap("\"Gold\":120", "\"Gold\":0120")),
            ("a plus sign", Swap("\"Gold\":120", "\"Gold\":+120")),
            ("the largest integer", Swap("\"Gold\":120", "\"Gold\":2147483647")),
            ("one past the largest integer", Swap("\"Gold\":120", "\"Gold\":2147483648")),
            ("a huge number", Swap("\"Gold\":120", "\"Gold\":" + new string('9', 5000))),
            ("a volume with an exponent", Swap("\"MusicVolume\":0.25", "\"MusicVolume\":2.5e-1")),
            ("a volume past the float range", Swap("\"MusicVolume\":0.25", "\"MusicVolume\":1e400")),
            ("a volume as text", Swap("\"MusicVolume\":0.25", "\"MusicVolume\":\"0.25\"")),
            ("a volume as NaN", Swap("\"MusicVolume\":0.25", "\"MusicVolume\":NaN")),
            ("a flag as text", Swap("\"IsNewGame\":false", "\"IsNewGame\":\"false\"")),
            ("a flag as null", Swap("\"IsNewGame\":false", "\"IsNewGame\":null")),
            ("a number as null", Swap("\"Gold\":120", "\"Gold\":null")),
            ("a record as an array", Swap("\"DataMain\":{", "\"DataMain\":[],\"X\":{")),
            ("a list as an object", Swap("\"CompleteModes\":[0,0]", "\"CompleteModes\":{}")),
            ("a list of numbers holding text", Swap("\"CompleteModes\":[0,0]", "\"CompleteModes\":[0,\"0\"]")),
            ("a list of numbers holding null", Swap("\"IdItems\":[6,8]", "\"IdItems\":[6,null]")),
            ("a skill list holding a number", Swap("\"Skills\":[{\"Type\":0,\"Level\":1,\"Value\":3,", "\"Skills\":[5,{\"Type\":0,\"Level\":1,\"Value\":3,")),
            ("an enemy list holding null", Swap("\"Enemies\":[]", "\"Enemies\":[null]")),
            ("a trailing comma", Swap("\"CompleteModes\":[0,0]", "\"CompleteModes\":[0,0,]")),
            ("a comment", Swap("\"Gold\":120", "\"Gold\":120/* gold */")),
            ("single quotes", Swap("\"Gold\":120", "'Gold':120")),
            ("a second document after the first", Good + Good),
            ("a key without a value", Swap("\"Gold\":120", "\"Gold\":")),
            ("cut inside a key", Good[..Good.IndexOf("Experience", StringComparison.Ordinal)]),
            ("cut inside a number", Good[..(Good.IndexOf("\"Gold\":120", StringComparison.Ordinal) + 8)]),
            ("a control character in a text", Swap("\"Gold\":120", "\"Gold\":120,\"Z\":\"a\u0001b\"")),
            ("letters past ASCII in an unknown text and key", Swap("\"Gold\":120", "\"Gold\":120,\"Ключ\":\"ёж ☃\"")),
            ("the root is a number", "5"),
            ("the root is text", "\"save\""),
        };
        foreach (var (name, text) in corners) yield return new object[] { name, Bytes(text) };
        // Encoding a string yields valid UTF-8, so the bad byte has to be put in after encoding.
        // Here 0xC3 opens a two-byte sequence, but the closing quote follows it, which is no
        // continuation byte.
        yield return new object[] { "invalid UTF-8 in an unknown key", Marked("\"Gold\":120,\"~\":1", 0xC3) };
        // The byte 0xFF cannot occur anywhere in valid UTF-8, so this fails whatever follows it.
        yield return new object[] { "invalid UTF-8 in an unknown text", Marked("\"Gold\":120,\"Z\":\"~b\"", 0xFF) };
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void The_reader_takes_and_refuses_what_the_serializer_did(string name, byte[] content)
    {
        // The serializer's answer is the reference. Both sides go through the same Parse, so the
        // checker and the volume clamp apply equally and only the parsing can differ.
        var bySerializer = Parse(() => JsonSerializer.Deserialize(content, SaveJsonContext.Default.SaveData), out var serializerFault);
        var byReader = Parse(() => SaveReader.Read(content), out var readerFault);

        // Both must refuse, but the messages need not match; the reader only has to give a reason
        // that is not blank.
        if (bySerializer == null)
        {
            Assert.True(byReader == null, $"{name}: the reader took a document the serializer refused ({serializerFault})");
            Assert.False(string.IsNullOrWhiteSpace(readerFault), name);
            return;
        }
        Assert.True(byReader != null, $"{name}: the reader refused a document the serializer took: {readerFault}");
        // Writing both back as JSON compares the full content without needing equality on the
        // record types.
        Assert.Equal(LoadSaveManager.ToJson(bySerializer), LoadSaveManager.ToJson(byReader!));
    }

    [Theory]
    [InlineData("a byte order mark in front", "\uFEFF")]
    public void A_save_that_a_text_editor_touched_still_loads(string name, string prefix)
    {
        // GetBytes adds no mark of its own, so U+FEFF in the prefix becomes the bytes EF BB BF in
        // front of the document. The result has to equal the fixture without them.
        var read = SaveReader.Read(Bytes(prefix + Good));

        Assert.True(LoadSaveManager.ToJson(read) == Good, name);
    }

    /// <summary>
    /// Indexes in the paths count from zero and follow the position in the file. IdItems [6,null]
    /// in the second room is therefore Rooms[1].IdItems[1], and a {} put in front of the rooms is
    /// reported as Rooms[0]. The found value is quoted when it was text and bare otherwise, which
    /// tells "120" from 120.
    /// </summary>
    [Theory]
    [InlineData("\"Gold\":120", "\"Gold\":\"120\"", "$.DataMain.Gold: expected a whole number from -2147483648 to 2147483647, found the text \"120\"")]
    [InlineData("\"Gold\":120", "\"Gold\":99999999999", "$.DataMain.Gold: expected a whole number from -2147483648 to 2147483647, found 99999999999")]
    [InlineData("\"CounterEnemies\":5", "\"CounterEnemie\":5", "$.DataMain: the key \"CounterEnemies\" is missing")]
    [InlineData("\"Gold\":120", "\"Gold\":120,\"Gold\":9", "$.DataMain.Gold: the key appears twice")]
    [InlineData("\"IdItems\":[6,8]", "\"IdItems\":[6,null]", "$.DataRooms.Rooms[1].IdItems[1]: expected a whole number from -2147483648 to 2147483647, found null")]
    [InlineData("{\"Type\":2,\"Level\":2,", "{\"Type\":2,\"Level\":true,", "$.DataRooms.Rooms[1].Enemies[0].Skills[1].Level: expected a whole number from -2147483648 to 2147483647, found true")]
    [InlineData("\"IsClothe\":true,\"IsNew\":false,", "\"IsClothe\":1,\"IsNew\":false,", "$.DataItems.DataItems[1].IsClothe: expected true or false, found 1")]
    [InlineData("\"Rooms\":[", "\"Rooms\":[{},", "$.DataRooms.Rooms[0]: the key \"Id\" is missing")]
    public void A_refused_save_is_named_by_its_place(string from, string to, string fault)
    {
        var error = Assert.Throws<JsonException>(() => SaveReader.Read(Bytes(Swap(from, to))));

        // Only the start is compared, so the byte offset that ends the message can move with the
        // fixture without breaking these rows.
        Assert.StartsWith(fault + " (at byte ", error.Message);
    }

    [Fact]
    public void The_quick_way_for_the_games_own_layout_reads_what_the_general_way_does_or_leaves_it_to_it()
    {
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20261224.json"));
        // Each seed gets a world of its own, and the bytes are read before the using declaration
        // disposes it. The games are written by SaveGame, so they have the layout the game
        // produces now.
        var seeded = Enumerable.Range(1, 5).Select(seed =>
        {
            using var world = new SaveWorld();
            var (player, rooms) = SeededGame.Build(seed);
            world.Install(player, rooms);
            LoadSaveManager.SaveGame();
            return File.ReadAllBytes(world.SavePath);
        });
        // ToList runs the lazy query once. Without it each later pass over games would build and
        // save all five seeded games again.
        var games = new[] { Bytes(Good) }.Concat(seeded).ToList();
        // Guards the loop below: if the quick reader declined everything, each variant would be
        // skipped and the comparison would pass without testing anything.
        Assert.All(games, game => Assert.NotNull(CompactSaveReader.TryRead(game)));
        // A save of an older layout lacks keys the game writes now: the general way reads it.
        Assert.Null(CompactSaveReader.TryRead(shipped));
        Assert.NotNull(SaveReader.Read(shipped));

        // Every document cut short at every byte, and every byte of the fixture changed to each of these.
        var changes = "09-+ .eE\"}],:{[tn".Select(c => (byte)c).Append((byte)0xC3).ToArray();
        var good = Bytes(Good);
        // Cuts run from length 0 to one byte short of the end, so the whole document is not among
        // them.
        var variants = games.SelectMany(game => Enumerable.Range(0, game.Length).Select(n => game[..n]))
            .Concat(Enumerable.Range(0, good.Length).SelectMany(at => changes.Select(b =>
            {
                // A fresh clone per change keeps each variant exactly one position away from the
                // good document; editing in place would pile the changes up.
                var changed = (byte[])good.Clone();
                changed[at] = b;
                return changed;
            })));
        foreach (var variant in variants)
        {
            // Null means the document is left to the general reader, which is allowed. Only what
            // the quick reader takes has to be confirmed.
            if (CompactSaveReader.TryRead(variant) is not { } quick) continue;
            // With check off, neither the checker nor the clamp runs, so the two readers are
            // compared on their raw results and a difference in, say, a volume above 1 is not
            // levelled out.
            var general = Parse(() => SaveReader.ReadAnyLayout(variant), out var fault, check: false);
            Assert.True(general != null, $"taken only the quick way: {Encoding.UTF8.GetString(variant)} ({fault})");
            Assert.Equal(LoadSaveManager.ToJson(general!), LoadSaveManager.ToJson(quick));
        }
    }

    [Fact]
    public void A_nesting_bomb_is_refused_without_running_out_of_stack()
    {
        // The braces balance: one for the root and 1,000,000 nested ones are closed by 1,000,001.
        // The text is well formed, so depth is the only ground for refusing it.
        var bomb = Bytes("{\"DataMain\":" + string.Concat(Enumerable.Repeat("{\"A\":", 1_000_000)) + "1" + new string('}', 1_000_001));

        // ThrowsAny also accepts types derived from JsonException, which the platform's own reader
        // throws. A real stack overflow could not be caught and would end the whole test run.
        var error = Assert.ThrowsAny<JsonException>(() => SaveReader.Read(bomb));

        Assert.Contains("depth", error.Message);
    }

    /// <summary>
    /// Runs one reader and folds the ways of refusing into a single result: a null document, a
    /// fault from the checker, or a JsonException. On success fault is empty. With check off, the
    /// document comes back as it was read, neither checked nor mended.
    /// </summary>
    private static SaveDocument? Parse(Func<SaveDocument?> read, out string fault, bool check = true)
    {
        try
        {
            var document = read();
            // An empty string stands for no fault, which is why the checker's null is turned into
            // one before the test on the next line.
            fault = document == null ? "null" : check ? SaveDataChecker.FindFault(document) ?? "" : "";
            if (fault != "") return null;
            if (!check) return document;
            // As the loader mends them.
            document!.DataMain.MusicVolume = Math.Clamp(document.DataMain.MusicVolume, 0f, 1f);
            document.DataMain.SoundVolume = Math.Clamp(document.DataMain.SoundVolume, 0f, 1f);
            return document;
        }
        catch (JsonException e)
        {
            // Only JsonException counts as a refusal. Any other exception passes through and fails
            // the test, so a reader that crashes on odd input is not mistaken for one that refuses
            // it.
            fault = e.Message;
            return null;
        }
    }
}
