using Mazewalk.Game.Main;

namespace Mazewalk.Game.Data.Events;

/// <summary>An event of a data object with one argument; listeners run in the order they subscribed.</summary>
public class DataEvent<T> : EventListeners<Action<T>>
{
    /// <summary>Removes one equal subscription, the earliest one.</summary>
    public override void RemoveListener(Action<T> listener) => RemoveEarliest(listener);

    public void Invoke(T argument)
    {
        foreach (var listener in ListenersToCall()) listener(argument);
    }
}
