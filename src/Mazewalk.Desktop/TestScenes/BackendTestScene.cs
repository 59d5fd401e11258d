using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Desktop.TestScenes;

/// <summary>
/// A small scene the window tests draw instead of the game (--test-scene): shapes at known places,
/// a bar turned 30° counter-clockwise, a half-filled slider, Latin and Cyrillic text, and a marker that moves with
/// game time, so a screenshot shows whether drawing, mapping and timing are right.
/// </summary>
public static class BackendTestScene
{
    public static readonly Color Background = Color.FromBytes(0x20, 0x30, 0x40);
    public static readonly Color Corner = Color.FromBytes(0xE0, 0x20, 0x20);
    public static readonly Color Rotated = Color.FromBytes(0x20, 0xC0, 0x40);
    public static readonly Color SliderFill = Color.FromBytes(0xD9, 0xA6, 0x33);
    public static readonly Color SliderBack = Color.FromBytes(0x2E, 0x34, 0x40);
    public static readonly Color MarkerColor = Color.FromBytes(0xFF, 0xFF, 0x00);

    /// <summary>The marker's centre in canvas units: it starts at x = −400 and moves right 100 units a second.</summary>
    public static Vector2 MarkerAt(double seconds) => new(-400f + 100f * (float)seconds, -400f);

    public static void Build(GameHost host)
    {
        host.ClearColor = Color.Black;
        var root = host.Tree.ReplaceSceneRoot("BackendTest");
        root.AddRange(new Engine.Nodes.Node[]
        {
            new Image("Background") { Size = new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight), Color = Background, DrawColorWithoutSprite = true },
            new Image("Corner") { LocalPosition = new Vector2(-440, 860), Size = new Vector2(200, 200), Color = Corner, DrawColorWithoutSprite = true },
            new Image("Rotated") { LocalPosition = new Vector2(0, 400), LocalRotation = 30, Size = new Vector2(300, 60), Color = Rotated, DrawColorWithoutSprite = true },
            new Label("Text") { LocalPosition = new Vector2(0, 0), Size = new Vector2(1000, 200), FontSize = 80, Text = "Mazewalk — <color=#FFD966>Лабиринт</color> №1", Color = Color.White },
            new Slider("Slider") { LocalPosition = new Vector2(0, -700), Size = new Vector2(800, 40), Value = 0.5f, Interactable = false, FillColor = SliderFill, BackgroundColor = SliderBack },
            new Marker(host) { Size = new Vector2(40, 40), LocalPosition = MarkerAt(0), Color = MarkerColor, DrawColorWithoutSprite = true },
        });
    }

    public static readonly Color Unclicked = Color.FromBytes(0x80, 0x80, 0x80);
    public static readonly Color Clicked = Color.FromBytes(0x20, 0xE0, 0x60);

    /// <summary>A 400 × 400 button at the canvas centre, grey until the first click reaches it, then green.</summary>
    public static Button ClickTarget()
    {
        var button = new Button("ClickTarget") { Size = new Vector2(400, 400), Color = Unclicked };
        button.Click += () => button.Color = Clicked;
        return button;
    }

    private sealed class Marker(GameHost host) : Image("Marker")
    {
        public override void Update(float dt) => LocalPosition = MarkerAt(host.Time);
    }
}
