namespace Mazewalk.Engine.Audio;

/// <summary>One thing a source of the <see cref="RecordingAudio"/> was told: "play", "stop" or "volume".</summary>
public sealed record AudioEvent(double Time, long Frame, string Source, string Action, string? Clip, float Volume);
