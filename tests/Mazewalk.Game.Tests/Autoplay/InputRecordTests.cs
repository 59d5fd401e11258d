/*
 * Records a real game, replays it without a window and checks that the replay either matches or
 * says where and why it left the record. RecordGame plays the game and returns the record as read
 * back from its file; the tests then replay it untouched, or alter it in memory first. Two further
 * tests need no game: they cover the refusal of a folder in use and of damaged text. Content root,
 * random seed and language are process-wide, so Dispose puts them back after each test.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Autoplay.Recording;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>A game recorded while it is played by taps and keys plays back headless to the same files, and a record the game no longer follows stops.</summary>
public sealed class InputRecordTests : IDisposable
{
    /// <summary>
    /// Folders made by this test, deleted in Dispose; xUnit creates a new instance of the class for
    /// each test case.
    /// </summary>
    private readonly List<string> dirs = new();

    private string NewDir()
    {
        var dir = Directory.CreateTempSubdirectory("mazewalk-record-").FullName;
        dirs.Add(dir);
        return dir;
    }

    // Two fights and their loot, with keys pressed and letters typed between the taps; the record is read back from its file.
    private InputRecord RecordGame(string dir)
    {
        // Must be set before the recording starts, since the game loads its content from this
        // root.
        ContentPaths.Root = TestGame.GameContentDir;
        var host = new HeadlessHost();
        var recorder = RecordedSession.StartRecording(host, dir, seed: 3, language: "en", tutorial: false);
        // The record gets a folder apart from the game's data, so that dir holds just what the
        // game itself writes.
        var file = Path.Combine(NewDir(), "run.record");
        recorder.WriteTo(file);
        // The player may start only once the game controller exists and the loader has gone; until
        // then there is no maze to tap.
        Assert.True(host.RunUntil(() => BoxControllers.GetController<GameController>() != null && LoadScene.Instance?.IsLoading == false, 20));
        var player = new CarefulPlayer(host, 3);
        for (var fight = 0; fight < 2; fight++)
        {
            Assert.True(player.PlayUntil(p => p == Phase.Loot, 300), "no loot; " + player.Describe());
            // The taps come from the player alone, so this key and the letters below are what put
            // Key and Char entries in the record.
            host.PressKey(Key.Escape);
            host.TypeText("ab");
            Assert.True(player.PlayUntil(p => p is Phase.Fighting or Phase.Exploring, 60));
        }
        host.RunSeconds(3);
        // Finish writes the end of the record; a file without its end line is refused by Read as
        // cut short.
        recorder.Finish(host);
        return InputRecord.Read(file);
    }

    [Fact]
    public void A_recorded_game_replays_headless_to_the_same_save_and_event_log_byte_for_byte()
    {
        var played = NewDir();
        var record = RecordGame(played);
        var text = record.ToString();
        Assert.Contains(record.Inputs, i => i.Kind == RecordedInputKind.Pointer && i.Phase == PointerPhase.Down);
        Assert.Contains(record.Inputs, i => i.Kind == RecordedInputKind.Key && i.Key == Key.Escape);
        Assert.Contains(record.Inputs, i => i.Kind == RecordedInputKind.Char && i.Char == 'b');
        Assert.InRange(text.Length, 100, 64 * 1024);
        // The last frame is compared too, and the record holds what it was written with.
        Assert.Equal(record.EndFrame, record.Checks[^1].Frame);
        Assert.True(record.IsAsWritten);
        Assert.Equal(GameVersion.Full, record.MadeBy);

        var replayed = NewDir();
        var replayer = RecordedSession.ReplayHeadless(replayed, record);

        // No mismatch means that every check was met, no build note that the build is the same,
        // and no edit note that the record is as it was written.
        Assert.Null(replayer.Mismatch);
        Assert.Null(replayer.BuildNote);
        Assert.Null(replayer.EditNote);
        foreach (var file in new[] { "SaveGame.json", "Logs.json" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(played, file)), File.ReadAllBytes(Path.Combine(replayed, file)));
    }

    [Fact]
    public void A_record_from_a_build_that_plays_differently_says_so_and_stops_there()
    {
        // Both changes are needed: the foreign build alone gives just a note, while the altered
        // fingerprint makes a check fail, and the mismatch then names both builds.
        var record = RecordGame(NewDir());
        record.Build = "0123456789abcdef";
        var middle = record.Checks.Count / 2;
        // The with expression makes a copy, so it has to be stored back in the list.
        record.Checks[middle] = record.Checks[middle] with { Fingerprint = "ffffffffffffffff" };

        var replayer = RecordedSession.ReplayHeadless(NewDir(), record);

        Assert.NotNull(replayer.BuildNote);
        Assert.NotNull(replayer.Mismatch);
        Assert.Contains("0123456789abcdef", replayer.Mismatch);
        Assert.Contains(BuildId.Current, replayer.Mismatch);
        // The space after the number keeps frame 120, say, from matching frame 1200.
        Assert.Contains($"frame {record.Checks[middle].Frame} ", replayer.Mismatch);
    }

    // The first check after the change names what differs and where, and the cause: the record's edit, or the game.
    [Theory]
    [InlineData("a tap taken out of the record", "was changed after it was written")]
    [InlineData("a number drawn that the record did not draw", "the game is not repeatable here, which is a fault")]
    [InlineData("the record of an older build, without a digest", "carries no digest")]
    public void A_replay_that_leaves_the_record_names_the_part_the_frame_and_the_cause(string change, string cause)
    {
        var record = RecordGame(NewDir());
        var tap = record.Inputs.First(i => i.Kind == RecordedInputKind.Pointer && i.Frame > 600);
        long? drawAt = null;
        string part;
        if (change.StartsWith("a tap"))
        {
            // Takes out every pointer entry of that frame, not just the first one found.
            record.Inputs.RemoveAll(i => i.Frame == tap.Frame && i.Kind == RecordedInputKind.Pointer);
            part = "";
        }
        else
        {
            drawAt = tap.Frame;
            part = "draws";
            // Without a digest the replay can't tell an edited record from a game that doesn't
            // repeat, so the expected cause differs although the extra draw is the same.
            if (change.Contains("older")) record.Digest = null;
        }

        var host = new HeadlessHost { Renderer = null };
        var replayer = RecordedSession.StartReplay(host, NewDir(), record);
        // Steps the replay by hand instead of calling ReplayHeadless, so that a draw can be
        // slipped in between two frames.
        while (!replayer.IsOver(host))
        {
            host.Step(replayer.NextStep(host));
            // Never true for the removed tap, where drawAt is null.
            if (host.Frame == drawAt) GameRandom.Range(0, 10);
        }

        // A tap changes its own frame's check; a number drawn after a frame shows at the next one.
        var firstCheck = record.Checks.First(c => drawAt == null ? c.Frame >= tap.Frame : c.Frame > tap.Frame).Frame;
        Assert.NotNull(replayer.Mismatch);
        Assert.Contains(cause, replayer.Mismatch);
        // The groups are the frame, the part that differs, its value in the replay and its value
        // in the record.
        var said = System.Text.RegularExpressions.Regex.Match(replayer.Mismatch, @"at frame (\d+) \([^)]*\): ([a-z-]+) is (\S+), the record has (\S+)");
        Assert.True(said.Success, replayer.Mismatch);
        Assert.NotEqual(said.Groups[3].Value, said.Groups[4].Value);
        // An extra draw must show in the draw count at the very next check. A missing tap may
        // first show in any part and at a later check, so just the range of frames is tested.
        if (part.Length > 0)
        {
            Assert.Equal(firstCheck, long.Parse(said.Groups[1].Value));
            Assert.Equal(part, said.Groups[2].Value);
        }
        else Assert.InRange(long.Parse(said.Groups[1].Value), firstCheck, record.EndFrame);
    }

    [Fact]
    public void A_replay_never_touches_a_folder_that_holds_the_players_files()
    {
        var dir = NewDir();
        var files = new Dictionary<string, byte[]>
        {
            ["SaveGame.json"] = "{}"u8.ToArray(),
            ["Settings.json"] = "{\"AnimationSpeed\":2}"u8.ToArray(),
            ["Logs.json"] = "NEW START\n"u8.ToArray(),
        };
        foreach (var (name, content) in files) File.WriteAllBytes(Path.Combine(dir, name), content);
        // The record carries a Settings.json of its own, which a replay started in this folder
        // would put in place of the player's.
        var record = InputRecord.Parse(new[] { "mazewalk-record 1", "build x", "seed 1", "file Settings.json e30=", "end 10" });

        var e = Assert.Throws<RecordException>(() => RecordedSession.ReplayHeadless(dir, record));

        Assert.Contains("a folder of its own", e.Message);
        // The names are compared as well as the contents, so a file added before the refusal would
        // also fail the test.
        Assert.Equal(files.Keys.Order(), Directory.EnumerateFiles(dir).Select(Path.GetFileName).Order());
        foreach (var (name, content) in files) Assert.Equal(content, File.ReadAllBytes(Path.Combine(dir, name)));
    }

    [Theory]
    [InlineData("a text file\nend 3", "not a Mazewalk input record")]
    [InlineData("mazewalk-record 1\nbuild x\nseed 1", "cut short")]
    [InlineData("mazewalk-record 1\nbuild x\nseed one\nend 3", "line 3")]
    [InlineData("mazewalk-record 1\nbuild x\nin 5 wave 1 2\nend 3", "line 3")]
    [InlineData("mazewalk-record 1\nbuild x\nin 5 down 1 NaN\nend 3", "line 3")]
    [InlineData("mazewalk-record 1\nbuild x\nfile ../SaveGame.json e30=\nend 3", "line 3")]
    [InlineData("mazewalk-record 1\nbuild x\nend 3\nin 4 key Escape", "nothing may follow")]
    [InlineData("mazewalk-record 1\nseed 1\nend 3", "which build")]
    [InlineData("mazewalk-record 1\nbuild x\nin 5 key Escape\nend 99999999999", "more than 36000 frames after its last entry (frame 5)")]
    [InlineData("mazewalk-record 1\nbuild x\ncheck 120 00aa gold\nend 120", "line 3")]
    public void A_damaged_record_is_refused_with_the_place_and_the_reason(string text, string reason)
    {
        var e = Assert.Throws<RecordException>(() => InputRecord.Parse(text.Split('\n')));
        Assert.Contains(reason, e.Message);
    }

    public void Dispose()
    {
        GameRandom.Reseed();
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
        // The try sits inside the loop, so a folder that can't be deleted neither fails the test
        // nor keeps the others from being removed.
        foreach (var dir in dirs)
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
