namespace Mazewalk.Engine.Raylib;

/// <summary>The game's window cannot be opened here; the message says why, for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
