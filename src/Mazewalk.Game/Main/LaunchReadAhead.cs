using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;

namespace Mazewalk.Game.Main;

/// <summary>
/// What a launch does on worker threads while the window opens, before <see cref="GameBootstrap.Start"/>
/// needs it: the content files read and checked, and the game's code compiled.
/// </summary>
public static class LaunchReadAhead
{
    /// <summary>Starts both; <paramref name="moreCode"/> are the launcher's own assemblies (the window's backend).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The warm-up runs only where it is supported, and a build compiled ahead of time turns it off and leaves it out.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "As above.")]
    public static void Start(params Assembly[] moreCode)
    {
        GameContent.ReadAhead();
        if (JitWarmup.IsSupported)
            JitWarmup.Start(new[] { typeof(GameHost).Assembly, typeof(LaunchReadAhead).Assembly }.Concat(moreCode).ToArray());
    }
}
