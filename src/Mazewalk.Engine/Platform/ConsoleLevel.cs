using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Platform;

/// <summary>How loud a console line is; trace lines are kept in memory only, never written to standard error.</summary>
public enum ConsoleLevel { Info, Warning, Error, Trace }
