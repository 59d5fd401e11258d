using System.Text;
using System.Text.Json;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save.SaveData;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Reads a save document in one pass over its bytes, straight into the save records. It takes
/// what it can and refuses what it cannot play on: keys it does not know are skipped wherever they
/// stand, `Run` and a character's `IdRoom` may be missing, and so may the keys that saves written
/// before a fight was kept lack (held effects, reloads, freezes, a dish's mark, a room's picture, the
/// fight record: absent means none, or the old meaning); every other key must be there once with
/// a value of its JSON type (a whole number that fits 32 bits, a number, true or false, an object,
/// an array); a null, a repeated key, nesting deeper than <see cref="MaxDepth"/>, a file cut short
/// or anything after the document is refused with the place of the fault. A UTF-8 byte order mark
/// in front, as some text editors add, is allowed. Values the game could not play on are left to
/// <see cref="SaveDataChecker"/>.
/// </summary>
public static class SaveReader
{
    /// <summary>The deepest nesting a save may have; the game's own documents go 8 deep.</summary>
    public const int MaxDepth = 16;

    private static readonly JsonReaderOptions Options = new() { MaxDepth = MaxDepth };

    private static readonly Keys RootKeys = new("DataMain DataPlayer DataItems DataRooms DataFight", optional: "DataFight");
    private static readonly Keys MainKeys = new("Gold MusicVolume SoundVolume CompleteModes IsNewGame FinishedTutorial FinishedGame " +
        "IdCurrentMode ProgressQuestValue CounterItems CounterRooms CounterEnemies ProgressQuestIds Seed DailyDate", optional: "ProgressQuestIds Seed DailyDate");
    private const string CharacterNames = "Id Experience Gender RaceCharacter ClassesCharacter Health MaxHealth Level Energy MaxEnergy Skills IdRoom ReceivedSkills";
    private static readonly Keys CharacterKeys = new(CharacterNames, optional: "IdRoom ReceivedSkills");
    private static readonly Keys PlayerKeys = new(CharacterNames + " CountInventoryItems Run", optional: "IdRoom ReceivedSkills Run");
    private const int IdRoomKey = 11;
    private const int ReceivedSkillsKey = 12;
    private const int CountInventoryItemsKey = 13;
    private static readonly Keys SkillKeys = new("Type Level Value Reload Energy ProcentVampire FreezeCount CurrentReload IsFreeze", optional: "CurrentReload IsFreeze");
    private const int IsFreezeKey = 8;
    private static readonly Keys ItemsKeys = new("DataItems");
    private static readonly Keys ItemKeys = new("ID IsClothe IsNew BonusGiven", optional: "BonusGiven");
    private static readonly Keys RoomsKeys = new("Rooms");
    private static readonly Keys RoomKeys = new("Id IdItems Enemies PlayerInRoom CanSearch PosX PosY Background", optional: "Background");
    private static readonly Keys FightKeys = new("Stage EffectsToStrike UsedSkills SkillInFlight");

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private delegate void ValueReader<in T>(ref Utf8JsonReader reader, Place at, T into, int key);
    private delegate T EntryReader<out T>(ref Utf8JsonReader reader, Place at);

    /// <summary>The document in <paramref name="utf8"/>; throws <see cref="JsonException"/> naming the place when it cannot be read.</summary>
    public static SaveDocument Read(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        // Nearly every save is read here, in the layout the game writes; anything else is read below.
        return CompactSaveReader.TryRead(utf8) ?? ReadAnyLayout(utf8);
    }

    /// <summary>The document in any layout JSON allows, without the quick way for the game's own.</summary>
    internal static SaveDocument ReadAnyLayout(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        var at = new Place();
        Next(ref reader, at);
        if (reader.TokenType == JsonTokenType.Null) throw new JsonException("the file holds null instead of a save");
        var document = new SaveDocument();
        ReadRecord(ref reader, at, RootKeys, document, ReadRootValue);
        // Anything but white space after the document makes the reader throw here.
        if (reader.Read()) throw at.Fault(ref reader, "more follows after the end of the save");
        return document;
    }

