namespace Mazewalk.Engine.Tweens;

/// <summary>Tweens a float from its value at the first step (or a fixed start) to a target.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float>? getter;
    private readonly Action<float> setter;
    private readonly float to;
    private float from;

    public FloatTween(object? target, Func<float> getter, Action<float> setter, float to, float duration) : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
    }

    /// <summary>A value tween with a fixed start.</summary>
    public FloatTween(float from, float to, float duration, Action<float> setter) : base(duration, null)
    {
        this.from = from;
        this.to = to;
        this.setter = setter;
    }

    protected override void Begin()
    {
        if (getter != null) from = getter();
    }

    protected override void Apply(float t) => setter(from + (to - from) * t);
}
