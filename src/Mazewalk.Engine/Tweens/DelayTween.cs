namespace Mazewalk.Engine.Tweens;

/// <summary>A pause of a given length, used alone as a timer or inside a sequence.</summary>
public sealed class DelayTween(float duration) : Tween(duration, null)
{
    protected override void Apply(float t) { }
}
