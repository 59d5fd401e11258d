using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save.SaveData;
using static Mazewalk.Game.Systems.Save.Layout.SaveKeyPresence;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>
/// The save's keys, record by record, in the order the file holds them: each key's name, its JSON
/// kind, where its value lives in the live game and in the save record, whether a save may lack it
/// and what that means, and the limits the checker keeps it to. <see cref="SaveWriter"/>,
/// <see cref="SaveReader"/>, <see cref="CompactSaveReader"/> and <see cref="SaveDataChecker"/> all
/// work from these tables, so a key added here is written, read and checked everywhere.
/// </summary>
internal static class SaveLayout
{
    private static readonly IntLimit Perk = IntLimit.Between(0, SaveDataChecker.PerkCeiling);
    private static readonly IntLimit PerkFromOne = IntLimit.Between(1, SaveDataChecker.PerkCeiling);
    private static readonly IntLimit NotNegative = IntLimit.NotNegative;

    /// <summary>A skill of a character's own.</summary>
    public static readonly SaveRecordLayout<Skill, SaveDataSkill> Skill = SkillLayout(held: false);

    /// <summary>An effect held against a character: a skill record whose value is the strength it has left.</summary>
    public static readonly SaveRecordLayout<Skill, SaveDataSkill> HeldEffect = SkillLayout(held: true);

    public static readonly SaveRecordLayout<Enemy, SaveDataCharacter> Enemy = EnemyLayout();
    public static readonly SaveRecordLayout<Player, SaveDataPlayer> Player = PlayerLayout();
    public static readonly SaveRecordLayout<Item, SaveDataItem> Item = ItemLayout();
    public static readonly SaveRecordLayout<ItemsPlayer, SaveDataItems> Items = ItemsLayout();
    public static readonly SaveRecordLayout<Room, SaveDataRoom> Room = RoomLayout();
    public static readonly SaveRecordLayout<List<Room>, SaveDataRooms> Rooms = RoomsLayout();
    public static readonly SaveRecordLayout<DataMain, DataMain> Main = MainLayout();
    public static readonly SaveRecordLayout<SaveDataFight, SaveDataFight> Fight = FightLayout();

    /// <summary>The whole document.</summary>
    public static readonly SaveRecordLayout<LiveGame, SaveDocument> Document = DocumentLayout();

    private static SaveRecordLayout<LiveGame, SaveDocument> DocumentLayout()
    {
        var keys = new SaveRecordKeys<LiveGame, SaveDocument>();
        keys.Record("DataMain", g => g.Main, d => d.DataMain, (d, v) => d.DataMain = v, Main);
        keys.Record("DataPlayer", g => g.Player, d => d.DataPlayer, (d, v) => d.DataPlayer = v, Player, checkedWhen: IsSnapshotRead);
        keys.Record("DataItems", g => g.Items, d => d.DataItems, (d, v) => d.DataItems = v, Items, checkedWhen: IsSnapshotRead);
        keys.Record("DataRooms", g => g.Rooms, d => d.DataRooms, (d, v) => d.DataRooms = v, Rooms, checkedWhen: IsSnapshotRead);
        // Absent: the fight (if any) starts at the player's turn.
        keys.Record("DataFight", g => g.Fight, d => d.DataFight, (d, v) => d.DataFight = v, Fight, AddedLater, checkedWhen: IsSnapshotRead);
        return keys.Layout(() => new SaveDocument());
    }

