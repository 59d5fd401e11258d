using Mazewalk.Game.Systems.Save.Layout;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Reads a save laid out exactly as the game writes it (one line, every key of <see cref="SaveLayout"/>
/// in its place, no white space, numbers in their shortest form) by comparing it with that layout
/// byte by byte. At the first byte that differs it gives up and returns null, and
/// <see cref="SaveReader"/> reads the document the general way; so whatever this reader takes is
/// valid JSON of the save's shape and reads into the same records either way.
/// </summary>
internal static class CompactSaveReader
{
    /// <summary>The document, or null when the bytes are not in the game's own compact layout.</summary>
    public static SaveDocument? TryRead(ReadOnlySpan<byte> utf8)
    {
        var text = new SaveCursor(utf8);
        var document = new SaveDocument();
        return SaveLayout.Document.ReadCompact(ref text, document) && text.AtEnd ? document : null;
    }
}
