/*
 * Measures the bytes allocated by 60 frames of an unchanging screen and demands exactly zero. The
 * screen mixes a translucent panel of 20 rows, an image in a higher draw group, updating nodes and
 * an endless routine, so the frame's different walks all have work to do.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Hosting;

// The frame loop's own walks make no garbage, so a screen does not feed the collector while it stands.
public class FrameAllocationTests : EngineTest
{
    /// <summary>
    /// Puts a node with an Update override into the walk; adding to an int allocates nothing
    /// itself.
    /// </summary>
    private sealed class Idle : Node
    {
        public int Updates;
        public override void Update(float dt) => Updates++;
    }

    [Fact]
    public void Frames_of_a_standing_screen_with_a_routine_and_a_lifted_group_allocate_nothing()
    {
        var panel = Add(new CanvasGroup("panel") { Alpha = 0.9f });
        for (var i = 0; i < 20; i++)
        {
            var row = panel.Add(new Node("row") { LocalPosition = new Vector2(0, i * 40) });
            row.Add(new Image("icon") { DrawColorWithoutSprite = true, Size = new Vector2(30, 30) });
            row.Add(new Label("name") { Text = $"Row <color=red>{i}</color> of the panel", Size = new Vector2(300, 40) });
            row.Add(new Idle());
        }
        Add(new Image("lifted") { DrawGroup = 5, DrawColorWithoutSprite = true, Size = new Vector2(50, 50) });
        Run(Forever());
        // These frames take the one-time allocations of starting up, so they stay out of the
        // measurement.
        Host.RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"60 still frames allocated {allocated} bytes");
        // The last row's number must be on screen, so the zero cannot come from frames that drew
        // nothing.
        Assert.Contains("19", Host.VisibleTexts);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
