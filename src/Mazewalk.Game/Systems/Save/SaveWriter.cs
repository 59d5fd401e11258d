using System.Buffers;
using System.Globalization;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Writes the save document straight from the live game: the app-wide record, the player, the
/// player's items and every room, key by key in the order the file has always had, with no
/// record built in between. The text is put together from the keys' bytes and the numbers'
/// digits, which is several times quicker than a general JSON writer for a document of this one
/// shape. The bytes are the same as the serializer writes from the save records
/// (<see cref="LoadSaveManager.ToJson"/>); a test holds the two together.
/// </summary>
public static class SaveWriter
{
    // The longest number or literal written in one piece ("-2147483648", a float's shortest form).
    private const int LongestValue = 32;
    private static readonly Dictionary<string, byte[]> encodedTexts = new();

    /// <summary>Writes the whole document of the running game into <paramref name="output"/>.</summary>
    public static void Write(IBufferWriter<byte> output, DataMain main, Player player, ItemsPlayer items, IReadOnlyList<Room> rooms, SaveDataFight fight)
    {
        Raw(output, "{\"DataMain\":{\"Gold\":"u8);
        Int(output, main.Gold);
        Raw(output, ",\"MusicVolume\":"u8);
        Float(output, main.MusicVolume);
        Raw(output, ",\"SoundVolume\":"u8);
        Float(output, main.SoundVolume);
        Raw(output, ",\"CompleteModes\":["u8);
        Ints(output, main.CompleteModes);
        Raw(output, "],\"IsNewGame\":"u8);
        Bool(output, main.IsNewGame);
        Raw(output, ",\"FinishedTutorial\":"u8);
        Bool(output, main.FinishedTutorial);
        Raw(output, ",\"FinishedGame\":"u8);
        Bool(output, main.FinishedGame);
        Raw(output, ",\"IdCurrentMode\":"u8);
        Int(output, main.IdCurrentMode);
        Raw(output, ",\"ProgressQuestValue\":"u8);
        Int(output, main.ProgressQuestValue);
        Raw(output, ",\"CounterItems\":"u8);
        Int(output, main.CounterItems);
        Raw(output, ",\"CounterRooms\":"u8);
        Int(output, main.CounterRooms);
        Raw(output, ",\"CounterEnemies\":"u8);
        Int(output, main.CounterEnemies);
        Raw(output, ",\"ProgressQuestIds\":["u8);
        Ints(output, main.ProgressQuestIds);
        Raw(output, "],\"Seed\":"u8);
        Int(output, main.Seed);
        Raw(output, ",\"DailyDate\":"u8);
        Int(output, main.DailyDate);

        Raw(output, "},\"DataPlayer\":"u8);
        Character(output, player);
        Raw(output, ",\"CountInventoryItems\":"u8);
        Int(output, player.Data.GetValuePerk(TypePerk.InventoryItems));
        Raw(output, ",\"Run\":0},\"DataItems\":{\"DataItems\":["u8);
        var all = items.GetAllItems;
        for (var i = 0; i < all.Count; i++)
        {
            Raw(output, i == 0 ? "{\"ID\":"u8 : ",{\"ID\":"u8);
            Int(output, all[i].Data.Id);
            Raw(output, ",\"IsClothe\":"u8);
            Bool(output, all[i].IsClothe);
            Raw(output, ",\"IsNew\":"u8);
            Bool(output, all[i].IsNew);
            Raw(output, ",\"BonusGiven\":"u8);
            Bool(output, all[i].BonusGiven);
            Raw(output, "}"u8);
        }
        Raw(output, "]},\"DataRooms\":{\"Rooms\":["u8);
        for (var i = 0; i < rooms.Count; i++)
        {
            if (i > 0) Raw(output, ","u8);
            Room(output, rooms[i]);
        }
        Raw(output, "]},\"DataFight\":{\"Stage\":"u8);
        Int(output, (int)fight.Stage);
        Raw(output, ",\"EffectsToStrike\":["u8);
        for (var i = 0; i < fight.EffectsToStrike.Count; i++)
        {
            if (i > 0) Raw(output, ","u8);
            Int(output, (int)fight.EffectsToStrike[i]);
        }
        Raw(output, "],\"UsedSkills\":["u8);
        Ints(output, fight.UsedSkills);
        Raw(output, "],\"SkillInFlight\":"u8);
        Int(output, fight.SkillInFlight);
        Raw(output, "}}"u8);
    }

