using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI;

/// <summary>
/// The screen root of a scene: the registry of its windows by exact class, and the full-screen
/// blocker that swallows every touch while it is on.
/// </summary>
public class UIManager : Singleton<UIManager>
{
    public Node blockUi = null!;

    private readonly Dictionary<Type, Window> windows = new();
    private readonly List<Window> registrationOrder = new();

    /// <summary>Registers every active window below the screen root, then initializes and starts them all.</summary>
    public void OnInitialize()
    {
        windows.Clear();
        registrationOrder.Clear();
        foreach (var window in Descendants(includeInactive: false).OfType<Window>())
        {
            if (!windows.TryAdd(window.GetType(), window))
            {
                DebugConsole.LogError($"<color=red>Window '{window.Name}' is a second {window.GetType().FullName} and is not registered</color>");
                continue;
            }
            registrationOrder.Add(window);
        }
        foreach (var window in registrationOrder) window.Initialize();
        foreach (var window in registrationOrder) window.OnStart();
        Hidden = false;
    }

    public static T GetWindow<T>() where T : Window
    {
        if (Find<T>() is { } window) return window;
        DebugConsole.LogError($"<color=red>Нет окна {typeof(T).FullName}, для показа!");
        return null!;
    }

    public static void ShowWindow<T>() where T : Window
    {
        if (Find<T>() is { } window) window.Show();
        else DebugConsole.LogError($"<color=red>Нет окна {typeof(T).FullName}, для показа!</color>");
    }

    public static void HideWindow<T>() where T : Window
    {
        if (Find<T>() is { } window) window.Hide();
        else DebugConsole.LogError($"<color=red>Нет окна {typeof(T).FullName}, для закрытия!</color>");
    }

    /// <summary>Re-labels every registered window, in registration order.</summary>
    public static void ChangeLanguage()
    {
        foreach (var window in Instance?.registrationOrder.ToArray() ?? Array.Empty<Window>()) window.ChangeLanguage();
    }

    public static void BlockUi() => Instance?.blockUi.SetActive(true);

    public static void UnBlockUi() => Instance?.blockUi.SetActive(false);

    public static bool IsUiBlocked => HasInstance && Instance.blockUi.ActiveSelf;

    /// <summary>The window of this class if the scene has one, without a word when it has not.</summary>
    public static T? FindWindow<T>() where T : Window => Find<T>();

    /// <summary>Every registered window of the scene, in registration order.</summary>
    public static IReadOnlyList<Window> Windows => HasInstance ? Instance.registrationOrder : Array.Empty<Window>();

    private static T? Find<T>() where T : Window =>
        HasInstance && Instance.windows.TryGetValue(typeof(T), out var w) ? (T)w : null;
}
