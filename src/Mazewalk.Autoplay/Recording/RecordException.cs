namespace Mazewalk.Autoplay.Recording;

/// <summary>A record that cannot be read or replayed; the message says why, in one line.</summary>
public sealed class RecordException(string message) : Exception(message);