    private static SaveRecordLayout<DataMain, DataMain> MainLayout()
    {
        var keys = new SaveRecordKeys<DataMain>();
        keys.Int("Gold", m => m.Gold, (m, v) => m.Gold = v, NotNegative);
        // A volume outside 0 to 1 is brought into range by the loader, not refused.
        keys.Float("MusicVolume", m => m.MusicVolume, (m, v) => m.MusicVolume = v);
        keys.Float("SoundVolume", m => m.SoundVolume, (m, v) => m.SoundVolume = v);
        keys.Ints("CompleteModes", m => m.CompleteModes, m => m.CompleteModes);
        keys.Bool("IsNewGame", m => m.IsNewGame, (m, v) => m.IsNewGame = v);
        keys.Bool("FinishedTutorial", m => m.FinishedTutorial, (m, v) => m.FinishedTutorial = v);
        keys.Bool("FinishedGame", m => m.FinishedGame, (m, v) => m.FinishedGame = v);
        keys.Int("IdCurrentMode", m => m.IdCurrentMode, (m, v) => m.IdCurrentMode = v, NotNegative);
        keys.Int("ProgressQuestValue", m => m.ProgressQuestValue, (m, v) => m.ProgressQuestValue = v, NotNegative);
        keys.Int("CounterItems", m => m.CounterItems, (m, v) => m.CounterItems = v, NotNegative);
        keys.Int("CounterRooms", m => m.CounterRooms, (m, v) => m.CounterRooms = v, NotNegative);
        keys.Int("CounterEnemies", m => m.CounterEnemies, (m, v) => m.CounterEnemies = v, NotNegative);
        // Absent: the quest's count is taken the old way.
        keys.Ints("ProgressQuestIds", m => m.ProgressQuestIds, m => m.ProgressQuestIds, AddedLater);
        // Absent: a run begun before runs kept a seed (unknown), and no daily run.
        keys.Int("Seed", m => m.Seed, (m, v) => m.Seed = v, presence: AddedLater, absent: -1);
        keys.Int("DailyDate", m => m.DailyDate, (m, v) => m.DailyDate = v, presence: AddedLater);
        return keys.Layout(() => new DataMain());
    }

    private static SaveRecordLayout<Player, SaveDataPlayer> PlayerLayout()
    {
        var keys = new SaveRecordKeys<Player, SaveDataPlayer>();
        CharacterKeys(keys);
        keys.Int("CountInventoryItems", p => p.Data.GetValuePerk(TypePerk.InventoryItems), r => r.CountInventoryItems, (r, v) => r.CountInventoryItems = v,
            IntLimit.Between(0, SaveDataChecker.LargestItemCount));
        keys.Int("Run", _ => 0, r => r.Run, (r, v) => r.Run = v, presence: NeverReadBack);
        return keys.Layout(() => new SaveDataPlayer());
    }

    private static SaveRecordLayout<Enemy, SaveDataCharacter> EnemyLayout()
    {
        var keys = new SaveRecordKeys<Enemy, SaveDataCharacter>();
        CharacterKeys(keys);
        return keys.Layout(() => new SaveDataCharacter());
    }

    private static void CharacterKeys<TLive, TRecord>(SaveRecordKeys<TLive, TRecord> keys) where TLive : Character where TRecord : SaveDataCharacter
    {
        keys.Int("Id", c => c.Data.Id_SCRO, r => r.Id, (r, v) => r.Id = v);
        keys.Int("Experience", c => c.Data.Experience, r => r.Experience, (r, v) => r.Experience = v, NotNegative);
        keys.Int("Gender", c => (int)c.Data.Gender, r => (int)r.Gender, (r, v) => r.Gender = (TypeGender)v, IntLimit.MemberOf<TypeGender>());
        keys.Int("RaceCharacter", c => (int)c.Data.RaceCharacter, r => (int)r.RaceCharacter, (r, v) => r.RaceCharacter = (TypeRaceCharacter)v,
            IntLimit.MemberOf<TypeRaceCharacter>());
        keys.Members("ClassesCharacter", c => c.Data.ClassesCharacter, r => r.ClassesCharacter);
        keys.Int("Health", c => c.Data.GetValuePerk(TypePerk.Health), r => r.Health, (r, v) => r.Health = v, Perk);
        keys.Int("MaxHealth", c => c.Data.GetValuePerk(TypePerk.MaxHealth), r => r.MaxHealth, (r, v) => r.MaxHealth = v, PerkFromOne);
        keys.Int("Level", c => c.Data.GetValuePerk(TypePerk.Level), r => r.Level, (r, v) => r.Level = v, PerkFromOne);
        keys.Int("Energy", c => c.Data.GetValuePerk(TypePerk.Energy), r => r.Energy, (r, v) => r.Energy = v, Perk);
        keys.Int("MaxEnergy", c => c.Data.GetValuePerk(TypePerk.MaxEnergy), r => r.MaxEnergy, (r, v) => r.MaxEnergy = v, Perk);
        keys.Records("Skills", c => c.Data.GetSkills, r => r.Skills, Skill, AtMostSkills);
        // -1 for a character standing in no room.
        keys.Int("IdRoom", c => c.Data.Room?.Id ?? -1, r => r.IdRoom, (r, v) => r.IdRoom = v, presence: NeverReadBack, absent: -1);
        // Absent: no effect held.
        keys.Records("ReceivedSkills", c => c.Data.GetReceivedSkills(), r => r.ReceivedSkills, HeldEffect, presence: AddedLater);
    }

