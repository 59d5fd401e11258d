using System.Globalization;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Systems.Save.SaveData;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Reads a save laid out exactly as the game writes it (one line, every key in its place, no white
/// space, numbers in their shortest form) by comparing it with that layout byte by byte. At the
/// first byte that differs it gives up and returns null, and <see cref="SaveReader"/> reads the
/// document the general way; so whatever this reader takes is valid JSON of the save's shape and
/// reads into the same records either way.
/// </summary>
internal static class CompactSaveReader
{
    /// <summary>The document, or null when the bytes are not in the game's own compact layout.</summary>
    public static SaveDocument? TryRead(ReadOnlySpan<byte> utf8)
    {
        var text = new Cursor(utf8);
        var document = new SaveDocument();
        // Every room, and nothing else in this layout, has a "PosY": the list is made its size at once.
        document.DataRooms.Rooms.Capacity = utf8.Count(",\"PosY\":"u8);
        return Main(ref text, document.DataMain)
            && text.Is(",\"DataPlayer\":"u8) && Player(ref text, document.DataPlayer)
            && text.Is(",\"DataItems\":{\"DataItems\":["u8) && Items(ref text, document.DataItems.DataItems)
            && text.Is("]},\"DataRooms\":{\"Rooms\":["u8) && Rooms(ref text, document.DataRooms.Rooms)
            && text.Is("]},\"DataFight\":"u8) && Fight(ref text, document.DataFight)
            && text.Is("}"u8) && text.AtEnd
            ? document
            : null;
    }

    private static bool Main(ref Cursor text, DataMain main)
    {
        if (!text.Is("{\"DataMain\":{\"Gold\":"u8) || !text.Int(out var gold)) return false;
        main.Gold = gold;
        if (!text.Is(",\"MusicVolume\":"u8) || !text.Float(out var music)) return false;
        main.MusicVolume = music;
        if (!text.Is(",\"SoundVolume\":"u8) || !text.Float(out var sound)) return false;
        main.SoundVolume = sound;
        if (!text.Is(",\"CompleteModes\":["u8) || !Ints(ref text, main.CompleteModes)) return false;
        if (!text.Is("],\"IsNewGame\":"u8) || !text.Bool(out var isNewGame)) return false;
        main.IsNewGame = isNewGame;
        if (!text.Is(",\"FinishedTutorial\":"u8) || !text.Bool(out var finishedTutorial)) return false;
        main.FinishedTutorial = finishedTutorial;
        if (!text.Is(",\"FinishedGame\":"u8) || !text.Bool(out var finishedGame)) return false;
        main.FinishedGame = finishedGame;
        if (!text.Is(",\"IdCurrentMode\":"u8) || !text.Int(out var mode)) return false;
        main.IdCurrentMode = mode;
        if (!text.Is(",\"ProgressQuestValue\":"u8) || !text.Int(out var progress)) return false;
        main.ProgressQuestValue = progress;
        if (!text.Is(",\"CounterItems\":"u8) || !text.Int(out var counterItems)) return false;
        main.CounterItems = counterItems;
        if (!text.Is(",\"CounterRooms\":"u8) || !text.Int(out var counterRooms)) return false;
        main.CounterRooms = counterRooms;
        if (!text.Is(",\"CounterEnemies\":"u8) || !text.Int(out var counterEnemies)) return false;
        main.CounterEnemies = counterEnemies;
        // Saves written before the quest's ids were kept end the record here.
        if (text.Is("}"u8)) return true;
        if (!text.Is(",\"ProgressQuestIds\":["u8) || !Ints(ref text, main.ProgressQuestIds)) return false;
        // Saves written before runs kept their seed end the record here.
        if (text.Is("]}"u8)) return true;
        if (!text.Is("],\"Seed\":"u8) || !text.Int(out var seed)) return false;
        main.Seed = seed;
        if (!text.Is(",\"DailyDate\":"u8) || !text.Int(out var daily)) return false;
        main.DailyDate = daily;
        return text.Is("}"u8);
    }

    private static bool Fight(ref Cursor text, SaveDataFight fight)
    {
        if (!text.Is("{\"Stage\":"u8) || !text.Int(out var stage)) return false;
        fight.Stage = (FightStage)stage;
        var effects = new List<int>();
        if (!text.Is(",\"EffectsToStrike\":["u8) || !Ints(ref text, effects)) return false;
        foreach (var effect in effects) fight.EffectsToStrike.Add((TypeSkill)effect);
        if (!text.Is("],\"UsedSkills\":["u8) || !Ints(ref text, fight.UsedSkills)) return false;
        if (!text.Is("],\"SkillInFlight\":"u8) || !text.Int(out var inFlight)) return false;
        fight.SkillInFlight = inFlight;
        return text.Is("}"u8);
    }

    private static bool Player(ref Cursor text, SaveDataPlayer player)
    {
        if (!Character(ref text, player)) return false;
        if (!text.Is(",\"CountInventoryItems\":"u8) || !text.Int(out var places)) return false;
        player.CountInventoryItems = places;
        if (!text.Is(",\"Run\":"u8) || !text.Int(out var run)) return false;
        player.Run = run;
        return text.Is("}"u8);
    }

    // Leaves the object open, as the game writes it: the player's record goes on with its own keys.
    private static bool Character(ref Cursor text, SaveDataCharacter character)
    {
        if (!text.Is("{\"Id\":"u8) || !text.Int(out var id)) return false;
        character.Id = id;
        if (!text.Is(",\"Experience\":"u8) || !text.Int(out var experience)) return false;
        character.Experience = experience;
        if (!text.Is(",\"Gender\":"u8) || !text.Int(out var gender)) return false;
        character.Gender = (TypeGender)gender;
        if (!text.Is(",\"RaceCharacter\":"u8) || !text.Int(out var race)) return false;
        character.RaceCharacter = (TypeRaceCharacter)race;
        if (!text.Is(",\"ClassesCharacter\":["u8)) return false;
        if (!text.Peek("]"u8))
            do
            {
                if (!text.Int(out var type)) return false;
                character.ClassesCharacter.Add((TypeClassCharacter)type);
            } while (text.Is(","u8));
        if (!text.Is("],\"Health\":"u8) || !text.Int(out var health)) return false;
        character.Health = health;
        if (!text.Is(",\"MaxHealth\":"u8) || !text.Int(out var maxHealth)) return false;
        character.MaxHealth = maxHealth;
        if (!text.Is(",\"Level\":"u8) || !text.Int(out var level)) return false;
        character.Level = level;
        if (!text.Is(",\"Energy\":"u8) || !text.Int(out var energy)) return false;
        character.Energy = energy;
        if (!text.Is(",\"MaxEnergy\":"u8) || !text.Int(out var maxEnergy)) return false;
        character.MaxEnergy = maxEnergy;
        if (!text.Is(",\"Skills\":["u8) || !Skills(ref text, character.Skills)) return false;
        if (!text.Is("],\"IdRoom\":"u8) || !text.Int(out var idRoom)) return false;
        character.IdRoom = idRoom;
        return text.Is(",\"ReceivedSkills\":["u8) && Skills(ref text, character.ReceivedSkills) && text.Is("]"u8);
    }

    // The skills of a list up to its closing bracket, which is left for the caller.
    private static bool Skills(ref Cursor text, List<SaveDataSkill> skills)
    {
        if (text.Peek("]"u8)) return true;
        do
        {
            var skill = new SaveDataSkill();
            if (!Skill(ref text, skill)) return false;
            skills.Add(skill);
        } while (text.Is(","u8));
        return true;
    }

    private static bool Skill(ref Cursor text, SaveDataSkill skill)
    {
        if (!text.Is("{\"Type\":"u8) || !text.Int(out var type)) return false;
        skill.Type = (TypeSkill)type;
        if (!text.Is(",\"Level\":"u8) || !text.Int(out var level)) return false;
        skill.Level = level;
        if (!text.Is(",\"Value\":"u8) || !text.Int(out var value)) return false;
        skill.Value = value;
        if (!text.Is(",\"Reload\":"u8) || !text.Int(out var reload)) return false;
        skill.Reload = reload;
        if (!text.Is(",\"Energy\":"u8) || !text.Int(out var energy)) return false;
        skill.Energy = energy;
        if (!text.Is(",\"ProcentVampire\":"u8) || !text.Int(out var vampire)) return false;
        skill.ProcentVampire = vampire;
        if (!text.Is(",\"FreezeCount\":"u8) || !text.Int(out var freeze)) return false;
        skill.FreezeCount = freeze;
        if (!text.Is(",\"CurrentReload\":"u8) || !text.Int(out var currentReload)) return false;
        skill.CurrentReload = currentReload;
        if (!text.Is(",\"IsFreeze\":"u8) || !text.Bool(out var isFreeze)) return false;
        skill.IsFreeze = isFreeze;
        return text.Is("}"u8);
    }

    private static bool Items(ref Cursor text, List<SaveDataItem> items)
    {
        if (text.Peek("]"u8)) return true;
        do
        {
            if (!text.Is("{\"ID\":"u8) || !text.Int(out var id)) return false;
            if (!text.Is(",\"IsClothe\":"u8) || !text.Bool(out var isClothe)) return false;
            if (!text.Is(",\"IsNew\":"u8) || !text.Bool(out var isNew)) return false;
            if (!text.Is(",\"BonusGiven\":"u8) || !text.Bool(out var bonusGiven)) return false;
            if (!text.Is("}"u8)) return false;
            items.Add(new SaveDataItem { ID = id, IsClothe = isClothe, IsNew = isNew, BonusGiven = bonusGiven });
        } while (text.Is(","u8));
        return true;
    }

    private static bool Rooms(ref Cursor text, List<SaveDataRoom> rooms)
    {
        if (text.Peek("]"u8)) return true;
        do
        {
            var room = new SaveDataRoom();
            if (!Room(ref text, room)) return false;
            rooms.Add(room);
        } while (text.Is(","u8));
        return true;
    }

    private static bool Room(ref Cursor text, SaveDataRoom room)
    {
        if (!text.Is("{\"Id\":"u8) || !text.Int(out var id)) return false;
        room.Id = id;
        if (!text.Is(",\"IdItems\":["u8) || !Ints(ref text, room.IdItems)) return false;
        if (!text.Is("],\"Enemies\":["u8)) return false;
        if (!text.Peek("]"u8))
            do
            {
                var enemy = new SaveDataCharacter();
                if (!Character(ref text, enemy) || !text.Is("}"u8)) return false;
                room.Enemies.Add(enemy);
            } while (text.Is(","u8));
        if (!text.Is("],\"PlayerInRoom\":"u8) || !text.Bool(out var playerInRoom)) return false;
        room.PlayerInRoom = playerInRoom;
        if (!text.Is(",\"CanSearch\":"u8) || !text.Bool(out var canSearch)) return false;
        room.CanSearch = canSearch;
        if (!text.Is(",\"PosX\":"u8) || !text.Int(out var x)) return false;
        room.PosX = x;
        if (!text.Is(",\"PosY\":"u8) || !text.Int(out var y)) return false;
        room.PosY = y;
        if (!text.Is(",\"Background\":"u8) || !text.PlainText(out var background)) return false;
        room.Background = background;
        return text.Is("}"u8);
    }

    // The numbers of a list up to its closing bracket, which is left for the caller.
    private static bool Ints(ref Cursor text, List<int> into)
    {
        if (text.Peek("]"u8)) return true;
        do
        {
            if (!text.Int(out var value)) return false;
            into.Add(value);
        } while (text.Is(","u8));
        return true;
    }

    private ref struct Cursor
    {
        private readonly ReadOnlySpan<byte> text;
        private int at;

        public Cursor(ReadOnlySpan<byte> text)
        {
            this.text = text;
            at = 0;
        }

        public readonly bool AtEnd => at == text.Length;

        /// <summary>Steps over <paramref name="expected"/> when the text goes on with it.</summary>
        public bool Is(ReadOnlySpan<byte> expected)
        {
            if (!text[at..].StartsWith(expected)) return false;
            at += expected.Length;
            return true;
        }

        public readonly bool Peek(ReadOnlySpan<byte> expected) => text[at..].StartsWith(expected);

        /// <summary>A whole number as the game writes it: an optional minus, then no leading zero.</summary>
        public bool Int(out int value)
        {
            value = 0;
            var i = at;
            var negative = i < text.Length && text[i] == '-';
            if (negative) i++;
            var start = i;
            long number = 0;
            while (i < text.Length && text[i] is >= (byte)'0' and <= (byte)'9' && i - start < 11)
                number = number * 10 + (text[i++] - '0');
            var digits = i - start;
            if (digits == 0 || digits > 10 || (text[start] == '0' && (digits > 1 || negative))) return false;
            if (negative) number = -number;
            if (number is < int.MinValue or > int.MaxValue) return false;
            value = (int)number;
            at = i;
            return true;
        }

        /// <summary>A number in JSON's own form (minus, digits, fraction, exponent), read as a float.</summary>
        public bool Float(out float value)
        {
            value = 0;
            var i = at;
            if (i < text.Length && text[i] == '-') i++;
            var digits = Digits(i);
            if (digits == 0 || (text[i] == '0' && digits > 1)) return false;
            i += digits;
            if (i < text.Length && text[i] == '.')
            {
                digits = Digits(++i);
                if (digits == 0) return false;
                i += digits;
            }
            if (i < text.Length && text[i] is (byte)'e' or (byte)'E')
            {
                i++;
                if (i < text.Length && text[i] is (byte)'+' or (byte)'-') i++;
                digits = Digits(i);
                if (digits == 0) return false;
                i += digits;
            }
            if (!float.TryParse(text[at..i], NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
            at = i;
            return true;
        }

        /// <summary>A text of printable ASCII without escapes, as the game writes a picture's name; anything else is left to the general reader.</summary>
        public bool PlainText(out string value)
        {
            value = "";
            if (!Is("\""u8)) return false;
            var length = text[at..].IndexOf((byte)'"');
            if (length < 0) return false;
            var body = text.Slice(at, length);
            foreach (var b in body)
                if (b is < 0x20 or > 0x7E or (byte)'\\') return false;
            value = System.Text.Encoding.ASCII.GetString(body);
            at += length + 1;
            return true;
        }

        public bool Bool(out bool value)
        {
            value = Is("true"u8);
            return value || Is("false"u8);
        }

        private readonly int Digits(int from)
        {
            var i = from;
            while (i < text.Length && text[i] is >= (byte)'0' and <= (byte)'9') i++;
            return i - from;
        }
    }
}
