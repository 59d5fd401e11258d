namespace Mazewalk.Engine.Tweens;

public enum Ease { OutQuad, Linear }

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A timed change. Tweens start when created (they join the running set of <see cref="Tweens"/>) unless
/// they are put into a <see cref="Sequence"/>. Start values are read on the tween's first step.
/// </summary>
public abstract class Tween
{
    private readonly List<Action> onComplete = new();
    private bool begun;
    private int loopsDone;

    protected Tween(float duration, object? target)
    {
        if (duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), "A tween cannot last less than zero seconds.");
        Duration = duration;
        Target = target;
    }

    public float Duration { get; protected set; }
    public object? Target { get; }
    public object? Id { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>-1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public float Elapsed { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    internal Sequence? Owner { get; set; }

    public Tween SetId(object id) { Id = id; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops must be -1 (endless) or at least 1.");
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action callback) { onComplete.Add(callback); return this; }

    /// <summary>Total time of one run through all loops; infinite when endless.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Ends the tween where it is, without completion callbacks.</summary>
    public void Kill()
    {
        if (!IsActive) return;
        IsKilled = true;
    }

    /// <summary>Jumps to the end and runs the completion callbacks (an endless loop ends at its current loop's end).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureBegun();
        ApplyProgress(1f, loopsDone);
        Finish();
    }

    /// <summary>Advances by dt; returns the time left over when the tween ended in this step.</summary>
    internal float Advance(float dt)
    {
        if (!IsActive) return dt;
        EnsureBegun();
        if (Duration <= 0f)
        {
            Apply(Easing.Evaluate(Ease, 1f));
            Finish();
            return dt;
        }
        Elapsed += dt;
        while (Elapsed >= Duration - 1e-5f)
        {
            loopsDone++;
            if (Loops > 0 && loopsDone >= Loops)
            {
                var over = Math.Max(0f, Elapsed - Duration);
                Elapsed = Duration;
                ApplyProgress(1f, loopsDone - 1);
                Finish();
                return over;
            }
            Elapsed = Math.Max(0f, Elapsed - Duration);
            OnRestartLoop();
        }
        ApplyProgress(Elapsed / Duration, loopsDone);
        return 0f;
    }

    private void ApplyProgress(float p, int loopIndex)
    {
        var forward = LoopType != LoopType.Yoyo || loopIndex % 2 == 0;
        var t = Easing.Evaluate(Ease, Math.Clamp(p, 0f, 1f));
        Apply(forward ? t : 1f - t);
    }

    private void EnsureBegun()
    {
        if (begun) return;
        begun = true;
        Begin();
    }

    private void Finish()
    {
        IsComplete = true;
        foreach (var cb in onComplete.ToArray()) cb();
    }

    /// <summary>Reads start values. Called once, at the first step.</summary>
    protected virtual void Begin() { }
    protected virtual void OnRestartLoop() { }
    /// <summary>Sets the animated property for eased progress t (0 to 1).</summary>
    protected abstract void Apply(float t);
}

public static class Easing
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        _ => 1f - (1f - t) * (1f - t),
    };
}
