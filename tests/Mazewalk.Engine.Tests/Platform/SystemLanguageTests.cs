/*
 * Checks how SystemLanguage.IsRussian answers to the locale variables and to an override. Both are
 * state of the whole process, so the variables are saved before each test and put back, with the
 * override cleared, in Dispose.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, so no other test in it sees these
/// variables half changed.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class SystemLanguageTests : IDisposable
{
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };
    /// <summary>
    /// An unset variable is saved as null, and setting null removes it again.
    /// </summary>
    private readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (k, v) in saved) Environment.SetEnvironmentVariable(k, v);
        SystemLanguage.Override = null;
    }

    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", true)]
    [InlineData(null, null, "en_US.UTF-8", false)]
    [InlineData("ru_RU.UTF-8", null, "en_US.UTF-8", true)]   // LC_ALL wins over LANG
    [InlineData("C", null, "ru_RU.UTF-8", false)]
    [InlineData(null, "ru_UA.UTF-8", "en_GB.UTF-8", true)]
    public void The_language_follows_the_locale_variables(string? lcAll, string? lcMessages, string? lang, bool russian)
    {
        Environment.SetEnvironmentVariable("LC_ALL", lcAll);
        Environment.SetEnvironmentVariable("LC_MESSAGES", lcMessages);
        Environment.SetEnvironmentVariable("LANG", lang);
        Assert.Equal(russian, SystemLanguage.IsRussian);
    }

    [Fact]
    public void An_override_beats_the_system()
    {
        Environment.SetEnvironmentVariable("LC_ALL", "ru_RU.UTF-8");
        SystemLanguage.Override = "en";
        Assert.False(SystemLanguage.IsRussian);
        SystemLanguage.Override = "ru";
        // The locale contradicts the override both times, so the locale cannot give the expected
        // answer.
        Environment.SetEnvironmentVariable("LC_ALL", "en_US.UTF-8");
        Assert.True(SystemLanguage.IsRussian);
    }
}
