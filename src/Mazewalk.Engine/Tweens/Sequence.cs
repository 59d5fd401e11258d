using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Tweens;

/// <summary>
/// Tweens placed on a time line: <see cref="Append"/> after what is there, <see cref="Join"/> at the
/// start of the last appended step, <see cref="Insert"/> at a time, intervals and callbacks. The
/// sequence is one tween to its owner. Each step's children and callbacks are handled in the order of
/// their times, so a callback between two moves runs after the first ends and before the second
/// reads its start values. Callbacks run on forward passes only (not while a yoyo plays back).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private float lastStart;
    private double time;
    private double firedThrough = -1;

    public Sequence() : base(0f, null) { SetEase(Ease.Linear); }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = Duration;
        Add(Duration, tween, null);
        Duration += tween.TotalDuration;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Add(lastStart, tween, null);
        Duration = Math.Max(Duration, lastStart + tween.TotalDuration);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (at < 0 || float.IsNaN(at)) throw new ArgumentOutOfRangeException(nameof(at), "A tween cannot be inserted before the start of a sequence.");
        Adopt(tween);
        Add(at, tween, null);
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "An interval cannot be less than zero seconds.");
        RefuseChange();
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        RefuseChange();
        Add(Duration, null, callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (at < 0 || float.IsNaN(at)) throw new ArgumentOutOfRangeException(nameof(at), "A callback cannot be inserted before the start of a sequence.");
        RefuseChange();
        Add(at, null, callback);
        Duration = Math.Max(Duration, at);
        return this;
    }

    private void Add(float at, Tween? tween, Action? callback)
    {
        entries.Add(new Entry(at, tween, callback));
        // Stable by time: entries of equal time keep the order in which they were added.
        entries.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
    }

    private void Adopt(Tween tween)
    {
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (float.IsInfinity(tween.TotalDuration))
            throw new InvalidOperationException("An endless loop cannot be put into a sequence: nothing could follow it.");
        if (tween.Owner != null) throw new InvalidOperationException("This tween already belongs to a sequence.");
        if (tween.HasBegun || !tween.IsActive) throw new InvalidOperationException("A tween that has already run cannot be put into a sequence.");
        for (var s = Owner; s != null; s = s.Owner)
            if (s == tween) throw new InvalidOperationException("A sequence cannot contain the sequence it is in.");
        RefuseChange();
        Tweens.Detach(tween);
        tween.Owner = this;
    }

    private void RefuseChange()
    {
        if (HasBegun) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void OnLoopStarted(int loop)
    {
        base.OnLoopStarted(loop);
        var forward = LoopType != LoopType.Yoyo || loop % 2 == 0;
        if (LoopType == LoopType.Restart)
        {
            // Back to the start of the time line: later steps rewound first, so the earliest wins.
            for (var i = entries.Count - 1; i >= 0; i--)
                if (entries[i].Tween is { HasBegun: true } t) t.GoTo(0);
            time = 0;
        }
        if (forward) firedThrough = -1;
    }

    private protected override void OnKilled()
    {
        foreach (var e in entries) e.Tween?.Kill();
    }

    private protected override void SetTime(double target, bool forwardPass)
    {
        if (Ease != Ease.Linear && Duration > 0)
            target = Easing.Evaluate(Ease, (float)Math.Clamp(target / Duration, 0, 1)) * (double)Duration;
        var previous = time;
        time = target;
        if (target >= previous)
        {
            foreach (var e in entries)
            {
                if (IsKilled) return; // a callback ended the sequence
                if (e.Tween != null) MoveChild(e, previous, target);
                else if (forwardPass && e.At > firedThrough && e.At <= target + TimeEpsilon) e.Callback!();
            }
            if (forwardPass) firedThrough = Math.Max(firedThrough, target + TimeEpsilon);
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                if (entries[i].Tween != null) MoveChild(entries[i], previous, target);
        }
    }

    private static void MoveChild(Entry e, double from, double to)
    {
        var child = e.Tween!;
        if (child.IsKilled) return;
        if (child.Target is Node { IsDestroyed: true }) { child.Kill(); return; }
        if (!child.HasBegun && to < e.At - TimeEpsilon) return;
        double total = child.TotalDuration;
        var localFrom = Math.Clamp(from - e.At, 0, total);
        var localTo = Math.Clamp(to - e.At, 0, total);
        if (child.HasBegun && localFrom == localTo && child.IsComplete == (localTo >= total)) return;
        child.GoTo(localTo);
    }

    protected override void Apply(float t) { }

    private sealed class Entry
    {
        private static int counter;

        public Entry(float at, Tween? tween, Action? callback)
        {
            At = at;
            Tween = tween;
            Callback = callback;
            Order = Interlocked.Increment(ref counter);
        }

        public float At { get; }
        public Tween? Tween { get; }
        public Action? Callback { get; }
        public int Order { get; }
    }
}