    private static void ReadRootValue(ref Utf8JsonReader reader, Place at, SaveDocument into, int key)
    {
        switch (key)
        {
            case 0:
                into.DataMain = new DataMain();
                ReadRecord(ref reader, at, MainKeys, into.DataMain, ReadMainValue);
                break;
            case 1:
                into.DataPlayer = new SaveDataPlayer();
                ReadRecord(ref reader, at, PlayerKeys, into.DataPlayer, ReadPlayerValue);
                break;
            case 2:
                into.DataItems = new SaveDataItems();
                ReadRecord(ref reader, at, ItemsKeys, into.DataItems, static (ref Utf8JsonReader r, Place p, SaveDataItems items, int _) =>
                    ReadList(ref r, p, items.DataItems, ReadItem));
                break;
            case 3:
                into.DataRooms = new SaveDataRooms();
                ReadRecord(ref reader, at, RoomsKeys, into.DataRooms, static (ref Utf8JsonReader r, Place p, SaveDataRooms rooms, int _) =>
                    ReadList(ref r, p, rooms.Rooms, ReadRoom));
                break;
            default:
                into.DataFight = new SaveDataFight();
                ReadRecord(ref reader, at, FightKeys, into.DataFight, ReadFightValue);
                break;
        }
    }

    private static void ReadFightValue(ref Utf8JsonReader reader, Place at, SaveDataFight into, int key)
    {
        switch (key)
        {
            case 0: into.Stage = (FightStage)ReadInt(ref reader, at); break;
            case 1: ReadList(ref reader, at, into.EffectsToStrike, static (ref Utf8JsonReader r, Place p) => (TypeSkill)ReadInt(ref r, p)); break;
            case 2: ReadInts(ref reader, at, into.UsedSkills); break;
            default: into.SkillInFlight = ReadInt(ref reader, at); break;
        }
    }

    private static void ReadMainValue(ref Utf8JsonReader reader, Place at, DataMain into, int key)
    {
        switch (key)
        {
            case 0: into.Gold = ReadInt(ref reader, at); break;
            case 1: into.MusicVolume = ReadFloat(ref reader, at); break;
            case 2: into.SoundVolume = ReadFloat(ref reader, at); break;
            case 3: ReadInts(ref reader, at, into.CompleteModes); break;
            case 4: into.IsNewGame = ReadBool(ref reader, at); break;
            case 5: into.FinishedTutorial = ReadBool(ref reader, at); break;
            case 6: into.FinishedGame = ReadBool(ref reader, at); break;
            case 7: into.IdCurrentMode = ReadInt(ref reader, at); break;
            case 8: into.ProgressQuestValue = ReadInt(ref reader, at); break;
            case 9: into.CounterItems = ReadInt(ref reader, at); break;
            case 10: into.CounterRooms = ReadInt(ref reader, at); break;
            case 11: into.CounterEnemies = ReadInt(ref reader, at); break;
            case 12: ReadInts(ref reader, at, into.ProgressQuestIds); break;
            case 13: into.Seed = ReadInt(ref reader, at); break;
            default: into.DailyDate = ReadInt(ref reader, at); break;
        }
    }

    private static void ReadPlayerValue(ref Utf8JsonReader reader, Place at, SaveDataPlayer into, int key)
    {
        if (key == CountInventoryItemsKey) into.CountInventoryItems = ReadInt(ref reader, at);
        else if (key > CountInventoryItemsKey) into.Run = ReadInt(ref reader, at);
        else ReadCharacterValue(ref reader, at, into, key);
    }

    private static void ReadCharacterValue(ref Utf8JsonReader reader, Place at, SaveDataCharacter into, int key)
    {
        switch (key)
        {
            case 0: into.Id = ReadInt(ref reader, at); break;
            case 1: into.Experience = ReadInt(ref reader, at); break;
            case 2: into.Gender = (TypeGender)ReadInt(ref reader, at); break;
            case 3: into.RaceCharacter = (TypeRaceCharacter)ReadInt(ref reader, at); break;
            case 4: ReadClasses(ref reader, at, into.ClassesCharacter); break;
            case 5: into.Health = ReadInt(ref reader, at); break;
            case 6: into.MaxHealth = ReadInt(ref reader, at); break;
            case 7: into.Level = ReadInt(ref reader, at); break;
            case 8: into.Energy = ReadInt(ref reader, at); break;
            case 9: into.MaxEnergy = ReadInt(ref reader, at); break;
            case 10: ReadList(ref reader, at, into.Skills, ReadSkill); break;
            case IdRoomKey: into.IdRoom = ReadInt(ref reader, at); break;
            case ReceivedSkillsKey: ReadList(ref reader, at, into.ReceivedSkills, ReadSkill); break;
        }
    }

