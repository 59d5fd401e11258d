using Mazewalk.Engine.Routines;

namespace Mazewalk.Engine.Tweens;

/// <summary>
/// A timed change. Tweens start when created (they join the running set of <see cref="Tweens"/>) unless
/// they are put into a <see cref="Sequence"/>. Start values are read on the tween's first step.
/// A routine can wait for a tween with <c>yield return tween</c>: it goes on once the tween is over.
/// </summary>
public abstract class Tween : IWaitable
{
    // Float frame times summed over many frames: a step that lands within this of an end counts as the end.
    internal const double TimeEpsilon = 1e-5;

    private readonly List<Action> onComplete = new();
    private bool begun;
    private double position;
    private int currentLoop;

    protected Tween(float duration, object? target)
    {
        if (duration < 0 || float.IsNaN(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), "A tween cannot last less than zero seconds.");
        Duration = duration;
        Target = target;
    }

    /// <summary>Length of one loop, without the delay.</summary>
    public float Duration { get; protected set; }
    public object? Target { get; }
    public object? Id { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>-1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    /// <summary>Seconds to wait before the first loop starts.</summary>
    public float Delay { get; private set; }
    /// <summary>Time played so far, delay included.</summary>
    public float Elapsed => (float)position;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Whether the tween has read its start values (it has been stepped at least once).</summary>
    public bool HasBegun => begun;
    bool IWaitable.IsDone => !IsActive;
    internal Sequence? Owner { get; set; }

    public Tween SetId(object id) { Id = id; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops must be -1 (endless) or at least 1.");
        RefuseChangeOnceBegun(nameof(SetLoops));
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "A delay cannot be less than zero seconds.");
        RefuseChangeOnceBegun(nameof(SetDelay));
        Delay = seconds;
        return this;
    }

    public Tween OnComplete(Action callback) { onComplete.Add(callback); return this; }

    /// <summary>Total time through all loops, delay included; infinite when endless.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Ends the tween where it is, without completion callbacks.</summary>
    public void Kill()
    {
        if (!IsActive) return;
        IsKilled = true;
        OnKilled();
    }

    /// <summary>
    /// Jumps to the end and runs the completion callbacks (of a sequence: its children's and its own
    /// remaining callbacks, in time order). An endless loop ends where its current loop ends.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops > 0) GoTo(TotalDuration);
        else
        {
            EnsureBegun();
            PlayLoopTo(currentLoop, Duration);
            Finish();
        }
    }

    /// <summary>Advances by dt; returns the time left over when the tween ended in this step.</summary>
    internal float Advance(float dt)
    {
        if (!IsActive) return dt;
        var target = position + dt;
        var total = TotalDuration;
        GoTo(target);
        return IsComplete ? (float)Math.Max(0, target - total) : 0f;
    }

    /// <summary>
    /// Moves the play head to a time (delay included). Used by the running set and by sequences, which
    /// may also move a child back (a sequence playing backwards).
    /// </summary>
    internal void GoTo(double time)
    {
        if (IsKilled) return;
        var total = (double)TotalDuration;
        if (time >= total - TimeEpsilon) time = total;
        if (time < 0) time = 0;
        if (time < Delay - TimeEpsilon && !begun) { position = time; return; }

        var wasComplete = IsComplete;
        IsComplete = false;
        EnsureBegun();
        position = time;

        if (Duration <= 0f)
        {
            PlayLoopTo(0, 0f);
            if (!wasComplete) Finish();
            else IsComplete = true;
            return;
        }

        var played = Math.Max(0, time - Delay);
        int loop;
        double local;
        if (time >= total) { loop = Loops - 1; local = Duration; }
        else
        {
            loop = (int)Math.Floor(played / Duration);
            local = played - loop * (double)Duration;
            if (local >= Duration - TimeEpsilon) { loop++; local = 0; }
            else if (local < TimeEpsilon) local = 0;
        }

        // Finish each loop passed over in this step, so a sequence's callbacks and children end on time.
        while (currentLoop < loop)
        {
            PlayLoopTo(currentLoop, Duration);
            currentLoop++;
            OnLoopStarted(currentLoop);
        }
        while (currentLoop > loop)
        {
            PlayLoopTo(currentLoop, 0);
            currentLoop--;
            OnLoopStarted(currentLoop);
        }
        PlayLoopTo(loop, local);

        if (time >= total)
        {
            if (!wasComplete) Finish();
            else IsComplete = true;
        }
    }

    /// <summary>Shows the state at a time within one loop; a backward (yoyo) loop plays time in reverse.</summary>
    private void PlayLoopTo(int loop, double local)
    {
        var forward = LoopType != LoopType.Yoyo || loop % 2 == 0;
        var pass = forward ? local : Duration - local;
        SetTime(pass, forward);
    }

    /// <summary>Shows the state at this time of one forward pass (0 to <see cref="Duration"/>).</summary>
    private protected virtual void SetTime(double time, bool forwardPass)
    {
        var p = Duration <= 0f ? 1f : (float)Math.Clamp(time / Duration, 0, 1);
        Apply(Easing.Evaluate(Ease, p));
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

    private void RefuseChangeOnceBegun(string what)
    {
        if (begun) throw new InvalidOperationException($"{what} cannot change a tween that has already started.");
        if (Owner != null) throw new InvalidOperationException($"{what} must come before the tween is put into a sequence: the sequence has placed it by its length.");
    }

    /// <summary>Reads start values. Called once, at the first step.</summary>
    protected virtual void Begin() { }
    /// <summary>Called when a new loop starts (loop index given), before it is played.</summary>
    private protected virtual void OnLoopStarted(int loop) => OnRestartLoop();
    protected virtual void OnRestartLoop() { }
    private protected virtual void OnKilled() { }
    /// <summary>Sets the animated property for eased progress t (0 to 1).</summary>
    protected abstract void Apply(float t);
}
