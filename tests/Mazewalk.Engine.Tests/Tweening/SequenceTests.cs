/*
 * Checks the timing and order of tween sequences: steps, callbacks, intervals, nesting, loops,
 * early completion and killing. Each test builds a sequence, lets the host run a known number of
 * frames, and compares either frame numbers noted by callbacks or the order of entries in log. A
 * frame is a sixtieth of a second, so 0.1 s is 6 frames. Sequences do not move while they are
 * being built; frames or a call to Complete drive them.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;

namespace Mazewalk.Engine.Tests.Tweening;

using Tweens = Mazewalk.Engine.Tweens.Tweens;

public class SequenceTests : EngineTest
{
    private readonly List<string> log = new();

    /// <summary>
    /// Logs each value it is given and then its end. Tweens means the class here, through the alias
    /// inside the namespace; without it the name would be taken for the namespace
    /// Mazewalk.Engine.Tweens.
    /// </summary>
    private Tween Linear(float from, float to, float seconds, string name) =>
        Tweens.Value(from, to, seconds, v => log.Add($"{name}={v:0.###}")).SetEase(Ease.Linear).OnComplete(() => log.Add($"{name} done"));

    /// <summary>
    /// The times add up: 0.2 s ends at frame 12, the 0.5 s interval 30 frames later at 42, and the
    /// last move 12 frames later at 54. A callback takes no time, so it shares the frame in which
    /// the step before it ends.
    /// </summary>
    [Fact]
    public void Steps_run_one_after_another_with_callbacks_at_their_time()
    {
        var node = Add(new Node());
        var at = new Dictionary<string, long>();
        Tweens.Sequence()
            .Append(node.DoLocalMove(new Vector2(100, 0), 0.2f).OnComplete(() => at["first"] = Host.Frame))
            .AppendCallback(() => at["callback"] = Host.Frame)
            .AppendInterval(0.5f)
            .AppendCallback(() => at["after interval"] = Host.Frame)
            .Append(node.DoLocalMove(new Vector2(100, 100), 0.2f))
            .OnComplete(() => at["sequence"] = Host.Frame);

        Host.RunFrames(60);
        Assert.Equal(12, at["first"]);
        Assert.Equal(12, at["callback"]);
        Assert.Equal(42, at["after interval"]);
        Assert.Equal(54, at["sequence"]);
        Assert.Equal(new Vector2(100, 100), node.LocalPosition);
    }

    /// <summary>
    /// The first move ends at frame 6 and the callback then puts the node at 500. The second move
    /// must read its start after that: halfway from 500 to 600 is 550 at frame 9. A start read
    /// while building would give another value.
    /// </summary>
    [Fact]
    public void A_callback_runs_after_the_step_before_it_ends_and_before_the_next_reads_its_start()
    {
        var node = Add(new Node());
        Tweens.Sequence()
            .Append(node.DoLocalMove(new Vector2(100, 0), 0.1f).OnComplete(() => log.Add("move done")))
            .AppendCallback(() => { log.Add("jump"); node.LocalPosition = new Vector2(500, 0); })
            .Append(node.DoLocalMove(new Vector2(600, 0), 0.1f).SetEase(Ease.Linear));
        Host.RunFrames(6);
        Assert.Equal(new[] { "move done", "jump" }, log);
        Host.RunFrames(3);
        Assert.Equal(550f, node.LocalPosition.X, 3); // the second move starts where the callback put the node
    }

    [Fact]
    public void Children_advance_exactly_by_their_window()
    {
        // 0.1 s = 6 frames; the second step must not be handed time the first one used.
        Tweens.Sequence().Append(Linear(0, 6, 0.1f, "a")).Append(Linear(0, 6, 0.1f, "b"));
        // One frame past the end of the first step. Each step climbs from 0 to 6 in 6 frames, so a
        // value rises by one a frame, and b=1 as the last entry shows that the second step was
        // given a single frame.
        Host.RunFrames(7);
        Assert.Equal(new[] { "a=1", "a=2", "a=3", "a=4", "a=5", "a=6", "a done", "b=0", "b=1" }, log);
    }

    /// <summary>
    /// The joined delay starts together with the first step at 0 and ends at frame 30. The inserted
    /// one starts at 0.1 s and lasts 0.1 s, so it ends at frame 12 beside the first step and does
    /// not push later steps back.
    /// </summary>
    [Fact]
    public void Join_runs_beside_the_last_step_and_insert_runs_at_its_time()
    {
        var at = new Dictionary<string, long>();
        Tweens.Sequence()
            .Append(Tweens.Delay(0.2f).OnComplete(() => at["a"] = Host.Frame))
            .Join(Tweens.Delay(0.5f).OnComplete(() => at["joined"] = Host.Frame))
            .Insert(0.1f, Tweens.Delay(0.1f).OnComplete(() => at["inserted"] = Host.Frame))
            .AppendCallback(() => at["end"] = Host.Frame);
        Host.RunFrames(40);
        Assert.Equal(12, at["a"]);
        Assert.Equal(12, at["inserted"]);
        Assert.Equal(30, at["joined"]);
        Assert.Equal(30, at["end"]); // appended after the longer joined step
    }

    /// <summary>
    /// The inner sequence starts at frame 12, so its callback at 0.1 s falls on 18. It is 0.2 s
    /// long in total, including the interval after its callback, which puts the outer callback on
    /// 24.
    /// </summary>
    [Fact]
    public void A_nested_sequence_keeps_its_own_callback_times()
    {
        var at = new List<(string, long)>();
        var inner = Tweens.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() => at.Add(("inner", Host.Frame)))
            .AppendInterval(0.1f);
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(inner)
            .AppendCallback(() => at.Add(("outer", Host.Frame)));
        Host.RunFrames(40);
        Assert.Equal(new[] { ("inner", 18L), ("outer", 24L) }, at);
    }

    [Fact]
    public void Completing_a_sequence_completes_its_children_and_runs_what_is_left_in_order()
    {
        var seq = Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(Tweens.Delay(0.2f).OnComplete(() => log.Add("first")))
            .AppendCallback(() => log.Add("middle"))
            .Append(Tweens.Sequence().Append(Tweens.Delay(0.2f).OnComplete(() => log.Add("nested"))).AppendCallback(() => log.Add("nested callback")))
            .AppendCallback(() => log.Add("last"));
        seq.OnComplete(() => log.Add("sequence"));
        // Frame 15 lies 3 frames into the nested sequence, so completion starts with one step half
        // done and others not yet begun.
        Host.RunFrames(15);
        Assert.Equal(new[] { "start", "first", "middle" }, log);

        seq.Complete();
        Assert.Equal(new[] { "start", "first", "middle", "nested", "nested callback", "last", "sequence" }, log);
        // More frames must add nothing, since a completed sequence may not run its callbacks
        // again.
        Host.RunFrames(30);
        Assert.Equal(7, log.Count);
    }

    /// <summary>
    /// No frame has run, so both steps must still reach their end values and the callbacks must run
    /// in order inside the Complete call. The result is 1 because the sequence counts once and its
    /// two steps are not counted beside it.
    /// </summary>
    [Fact]
    public void Completing_a_sequence_by_id_before_it_ran_runs_everything_once()
    {
        var node = Add(new Node());
        Tweens.Sequence()
            .Append(node.DoLocalMove(new Vector2(10, 0), 0.3f))
            .AppendCallback(() => log.Add("a"))
            .Append(node.DoScale(3f, 0.3f))
            .AppendCallback(() => log.Add("b"))
            .SetId("window");
        Assert.Equal(1, Tweens.Complete("window"));
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);
        Assert.Equal(new Vector2(3, 3), node.LocalScale);
    }

    /// <summary>
    /// Each pass takes 6 frames, so the callback runs at 6, 12 and 18, while OnComplete waits for
    /// the last pass and runs once. Without a rewind the node would stay at 100 in the second pass.
    /// </summary>
    [Fact]
    public void A_restarting_loop_rewinds_its_steps_and_runs_its_callbacks_each_time()
    {
        var node = Add(new Node());
        var done = 0;
        Tweens.Sequence()
            .Append(node.DoLocalMove(new Vector2(100, 0), 0.1f))
            .AppendCallback(() => log.Add($"loop at {Host.Frame}"))
            .SetLoops(3, LoopType.Restart)
            .OnComplete(() => done++);
        Host.RunFrames(7);
        Assert.True(node.LocalPosition.X < 50, "the second loop starts from the first position again");
        Host.RunFrames(20);
        Assert.Equal(new[] { "loop at 6", "loop at 12", "loop at 18" }, log);
        Assert.Equal(1, done);
        Assert.Equal(100f, node.LocalPosition.X);
    }

    /// <summary>
    /// Forward takes 12 frames. On the way back the steps run in reverse order, each from its end
    /// to its start: the second is undone at frame 18, the first is half undone at 21 and fully at
    /// 24. Frame 36 ends the next forward pass.
    /// </summary>
    [Fact]
    public void An_endless_yoyo_sequence_plays_its_steps_back_and_forth()
    {
        var node = Add(new Node());
        Tweens.Sequence()
            .Append(node.DoLocalMove(new Vector2(100, 0), 0.1f).SetEase(Ease.Linear))
            .Append(node.DoLocalMove(new Vector2(100, 100), 0.1f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);
        Host.RunFrames(12);
        Assert.Equal(new Vector2(100, 100), node.LocalPosition);
        Host.RunFrames(6);
        Assert.Equal(new Vector2(100, 0), node.LocalPosition);
        Host.RunFrames(3);
        Assert.Equal(50f, node.LocalPosition.X, 3);
        Host.RunFrames(3);
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        Host.RunFrames(12);
        Assert.Equal(new Vector2(100, 100), node.LocalPosition);
    }

    [Fact]
    public void A_killed_sequence_runs_no_more_callbacks()
    {
        var seq = Tweens.Sequence()
            .AppendInterval(0.1f).AppendCallback(() => log.Add("a"))
            .AppendInterval(0.1f).AppendCallback(() => log.Add("b"));
        seq.OnComplete(() => log.Add("done"));
        // Frame 8 lies between the callbacks at 6 and 12, so the kill must drop the second
        // callback and the OnComplete as well.
        Host.RunFrames(8);
        seq.Kill();
        Host.RunFrames(30);
        Assert.Equal(new[] { "a" }, log);
    }

    /// <summary>
    /// A sequence of zero length does not run while it is being built; its callback and then its
    /// OnComplete both run in the first frame.
    /// </summary>
    [Fact]
    public void An_empty_sequence_completes_at_the_next_step_with_its_callbacks()
    {
        Tweens.Sequence().AppendCallback(() => log.Add($"callback {Host.Frame}")).OnComplete(() => log.Add($"done {Host.Frame}"));
        Host.RunFrames(2);
        Assert.Equal(new[] { "callback 1", "done 1" }, log);
    }

    /// <summary>
    /// The move would last 18 frames and loses its node after 3. The sequence must not hang on the
    /// dead step, so the callback after it still runs.
    /// </summary>
    [Fact]
    public void A_step_whose_node_is_destroyed_stops_but_the_sequence_still_ends_with_its_callbacks()
    {
        var node = Add(new Node());
        Tweens.Sequence()
            .Append(node.DoLocalMove(new Vector2(100, 0), 0.3f))
            .AppendCallback(() => log.Add("end"));
        Host.RunFrames(3);
        node.Destroy();
        Host.RunFrames(30);
        Assert.Equal(new[] { "end" }, log);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_has_started()
    {
        // The interval is one second long, so the sequence has started but is far from over when
        // the changes are tried.
        var seq = Tweens.Sequence().AppendInterval(1);
        Host.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => seq.AppendCallback(() => { }));
        Assert.Throws<InvalidOperationException>(() => seq.Append(Tweens.Delay(1)));
        Assert.Throws<InvalidOperationException>(() => seq.Append(seq));
    }
}
