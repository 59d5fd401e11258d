namespace Mazewalk.Engine.Routines;

/// <summary>
/// Waits the given seconds of frame time, counted from the frame after it is yielded: a routine that
/// yields it in frame N goes on in the first frame whose summed frame time reaches the wait. One
/// instance may be yielded again and again.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}
