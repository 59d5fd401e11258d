using Mazewalk.Sound.Effects;
using Mazewalk.Sound.Formats;
using Mazewalk.Sound.Music;

namespace Mazewalk.Sound;

/// <summary>
/// Every file of content/Sounds and how it is made: the music as QOA (small, streamed by the game),
/// the effects as 16-bit WAV (exact, loaded into memory).
/// </summary>
public static class SoundCatalogue
{
    public static IEnumerable<string> FileNames =>
        Tracks.All.Select(t => t.Name + ".qoa").Concat(SoundEffects.All.Select(e => e.Name + ".wav"));

    /// <summary>
    /// Renders every sound and writes it into <paramref name="folder"/>; returns the files written. With a
    /// preview folder the music is also written there as plain WAV, exactly as rendered, to listen to.
    /// </summary>
    public static IReadOnlyList<string> WriteAll(string folder, string? previewFolder = null)
    {
        Directory.CreateDirectory(folder);
        if (previewFolder != null) Directory.CreateDirectory(previewFolder);
        var jobs = Tracks.All.Select(t => (t.Name, t.Render, Music: true))
            .Concat(SoundEffects.All.Select(e => (e.Name, e.Render, Music: false)))
            .ToArray();
        var written = new string[jobs.Length];
        Parallel.For(0, jobs.Length, i =>
        {
            var (name, render, music) = jobs[i];
            var pcm = Pcm.ToInt16(render());
            var path = Path.Combine(folder, name + (music ? ".qoa" : ".wav"));
            File.WriteAllBytes(path, music ? QoaEncoder.Encode(pcm, Tracks.SampleRate) : WavWriter.Encode(pcm, Sfx.SampleRate));
            if (music && previewFolder != null) File.WriteAllBytes(Path.Combine(previewFolder, name + ".wav"), WavWriter.Encode(pcm, Tracks.SampleRate));
            written[i] = path;
        });
        return written;
    }
}
