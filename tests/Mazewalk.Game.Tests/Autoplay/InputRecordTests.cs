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
    private readonly List<string> dirs = new();

    private string NewDir()
    {
        var dir = Directory.CreateTempSubdirectory("mazewalk-record-").FullName;
        dirs.Add(dir);
        return dir;
    }

    // Two fights and their loot, with keys pressed and letters typed between the taps.
    private InputRecord RecordGame(string dir)
    {
        ContentPaths.Root = TestGame.GameContentDir;
        var host = new HeadlessHost();
        var recorder = RecordedSession.StartRecording(host, dir, seed: 3, language: "en", tutorial: false);
        Assert.True(host.RunUntil(() => BoxControllers.GetController<GameController>() != null && LoadScene.Instance?.IsLoading == false, 20));
        var player = new CarefulPlayer(host, 3);
        for (var fight = 0; fight < 2; fight++)
        {
            Assert.True(player.PlayUntil(p => p == Phase.Loot, 300), "no loot; " + player.Describe());
            host.PressKey(Key.Escape);
            host.TypeText("ab");
            Assert.True(player.PlayUntil(p => p is Phase.Fighting or Phase.Exploring, 60));
        }
        host.RunSeconds(3);
        return recorder.Record;
    }

    [Fact]
    public void A_recorded_game_replays_headless_to_the_same_save_and_event_log_byte_for_byte()
    {
        var played = NewDir();
        var text = RecordGame(played).ToString();
        var record = InputRecord.Parse(text.Split('\n')[..^1]);
        Assert.Contains(record.Inputs, i => i.Kind == RecordedInputKind.Pointer && i.Phase == PointerPhase.Down);
        Assert.Contains(record.Inputs, i => i.Kind == RecordedInputKind.Key && i.Key == Key.Escape);
        Assert.Contains(record.Inputs, i => i.Kind == RecordedInputKind.Char && i.Char == 'b');
        Assert.InRange(text.Length, 100, 64 * 1024);
        Assert.Equal(GameVersion.Full, record.MadeBy);

        var replayed = NewDir();
        var replayer = RecordedSession.ReplayHeadless(replayed, record);

        Assert.Null(replayer.Mismatch);
        Assert.Null(replayer.BuildNote);
        foreach (var file in new[] { "SaveGame.json", "Logs.json" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(played, file)), File.ReadAllBytes(Path.Combine(replayed, file)));
    }

    [Fact]
    public void A_record_from_a_build_that_plays_differently_says_so_and_stops_there()
    {
        var record = RecordGame(NewDir());
        record.Build = "0123456789abcdef";
        var middle = record.Checks.Count / 2;
        record.Checks[middle] = (record.Checks[middle].Frame, "ffffffffffffffff");

        var replayer = RecordedSession.ReplayHeadless(NewDir(), record);

        Assert.NotNull(replayer.BuildNote);
        Assert.NotNull(replayer.Mismatch);
        Assert.Contains("0123456789abcdef", replayer.Mismatch);
        Assert.Contains(BuildId.Current, replayer.Mismatch);
        Assert.Contains($"frame {record.Checks[middle].Frame} ", replayer.Mismatch);
    }

    [Fact]
    public void A_replay_never_writes_over_a_saved_game()
    {
        var dir = NewDir();
        File.WriteAllText(Path.Combine(dir, "SaveGame.json"), "{}");
        var record = InputRecord.Parse(new[] { "mazewalk-record 1", "build x", "seed 1", "end 10" });
        Assert.Throws<RecordException>(() => RecordedSession.ReplayHeadless(dir, record));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(dir, "SaveGame.json")));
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
        foreach (var dir in dirs)
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
