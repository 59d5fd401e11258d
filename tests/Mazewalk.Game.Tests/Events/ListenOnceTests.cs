/*
 * Pins down how one-time listeners behave on GameEvent and DataEvent, including listeners that
 * add, remove or announce while an announcement is running. The table rows set up listeners on a
 * fresh event, and the theory then announces it the given number of times and compares both what
 * was heard and how many listeners remain. Two facts cover the events with arguments, and the
 * different choice the two kinds of event make when equal subscriptions exist.
 */
using Mazewalk.Game.Data.Events;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Tests.Events;

public class ListenOnceTests
{
    /// <summary>Listeners put on an event, then the event announced a number of times; what was heard, in order.</summary>
    public sealed record OnceCase(string Name, Action<GameEvent, List<string>> Listen, int Announcements, string[] Heard, int ListenersLeft)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// ListenersLeft is checked beside the heard list, so a one-time listener that falls silent but
    /// stays registered still fails its row.
    /// </summary>
    public static TheoryData<OnceCase> Cases => new()
    {
        new("a once-listener hears the first announcement only",
            (e, heard) => e.AddOnce(() => heard.Add("once")),
            3, new[] { "once" }, 0),
        new("beside lasting listeners, in subscription order",
            (e, heard) =>
            {
                // The first round gives before, once, after and the second only before and after,
                // which leaves the two lasting listeners.
                e.AddListener(() => heard.Add("before"));
                e.AddOnce(() => heard.Add("once"));
                e.AddListener(() => heard.Add("after"));
            },
            2, new[] { "before", "once", "after", "before", "after" }, 2),
        new("several once-listeners each hear one announcement",
            (e, heard) =>
            {
                e.AddOnce(() => heard.Add("first"));
                e.AddOnce(() => heard.Add("second"));
                e.AddOnce(() => heard.Add("third"));
            },
            2, new[] { "first", "second", "third" }, 0),
        new("one added while the event is announced hears the next announcement",
            (e, heard) => e.AddOnce(() =>
            {
                heard.Add("first");
                // Added during round one, it is not heard until round two; round three is silent
                // because both have been used up.
                e.AddOnce(() => heard.Add("added"));
            }),
            3, new[] { "first", "added" }, 0),
        new("one removed by an earlier listener while the event is announced is still called in it, as any listener is",
            (e, heard) =>
            {
                // Kept in a variable so that the very same delegate can be removed later; a second
                // lambda with the same body would not be sure to match.
                Action later = () => heard.Add("later");
                e.AddListener(() =>
                {
                    heard.Add("remover");
                    // The removal comes too late for round one, where later is still called, but
                    // round two hears only the remover, the one listener left.
                    e.RemoveListener(later);
                });
                e.AddOnce(later);
            },
            2, new[] { "remover", "later", "remover" }, 1),
        new("removed before it was heard, it hears nothing",
            (e, heard) =>
            {
                Action listener = () => heard.Add("removed");
                e.AddOnce(listener);
                e.RemoveListener(listener);
            },
            1, Array.Empty<string>(), 0),
        new("when its own work announces the event again, no once-listener is called twice",
            (e, heard) =>
            {
                e.AddOnce(() =>
                {
                    heard.Add("announcer");
                    // The listener must already be off the list when it runs, or this nested
                    // announcement would call it again without end. The second listener is reached
                    // by both the inner and the outer announcement, yet may be heard once only.
                    e.Invoke();
                });
                e.AddOnce(() => heard.Add("second"));
            },
            1, new[] { "announcer", "second" }, 0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_once_listener_hears_one_announcement(OnceCase c)
    {
        var e = new GameEvent();
        var heard = new List<string>();
        c.Listen(e, heard);

        for (var i = 0; i < c.Announcements; i++) e.Invoke();

        Assert.Equal(c.Heard, heard);
        Assert.Equal(c.ListenersLeft, e.ListenerCount);
    }

    [Fact]
    public void Data_events_hand_their_arguments_to_a_once_listener_once()
    {
        var one = new DataEvent<int>();
        var two = new DataEvent<int, string>();
        var heard = new List<string>();
        one.AddOnce(n => heard.Add($"one {n}"));
        two.AddOnce((n, s) => heard.Add($"two {n} {s}"));

        // Each event is announced twice with different values, so the text shows that the first
        // announcement's arguments arrived and the second's did not.
        one.Invoke(1);
        one.Invoke(2);
        two.Invoke(3, "a");
        two.Invoke(4, "b");

        Assert.Equal(new[] { "one 1", "two 3 a" }, heard);
    }

    [Fact]
    public void Of_two_equal_subscriptions_a_window_event_removes_the_latest_and_a_data_event_the_earliest()
    {
        var heard = new List<string>();
        Action listener = () => heard.Add("listener");
        var window = new GameEvent();
        window.AddListener(listener);
        window.AddListener(() => heard.Add("other"));
        window.AddOnce(listener);
        // The list is listener, other, one-time listener. Dropping the latest match leaves the
        // lasting pair, heard in both rounds; dropping the earliest would have given other,
        // listener, other.
        window.RemoveListener(listener);
        window.Invoke();
        window.Invoke();

        Action<int> dataListener = _ => heard.Add("data listener");
        var data = new DataEvent<int>();
        data.AddOnce(dataListener);
        data.AddListener(_ => heard.Add("data other"));
        data.AddListener(dataListener);
        // Here the one-time subscription comes first and is the one dropped, so the remaining
        // order is other, then listener, in both rounds.
        data.RemoveListener(dataListener);
        data.Invoke(0);
        data.Invoke(0);

        Assert.Equal(new[]
        {
            "listener", "other", "listener", "other",
            "data other", "data listener", "data other", "data listener",
        }, heard);
    }
}
