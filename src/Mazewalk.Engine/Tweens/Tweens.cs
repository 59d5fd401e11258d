using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Tweens;

/// <summary>
/// The running tweens of the game and the calls that make them. The frame loop calls
/// <see cref="Step"/> once per frame; tweens made before that call in a frame are advanced in it.
/// The tweens are the running game's (<see cref="GameState"/>).
/// </summary>
public static class Tweens
{
    private sealed class State
    {
        public readonly List<Tween> Running = new();
        public readonly List<Tween> Added = new();
        public bool Stepping;
        // The tweens of one step, kept between frames so that stepping makes no garbage.
        public readonly List<Tween> Batch = new();
    }

    private static State Game => GameState.Current.Get<State>();
    private static List<Tween> running => Game.Running;
    private static List<Tween> added => Game.Added;

    public static int RunningCount => running.Count(t => t.IsActive) + added.Count(t => t.IsActive);

    internal static T Register<T>(T tween) where T : Tween
    {
        var game = Game;
        (game.Stepping ? game.Added : game.Running).Add(tween);
        return tween;
    }

    internal static void Detach(Tween tween)
    {
        running.Remove(tween);
        added.Remove(tween);
    }

    public static void Step(float dt)
    {
        var game = Game;
        game.Stepping = true;
        try
        {
            game.Batch.Clear();
            game.Batch.AddRange(game.Running);
            foreach (var t in game.Batch)
            {
                if (!t.IsActive) continue;
                if (t.Target is Node n && n.IsDestroyed) { t.Kill(); continue; }
                t.Advance(dt);
            }
        }
        finally
        {
            game.Stepping = false;
            game.Batch.Clear();
            game.Running.RemoveAll(t => !t.IsActive);
            game.Running.AddRange(game.Added);
            game.Added.Clear();
        }
    }

    /// <summary>Completes every running tween with this id (callbacks run). Returns how many.</summary>
    public static int Complete(object id) => ForId(id, t => t.Complete());

    /// <summary>Ends every running tween with this id, without callbacks. Returns how many.</summary>
    public static int Kill(object id) => ForId(id, t => t.Kill());

    /// <summary>Whether a tween with this id is running.</summary>
    public static bool IsRunning(object id) => running.Concat(added).Any(t => t.IsActive && Equals(t.Id, id));

    /// <summary>Ends every running tween of a target object, without callbacks.</summary>
    public static int KillTarget(object target)
    {
        var n = 0;
        foreach (var t in running.Concat(added).ToArray())
            if (t.IsActive && ReferenceEquals(t.Target, target)) { t.Kill(); n++; }
        return n;
    }

    public static void KillAll()
    {
        foreach (var t in running.Concat(added).ToArray()) t.Kill();
        running.Clear();
        added.Clear();
    }

    private static int ForId(object id, Action<Tween> action)
    {
        var n = 0;
        foreach (var t in running.Concat(added).ToArray())
            if (t.IsActive && Equals(t.Id, id)) { action(t); n++; }
        return n;
    }

    // ---- Makers -----------------------------------------------------------------------------

    public static Sequence Sequence() => Register(new Sequence());
    public static DelayTween Delay(float seconds) => Register(new DelayTween(seconds));
    public static DelayTween Delay(float seconds, Action then)
    {
        var d = Register(new DelayTween(seconds));
        d.OnComplete(then);
        return d;
    }
    public static FloatTween Value(float from, float to, float duration, Action<float> setter) =>
        Register(new FloatTween(from, to, duration, setter));
    public static FloatTween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Register(new FloatTween(target, getter, setter, to, duration));

    public static VectorTween DoMove(this Node node, Vector2 to, float duration) =>
        Register(new VectorTween(node, () => node.Position, v => node.Position = v, to, duration));
    public static VectorTween DoLocalMove(this Node node, Vector2 to, float duration) =>
        Register(new VectorTween(node, () => node.LocalPosition, v => node.LocalPosition = v, to, duration));
    public static VectorTween DoScale(this Node node, Vector2 to, float duration) =>
        Register(new VectorTween(node, () => node.LocalScale, v => node.LocalScale = v, to, duration));
    public static VectorTween DoScale(this Node node, float to, float duration) => node.DoScale(new Vector2(to, to), duration);
    public static FloatTween DoRotate(this Node node, float degrees, float duration) =>
        Register(new FloatTween(node, () => node.LocalRotation, v => node.LocalRotation = v, degrees, duration));
    public static FloatTween DoFade(this IFadeable target, float alpha, float duration) =>
        Register(new FloatTween(target, () => target.Alpha, v => target.Alpha = v, alpha, duration));
}
