using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Autoplay.Players;

/// <summary>
/// Plays the game the way a player would: it looks at what is on screen and taps the widget that
/// a player would tap there (a skill, a level-up card, the take button, a door on the map, the
/// quest-complete button). It taps only what is really on top at that point, so a window that
/// covers another or an input blocker is respected. Subclasses decide the choices a player makes.
/// </summary>
public abstract class ScreenPlayer
{
    protected readonly HeadlessHost host;
    protected readonly Random choices;
    private double lastSkip = double.NegativeInfinity;
    private double? blockSeenSince;
    private const double BlockSettles = SkillsWindow.TimeSlide + SkillsWindow.TimeNoticeStay + 2 * SkillsWindow.TimeNoticeFade;

    protected ScreenPlayer(HeadlessHost host, int seed)
    {
        this.host = host;
        choices = new Random(seed);
    }

    public abstract PlayerKind Kind { get; }

    /// <summary>What the player tapped, in order (for a failing test's message); only the last <see cref="KeptTaps"/>.</summary>
    public List<string> Taps { get; } = new();

    public const int KeptTaps = 200;

    /// <summary>Items the player put on by choice, from the inventory.</summary>
    public int ItemsWornByChoice { get; protected set; }

    /// <summary>Taps made in all.</summary>
    public int TapCount { get; private set; }

    public Phase CurrentPhase()
    {
        if (!UIManager.HasInstance || LoadScene.Instance?.IsLoading != false || Window<ReviewGameWindow>() is not { } review
            || review.GetBackground == null) return Phase.Loading;
        if (Shown<ReviewGameWindow>()) return Phase.Won;
        if (Shown<EndGameWindow>()) return Phase.Dead;
        if (Shown<CompleteQuestWindow>()) return Phase.QuestComplete;
        if (Window<LevelUpWindow>().GetBackground?.ActiveSelf == true) return Phase.LevelUp;
        if (Shown<WinItemsWindow>()) return Phase.Loot;
        if (Shown<QuestWindow>()) return Phase.QuestInfo;
        if (Window<InventoryWindow>() is { IsShown: true }) return Phase.Inventory;
        if (Shown<MapWindow>()) return Phase.Map;
        if (Window<ActionsPlayerWindow>().IsShown) return Phase.Exploring;
        var fight = BoxControllers.GetController<FightController>();
        if (fight?.GetAttacking != null && Room()?.EnemiesInRoom.Count > 0) return Phase.Fighting;
        return Phase.Between;
    }

    /// <summary>Longer than any wait of the game: a player who has had nothing to tap for this long is stuck.</summary>
    public const double StuckSeconds = 60;

    /// <summary>
    /// Plays until the condition holds; each step is one tap or a tenth of a second of waiting.
    /// False when the time runs out or nothing could be tapped for <see cref="StuckSeconds"/>.
    /// </summary>
    public bool PlayUntil(Func<Phase, bool> done, double maxGameSeconds)
    {
        var end = host.Time + maxGameSeconds;
        var lastAct = host.Time;
        while (host.Time < end && host.Time - lastAct < StuckSeconds)
        {
            var phase = CurrentPhase();
            if (done(phase)) return true;
            if (Act(phase)) lastAct = host.Time;
            else host.RunSeconds(0.1);
        }
        return false;
    }

    /// <summary>One tap that a player would make in this phase; false when there is nothing to tap now.</summary>
    public bool Act(Phase phase) => phase switch
    {
        Phase.QuestComplete => TryTap(Window<CompleteQuestWindow>().completeButton, "quest complete"),
        Phase.LevelUp => TapLevelUp(),
        Phase.Loot => TryTap(Window<WinItemsWindow>().takeItemsButton, "take items"),
        Phase.QuestInfo => TryTap(Window<QuestWindow>().GetCloseButton!, "close quest"),
        Phase.Map => TapDoor(),
        Phase.Exploring => TapAction(),
        Phase.Fighting => TapSkill(),
        Phase.Inventory => TapInBag(),
        _ => false,
    };

    /// <summary>The card to take among those that have settled on screen.</summary>
    protected abstract VariantLevelUpView ChooseCard(IReadOnlyList<VariantLevelUpView> cards);

    /// <summary>The usable skills of this turn in the order the player would try them.</summary>
    protected abstract IEnumerable<SkillButton> OrderSkills(IReadOnlyList<SkillButton> usable);