    // An own skill keeps its reload and freeze; a held effect is only ever a defence, a poisoning or
    // a freeze, and only its strength is checked (its reload and freeze are always 0 and false).
    private static SaveRecordLayout<Skill, SaveDataSkill> SkillLayout(bool held)
    {
        var keys = new SaveRecordKeys<Skill, SaveDataSkill>();
        var type = held
            ? IntLimit.MemberOf(new[] { TypeSkill.Defend, TypeSkill.Poisoning, TypeSkill.Freeze }, "is no effect held against a character")
            : IntLimit.MemberOf<TypeSkill>();
        keys.Int("Type", s => (int)s.Type, r => (int)r.Type, (r, v) => r.Type = (TypeSkill)v, type);
        keys.Int("Level", s => s.Level, r => r.Level, (r, v) => r.Level = v);
        keys.Int("Value", s => s.Value, r => r.Value, (r, v) => r.Value = v, Perk);
        keys.Int("Reload", s => s.Reload, r => r.Reload, (r, v) => r.Reload = v, held ? null : Perk);
        keys.Int("Energy", s => s.Energy, r => r.Energy, (r, v) => r.Energy = v, held ? null : Perk);
        keys.Int("ProcentVampire", s => s is VampireSkill vampire ? vampire.ProcentVampire : 0, r => r.ProcentVampire, (r, v) => r.ProcentVampire = v);
        keys.Int("FreezeCount", s => s is FreezeSkill freeze ? freeze.FreezeCount : 0, r => r.FreezeCount, (r, v) => r.FreezeCount = v);
        // Absent: ready, and thawed.
        keys.Int("CurrentReload", s => s.CurrentReload, r => r.CurrentReload, (r, v) => r.CurrentReload = v, held ? null : Perk, AddedLater);
        keys.Bool("IsFreeze", s => s.IsFreeze, (r, v) => r.IsFreeze = v, AddedLater);
        return keys.Layout(() => new SaveDataSkill());
    }

    private static SaveRecordLayout<ItemsPlayer, SaveDataItems> ItemsLayout()
    {
        var keys = new SaveRecordKeys<ItemsPlayer, SaveDataItems>();
        // In the player's own order, each marked worn or carried.
        keys.Records("DataItems", items => items.GetAllItems, r => r.DataItems, Item, AtMostItems);
        return keys.Layout(() => new SaveDataItems());
    }

    private static SaveRecordLayout<Item, SaveDataItem> ItemLayout()
    {
        var keys = new SaveRecordKeys<Item, SaveDataItem>();
        keys.Int("ID", i => i.Data.Id, r => r.ID, (r, v) => r.ID = v);
        keys.Bool("IsClothe", i => i.IsClothe, (r, v) => r.IsClothe = v);
        keys.Bool("IsNew", i => i.IsNew, (r, v) => r.IsNew = v);
        // Absent: a dish carried had fed when it was taken.
        keys.Bool("BonusGiven", i => i.BonusGiven, (r, v) => r.BonusGiven = v, AddedLater, absent: true);
        return keys.Layout(() => new SaveDataItem());
    }

