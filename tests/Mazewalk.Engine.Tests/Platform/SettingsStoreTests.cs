/*
 * Checks that SettingsStore writes its values to Settings.json in the data folder, reads them
 * back, and copes with files it cannot use. The store and the folder are static, so each test
 * points them at a temporary folder of its own. Reload makes the store forget what it holds, so
 * later reads must come from the file.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "mazewalk-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsStoreTests()
    {
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        DataFolder.Path = folder;
        // Must follow the change of folder, or the store could go on with values from the previous
        // one.
        SettingsStore.Reload();
    }

    public void Dispose()
    {
        // The store is led back to the default folder before the temporary one is deleted.
        DataFolder.UseDefault();
        SettingsStore.Reload();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string FilePath => Path.Combine(folder, "Settings.json");

    [Fact]
    public void Values_survive_a_fresh_read_of_the_file()
    {
        SettingsStore.SetInt("NumberScreenshot", 7);
        // Quotes and letters outside ASCII have to survive the escaping in the file.
        SettingsStore.SetString("name", "Вася \"the\" hero");
        SettingsStore.SetFloat("volume", 0.35f);
        // Nothing is saved explicitly, so each setter must have written the file by now.
        SettingsStore.Reload();

        Assert.Equal(7, SettingsStore.GetInt("NumberScreenshot"));
        Assert.Equal("Вася \"the\" hero", SettingsStore.GetString("name"));
        Assert.Equal(0.35f, SettingsStore.GetFloat("volume"));
        Assert.Equal(-1, SettingsStore.GetInt("missing", -1));
        Assert.False(File.Exists(FilePath + ".tmp"));

        SettingsStore.DeleteKey("name");
        SettingsStore.Reload();
        Assert.False(SettingsStore.HasKey("name"));
        Assert.True(SettingsStore.HasKey("NumberScreenshot"));
    }

    /// <summary>
    /// The second case is valid JSON but an array, which has no keys to read.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_broken_file_is_reported_ignored_and_kept_aside(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        Assert.Equal(0, SettingsStore.GetInt("NumberScreenshot"));
        Assert.True(DebugConsole.Contains("is unreadable and is ignored"));
        SettingsStore.SetInt("NumberScreenshot", 1);

        // By the time a new value has been written to Settings.json, the unusable text must
        // already lie in the copy beside it.
        Assert.Equal(content, File.ReadAllText(FilePath + ".broken"));
        SettingsStore.Reload();
        Assert.Equal(1, SettingsStore.GetInt("NumberScreenshot"));
    }

    [Theory]
    [InlineData("{\"Language\": \"ru\", \"NumberScreenshot\": 3, \"WindowX\": \"12\"}", "NumberScreenshot")]
    [InlineData("{\"Language\": [\"ru\"], \"AnimationSpeed\": \"2\", \"WindowX\": \"12\"}", "Language")]
    [InlineData("{\"WindowFullscreen\": true, \"Language\": \"ru\", \"WindowY\": {\"at\": 1}, \"WindowX\": \"12\", \"Gone\": null}", "WindowFullscreen", "WindowY")]
    public void A_value_that_is_not_text_is_left_out_alone_and_named(string content, params string[] bad)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);
        // Picks the keys whose value in this content is a string: in the second case Language is
        // followed by a bracket, so only AnimationSpeed and WindowX remain.
        var good = new[] { "Language", "AnimationSpeed", "WindowX" }.Where(k => content.Contains($"\"{k}\": \"")).ToArray();

        Assert.All(good, key => Assert.True(SettingsStore.HasKey(key), key + " was lost"));
        Assert.Equal("12", SettingsStore.GetString("WindowX"));
        Assert.All(bad, key => Assert.False(SettingsStore.HasKey(key)));
        // One message names all the bad keys together, and taking it empties the list, as the
        // second call below shows.
        var problem = Assert.Single(SettingsStore.TakeProblems());
        Assert.All(bad, key => Assert.Contains($"\"{key}\"", problem));
        Assert.All(good, key => Assert.DoesNotContain($"\"{key}\"", problem));
        Assert.Empty(SettingsStore.TakeProblems());
        Assert.Equal(content, File.ReadAllText(FilePath + ".broken"));

        SettingsStore.SetInt("NumberScreenshot", 4);
        SettingsStore.Reload();
        Assert.Equal("12", SettingsStore.GetString("WindowX"));
        // The write leaves a file with text values only, so reading it again raises no new problem
        // and the good neighbour is still there.
        Assert.Empty(SettingsStore.TakeProblems());
    }

    [Fact]
    public void The_default_data_folder_is_mazewalk_under_local_application_data()
    {
        // The constructor has set a folder of its own, so the default must be restored before it
        // can be checked.
        DataFolder.UseDefault();
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Mazewalk");
        Assert.Equal(expected, DataFolder.DefaultPath);
        Assert.False(DataFolder.IsOverridden);
        DataFolder.Path = folder;
        Assert.Equal(folder, DataFolder.Path);
        Assert.True(Directory.Exists(folder));
    }
}
