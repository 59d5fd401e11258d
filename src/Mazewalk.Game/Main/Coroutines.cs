using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Data.Constants;

namespace Mazewalk.Game.Main;

/// <summary>The hidden "[COROUTINES]" object that runs routines which must outlive any scene object.</summary>
/// <remarks>The host object is the running game's (<see cref="GameState"/>).</remarks>
public static class Coroutines
{
    private sealed class Holder { public Node? Instance; }

    private static ref Node? instance => ref GameState.Current.Get<Holder>().Instance;

    public static Node Host
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("No game host is running.");
            // A node from an earlier host sits in another tree, so it is replaced, not reused.
            if (instance == null || instance.IsDestroyed || instance.Tree != host.Tree)
            {
                instance = new Node(NamesData.COROUTINES_NAME) { Hidden = true };
                host.Tree.Persistent.Add(instance);
            }
            return instance;
        }
    }

    /// <summary>
    /// With no host running, evaluating the Host argument throws InvalidOperationException before
    /// the call is made.
    /// </summary>
    public static Routine StartRoutine(IEnumerator routine) => GameHost.Current!.StartRoutine(Host, routine);
}
