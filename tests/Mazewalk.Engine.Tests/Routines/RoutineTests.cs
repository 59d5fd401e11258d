/*
 * Pins down in which frame each step of a routine runs. A body is an iterator that calls Mark,
 * which logs a name with the current Host.Frame, and the test compares the whole log after running
 * a known number of frames. A frame lasts a sixtieth of a second, so waits in seconds turn into
 * exact frame numbers. Starting a routine already runs it to its first real wait, before any
 * further frame.
 */
using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;

namespace Mazewalk.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private readonly List<string> log = new();

    /// <summary>
    /// Writes entries such as "b@6"; a step that runs a frame early, late or twice changes the log
    /// and fails the comparison.
    /// </summary>
    private void Mark(string what) => log.Add($"{what}@{Host.Frame}");

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_each_null_waits_one_frame()
    {
        // Starting at frame 5 rather than 0 shows that the first step belongs to the frame of the
        // start call.
        Host.RunFrames(5);
        IEnumerator Body()
        {
            Mark("a");
            yield return null;
            Mark("b");
            yield return null;
            Mark("c");
        }
        var routine = Run(Body());
        Assert.Equal(new[] { "a@5" }, log);
        Host.RunFrames(3);
        Assert.Equal(new[] { "a@5", "b@6", "c@7" }, log);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// 0.4 s is 24 frames, so the steps land on 24 and 48; the reused wait object must count afresh
    /// the second time. A wait of zero seconds still costs one frame, hence 49.
    /// </summary>
    [Fact]
    public void A_wait_for_seconds_goes_on_in_the_frame_its_time_is_reached_and_can_be_yielded_again()
    {
        var wait = new WaitForSeconds(0.4f);
        IEnumerator Body()
        {
            Mark("start");
            yield return wait;
            Mark("first");
            yield return wait;
            Mark("second");
            yield return new WaitForSeconds(0f);
            Mark("zero");
        }
        Run(Body());
        Host.RunFrames(60);
        Assert.Equal(new[] { "start@0", "first@24", "second@48", "zero@49" }, log);
    }

    /// <summary>
    /// A condition that already holds when yielded costs no frame, so the first mark is at 0. The
    /// second turns true before frame 4. WaitWhile is then yielded in frame 4 with open still true,
    /// so it waits until frame 5.
    /// </summary>
    [Fact]
    public void Conditions_are_checked_when_yielded_and_then_once_a_frame()
    {
        var open = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => true);
            Mark("until already true");
            yield return new WaitUntil(() => open);
            Mark("until");
            yield return new WaitWhile(() => open);
            Mark("while");
        }
        Run(Body());
        Assert.Equal(new[] { "until already true@0" }, log);
        Host.RunFrames(3);
        open = true;
        Host.RunFrames(1);
        open = false;
        Host.RunFrames(1);
        Assert.Equal(new[] { "until already true@0", "until@4", "while@5" }, log);
    }

    /// <summary>
    /// Neither entering nor leaving the inner iterator costs a frame: only its one null does, so
    /// "inner 2" and "outer 2" share frame 1.
    /// </summary>
    [Fact]
    public void A_nested_iterator_runs_inside_its_parent_and_the_parent_goes_on_in_the_same_frame()
    {
        IEnumerator Inner()
        {
            Mark("inner 1");
            yield return null;
            Mark("inner 2");
        }
        IEnumerator Outer()
        {
            Mark("outer 1");
            yield return Inner();
            Mark("outer 2");
        }
        Run(Outer());
        Host.RunFrames(2);
        Assert.Equal(new[] { "outer 1@0", "inner 1@0", "inner 2@1", "outer 2@1" }, log);
    }

    /// <summary>
    /// 0.1 s is 6 frames. The child ends at 6, the parent starts the tween in that same frame, and
    /// the tween ends 6 frames later at 12.
    /// </summary>
    [Fact]
    public void A_routine_can_wait_for_another_routine_and_for_a_tween()
    {
        var node = Add(new Node());
        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.1f);
            Mark("child");
        }
        IEnumerator Parent()
        {
            yield return Host.StartRoutine(node, Child());
            Mark("after child");
            yield return node.DoLocalMove(new Vector2(10, 0), 0.1f);
            Mark("after tween");
        }
        Run(Parent());
        Host.RunFrames(20);
        // The child was started first, so it is stepped first and the parent sees it end in the same frame.
        Assert.Equal(new[] { "child@6", "after child@6", "after tween@12" }, log);
    }

    [Fact]
    public void A_routine_started_by_another_runs_its_first_step_at_once_and_is_not_stepped_twice_in_a_frame()
    {
        var node = Add(new Node());
        IEnumerator Second()
        {
            Mark("second 1");
            yield return null;
            Mark("second 2");
        }
        IEnumerator First()
        {
            yield return null;
            // The start call runs "second 1" before it returns, so that entry precedes "first".
            // The new routine must then be left alone for the rest of frame 1, or "second 2" would
            // appear too early.
            Host.StartRoutine(node, Second());
            Mark("first");
        }
        Run(First());
        Host.RunFrames(2);
        Assert.Equal(new[] { "second 1@1", "first@1", "second 2@2" }, log);
    }

    [Fact]
    public void A_routine_stops_when_its_host_is_destroyed_at_the_end_of_the_frame()
    {
        var host = Add(new Node());
        IEnumerator Body()
        {
            while (true)
            {
                Mark("tick");
                yield return null;
            }
        }
        var routine = Host.StartRoutine(host, Body());
        Host.RunFrames(1);
        host.Destroy();
        Host.RunFrames(1); // the destroy was asked for between frames: the routine still ran in this frame's routines
        Host.RunFrames(3);
        Assert.Equal(new[] { "tick@0", "tick@1", "tick@2" }, log);
        Assert.True(routine.IsDone);
        // The ended routine must also leave the host's list, not just be marked as done.
        Assert.Equal(0, Host.Routines.Count);
    }

    /// <summary>
    /// The ticking routine is stopped before any frame runs, so only the step from its start call
    /// is logged. The other one throws in frame 1, and the exception comes out of RunFrames. The
    /// host must still be able to run frames afterwards.
    /// </summary>
    [Fact]
    public void Stop_ends_a_routine_and_a_routine_that_throws_is_over()
    {
        IEnumerator Ticking()
        {
            while (true) { Mark("tick"); yield return null; }
        }
        IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
        var ticking = Run(Ticking());
        var throwing = Run(Throwing());
        ticking.Stop();
        var e = Assert.Throws<InvalidOperationException>(() => Host.RunFrames(1));
        Assert.Equal("broken step", e.Message);
        Assert.True(throwing.IsDone);
        Host.RunFrames(2);
        Assert.Equal(new[] { "tick@0" }, log);
    }
}
