using Mazewalk.Game.Main;

namespace Mazewalk.Game.Data.Events;

/// <summary>An event of a data object with two arguments; listeners run in the order they subscribed.</summary>
public class DataEvent<T1, T2> : EventListeners<Action<T1, T2>>
{
    /// <summary>Removes one equal subscription, the earliest one.</summary>
    public override void RemoveListener(Action<T1, T2> listener) => RemoveEarliest(listener);

    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in ListenersToCall()) listener(first, second);
    }
}
