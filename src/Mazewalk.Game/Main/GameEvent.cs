namespace Mazewalk.Game.Main;

/// <summary>An event without arguments: a window's or a figure's end of an animation, a service's answer.</summary>
public sealed class GameEvent : EventListeners<Action>
{
    /// <summary>Removes the latest equal subscription.</summary>
    public override void RemoveListener(Action listener) => RemoveLatest(listener);

    public void Invoke()
    {
        foreach (var listener in ListenersToCall()) listener();
    }
}
