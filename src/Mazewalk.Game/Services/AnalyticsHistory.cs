namespace Mazewalk.Game.Services;

/// <summary>
/// The most recent analytics events of a service, oldest first. Only the last <see cref="Capacity"/>
/// are kept, so a long session does not grow it without end.
/// </summary>
public sealed class AnalyticsHistory
{
    public const int Capacity = 500;

    private readonly Queue<string> events = new();

    public IReadOnlyList<string> Events => events.ToArray();

    public void Add(string line)
    {
        if (events.Count == Capacity) events.Dequeue();
        events.Enqueue(line);
    }

    public void Clear() => events.Clear();
}
