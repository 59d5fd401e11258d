namespace Mazewalk.Autoplay.Recording;

/// <summary>One named part of the game's state in a fingerprint ("gold", "health"), as text.</summary>
public readonly record struct FingerprintPart(string Name, string Value);
