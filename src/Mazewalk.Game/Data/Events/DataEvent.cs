namespace Mazewalk.Game.Data.Events;

/// <summary>An event of a data object without arguments; listeners run in the order they subscribed.</summary>
public class DataEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    // A listener may unsubscribe while it runs, so the call works on a copy.
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
