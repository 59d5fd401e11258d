namespace Mazewalk.Desktop.Tests.Support;

/// <summary>How one run of the executable ended.</summary>
public sealed record DesktopRun(int ExitCode, string StandardOutput, string StandardError);