    private static SaveDataCharacter ReadEnemy(ref Utf8JsonReader reader, Place at)
    {
        var enemy = new SaveDataCharacter();
        ReadRecord(ref reader, at, CharacterKeys, enemy, ReadCharacterValue);
        return enemy;
    }

    private static SaveDataSkill ReadSkill(ref Utf8JsonReader reader, Place at)
    {
        var skill = new SaveDataSkill();
        ReadRecord(ref reader, at, SkillKeys, skill, static (ref Utf8JsonReader r, Place p, SaveDataSkill into, int key) =>
        {
            if (key == IsFreezeKey)
            {
                into.IsFreeze = ReadBool(ref r, p);
                return;
            }
            var value = ReadInt(ref r, p);
            switch (key)
            {
                case 0: into.Type = (TypeSkill)value; break;
                case 1: into.Level = value; break;
                case 2: into.Value = value; break;
                case 3: into.Reload = value; break;
                case 4: into.Energy = value; break;
                case 5: into.ProcentVampire = value; break;
                case 6: into.FreezeCount = value; break;
                default: into.CurrentReload = value; break;
            }
        });
        return skill;
    }

    private static SaveDataItem ReadItem(ref Utf8JsonReader reader, Place at)
    {
        var item = new SaveDataItem();
        ReadRecord(ref reader, at, ItemKeys, item, static (ref Utf8JsonReader r, Place p, SaveDataItem into, int key) =>
        {
            if (key == 0) into.ID = ReadInt(ref r, p);
            else if (key == 1) into.IsClothe = ReadBool(ref r, p);
            else if (key == 2) into.IsNew = ReadBool(ref r, p);
            else into.BonusGiven = ReadBool(ref r, p);
        });
        return item;
    }

    private static SaveDataRoom ReadRoom(ref Utf8JsonReader reader, Place at)
    {
        var room = new SaveDataRoom();
        ReadRecord(ref reader, at, RoomKeys, room, static (ref Utf8JsonReader r, Place p, SaveDataRoom into, int key) =>
        {
            switch (key)
            {
                case 0: into.Id = ReadInt(ref r, p); break;
                case 1: ReadInts(ref r, p, into.IdItems); break;
                case 2: ReadList(ref r, p, into.Enemies, ReadEnemy); break;
                case 3: into.PlayerInRoom = ReadBool(ref r, p); break;
                case 4: into.CanSearch = ReadBool(ref r, p); break;
                case 5: into.PosX = ReadInt(ref r, p); break;
                case 6: into.PosY = ReadInt(ref r, p); break;
                default: into.Background = ReadText(ref r, p); break;
            }
        });
        return room;
    }

