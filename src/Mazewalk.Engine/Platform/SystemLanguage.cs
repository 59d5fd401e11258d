using Mazewalk.Engine.Hosting;
using System.Globalization;

namespace Mazewalk.Engine.Platform;

/// <summary>The player's language: Russian when the system's UI culture (LANG/LC_ALL on Linux) is Russian.</summary>
public static class SystemLanguage
{
    private sealed class Choice { public string? Override; }

    /// <summary>"ru" or "en" to override the system for this run (--lang); the running game's (<see cref="GameState"/>).</summary>
    public static string? Override
    {
        get => GameState.Current.Get<Choice>().Override;
        set => GameState.Current.Get<Choice>().Override = value;
    }

    public static bool IsRussian
    {
        get
        {
            if (Override is { } chosen) return chosen == "ru";
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrEmpty(v)) return v.StartsWith("ru", StringComparison.OrdinalIgnoreCase);
            }
            return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ru";
        }
    }
}
