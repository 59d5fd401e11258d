/*
 * Prints the draw calls that differ between two consecutive frames of a settled screen. Run brings
 * the game there on the headless host, swaps in Lines as the renderer, steps twice and compares
 * the two lists of text position by position.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Benchmarks;

/// <summary>"diff SCREEN": what changes on a screen from one frame to the next (why it is not still).</summary>
public static class FrameDiff
{
    private sealed class Lines : IRenderer
    {
        public readonly List<string> Drawn = new();
        public void BeginFrame(Color clear) => Drawn.Clear();
        public void EndFrame() { }
        public void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot) => Drawn.Add($"rect {rect} {color} {rotation}");
        public void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false) =>
            Drawn.Add($"sprite {sprite.Name} {rect} {tint} {rotation}");
        public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => Drawn.Add($"text '{text}' {topLeft} {color}");
        /// <summary>
        /// Needs no font: each character counts as half the font size wide, so 10 characters at
        /// size 40 measure 200 by 40, whatever the letters.
        /// </summary>
        public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
        public void PushClip(Rect rect) => Drawn.Add($"clip {rect}");
        public void PopClip() => Drawn.Add("pop");
    }

    public static int Run(string screen)
    {
        var host = new HeadlessHost();
        using var game = Screens.Reach(host, screen);
        var lines = new Lines();
        host.Renderer = lines;
        host.Step(HeadlessHost.FixedStep);
        // Copied because BeginFrame clears this same list when the next step draws.
        var before = lines.Drawn.ToList();
        host.Step(HeadlessHost.FixedStep);
        // Runs to the longer list, with "-" for a call only one frame has. Matching is by index,
        // so one inserted call shifts those after it and can print them too.
        for (var i = 0; i < Math.Max(before.Count, lines.Drawn.Count); i++)
        {
            var a = i < before.Count ? before[i] : "-";
            var b = i < lines.Drawn.Count ? lines.Drawn[i] : "-";
            if (a != b) Console.WriteLine($"{i}: {a}\n   -> {b}");
        }
        return 0;
    }
}
