using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Data.Constants;

namespace Mazewalk.Game.Main;

/// <summary>The hidden "[COROUTINES]" object that runs routines which must outlive any scene object.</summary>
public static class Coroutines
{
    private static Node? instance;

    public static Node Host
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("No game host is running.");
            if (instance == null || instance.IsDestroyed || instance.Tree != host.Tree)
            {
                instance = new Node(NamesData.COROUTINES_NAME) { Hidden = true };
                host.Tree.Persistent.Add(instance);
            }
            return instance;
        }
    }

    public static Routine StartRoutine(IEnumerator routine) => GameHost.Current!.StartRoutine(Host, routine);
}
