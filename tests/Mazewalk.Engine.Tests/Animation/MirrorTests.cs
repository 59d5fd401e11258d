using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Animation;

/// <summary>A figure turned the other way by a negative scale is drawn, turned and hit where it shows.</summary>
public class MirrorTests : EngineTest
{
    [Fact]
    public void A_mirrored_picture_with_its_pivot_at_one_side_is_drawn_turned_over_on_the_other_side()
    {
        var root = Add(new Node("Figure") { LocalPosition = new Vector2(100, 0), LocalScale = new Vector2(-2, 2) });
        // An arm hanging from the shoulder: its pivot at its left edge, reaching right.
        var arm = root.Add(new Image("Arm") { Size = new Vector2(40, 10), Pivot = new Vector2(0, 0.5f), LocalPosition = new Vector2(10, 0) });

        Assert.True(arm.IsMirrored);
        Assert.Equal(new Vector2(80, 0), arm.Position);
        // Mirrored, the arm reaches left from its shoulder.
        Assert.Equal(new Rect(0, -10, 80, 20), arm.WorldRect);

        var clicked = false;
        var button = root.Add(new Button("Hand") { Size = new Vector2(10, 10), Pivot = new Vector2(0, 0.5f), LocalPosition = new Vector2(40, 0) });
        button.Click += () => clicked = true;
        Host.Tap(new Vector2(10, 0)); // where the mirrored hand shows, left of the root
        Assert.True(clicked);
    }

    [Fact]
    public void A_part_turned_under_a_mirrored_parent_turns_the_other_way_and_carries_its_children_with_it()
    {
        var root = Add(new Node("Figure") { LocalScale = new Vector2(-1, 1) });
        var arm = root.Add(new Node("Arm") { LocalRotation = 90 });
        var hand = arm.Add(new Node("Hand") { LocalPosition = new Vector2(10, 0) });

        Assert.Equal(-90f, arm.WorldRotation);
        // Unmirrored the hand would be raised 10 above the shoulder; mirrored it is raised too.
        Assert.Equal(0f, hand.Position.X, 3);
        Assert.Equal(10f, hand.Position.Y, 3);
    }

    [Fact]
    public void The_renderer_is_told_to_turn_a_mirrored_picture_over()
    {
        ContentPaths.Root = FindContent();
        Sprites.ClearCache();
        try { DrawCoins(); }
        finally
        {
            ContentPaths.Root = null!;
            Sprites.ClearCache();
        }
    }

    private void DrawCoins()
    {
        var sprite = Sprites.Get("coin");
        Assert.NotNull(sprite);
        var root = Add(new Node("Figure") { LocalScale = new Vector2(-1, 1) });
        root.Add(new Image("Coin") { Sprite = sprite, Size = new Vector2(32, 32) });
        Add(new Image("Plain") { Sprite = sprite, Size = new Vector2(32, 32) });

        Host.RunFrames(1);

        var calls = Host.Recorder.SpriteCalls;
        Assert.Equal(new[] { true, false }, calls.Select(c => c.FlipX));
        Assert.All(calls, c => Assert.False(c.FlipY));
    }

    internal static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "Sprites")) && File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content folder");
    }
}
