namespace Mazewalk.Autoplay.Recording;

/// <summary>The state's fingerprint after a frame, with its parts (records of older builds keep the hash alone).</summary>
public sealed record RecordCheck(long Frame, string Fingerprint, IReadOnlyList<FingerprintPart> Parts)
{
    public RecordCheck(long frame, string fingerprint) : this(frame, fingerprint, Array.Empty<FingerprintPart>()) { }
}
