namespace Mazewalk.Desktop;

/// <summary>A picture of the window to take once the game has run this many seconds.</summary>
public readonly record struct ScreenshotRequest(double Seconds, string Path);
