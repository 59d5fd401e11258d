namespace Mazewalk.Engine.Tweens;

/// <summary>The easing curves: progress 0 to 1 in, eased progress 0 to 1 out.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        _ => 1f - (1f - t) * (1f - t),
    };
}