    /// <summary>Whether the player searches a room that can be searched (with room in the bag).</summary>
    protected abstract bool Searches { get; }

    /// <summary>A tap in a quiet room before the player moves on (the bag, for one); false when there is none to make.</summary>
    protected virtual bool TapBeforeMoving() => false;

    /// <summary>A tap on the player's turn before a skill (the bag, for one); false when there is none to make.</summary>
    protected virtual bool TapBeforeSkill() => false;

    /// <summary>A tap while the bag is open; a player who never opens it closes it.</summary>
    protected virtual bool TapInBag() => TryTap(Window<InventoryWindow>().FindInDescendants<CloseButton>(), "close bag");

    private bool TapLevelUp()
    {
        var window = Window<LevelUpWindow>();
        if (TryTap(window.variantsAnimation.tapButton, "level-up continue")) return true;
        if (window.IsSelectVariant) return false;
        var shown = window.variantsView.Where(c => c.ActiveInHierarchy && c.Skill != null).ToList();
        var cards = shown.Where(c => MathF.Abs(c.LocalPosition.X) < 1f).ToList();
        // A player reads every card before picking one.
        if (cards.Count == 0 || cards.Count < shown.Count) return false;
        var card = ChooseCard(cards);
        return TryTap(card.selectButton, "card " + card.Skill!.Type);
    }

    private bool TapSkill()
    {
        var fight = BoxControllers.GetController<FightController>();
        if (fight.GetAttacking is not Player || fight.IsApplyNow) return false;
        if (TapBeforeSkill()) return true;
        var block = Window<SkillsWindow>();
        var buttons = block.skillButtons.Where(b => b.IsActive && b.ActiveInHierarchy && b.Skill != null).ToList();
        // A skill that cannot be reached is no use to the player: the next one is tried.
        foreach (var button in OrderSkills(buttons))
            if (TryTap(button, "skill " + button.Skill!.Type)) return true;
        // Nothing usable within reach this turn (frozen, reloading or covered): the turn is handed over by hand,
        // once the block has settled and the turn notice gone: a card still arriving or under the notice is
        // no reason to end the turn, and nothing can be used after the skip.
        if (block.IsHide)
        {
            blockSeenSince = null;
            return false;
        }
        blockSeenSince ??= host.Time;
        if (host.Time - blockSeenSince < BlockSettles || host.Time - lastSkip < 2) return false;
        lastSkip = host.Time;
        return TryTap(block.skipAttackButton, "skip");
    }

    private bool TapAction()
    {
        if (TapBeforeMoving()) return true;
        var buttons = Window<ActionsPlayerWindow>().actionButtons.Where(b => b.ActiveInHierarchy && b.Interactable).ToList();
        // A full bag finds nothing it can keep: the player moves on instead.
        var search = Searches && CanTake() ? buttons.FirstOrDefault(b => b.typePlayer == TypePlayerAction.Search) : null;
        var go = buttons.FirstOrDefault(b => b.typePlayer == TypePlayerAction.Go);
        return (search != null && TryTap(search, "search")) || (go != null && TryTap(go, "go"));
    }

    // A known room that can still be searched first (relics lie in searches) while the bag has room and
    // the player searches, else a new room (enemies and their drops), else any way on.
    private bool TapDoor()
    {
        var rooms = BoxControllers.GetController<RoomsController>();
        var current = rooms.CurrentRoom!;
        var doors = Window<MapWindow>().GetRoomsMap.Where(t => t.MyRoom == current)
            .SelectMany(t => t.doorButtons).Where(d => d.IsCurrentRoom && d.GetStateDoor == StateDoor.Open && d.ActiveInHierarchy).ToList();
        if (doors.Count == 0) return false;
        Room? Beyond(DoorButton d) => RoomAt(rooms, RoomsController.Step(current.Position, d.GetDirection));
        var wantsSearch = Searches && CanTake();
        var searchable = wantsSearch ? doors.Where(d => Beyond(d)?.CheckCanSearchRoom() == true).ToList() : new List<DoorButton>();
        var fresh = doors.Where(d => Beyond(d) == null).ToList();
        var pool = searchable.Count > 0 ? searchable : fresh.Count > 0 ? fresh : doors.Where(d => d.GetDirection == FirstStepToWork(rooms, current, wantsSearch)).ToList();
        if (pool.Count == 0) pool = doors;
        var door = pool[choices.Next(pool.Count)];
        return TryTap(door, "door " + door.GetDirection);
    }

