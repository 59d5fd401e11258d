namespace Mazewalk.Game.Main;

/// <summary>
/// An event that a listener can leave alone or clear for everyone: a step that waits for one
/// announcement removes all listeners when it hears it.
/// </summary>
public sealed class GameEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one equal subscription (same target and method), the latest one.</summary>
    public void RemoveListener(Action listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener of the moment the announcement starts, in subscription order.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
