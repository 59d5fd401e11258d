namespace Mazewalk.Engine.Hosting;

/// <summary>
/// Everything one game keeps between frames outside its tree: the tweens, the random streams, the
/// data folder, the console, the settings, the game's registry and single instances. The statics
/// the game calls (<c>Tweens</c>, <c>GameRandom</c>, <c>DataFolder</c> ...) forward to the parts of
/// <see cref="Current"/>, so two games in one process, each in its own flow of control, never meet.
/// </summary>
public sealed class GameState
{
    // The flow's state while no host is current: what a launch sets before it makes its host, and
    // what a test without a host reads. The first host made in the flow takes it over.
    private static readonly AsyncLocal<GameState?> detached = new();

    private object?[] parts = new object?[32];

    /// <summary>The running host's state, or the flow's own while no host is current.</summary>
    public static GameState Current => GameHost.Current?.State ?? Detached;

    internal static GameState Detached => detached.Value ??= new GameState();

    /// <summary>
    /// Starts a game of its own in this flow of control: no host is current and the state is new
    /// until the scope is disposed, which brings back the host and state the flow had.
    /// </summary>
    public static IDisposable Fresh()
    {
        var scope = new FreshScope(GameHost.Current, detached.Value);
        GameHost.MakeCurrent(null);
        detached.Value = new GameState();
        return scope;
    }

    /// <summary>This state's part of type <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        var at = Slot<T>.Index;
        var kept = parts;
        return at < kept.Length && kept[at] is T part ? part : Make<T>(at);
    }

    private T Make<T>(int at) where T : class, new()
    {
        // A worker thread of the game (the font's glyphs) may ask for a part at the same time.
        lock (this)
        {
            if (at >= parts.Length) Array.Resize(ref parts, Math.Max(at + 1, parts.Length * 2));
            if (parts[at] is T part) return part;
            var made = new T();
            parts[at] = made;
            return made;
        }
    }

    // Every kind of part has its own place in every state's array, given on first use.
    private static int slots;

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slots) - 1;
    }

    private sealed class FreshScope(GameHost? host, GameState? state) : IDisposable
    {
        public void Dispose()
        {
            GameHost.MakeCurrent(host);
            detached.Value = state;
        }
    }
}
