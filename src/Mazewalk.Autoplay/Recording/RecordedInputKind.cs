namespace Mazewalk.Autoplay.Recording;

/// <summary>What a recorded input is.</summary>
public enum RecordedInputKind { Pointer, Key, Char, Held }
