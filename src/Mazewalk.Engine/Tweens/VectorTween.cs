using System.Numerics;

namespace Mazewalk.Engine.Tweens;

/// <summary>Tweens a vector from its value at the first step to a target.</summary>
public sealed class VectorTween : Tween
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private readonly Vector2 to;
    private Vector2 from;

    public VectorTween(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
    }

    protected override void Begin() => from = getter();

    protected override void Apply(float t) => setter(Vector2.Lerp(from, to, t));
}