    private static Room? RoomAt(RoomsController rooms, Mazewalk.Game.Data.Rooms.DataPosition cell) =>
        rooms.AllRooms.FirstOrDefault(r => r.Position.PosX == cell.PosX && r.Position.PosY == cell.PosY);

    // Through known rooms to the nearest one that can be searched (when the player would) or has an open way into a new cell.
    private static DataDirection? FirstStepToWork(RoomsController rooms, Room start, bool wantsSearch)
    {
        var firstStep = new Dictionary<Room, DataDirection?> { [start] = null };
        var queue = new Queue<Room>(new[] { start });
        while (queue.Count > 0)
        {
            var room = queue.Dequeue();
            room.UpdateStatesDoors();
            foreach (var door in room.Doors.Where(d => d.StateDoor == StateDoor.Open))
            {
                var next = RoomAt(rooms, RoomsController.Step(room.Position, door.Direction));
                if (room != start && (next == null || (wantsSearch && room.CheckCanSearchRoom()))) return firstStep[room];
                if (next == null || firstStep.ContainsKey(next)) continue;
                firstStep[next] = firstStep[room] ?? door.Direction;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>What the fight looks like now, for a failing test's message.</summary>
    public string Describe()
    {
        var fight = BoxControllers.GetController<FightController>();
        var player = CurrentPlayer();
        var enemy = Room()?.EnemiesInRoom.FirstOrDefault();
        var block = Window<SkillsWindow>();
        var buttons = block.skillButtons.Select(b =>
        {
            var top = PointerDispatcher.HitTest(host.Tree, HeadlessHost.CentreOf(b));
            return $"{b.Skill?.Type}:{(b.IsActive ? "active" : "used")}/{(b.ActiveInHierarchy ? "shown" : "hidden")}/top={top?.Name}";
        });
        return $"attacking {fight?.GetAttacking?.GetType().Name}, applying {fight?.IsApplyNow}, block hidden {block.IsHide}, " +
            $"player {player?.Data.GetValuePerk(TypePerk.Health)} hp {player?.Data.GetValuePerk(TypePerk.Energy)} en, " +
            $"enemy {enemy?.IdSave} {enemy?.Data.GetValuePerk(TypePerk.Health)} hp; buttons {string.Join(" ", buttons)}";
    }

    /// <summary>Taps the widget when a player could: it is on screen, usable, and nothing covers its centre.</summary>
    public bool TryTap(Widget? widget, string what)
    {
        if (widget == null || !widget.ActiveInHierarchy) return false;
        if (widget is Button { IsInteractable: false }) return false;
        var centre = HeadlessHost.CentreOf(widget);
        var top = PointerDispatcher.HandlerOf(PointerDispatcher.HitTest(host.Tree, centre));
        if (!ReferenceEquals(top, widget)) return false;
        TapCount++;
        Taps.Add($"{host.Time:F1}s {what}");
        if (Taps.Count > KeptTaps) Taps.RemoveAt(0);
        host.Tap(widget);
        return true;
    }

    private static bool Shown<T>() where T : Window => Window<T>().GetBackground?.ActiveSelf == true;

    /// <summary>The window of the screen, found without asking the registry (which reports a miss as an error).</summary>
    public static T Window<T>() where T : Window
    {
        // Looking through the whole screen is the slowest thing a player does; a scene keeps its windows.
        var ui = UIManager.Instance;
        var seen = GameState.Current.Get<SeenWindows>();
        var windows = seen.Windows;
        if (!ReferenceEquals(ui, seen.Of)) { windows.Clear(); seen.Of = ui; }
        if (windows.TryGetValue(typeof(T), out var known) && !known.IsDestroyed) return (T)known;
        var found = ui.FindInDescendants<T>(includeInactive: true)!;
        if (found != null) windows[typeof(T)] = found;
        return found!;
    }

    // The windows found in the running game's scene (GameState).
    private sealed class SeenWindows
    {
        public readonly Dictionary<Type, Window> Windows = new();
        public UIManager? Of;
    }

    protected static Player? CurrentPlayer() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer;

    protected static bool CanTake() => CurrentPlayer()?.ItemsPlayer.CanTakeItem() == true;

    private static Room? Room() => CurrentPlayer()?.Data.Room;
}