    private static SaveRecordLayout<List<Room>, SaveDataRooms> RoomsLayout()
    {
        var keys = new SaveRecordKeys<List<Room>, SaveDataRooms>();
        // In the order of creation.
        keys.Records("Rooms", rooms => rooms, r => r.Rooms, Room, OneRoomPerCell);
        return keys.Layout(() => new SaveDataRooms());
    }

    private static SaveRecordLayout<Room, SaveDataRoom> RoomLayout()
    {
        var keys = new SaveRecordKeys<Room, SaveDataRoom>();
        keys.Int("Id", room => room.Id, r => r.Id, (r, v) => r.Id = v);
        keys.Ints("IdItems", room => room.ItemsInRoom, item => item.Data.Id, r => r.IdItems, AtMostItems);
        keys.Records("Enemies", room => room.EnemiesInRoom, r => r.Enemies, Enemy);
        keys.Bool("PlayerInRoom", room => room.PlayerInRoom != null, (r, v) => r.PlayerInRoom = v);
        keys.Bool("CanSearch", room => room.Data.CanSearch, (r, v) => r.CanSearch = v);
        keys.Int("PosX", room => room.Position.PosX, r => r.PosX, (r, v) => r.PosX = v);
        keys.Int("PosY", room => room.Position.PosY, r => r.PosY, (r, v) => r.PosY = v);
        // Absent: the room shows its record's picture.
        keys.Text("Background", room => room.BackgroundName, (r, v) => r.Background = v, AddedLater);
        return keys.Layout(() => new SaveDataRoom());
    }

    private static SaveRecordLayout<SaveDataFight, SaveDataFight> FightLayout()
    {
        var keys = new SaveRecordKeys<SaveDataFight>();
        keys.Int("Stage", f => (int)f.Stage, (f, v) => f.Stage = (FightStage)v, IntLimit.MemberOf<FightStage>());
        keys.Members("EffectsToStrike", f => f.EffectsToStrike, f => f.EffectsToStrike);
        // A place the fighter's skill list lacks is left out by the fight with a report, not refused.
        keys.Ints("UsedSkills", f => f.UsedSkills, f => f.UsedSkills);
        keys.Int("SkillInFlight", f => f.SkillInFlight, (f, v) => f.SkillInFlight = v);
        return keys.Layout(() => new SaveDataFight());
    }

    // A save marked as a new game is not resumed: its snapshot is never read, so it is not checked.
    private static bool IsSnapshotRead(SaveDocument document) => document.DataMain is not { IsNewGame: true };

    // A bag has a few dozen places and a room gathers what is dropped and left there.
    private static void AtMostItems<T>(List<T> items, SavePlace at, List<string> faults)
    {
        if (items.Count > SaveDataChecker.LargestItemCount)
            faults.Add($"{at}: {items.Count} items, far more than any game gathers (at most {SaveDataChecker.LargestItemCount})");
    }

    // The rule the content loader applies to its characters too.
    private static void AtMostSkills(List<SaveDataSkill> skills, SavePlace at, List<string> faults)
    {
        if (skills.Count > DataCharacter.MaxSkills) faults.Add($"{at}: {skills.Count} skills, but a character has at most {DataCharacter.MaxSkills}");
    }

    private static void OneRoomPerCell(List<SaveDataRoom> rooms, SavePlace at, List<string> faults)
    {
        var cells = new Dictionary<(int, int), int>(rooms.Count);
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i] is not { } room || cells.TryAdd((room.PosX, room.PosY), i)) continue;
            at.Index(i);
            faults.Add($"{at}: stands in cell ({room.PosX}, {room.PosY}), which room {cells[(room.PosX, room.PosY)]} already holds");
            at.Up();
        }
    }
}
