namespace Mazewalk.Engine.Platform;

/// <summary>
/// A method the launch's <see cref="JitWarmup"/> leaves to be compiled when it is first called: it
/// runs rarely or never in a player's session, and compiling it ahead would load the framework's
/// code it uses (networking, processes), which would then stay resident for the whole run.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class NotCompiledAheadAttribute : Attribute;
