/*
 * Pins down when tweens are stepped relative to routines, node updates and clicks, and what they
 * leave behind when they finish, loop, are completed by hand, are killed or lose their target. A
 * test makes tweens through the node extensions or the static Tweens class, advances the headless
 * host by whole frames, then compares Host.Frame or the tweened property with a count worked out
 * by hand. Tweens are not stepped when made; they move when the host runs a frame, so the number
 * and order of RunFrames calls are part of what is tested.
 */
using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Tweening;

using Tweens = Mazewalk.Engine.Tweens.Tweens;

/// <summary>
/// The frame counts assume 60 steps to a second: 0.1 s is 6 steps, 0.4 s is 24 and 0.5 s is 30.
/// Changing a duration means working out the RunFrames calls after it again.
/// </summary>
public class TweenTimingTests : EngineTest
{
    /// <summary>
    /// Runs the given action from inside a node's Update, a moment the test body can't reach by
    /// itself.
    /// </summary>
    private sealed class UpdateProbe(Action onFirstUpdate) : Node
    {
        private bool done;
        public override void Update(float dt)
        {
            // The flag is set before the action runs, so later frames don't make a second tween
            // and overwrite the recorded frame.
            if (done) return;
            done = true;
            onFirstUpdate();
        }
    }

    /// <summary>
    /// The routine passes its yield in frame 3, and the tween takes its first step in that same
    /// frame. Step 24 therefore falls in frame 3 + 23 = 26, not 27. After 1 + 22 frames it has made
    /// 23 steps, so completed must still be -1.
    /// </summary>
    [Fact]
    public void A_move_made_in_a_routine_is_stepped_in_that_frame_and_ends_on_its_24th_step()
    {
        var node = Add(new Node());
        long made = -1, completed = -1;
        Host.RunFrames(2);
        Run(Body());
        IEnumerator Body()
        {
            yield return null;
            made = Host.Frame;
            node.DoMove(new Vector2(240, 0), 0.4f).OnComplete(() => completed = Host.Frame);
        }

        Host.RunFrames(1);
        Assert.Equal(3, made);
        Assert.True(node.Position.X > 0, "stepped in the frame it was made in");
        Host.RunFrames(22);
        Assert.Equal(-1, completed);
        Host.RunFrames(1);
        Assert.Equal(made + 23, completed);
        Assert.Equal(new Vector2(240, 0), node.Position);
    }

    /// <summary>
    /// The counterpart of the routine case. The tween is made in frame 1 but has not moved when
    /// that frame ends, so its 24 steps are frames 2 to 25 and it completes at made + 24. Together
    /// the two tests require the tween step to come after routines and before node updates.
    /// </summary>
    [Fact]
    public void A_tween_made_in_a_node_update_starts_stepping_next_frame()
    {
        var node = new Node();
        long made = -1, completed = -1;
        Add(new UpdateProbe(() =>
        {
            made = Host.Frame;
            node.DoLocalMove(new Vector2(0, 100), 0.4f).OnComplete(() => completed = Host.Frame);
        }));
        Host.RunFrames(1);
        Assert.Equal(1, made);
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        Host.RunFrames(30);
        Assert.Equal(made + 24, completed);
    }

    /// <summary>
    /// The 0.1 s tween needs 6 steps. Tap must account for exactly one of them: after 4 more frames
    /// it has made 5 and is still active, and the next frame completes it.
    /// </summary>
    [Fact]
    public void A_tween_made_in_a_click_is_stepped_in_the_frame_of_the_tap()
    {
        var button = Add(new Button { Size = new Vector2(100, 100) });
        var panel = Add(new Node());
        Tween? tween = null;
        button.Click += () => tween = panel.DoLocalMove(new Vector2(0, 600), 0.1f);
        Host.Tap(button);
        Assert.NotNull(tween);
        Assert.True(panel.LocalPosition.Y > 0);
        Host.RunFrames(4);
        Assert.True(tween!.IsActive);
        Host.RunFrames(1);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Zero duration does not mean an immediate write. The scale stays at one until the host runs a
    /// frame, so a caller can still chain OnComplete before anything happens.
    /// </summary>
    [Fact]
    public void A_zero_length_tween_completes_at_the_next_tween_step()
    {
        var node = Add(new Node());
        var completed = -1L;
        node.DoScale(2f, 0f).OnComplete(() => completed = Host.Frame);
        Assert.Equal(Vector2.One, node.LocalScale);
        Host.RunFrames(1);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector2(2, 2), node.LocalScale);
    }

    /// <summary>
    /// Ease-out quadratic is 1 - (1 - t)², so at t = 0.5 it gives 0.75. Index 14 holds the 15th of
    /// 30 steps, which is t = 0.5. The last value is compared without tolerance, because a tween
    /// must land exactly on its end.
    /// </summary>
    [Fact]
    public void The_default_easing_is_ease_out_quadratic()
    {
        var values = new List<float>();
        Tweens.Value(0, 100, 0.5f, values.Add);
        Host.RunFrames(30);
        Assert.Equal(75f, values[14], 3); // halfway in time, three quarters of the way
        Assert.Equal(100f, values[^1]);
        Assert.Equal(Ease.OutQuad, Tweens.Delay(1).Ease);
    }

