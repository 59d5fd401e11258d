using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Benchmarks;

/// <summary>A wrapped, coloured label of a level-up card's length: drawn again unchanged, and drawn with a new text each time.</summary>
[MemoryDiagnoser]
public class LabelBenchmarks
{
    private const string Text = "Deals <color=#FF4040>12</color> damage and drains <color=#40FF40>35%</color> of it back as health. Reload 2 turns, costs 2 energy.";
    private readonly RecordingRenderer renderer = new();
    private Label label = null!;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        label = new Label("Card") { Text = Text, FontSize = 44, Size = new Vector2(420, 260) };
    }

    [Benchmark]
    public void DrawUnchanged() => label.Draw(renderer);

    [Benchmark]
    public void DrawChanged()
    {
        label.Text = counter++ % 2 == 0 ? Text : Text + " ";
        label.Draw(renderer);
    }
}
