using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mazewalk.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Raylib's own log lines: its warnings and errors go to the game's debug console; everything below a
/// warning (the chatter of every texture and stream loaded) is dropped. While a step says in one line
/// of its own what went wrong, raylib's lines about it can be held back.
/// </summary>
internal static unsafe class RaylibLog
{
    private static bool held;

    public static void Install()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&Write);
    }

    /// <summary>Runs <paramref name="step"/> with raylib's lines held back.</summary>
    public static T Quietly<T>(Func<T> step)
    {
        held = true;
        try { return step(); }
        finally { held = false; }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (held || level < (int)TraceLogLevel.Warning) return;
        try
        {
            var message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            if (level >= (int)TraceLogLevel.Error) DebugConsole.LogError(message);
            else DebugConsole.LogWarning(message);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // A message that cannot be formatted here is not worth a crash.
        }
    }
}
