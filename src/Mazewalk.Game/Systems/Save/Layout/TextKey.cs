using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A text of a save record (a picture's name).</summary>
internal sealed class TextKey<TLive, TRecord> : SaveKey<TLive, TRecord>
{
    private readonly Func<TLive, string> write;
    private readonly Action<TRecord, string> set;
    private readonly string absent;

    public TextKey(string name, Func<TLive, string> write, Action<TRecord, string> set, SaveKeyPresence presence, string absent)
        : base(name, SaveValueKind.Text, presence)
    {
        (this.write, this.set, this.absent) = (write, set, absent);
    }

    public override void Write(ref SaveOutput output, TLive live) => output.Text(Opening, write(live));

    // The quick way takes only plain printable ASCII; a text with escapes is left to the general way.
    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        if (!text.PlainText(out var value)) return false;
        set(into, value);
        return true;
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into) => set(into, SaveReader.ReadText(ref reader, at));

    public override void SetAbsent(TRecord into) => set(into, absent);
}
