using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Services;

/// <summary>The facade of the Firebase analytics service; events are named here and reach no service.</summary>
public class FirebaseManager : Singleton<FirebaseManager>
{
    private sealed class Sent { public readonly AnalyticsHistory Events = new(); }

    // The running game's events (GameState).
    private static AnalyticsHistory sent => GameState.Current.Get<Sent>().Events;

    public GameEvent OnInit { get; } = new();
    public bool isActive;

    /// <summary>The latest events reported in this run, with their parameter, oldest first.</summary>
    public static IReadOnlyList<string> SentEvents => sent.Events;

    public void Init()
    {
        isActive = true;
        OnInit.Invoke();
    }

    public static void LogEvent(string nameEvent) => sent.Add(nameEvent);

    public static void LogEvent(string nameEvent, string parameterName, string parameterValue) =>
        sent.Add(nameEvent + " " + parameterName + "=" + parameterValue);

    public static void ClearSentEvents() => sent.Clear();
}