    // Room by room and character by character, each in one piece of the output big enough for it.
    private static void Room(IBufferWriter<byte> output, Room room)
    {
        var items = room.ItemsInRoom;
        var enemies = room.EnemiesInRoom;
        var text = new Piece(output, 256 + 16 * items.Count);
        text.Raw("{\"Id\":"u8);
        text.Int(room.Id);
        text.Raw(",\"IdItems\":["u8);
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0) text.Raw(","u8);
            text.Int(items[i].Data.Id);
        }
        text.Raw("],\"Enemies\":["u8);
        if (enemies.Count > 0)
        {
            text.Done();
            for (var i = 0; i < enemies.Count; i++)
            {
                if (i > 0) Raw(output, ","u8);
                Character(output, enemies[i]);
                Raw(output, "}"u8);
            }
            text = new Piece(output, 256);
        }
        text.Raw("],\"PlayerInRoom\":"u8);
        text.Bool(room.PlayerInRoom != null);
        text.Raw(",\"CanSearch\":"u8);
        text.Bool(room.Data.CanSearch);
        text.Raw(",\"PosX\":"u8);
        text.Int(room.Position.PosX);
        text.Raw(",\"PosY\":"u8);
        text.Int(room.Position.PosY);
        text.Raw(",\"Background\":"u8);
        text.Done();
        Raw(output, EncodedText(room.BackgroundName));
        Raw(output, "}"u8);
    }

    // Leaves the object open: the player's record goes on with its own two keys.
    private static void Character(IBufferWriter<byte> output, Character character)
    {
        var data = character.Data;
        var classes = data.ClassesCharacter;
        var skills = data.GetSkills;
        var received = data.GetReceivedSkills();
        var text = new Piece(output, 512 + 16 * classes.Count + 256 * (skills.Count + received.Count));
        text.Raw("{\"Id\":"u8);
        text.Int(data.Id_SCRO);
        text.Raw(",\"Experience\":"u8);
        text.Int(data.Experience);
        text.Raw(",\"Gender\":"u8);
        text.Int((int)data.Gender);
        text.Raw(",\"RaceCharacter\":"u8);
        text.Int((int)data.RaceCharacter);
        text.Raw(",\"ClassesCharacter\":["u8);
        for (var i = 0; i < classes.Count; i++)
        {
            if (i > 0) text.Raw(","u8);
            text.Int((int)classes[i]);
        }
        text.Raw("],\"Health\":"u8);
        text.Int(data.GetValuePerk(TypePerk.Health));
        text.Raw(",\"MaxHealth\":"u8);
        text.Int(data.GetValuePerk(TypePerk.MaxHealth));
        text.Raw(",\"Level\":"u8);
        text.Int(data.GetValuePerk(TypePerk.Level));
        text.Raw(",\"Energy\":"u8);
        text.Int(data.GetValuePerk(TypePerk.Energy));
        text.Raw(",\"MaxEnergy\":"u8);
        text.Int(data.GetValuePerk(TypePerk.MaxEnergy));
        text.Raw(",\"Skills\":["u8);
        Skills(ref text, skills);
        text.Raw("],\"IdRoom\":"u8);
        text.Int(data.Room?.Id ?? -1);
        text.Raw(",\"ReceivedSkills\":["u8);
        Skills(ref text, received);
        text.Raw("]"u8);
        text.Done();
    }

    private static void Skills(ref Piece text, List<Skill> skills)
    {
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            text.Raw(i == 0 ? "{\"Type\":"u8 : ",{\"Type\":"u8);
            text.Int((int)skill.Type);
            text.Raw(",\"Level\":"u8);
            text.Int(skill.Level);
            text.Raw(",\"Value\":"u8);
            text.Int(skill.Value);
            text.Raw(",\"Reload\":"u8);
            text.Int(skill.Reload);
            text.Raw(",\"Energy\":"u8);
            text.Int(skill.Energy);
            text.Raw(",\"ProcentVampire\":"u8);
            text.Int(skill is VampireSkill vampire ? vampire.ProcentVampire : 0);
            text.Raw(",\"FreezeCount\":"u8);
            text.Int(skill is FreezeSkill freeze ? freeze.FreezeCount : 0);
            text.Raw(",\"CurrentReload\":"u8);
            text.Int(skill.CurrentReload);
            text.Raw(",\"IsFreeze\":"u8);
            text.Bool(skill.IsFreeze);
            text.Raw("}"u8);
        }
    }

    // A room's picture name as JSON text, escaped as the serializer escapes it; names repeat, so each is encoded once.
    private static byte[] EncodedText(string text)
    {
        lock (encodedTexts)
        {
            if (encodedTexts.TryGetValue(text, out var known)) return known;
            var encoded = System.Text.Json.JsonEncodedText.Encode(text).EncodedUtf8Bytes;
            var bytes = new byte[encoded.Length + 2];
            bytes[0] = bytes[^1] = (byte)'"';
            encoded.CopyTo(bytes.AsSpan(1));
            if (encodedTexts.Count < 1024) encodedTexts[text] = bytes;
            return bytes;
        }
    }

    private static void Ints(IBufferWriter<byte> output, List<int> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (i > 0) Raw(output, ","u8);
            Int(output, values[i]);
        }
    }

    private static void Raw(IBufferWriter<byte> output, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(output.GetSpan(bytes.Length));
        output.Advance(bytes.Length);
    }

    private static void Int(IBufferWriter<byte> output, int value)
    {
        value.TryFormat(output.GetSpan(LongestValue), out var written, default, CultureInfo.InvariantCulture);
        output.Advance(written);
    }

    // The shortest text that reads back as the same float, as JSON writers put it.
    private static void Float(IBufferWriter<byte> output, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"A save cannot hold the number {value}.");
        value.TryFormat(output.GetSpan(LongestValue), out var written, default, CultureInfo.InvariantCulture);
        output.Advance(written);
    }

    private static void Bool(IBufferWriter<byte> output, bool value) => Raw(output, value ? "true"u8 : "false"u8);

    // One piece of the output, asked for once with room for the longest text it can hold (every
    // number at its longest), filled, then handed back with its true length.
    private ref struct Piece
    {
        private readonly IBufferWriter<byte> output;
        private readonly Span<byte> span;
        private int length;

        public Piece(IBufferWriter<byte> output, int longest)
        {
            this.output = output;
            span = output.GetSpan(longest);
            length = 0;
        }

        public void Raw(ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(span[length..]);
            length += bytes.Length;
        }

        public void Int(int value)
        {
            if (!value.TryFormat(span[length..], out var written, default, CultureInfo.InvariantCulture))
                throw new InvalidOperationException("The piece of the save was asked for too short.");
            length += written;
        }

        public void Bool(bool value) => Raw(value ? "true"u8 : "false"u8);

        public void Done() => output.Advance(length);
    }
}