    // The reader stands on the record's first token. Known keys go to readValue with the reader on
    // their value; unknown keys are skipped with all they hold.
    private static void ReadRecord<T>(ref Utf8JsonReader reader, Place at, Keys keys, T into, ValueReader<T> readValue)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw at.Fault(ref reader, "expected an object, found " + Found(ref reader));
        var seen = 0;
        var hint = 0;
        while (true)
        {
            Next(ref reader, at);
            if (reader.TokenType == JsonTokenType.EndObject) break;
            var key = keys.Find(ref reader, ref hint);
            if (key < 0)
            {
                reader.Skip();
                continue;
            }
            at.Key(keys.Names[key]);
            if ((seen & (1 << key)) != 0) throw at.Fault(ref reader, "the key appears twice");
            seen |= 1 << key;
            Next(ref reader, at);
            readValue(ref reader, at, into, key);
            at.Up();
        }
        if ((seen & keys.Required) == keys.Required) return;
        var missing = 0;
        while ((seen & (1 << missing)) != 0 || (keys.Required & (1 << missing)) == 0) missing++;
        throw at.Fault(ref reader, $"the key \"{keys.Names[missing]}\" is missing");
    }

    private static void ReadList<T>(ref Utf8JsonReader reader, Place at, List<T> into, EntryReader<T> readEntry)
    {
        StartArray(ref reader, at);
        for (var i = 0; ; i++)
        {
            Next(ref reader, at);
            if (reader.TokenType == JsonTokenType.EndArray) return;
            at.Index(i);
            into.Add(readEntry(ref reader, at));
            at.Up();
        }
    }

    private static void ReadInts(ref Utf8JsonReader reader, Place at, List<int> into) =>
        ReadList(ref reader, at, into, static (ref Utf8JsonReader r, Place p) => ReadInt(ref r, p));

    private static void ReadClasses(ref Utf8JsonReader reader, Place at, List<TypeClassCharacter> into) =>
        ReadList(ref reader, at, into, static (ref Utf8JsonReader r, Place p) => (TypeClassCharacter)ReadInt(ref r, p));

    private static void StartArray(ref Utf8JsonReader reader, Place at)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw at.Fault(ref reader, "expected an array, found " + Found(ref reader));
    }

    private static int ReadInt(ref Utf8JsonReader reader, Place at)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)) return value;
        throw at.Fault(ref reader, "expected a whole number from -2147483648 to 2147483647, found " + Found(ref reader));
    }

    private static string ReadText(ref Utf8JsonReader reader, Place at)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString()!;
        throw at.Fault(ref reader, "expected a text, found " + Found(ref reader));
    }

    private static float ReadFloat(ref Utf8JsonReader reader, Place at)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value)) return value;
        throw at.Fault(ref reader, "expected a number, found " + Found(ref reader));
    }

    private static bool ReadBool(ref Utf8JsonReader reader, Place at)
    {
        if (reader.TokenType == JsonTokenType.True) return true;
        if (reader.TokenType == JsonTokenType.False) return false;
        throw at.Fault(ref reader, "expected true or false, found " + Found(ref reader));
    }

    private static void Next(ref Utf8JsonReader reader, Place at)
    {
        if (!reader.Read()) throw at.Fault(ref reader, "the file ends before the save does");
    }

    private static string Found(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => ShortText(reader.ValueSpan),
        JsonTokenType.String => "the text \"" + ShortText(reader.ValueSpan) + "\"",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        _ => reader.TokenType.ToString(),
    };

    private static string ShortText(ReadOnlySpan<byte> utf8)
    {
        const int Longest = 24;
        return utf8.Length <= Longest ? Encoding.UTF8.GetString(utf8) : Encoding.UTF8.GetString(utf8[..Longest]) + "…";
    }

    // The keys of one record in the order the game writes them; all but the optional ones must be there.
    private sealed class Keys
    {
        private readonly byte[][] utf8;

        public Keys(string names, string optional = "")
        {
            Names = names.Split(' ');
            utf8 = Names.Select(Encoding.UTF8.GetBytes).ToArray();
            var skipped = optional.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < Names.Length; i++)
                if (!skipped.Contains(Names[i])) Required |= 1 << i;
        }

        /// <summary>One bit for each key that must be there.</summary>
        public int Required { get; }
        public string[] Names { get; }

        // Keys come in the written order, so the search starts after the last key found.
        public int Find(ref Utf8JsonReader reader, ref int hint)
        {
            for (var n = 0; n < utf8.Length; n++)
            {
                var k = hint + n < utf8.Length ? hint + n : hint + n - utf8.Length;
                if (!reader.ValueTextEquals(utf8[k])) continue;
                hint = k + 1;
                return k;
            }
            return -1;
        }
    }

    // Where the reader is in the document, kept as it goes so that a fault can be named
    // ("$.DataRooms.Rooms[3].Enemies[0].Skills[1].Reload") without any text built on the way.
    private sealed class Place
    {
        private readonly string?[] keys = new string?[MaxDepth + 1];
        private readonly int[] indices = new int[MaxDepth + 1];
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
}