    /// <summary>
    /// Neither tween replaces the other; they are stepped in the order they were made, so the later
    /// write is what remains. The second ends on step 6 and leaves 2000. On step 7 the first writes
    /// alone: 1 - (5/12)² gives about 82.6, hence the check for less than 100. It ends on step 12.
    /// </summary>
    [Fact]
    public void Two_tweens_on_one_property_both_run_and_the_later_one_applies_last()
    {
        var value = 0f;
        var first = 0;
        var second = 0;
        Tweens.Value(0, 100, 0.2f, v => value = v).OnComplete(() => first++);
        Tweens.Value(1000, 2000, 0.1f, v => value = v).OnComplete(() => second++);
        Host.RunFrames(1);
        Assert.True(value > 1000, "the later tween wrote last in the frame");
        Host.RunFrames(5);
        Assert.Equal(2000f, value);
        Assert.Equal(1, second);
        Host.RunFrames(1);
        Assert.True(value < 100, "the earlier tween is still running");
        Host.RunFrames(5);
        Assert.Equal(100f, value);
        Assert.Equal(1, first);
    }

    /// <summary>
    /// The parent sits at (100, 100) with scale 2. World target (300, 100) becomes local (300 -
    /// 100) / 2 = 100, while local target 50 becomes world 100 + 50 * 2 = 200.
    /// </summary>
    [Fact]
    public void Moves_work_in_world_and_local_units()
    {
        var parent = Add(new Node { LocalPosition = new Vector2(100, 100), LocalScale = new Vector2(2, 2) });
        var child = parent.Add(new Node());
        var other = parent.Add(new Node());
        child.DoMove(new Vector2(300, 100), 0.1f);
        other.DoLocalMove(new Vector2(50, 0), 0.1f);
        Host.RunFrames(6);
        Assert.Equal(new Vector2(300, 100), child.Position);
        Assert.Equal(new Vector2(100, 0), child.LocalPosition);
        Assert.Equal(new Vector2(200, 100), other.Position);
    }

    /// <summary>
    /// Three tweens run on the one group at once, on different properties, and each has to reach
    /// its own end. The label starts red so that the check shows a fade changes the alpha and
    /// leaves the other channels alone.
    /// </summary>
    [Fact]
    public void Fades_reach_images_labels_and_canvas_groups_and_rotate_and_scale_reach_nodes()
    {
        var image = Add(new Image());
        var label = Add(new Label { Color = Core.Color.Red });
        var group = Add(new CanvasGroup());
        image.DoFade(0f, 0.1f);
        label.DoFade(0.5f, 0.1f);
        group.DoFade(0.25f, 0.1f);
        group.DoRotate(90, 0.1f);
        group.DoScale(new Vector2(3, 1), 0.1f);
        Host.RunFrames(6);
        Assert.Equal(0f, image.Alpha);
        Assert.Equal(new Core.Color(1, 0, 0, 0.5f), label.Color);
        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(90f, group.LocalRotation);
        Assert.Equal(new Vector2(3, 1), group.LocalScale);
    }

    /// <summary>
    /// SetDelay adds to the tween's own length: 30 frames of waiting and 30 of running end at frame
    /// 60. The second callback adds 1000 to the 30 stored by the first, so 1030 proves that both
    /// ran, once each and in that order.
    /// </summary>
    [Fact]
    public void A_delay_calls_back_after_its_time()
    {
        var at = -1L;
        Tweens.Delay(0.5f, () => at = Host.Frame);
        Tweens.Delay(0.5f).SetDelay(0.5f).OnComplete(() => at += 1000);
        Host.RunFrames(30);
        Assert.Equal(30, at);
        Host.RunFrames(30);
        Assert.Equal(1030, at);
    }

