using System.Buffers;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save.Layout;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Writes the save document straight from the live game: the app-wide record, the player, the
/// player's items and every room, key by key as <see cref="SaveLayout"/> lists them, with no record
/// built in between. The text is put together from the keys' bytes and the numbers' digits, which is
/// several times quicker than a general JSON writer for a document of this one shape. The bytes are
/// the same as the serializer writes from the save records (<see cref="LoadSaveManager.ToJson"/>); a
/// test holds the two together.
/// </summary>
public static class SaveWriter
{
    /// <summary>Writes the whole document of the running game into <paramref name="output"/>.</summary>
    public static void Write(IBufferWriter<byte> output, DataMain main, Player player, ItemsPlayer items, IReadOnlyList<Room> rooms, SaveDataFight fight)
    {
        var text = new SaveOutput(output);
        SaveLayout.Document.Write(ref text, new LiveGame(main, player, items, rooms as List<Room> ?? rooms.ToList(), fight));
        text.Done();
    }
}
