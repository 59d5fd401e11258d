/*
 * Starts a recorded headless game on a temporary data folder and checks what the start did with
 * the files found there. A test first lays out its files, then calls StartRecordingWithin, then
 * looks at the folder, the console lines and the record's StartFiles. The content root, the
 * console echo and the DataFile.Read event are static, so Dispose and the finally block put them
 * back for the tests that follow.
 */
using Mazewalk.Autoplay.Recording;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// The start reads the save and the settings once each, through their loaders' checks, and nothing
/// before: a start file that is a pipe, cannot be opened, is far larger than any such file or is not
/// text is said once, kept aside, and the game starts fresh, as a recorded run does.
/// </summary>
public sealed class StartFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mazewalk-start-").FullName;

    public void Dispose()
    {
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
        // A folder that cannot be deleted must not fail a test whose checks have passed.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Pairs both file names with each of the four kinds of fault, which gives eight cases.
    /// </summary>
    public static TheoryData<string, string> Files()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in new[] { "SaveGame.json", "Settings.json" })
            foreach (var how in StartFileFaults.Kinds)
                data.Add(name, how);
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_start_file_that_cannot_be_read_is_said_once_kept_aside_and_the_game_starts_fresh(string name, string how)
    {
        var path = Path.Combine(dir, name);
        StartFileFaults.Make(path, how);

        var (record, host) = StartRecordingWithin(TimeSpan.FromSeconds(60));

        Assert.NotNull(BoxControllers.GetController<GameController>());
        Assert.False(LoadSaveManager.IsHaveSave);
        // Exactly one error is allowed: none would hide the fault, and two would mean it was
        // reported twice. A failure prints the lines found.
        var errors = DebugConsole.Lines.Where(l => l.Level == ConsoleLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 1, $"{name} {how}: {string.Join(" | ", errors)}");
        // The extension is left off because the save is kept under a name that changes before it:
        // "SaveGame" begins both SaveGame.json and SaveGame.broken-*.json.
        Assert.Contains(Path.Combine(dir, Path.GetFileNameWithoutExtension(name)), errors[0]);
        // The save gets a varying part in its kept name, so it is searched for by pattern and must
        // be the only match; the settings file just gains ".broken" at the end.
        var kept = name == "SaveGame.json" ? Assert.Single(Directory.GetFiles(dir, "SaveGame.broken-*.json")) : path + ".broken";
        // LinkTarget reads the link itself without following it, so the link that leads only to
        // itself still counts as kept.
        Assert.True(File.Exists(kept) || new FileInfo(kept).LinkTarget != null, $"{kept} was not kept");
        // The full length shows that the file was set aside whole and not cut short.
        if (how == "huge") Assert.Equal(StartFileFaults.HugeLength, new FileInfo(kept).Length);
        // The record keeps what the loader read: bytes it refused as a whole are not in it.
        Assert.Equal(how == "not text", record.StartFiles.ContainsKey(name));
        // The host has to run on for a while before the fresh game writes its save.
        host.RunSeconds(3);
        Assert.True(File.Exists(Path.Combine(dir, "SaveGame.json")), "the fresh game was not saved");
    }

    [Fact]
    public void Sound_start_files_are_read_once_and_recorded_as_they_were()
    {
        File.WriteAllText(Path.Combine(dir, "SaveGame.json"), File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20261224.json")));
        File.WriteAllText(Path.Combine(dir, "Settings.json"), "{\"NumberScreenshot\":\"4\"}");
        // The bytes are taken before the start, so anything the running game writes later cannot
        // change what the record is compared with.
        var start = Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        var reads = new List<string>();
        void Count(string path, byte[] _) => reads.Add(Path.GetFileName(path));
        DataFile.Read += Count;
        try
        {
            var (record, _) = StartRecordingWithin(TimeSpan.FromSeconds(60));

            Assert.True(LoadSaveManager.IsHaveSave);
            // Sorting makes the order of the two reads irrelevant, but a second read of either
            // file would add a third entry and fail.
            Assert.Equal(new[] { "SaveGame.json", "Settings.json" }, reads.Order());
            Assert.Equal(start, record.StartFiles.ToDictionary(f => f.Key, f => f.Value));
        }
        finally
        {
            DataFile.Read -= Count;
        }
    }

    [Fact]
    public void Temporary_files_left_by_killed_saves_are_removed_at_start_and_nothing_else()
    {
        // The names carry 32 hex digits between "SaveGame.json." and ".tmp". The first file is
        // empty and the other four hold JSON cut off in the middle.
        var stale = Enumerable.Range(0, 5).Select(i => Path.Combine(dir, $"SaveGame.json.{Guid.NewGuid():N}.tmp")).ToList();
        foreach (var (file, i) in stale.Select((f, i) => (f, i))) File.WriteAllText(file, i == 0 ? "" : "{\"DataMain\":");
        // Near misses that must survive: no middle part, a middle part that is not 32 hex digits,
        // and the right shape on the settings file's name.
        var others = new[] { "SaveGame.json.tmp", "SaveGame.json.backup.tmp", "Settings.json.0123456789abcdef0123456789abcdef.tmp" }.Select(n => Path.Combine(dir, n)).ToList();
        foreach (var file in others) File.WriteAllText(file, "mine");

        StartRecordingWithin(TimeSpan.FromSeconds(60));

        Assert.All(stale, file => Assert.False(File.Exists(file), file));
        Assert.All(others, file => Assert.True(File.Exists(file), file));
    }

    // A start that waits on a file would hang the test run; it fails here instead.
    private (InputRecord Record, HeadlessHost Host) StartRecordingWithin(TimeSpan limit)
    {
        ContentPaths.Root = TestGame.GameContentDir;
        // The start runs on another thread so that this one can stop waiting at the limit; a
        // blocked file read would never give control back to RunUntil and its own limit of 20.
        var start = Task.Run(() =>
        {
            var host = new HeadlessHost();
            var recorder = RecordedSession.StartRecording(host, dir, seed: 3, language: "en", tutorial: false);
            DebugConsole.EchoToStandardError = false;
            // While LoadScene.Instance is null the comparison with false does not hold, so the
            // wait goes on until a scene exists and has finished loading.
            var started = host.RunUntil(() => BoxControllers.GetController<GameController>() != null && LoadScene.Instance?.IsLoading == false, 20);
            return (recorder.Record, host, started);
        });
        // This comes before Result is touched, because Result would itself wait without a limit.
        Assert.True(start.Wait(limit), "the start never ended");
        Assert.True(start.Result.started, "the game scene never started");
        return (start.Result.Record, start.Result.host);
    }
}
