namespace Mazewalk.Engine.Tweens;

/// <summary>
/// Tweens placed on a time line: <see cref="Append"/> after what is there, <see cref="Join"/> at the
/// start of the last appended step, intervals and callbacks. The sequence is one tween to its owner.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> items = new();
    private readonly List<(float At, Action Callback)> callbacks = new();
    private float lastStart;
    private float time;
    private readonly HashSet<Action> firedCallbacks = new();

    public Sequence() : base(0f, null) { SetEase(Ease.Linear); }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = Duration;
        items.Add((Duration, tween));
        Duration += tween.TotalDuration;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        items.Add((lastStart, tween));
        Duration = Math.Max(Duration, lastStart + tween.TotalDuration);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        items.Add((at, tween));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        callbacks.Add((Duration, callback));
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new InvalidOperationException("An endless loop cannot be put into a sequence: nothing could follow it.");
        if (tween.Owner != null) throw new InvalidOperationException("This tween already belongs to a sequence.");
        if (time > 0) throw new InvalidOperationException("A sequence cannot change once it has started.");
        Tweens.Detach(tween);
        tween.Owner = this;
    }

    protected override void OnRestartLoop()
    {
        time = 0f;
        firedCallbacks.Clear();
    }

    protected override void Apply(float t)
    {
        // Sequences run in linear time; each step eases itself.
        var target = t * Duration;
        var dt = target - time;
        time = target;
        foreach (var (at, tween) in items)
        {
            if (!tween.IsActive) continue;
            var local = time - at;
            if (local < 0) continue;
            var already = local - dt;
            var step = already < 0 ? local : dt;
            tween.Advance(step);
        }
        foreach (var (at, cb) in callbacks)
        {
            if (at <= time + 1e-6f && firedCallbacks.Add(cb)) cb();
        }
    }
}