    /// <summary>
    /// The way back retraces the same curve, so halfway back the value is 75. Easing out afresh
    /// from 100 to 0 would give 25 there. The last 600 frames are 20 more loops, after which the
    /// tween must still be counted as running.
    /// </summary>
    [Fact]
    public void An_endless_yoyo_plays_forward_then_back_and_never_completes()
    {
        var node = Add(new Node());
        var completed = false;
        node.DoLocalMove(new Vector2(100, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        Host.RunFrames(30);
        Assert.Equal(100f, node.LocalPosition.X, 3);
        Host.RunFrames(15); // half-way back: time runs backwards through the same curve
        Assert.Equal(75f, node.LocalPosition.X, 3);
        Host.RunFrames(15);
        Assert.Equal(0f, node.LocalPosition.X, 3);
        Host.RunFrames(30);
        Assert.Equal(100f, node.LocalPosition.X, 3);
        Host.RunFrames(600);
        Assert.False(completed);
        Assert.Equal(1, Tweens.RunningCount);
    }

    /// <summary>
    /// Two equal tweens are compared: one plays to its end, the other is completed after 2 frames.
    /// An even number of yoyo loops ends at the start, an odd number at the target, and a restart
    /// at the target.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 100f)]
    [InlineData(LoopType.Restart, 2, 100f)]
    public void A_finite_loop_ends_where_its_last_loop_ends_whether_played_out_or_completed(LoopType type, int loops, float end)
    {
        var played = Add(new Node());
        var jumped = Add(new Node());
        var calls = 0;
        played.DoLocalMove(new Vector2(100, 0), 0.1f).SetLoops(loops, type).OnComplete(() => calls++);
        var t = jumped.DoLocalMove(new Vector2(100, 0), 0.1f).SetLoops(loops, type).OnComplete(() => calls++);
        Host.RunFrames(2);
        t.Complete();
        Assert.Equal(end, jumped.LocalPosition.X);
        // With the 2 frames already run this makes 6 * loops - 1 steps, one short of the end; for
        // 2 loops that is 2 + 9 = 11 of 12. The count of 1 comes from the completed tween alone,
        // which also shows that OnComplete does not run at the end of every loop.
        Host.RunFrames(6 * loops - 3);
        Assert.Equal(1, calls);
        Host.RunFrames(1);
        Assert.Equal(end, played.LocalPosition.X, 3);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// An id may be shared, and Complete and Kill return how many tweens they ended. Once killed,
    /// "spin" is no longer found, so completing it gives 0. Ids may be strings or numbers. The 120
    /// frames are twice the tweens' length, time enough for a wrongly surviving callback to show up
    /// in the log.
    /// </summary>
    [Fact]
    public void Complete_by_id_runs_callbacks_and_kill_by_id_does_not()
    {
        var node = Add(new Node());
        var log = new List<string>();
        node.DoLocalMove(new Vector2(10, 0), 1f).SetId("pulse").OnComplete(() => log.Add("a"));
        node.DoScale(2f, 1f).SetId("pulse").OnComplete(() => log.Add("b"));
        node.DoRotate(45, 1f).SetId("spin").OnComplete(() => log.Add("spin"));
        node.DoLocalMove(new Vector2(0, 5), 1f).SetId(7).OnComplete(() => log.Add("seven"));
        Host.RunFrames(3);

        Assert.Equal(2, Tweens.Complete("pulse"));
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.Equal(new Vector2(2, 2), node.LocalScale);
        Assert.Equal(1, Tweens.Kill("spin"));
        Assert.Equal(0, Tweens.Complete("spin"));
        Assert.Equal(1, Tweens.Complete(7));
        Assert.False(Tweens.IsRunning(7));
        Host.RunFrames(120);
        Assert.Equal(new[] { "a", "b", "seven" }, log);
    }

    /// <summary>
    /// Frame 40 is 10 steps into the second loop, which runs backwards. Complete jumps to the end
    /// of the loop being played, so the scale returns to one and not to 1.2.
    /// </summary>
    [Fact]
    public void Completing_an_endless_loop_ends_it_with_its_callbacks()
    {
        var node = Add(new Node());
        var done = 0;
        node.DoScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("pulse").OnComplete(() => done++);
        Host.RunFrames(40);
        Tweens.Complete("pulse");
        Assert.Equal(1, done);
        Assert.Equal(Vector2.One, node.LocalScale); // the backward loop ends at the start
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// Destroy leaves the tween active until the frame is run, and then it counts as killed, not
    /// complete. The 60 further frames outlast its 30 steps, so a late callback would be caught.
    /// </summary>
    [Fact]
    public void Destroying_the_target_ends_its_tweens_at_the_end_of_the_frame_without_callbacks()
    {
        var node = Add(new Node());
        var called = false;
        var tween = node.DoLocalMove(new Vector2(100, 0), 0.5f).OnComplete(() => called = true);
        Host.RunFrames(2);
        node.Destroy();
        Assert.True(tween.IsActive);
        Host.RunFrames(1);
        Assert.True(tween.IsKilled);
        Host.RunFrames(60);
        Assert.False(called);
    }

    /// <summary>
    /// Bad numbers throw ArgumentOutOfRangeException; calls made in the wrong state throw
    /// InvalidOperationException. A sequence needs a length it can know, so an endless tween can't
    /// be appended, nor can a tween be made endless once it is inside one. A tween that has
    /// started, or already belongs to a sequence, can't be appended.
    /// </summary>
    [Fact]
    public void Misuse_is_refused_with_a_clear_error()
    {
        var node = Add(new Node());
        Assert.Throws<ArgumentOutOfRangeException>(() => node.DoLocalMove(Vector2.One, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Delay(1).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Delay(1).SetDelay(-0.5f));

        var endless = node.DoScale(2f, 1f).SetLoops(-1, LoopType.Yoyo);
        var e = Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(endless));
        Assert.Contains("endless", e.Message);

        var running = node.DoRotate(10, 1f);
        Host.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => running.SetLoops(2));

        var inner = Tweens.Delay(1);
        Tweens.Sequence().Append(inner);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inner));
        Assert.Throws<InvalidOperationException>(() => inner.SetLoops(-1));
    }
}
