using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// Plays the game the way a player would: it looks at what is on screen and taps the widget that
/// a player would tap there (a skill, a level-up card, the take button, a door on the map, the
/// quest-complete button). It taps only what is really on top at that point, so a window that
/// covers another or an input blocker is respected.
/// </summary>
public sealed class PlayerDriver
{
    private readonly HeadlessHost host;
    private readonly Random choices;
    private double lastSkip = double.NegativeInfinity;

    public PlayerDriver(HeadlessHost host, int seed)
    {
        this.host = host;
        choices = new Random(seed);
    }

    /// <summary>What the driver tapped, in order (for a failing test's message).</summary>
    public List<string> Taps { get; } = new();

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

    private bool Act(Phase phase) => phase switch
    {
        Phase.QuestComplete => TryTap(Window<CompleteQuestWindow>().completeButton, "quest complete"),
        Phase.LevelUp => TapLevelUp(),
        Phase.Loot => TryTap(Window<WinItemsWindow>().takeItemsButton, "take items"),
        Phase.QuestInfo => TryTap(Window<QuestWindow>().GetCloseButton!, "close quest"),
        Phase.Map => TapDoor(),
        Phase.Exploring => TapAction(),
        Phase.Fighting => TapSkill(),
        _ => false,
    };

    private bool TapLevelUp()
    {
        var window = Window<LevelUpWindow>();
        if (TryTap(window.variantsAnimation.tapButton, "level-up continue")) return true;
        if (window.IsSelectVariant) return false;
        var cards = window.variantsView.Where(c => c.ActiveInHierarchy && c.Skill != null && MathF.Abs(c.LocalPosition.X) < 1f).ToList();
        if (cards.Count == 0) return false;
        // An attack first: a stronger strike ends fights sooner.
        var card = cards.FirstOrDefault(c => c.Skill!.Type is TypeSkill.SimpleAttack or TypeSkill.CritAttack) ?? cards[0];
        return TryTap(card.selectButton, "card " + card.Skill!.Type);
    }

    private bool TapSkill()
    {
        var fight = BoxControllers.GetController<FightController>();
        if (fight.GetAttacking is not Player || fight.IsApplyNow) return false;
        var block = Window<SkillsWindow>();
        var buttons = block.skillButtons.Where(b => b.IsActive && b.ActiveInHierarchy).ToList();
        // Attacks before the guard; a skill that cannot be reached is no use to the player.
        foreach (var button in buttons.OrderBy(b => b.Skill!.Type == TypeSkill.Defend))
            if (TryTap(button, "skill " + button.Skill!.Type)) return true;
        // Nothing usable within reach this turn (frozen, reloading or covered): the turn is handed over by hand.
        if (block.IsHide || host.Time - lastSkip < 2) return false;
        lastSkip = host.Time;
        return TryTap(block.skipAttackButton, "skip");
    }

    private bool TapAction()
    {
        var buttons = Window<ActionsPlayerWindow>().actionButtons.Where(b => b.ActiveInHierarchy && b.Interactable).ToList();
        // A full bag finds nothing it can keep: the player moves on instead.
        var canTake = BoxControllers.GetController<PlayersController>().CurrentPlayer!.ItemsPlayer.CanTakeItem();
        var search = canTake ? buttons.FirstOrDefault(b => b.typePlayer == TypePlayerAction.Search) : null;
        var go = buttons.FirstOrDefault(b => b.typePlayer == TypePlayerAction.Go);
        return (search != null && TryTap(search, "search")) || (go != null && TryTap(go, "go"));
    }

    // A known room that can still be searched first (relics lie in searches) while the bag has room,
    // else a new room (enemies and their drops), else any way on.
    private bool TapDoor()
    {
        var rooms = BoxControllers.GetController<RoomsController>();
        var current = rooms.CurrentRoom!;
        var doors = Window<MapWindow>().GetRoomsMap.Where(t => t.MyRoom == current)
            .SelectMany(t => t.doorButtons).Where(d => d.IsCurrentRoom && d.GetStateDoor == StateDoor.Open && d.ActiveInHierarchy).ToList();
        if (doors.Count == 0) return false;
        Mazewalk.Game.Objects.Room? Beyond(DoorButton d)
        {
            var cell = RoomsController.Step(current.Position, d.GetDirection);
            return rooms.AllRooms.FirstOrDefault(r => r.Position.PosX == cell.PosX && r.Position.PosY == cell.PosY);
        }
        var canTake = BoxControllers.GetController<PlayersController>().CurrentPlayer!.ItemsPlayer.CanTakeItem();
        var searchable = canTake ? doors.Where(d => Beyond(d)?.CheckCanSearchRoom() == true).ToList() : new List<DoorButton>();
        var fresh = doors.Where(d => Beyond(d) == null).ToList();
        var pool = searchable.Count > 0 ? searchable : fresh.Count > 0 ? fresh : doors.Where(d => d.GetDirection == FirstStepToWork(rooms, current, canTake)).ToList();
        if (pool.Count == 0) pool = doors;
        var door = pool[choices.Next(pool.Count)];
        return TryTap(door, "door " + door.GetDirection);
    }

    // Through known rooms to the nearest one that can be searched (with room in the bag) or has an open way into a new cell.
    private static DataDirection? FirstStepToWork(RoomsController rooms, Mazewalk.Game.Objects.Room start, bool canTake)
    {
        Mazewalk.Game.Objects.Room? At(Mazewalk.Game.Data.Rooms.DataPosition cell) =>
            rooms.AllRooms.FirstOrDefault(r => r.Position.PosX == cell.PosX && r.Position.PosY == cell.PosY);
        var firstStep = new Dictionary<Mazewalk.Game.Objects.Room, DataDirection?> { [start] = null };
        var queue = new Queue<Mazewalk.Game.Objects.Room>(new[] { start });
        while (queue.Count > 0)
        {
            var room = queue.Dequeue();
            room.UpdateStatesDoors();
            foreach (var door in room.Doors.Where(d => d.StateDoor == StateDoor.Open))
            {
                var next = At(RoomsController.Step(room.Position, door.Direction));
                if (room != start && (next == null || (canTake && room.CheckCanSearchRoom()))) return firstStep[room];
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
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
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
        Taps.Add($"{host.Time:F1}s {what}");
        host.Tap(widget);
        return true;
    }

    private static bool Shown<T>() where T : Window => Window<T>().GetBackground?.ActiveSelf == true;

    /// <summary>The window of the screen, found without asking the registry (which reports a miss as an error).</summary>
    public static T Window<T>() where T : Window => UIManager.Instance.FindInDescendants<T>(includeInactive: true)!;

    private static Mazewalk.Game.Objects.Room? Room() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.Data.Room;
}

/// <summary>What the screen shows, as a player would name it.</summary>
public enum Phase { Loading, Between, Exploring, Map, Fighting, LevelUp, Loot, QuestComplete, QuestInfo, Dead, Won }
