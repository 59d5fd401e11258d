/*
 * Runs the built game as a separate process, once with the machine's default sound device and once
 * with an ALSA configuration that names an absent card, and judges each run by its exit code and
 * printed lines. A third test starts no game: it loads the sound files beside the built executable
 * through raylib inside the test process. The game runs use the display inherited from WindowTest
 * and a data folder of their own, so neither sees the other's save.
 */
using Mazewalk.Desktop.Tests.Support;
using Raylib_cs;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The game's sound on a real audio device (ALSA's null device where the machine has no card), and
/// without any device; and every shipped sound file read by raylib itself.
/// </summary>
public sealed class AudioDeviceTests : WindowTest
{
    private static readonly string[] Lines = { "[error]", "[warn]", "INFO:", "WARNING:", "ALSA lib" };

    [Fact]
    public void On_an_audio_device_the_menu_music_starts_then_the_music_of_the_first_room_with_no_error()
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(display.Display, "--data-dir", temp.File("data"), "--fixed-step", "--seed", "3", "--exit-after", "5", "--verbose");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var output = run.StandardOutput + run.StandardError;
        Assert.Contains("Music: mainMenu", run.StandardError);
        Assert.Matches(@"Music: (exploring|fight)\d", run.StandardError);
        Assert.DoesNotContain("No audio device", output);
        foreach (var line in Lines) Assert.DoesNotContain(line, output);
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_silent_after_one_line_and_exits_cleanly()
    {
        using var temp = new TempFolder();
        // A default device that no machine has, and no sound server to fall back on.
        var noDevice = temp.File("alsa-none.conf");
        // The "!" makes ALSA replace an earlier definition of default instead of merging with it.
        File.WriteAllText(noDevice, "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        var environment = new Dictionary<string, string>
        {
            ["ALSA_CONFIG_PATH"] = noDevice,
            ["PULSE_SERVER"] = "unix:" + temp.File("no-pulse"),
            ["PIPEWIRE_REMOTE"] = temp.File("no-pipewire"),
            ["JACK_NO_START_SERVER"] = "1",
        };
        var run = DesktopProcess.Run(display.Display, environment, "--data-dir", temp.File("data"), "--fixed-step", "--exit-after", "4", "--verbose");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        // One line says it all: not raylib's warning, not ALSA's complaints, no music started.
        var lines = (run.StandardOutput + run.StandardError).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one: none would mean the silence went unreported, two that the message was
        // repeated.
        Assert.Equal(1, lines.Count(l => l.Contains("No audio device: the game runs silent.")));
        Assert.DoesNotContain(lines, l => l.Contains("Music:") || l.Contains("ALSA lib") || l.Contains("WARNING") || l.Contains("[error]") || l.Contains("AUDIO"));
    }

    [Fact]
    public void Raylib_reads_every_shipped_sound()
    {
        var folder = Path.Combine(Path.GetDirectoryName(DesktopProcess.ExecutablePath)!, "content", "Sounds");
        var files = Directory.EnumerateFiles(folder).Where(f => Path.GetExtension(f) is ".qoa" or ".wav").ToList();
        // Without this floor an empty or half-copied folder would pass, as the loop below would
        // have little or nothing to check.
        Assert.True(files.Count >= 40, $"only {files.Count} sound files in {folder}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var file in files)
        {
            var wave = Raylib.LoadWave(file);
            try
            {
                Assert.True(Raylib.IsWaveValid(wave), $"raylib cannot read {Path.GetFileName(file)}");
                // The cast keeps the fraction: 22050 samples at 44100 per second give 0.5, where
                // whole-number division would give 0 and fail the lower bound.
                var seconds = (double)wave.SampleCount / wave.SampleRate;
                var music = Path.GetExtension(file) == ".qoa";
                // The extension decides the rule: a .qoa file is music and must last at least 50
                // s, a .wav is an effect and must last between 0.05 s and 3 s.
                Assert.True(music ? seconds >= 50 : seconds is > 0.05 and < 3, $"{Path.GetFileName(file)} lasts {seconds:F2} s");
                Assert.Equal(1u, wave.Channels);
            }
            finally
            {
                // The samples are native memory that the garbage collector does not free, so they
                // are released even when an assertion throws.
                Raylib.UnloadWave(wave);
            }
        }
    }
}
