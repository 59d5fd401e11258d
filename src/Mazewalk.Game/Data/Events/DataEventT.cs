namespace Mazewalk.Game.Data.Events;

/// <summary>An event of a data object with one argument; listeners run in the order they subscribed.</summary>
public class DataEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T argument)
    {
        foreach (var listener in listeners.ToArray()) listener(argument);
    }
}
