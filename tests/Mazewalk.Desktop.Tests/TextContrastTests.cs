using System.Globalization;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// Every text the game draws on its main screens reads at 4.5 : 1 or more against what is drawn
/// behind it, in both languages. Each screen is drawn twice, the second time without any text
/// (<see cref="TextProbe"/>); the pixels where the two differ are a text's glyphs, and the same
/// pixels of the second picture are what stands behind them. A run's colour blended over each of
/// those pixels is compared with it; the run fails when a fifth of its glyphs or more read below 4.5.
/// </summary>
public sealed class TextContrastTests : WindowTest
{
    private const double Wanted = 4.5;
    // A pixel that changes this much (summed over the channels) when the texts are left out is a glyph's.
    private const int GlyphChange = 48;

    // The screen, how it is reached (a test scene or a preview), and when it stands still.
    private static readonly (string Screen, string[] Reach, string? Preview, double At)[] Tour =
    {
        ("fight", new[] { "--test-scene", "fight" }, null, 12),
        ("level-up", new[] { "--test-scene", "levelup" }, null, 7.5),
        ("bag", Array.Empty<string>(), "inventory", 3),
        ("map", Array.Empty<string>(), "map", 3),
        ("rewards", Array.Empty<string>(), "loot", 3),
        ("quest complete", Array.Empty<string>(), "quest", 3),
        ("quest", Array.Empty<string>(), "questinfo", 3),
        ("main menu", Array.Empty<string>(), "menu", 3),
        ("game modes", Array.Empty<string>(), "modes", 3),
        ("settings", Array.Empty<string>(), "settingsgame", 3),
    };

    [Fact]
    public void Every_text_of_the_main_screens_reads_at_four_and_a_half_to_one_in_both_languages()
    {
        using var temp = new TempFolder();
        var shots = Tour.SelectMany(t => new[] { "en", "ru" }.Select(lang => (t.Screen, t.Reach, t.Preview, t.At, Lang: lang))).ToArray();
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = 4 }, shot =>
        {
            var name = $"{shot.Screen.Replace(' ', '-')}-{shot.Lang}";
            string Take(string mode)
            {
                var png = temp.File($"{name}-{mode}.png");
                var environment = new Dictionary<string, string> { [TextProbe.Variable] = mode };
                if (shot.Preview != null) environment["MAZEWALK_PREVIEW"] = shot.Preview;
                var run = DesktopProcess.Run(display.Display, environment, shot.Reach.Concat(new[]
                {
                    "--data-dir", temp.File($"{name}-{mode}-data"), "--no-tutorial", "--fixed-step", "--seed", "1", "--lang", shot.Lang,
                    "--screenshot", $"{shot.At.ToString(CultureInfo.InvariantCulture)}={png}",
                    "--exit-after", (shot.At + 0.2).ToString(CultureInfo.InvariantCulture),
                }).ToArray());
                Assert.True(run.ExitCode == 0, $"{name} ({mode}): exit code {run.ExitCode}\n{run.StandardError}");
                return png;
            }
            var shown = Take("shown");
            var behind = PngImage.Load(Take("hidden"));
            var drawn = PngImage.Load(shown);
            // A text under the shade of an open window is not there to be read; it still owns its pixels.
            var runs = File.ReadAllLines(shown + ".texts").Select(TextRun.Parse).ToList();
            Assert.True(runs.Count > 0, $"{name}: no text was drawn");
            var owners = Owners(drawn, runs);
            for (var i = 0; i < runs.Count; i++)
                if (!runs[i].Shaded && Measure(drawn, behind, runs[i], owners, i) is { } ratio && ratio < Wanted)
                    faults.Add($"{shot.Screen} ({shot.Lang}): \"{runs[i].Text}\" in {runs[i].Colour} reads at {ratio:0.00} : 1");
        });
        Assert.True(faults.IsEmpty, "Texts below 4.5 : 1:\n" + string.Join("\n", faults.Distinct().Order()));
    }

    // Each pixel belongs to the last run drawn over it: a text drawn on a plate over another text is that text's alone.
    private static int[,] Owners(PngImage image, IReadOnlyList<TextRun> runs)
    {
        var owners = new int[image.Width, image.Height];
        for (var i = 0; i < runs.Count; i++)
            foreach (var (x, y) in runs[i].Pixels(image))
                owners[x, y] = i + 1;
        return owners;
    }

    // The contrast that four fifths of the run's glyph pixels reach, or nothing when the run shows no glyph (covered or clipped).
    private static double? Measure(PngImage drawn, PngImage behind, TextRun run, int[,] owners, int index)
    {
        var ratios = new List<double>();
        foreach (var (x, y) in run.Pixels(drawn))
            {
                if (owners[x, y] != index + 1) continue;
                Rgb with = drawn[x, y], without = behind[x, y];
                if (Math.Abs(with.R - without.R) + Math.Abs(with.G - without.G) + Math.Abs(with.B - without.B) < GlyphChange) continue;
                ratios.Add(Rgb.Contrast(run.Over(without), without));
            }
        if (ratios.Count < 6) return null;
        ratios.Sort();
        return ratios[ratios.Count / 5];
    }

    private sealed record TextRun(bool Shaded, float X, float Y, float Width, float Height, Rgb Colour, float Alpha, string Text)
    {
        public static TextRun Parse(string line)
        {
            var f = line.Split('\t');
            float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
            return new TextRun(f[0] == "shaded", F(1), F(2), F(3), F(4), new Rgb(byte.Parse(f[5]), byte.Parse(f[6]), byte.Parse(f[7])), byte.Parse(f[8]) / 255f, f.Length > 9 ? f[9] : "");
        }

        public IEnumerable<(int X, int Y)> Pixels(PngImage image)
        {
            for (var y = Math.Max(0, (int)Y); y < Math.Min(image.Height, (int)MathF.Ceiling(Y + Height)); y++)
                for (var x = Math.Max(0, (int)X); x < Math.Min(image.Width, (int)MathF.Ceiling(X + Width)); x++)
                    yield return (x, y);
        }

        public Rgb Over(Rgb ground)
        {
            byte Mix(byte c, byte g) => (byte)MathF.Round(c * Alpha + g * (1 - Alpha));
            return new Rgb(Mix(Colour.R, ground.R), Mix(Colour.G, ground.G), Mix(Colour.B, ground.B));
        }
    }
}
