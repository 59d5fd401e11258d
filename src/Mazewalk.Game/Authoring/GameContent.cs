using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Authoring.Records.Icons;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring;

/// <summary>
/// Everything the designers wrote, loaded and checked once at start-up: skills, the player's
/// warrior, enemies, items, rooms, game modes and the level tables, with lookups by id.
/// </summary>
public sealed class GameContent
{
    public GameContent(IReadOnlyList<SCRO_Skill> skills, SCRO_Player player, IReadOnlyList<SCRO_Enemy> enemies,
        IReadOnlyList<SCRO_DataItem> items, IReadOnlyList<SCRO_Room> rooms, IReadOnlyList<SCRO_DataGameMode>? gameModes = null,
        IReadOnlyList<LevelExperience>? levelsExperience = null, IReadOnlyList<DataLevelUp>? dataLevelUp = null,
        IReadOnlyList<SCRO_FigureRig>? figureRigs = null, IReadOnlyList<SCRO_Figure>? figures = null, SCRO_DataOrders? dataOrders = null)
    {
        FigureRigs = figureRigs ?? Array.Empty<SCRO_FigureRig>();
        Figures = figures ?? Array.Empty<SCRO_Figure>();
        DataOrders = dataOrders;
        Skills = skills;
        Player = player;
        Enemies = enemies;
        Items = items;
        Rooms = rooms;
        GameModes = gameModes ?? Array.Empty<SCRO_DataGameMode>();
        LevelsExperience = levelsExperience ?? Array.Empty<LevelExperience>();
        DataLevelUp = dataLevelUp ?? Array.Empty<DataLevelUp>();
    }

    // The running game's content and its launch read (GameState).
    private sealed class InUse
    {
        public GameContent? Current;
        public int ReadsBeforeReady;
        public ReadingAhead? ReadAhead;
    }

    private static InUse Game => GameState.Current.Get<InUse>();
    private static ref GameContent? current => ref Game.Current;
    private static ref int readsBeforeReady => ref Game.ReadsBeforeReady;

    /// <summary>
    /// The content of this run; set by <see cref="LoadShipped"/>. Null while the launch's read is still
    /// to be taken (<see cref="IsReady"/>): the menu's boot at launch needs none of it, and the first
    /// scene load takes it (<see cref="TakeReadAhead"/>).
    /// </summary>
    public static GameContent? Current
    {
        get
        {
            if (readAhead == null) return current;
            Interlocked.Increment(ref readsBeforeReady);
            return null;
        }
    }

    /// <summary>False from <see cref="ReadAhead"/> until its result is taken by <see cref="TakeReadAhead"/> or <see cref="LoadShipped"/>.</summary>
    public static bool IsReady => readAhead == null;

    /// <summary>How many times <see cref="Current"/> was asked for before it was ready (and answered null).</summary>
    public static int ReadsBeforeReady => readsBeforeReady;

    /// <summary>Loads the content folder of the game (or throws <see cref="ContentException"/>) and makes it current.</summary>
    public static GameContent LoadShipped()
    {
        var folder = ContentPaths.Data;
        var ahead = Interlocked.Exchange(ref readAhead, null);
        // A fault found ahead is thrown here, as the load on this thread would have thrown it.
        if (ahead != null && ahead.Folder == folder) return current = ahead.Reading.GetAwaiter().GetResult();
        return current = ContentLoader.Load(folder);
    }

    /// <summary>
    /// Takes the launch's read if it is still to be taken (waiting for its end, throwing its fault);
    /// content loaded or set before is kept.
    /// </summary>
    public static void TakeReadAhead()
    {
        if (readAhead == null) return;
        LoadShipped();
        StartupTimeline.Mark("content ready");
    }

    private sealed record ReadingAhead(string Folder, Task<GameContent> Reading);

    private static ref ReadingAhead? readAhead => ref Game.ReadAhead;

    /// <summary>
    /// Starts reading the content folder on a worker thread, so that the reading (most of it the
    /// first use of the JSON reader) overlaps the opening of the window and the loading screen;
    /// <see cref="LoadShipped"/> then takes its result. The files are only read and checked there;
    /// nothing else is touched. Until then <see cref="Current"/> is null.
    /// </summary>
    public static void ReadAhead() => ReadAhead(() => ContentLoader.Load(ContentPaths.Data));

    /// <summary>The same with the reading given (tests hold it back to see what waits for it).</summary>
    internal static void ReadAhead(Func<GameContent> read)
    {
        var folder = ContentPaths.Data;
        var reading = Task.Run(() =>
        {
            var content = read();
            StartupTimeline.Mark("content read");
            return content;
        });
        current = null;
        readsBeforeReady = 0;
        readAhead = new ReadingAhead(folder, reading);
    }

    /// <summary>Makes the given content current (tests and tools); a read ahead not yet taken is dropped.</summary>
    public static void SetCurrent(GameContent? content)
    {
        readAhead = null;
        current = content;
    }

    public IReadOnlyList<SCRO_Skill> Skills { get; }
    public SCRO_Player Player { get; }
    public IReadOnlyList<SCRO_Enemy> Enemies { get; }
    public IReadOnlyList<SCRO_DataItem> Items { get; }
    public IReadOnlyList<SCRO_Room> Rooms { get; }
    /// <summary>The game modes in the order they are played.</summary>
    public IReadOnlyList<SCRO_DataGameMode> GameModes { get; }
    /// <summary>The experience table, by rising threshold; the first row is the level a game starts at.</summary>
    public IReadOnlyList<LevelExperience> LevelsExperience { get; }
    /// <summary>The perk gains of each level that can be reached.</summary>
    public IReadOnlyList<DataLevelUp> DataLevelUp { get; }
    /// <summary>The icon catalogue (Icons.json); empty lists when content is built in code.</summary>
    public IconTables Icons { get; init; } = new();
    /// <summary>The store page the review window opens (empty: no review button).</summary>
    public StoreSettings Store { get; set; } = new();

    public SCRO_Skill? GetSkill(TypeSkill type, int level) => Skills.FirstOrDefault(s => s.Type == type && s.Level == level);

    /// <summary>The highest level written for that kind of skill, 0 when there is none.</summary>
    public int GetMaxSkillLevel(TypeSkill type) => Skills.Where(s => s.Type == type).Select(s => s.Level).DefaultIfEmpty(0).Max();

    /// <summary>The body plans of the figures.</summary>
    public IReadOnlyList<SCRO_FigureRig> FigureRigs { get; }
    /// <summary>The characters' figures, by the name characters give as <c>CharacterAnim</c>.</summary>
    public IReadOnlyList<SCRO_Figure> Figures { get; }
    /// <summary>The figures' drawing orders; none in content made by code.</summary>
    public SCRO_DataOrders? DataOrders { get; }

    public SCRO_Figure? GetFigure(string name) => Figures.FirstOrDefault(f => f.Name == name);
    public SCRO_FigureRig? GetFigureRig(string name) => FigureRigs.FirstOrDefault(r => r.Name == name);

    public SCRO_DataItem? GetItem(int idItem) => Items.FirstOrDefault(i => i.IdItem == idItem);
    public SCRO_Enemy? GetEnemy(int id) => Enemies.FirstOrDefault(e => e.ID == id);
    public SCRO_Room? GetRoom(int id) => Rooms.FirstOrDefault(r => r.Id == id);
}
