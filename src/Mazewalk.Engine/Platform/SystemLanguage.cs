using System.Globalization;

namespace Mazewalk.Engine.Platform;

/// <summary>The player's language: Russian when the system's UI culture (LANG/LC_ALL on Linux) is Russian.</summary>
public static class SystemLanguage
{
    /// <summary>"ru" or "en" to override the system for this run (--lang).</summary>
    public static string? Override { get; set; }

    public static bool IsRussian
    {
        get
        {
            if (Override != null) return Override == "ru";
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrEmpty(v)) return v.StartsWith("ru", StringComparison.OrdinalIgnoreCase);
            }
            return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ru";
        }
    }
}
