namespace Mazewalk.Game.Main;

/// <summary>
/// The listeners of one event, called in the order they subscribed. An announcement calls the
/// listeners of the moment it starts, so a listener that unsubscribes itself (or another) while it
/// is called stops no one else of that announcement, and one that subscribes then is first called
/// by the next. A listener added with <see cref="AddOnce"/> hears one announcement only.
/// </summary>
public abstract class EventListeners<TListener> where TListener : Delegate
{
    private sealed class Subscription(TListener listener, bool once)
    {
        public TListener Listener { get; } = listener;
        public bool Once { get; } = once;
        public bool Heard { get; set; }
    }

    private readonly List<Subscription> subscriptions = new();

    public int ListenerCount => subscriptions.Count;

    public void AddListener(TListener listener) => subscriptions.Add(new Subscription(listener, once: false));

    /// <summary>
    /// A listener for the next announcement only: it is taken off just before it is called, so it
    /// is called once even when its own work announces the event again. Until then it can be
    /// removed like any other listener.
    /// </summary>
    public void AddOnce(TListener listener) => subscriptions.Add(new Subscription(listener, once: true));

    /// <summary>Removes one subscription equal to the listener (same target and method); nothing when there is none.</summary>
    public abstract void RemoveListener(TListener listener);

    public void RemoveAllListeners() => subscriptions.Clear();

    /// <summary>Removes the latest subscription equal to the listener (same target and method), if any.</summary>
    protected void RemoveLatest(TListener listener)
    {
        var i = subscriptions.FindLastIndex(s => s.Listener.Equals(listener));
        if (i >= 0) subscriptions.RemoveAt(i);
    }

    /// <summary>Removes the earliest subscription equal to the listener, if any.</summary>
    protected void RemoveEarliest(TListener listener)
    {
        var i = subscriptions.FindIndex(s => s.Listener.Equals(listener));
        if (i >= 0) subscriptions.RemoveAt(i);
    }

    /// <summary>The listeners this announcement calls, each handed out just before its call.</summary>
    protected IEnumerable<TListener> ListenersToCall()
    {
        foreach (var subscription in subscriptions.ToArray())
        {
            if (subscription.Once)
            {
                // Heard already: an announcement made from inside an earlier listener called it.
                if (subscription.Heard) continue;
                subscription.Heard = true;
                subscriptions.Remove(subscription);
            }
            yield return subscription.Listener;
        }
    }
}
