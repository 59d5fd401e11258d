using System.Text;
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Where the reader or the checker is in the document, kept as it goes so that a fault can be named
/// ("$.DataRooms.Rooms[3].Enemies[0].Skills[1].Reload") without any text built on the way.
/// </summary>
internal sealed class SavePlace
{
    private readonly string?[] keys = new string?[SaveReader.MaxDepth + 1];
    private readonly int[] indices = new int[SaveReader.MaxDepth + 1];
    private int count;

    public void Key(string key)
    {
        keys[count] = key;
        count++;
    }

    public void Index(int index)
    {
        keys[count] = null;
        indices[count] = index;
        count++;
    }

    public void Up() => count--;

    public JsonException Fault(ref Utf8JsonReader reader, string what) =>
        new($"{this}: {what} (at byte {reader.TokenStartIndex})");

    public override string ToString()
    {
        var text = new StringBuilder("$");
        for (var i = 0; i < count; i++)
            if (keys[i] is { } key) text.Append('.').Append(key);
            else text.Append('[').Append(indices[i]).Append(']');
        return text.ToString();
    }
}
