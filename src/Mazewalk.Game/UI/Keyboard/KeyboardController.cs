using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// The one place where keys meet the game: every key presses one of the game's own buttons by
/// tapping its centre, so it passes the same checks, plays the same sound and is stopped by the same
/// blockers as a tap. A key whose button cannot be tapped right now (hidden, blocked, covered by
/// another window) does nothing. Arrows move a visible focus frame over the buttons that can be
/// tapped, Enter presses the focused button or else the default button of what is open.
/// </summary>
public sealed class KeyboardController : IKeyRouter
{
    private readonly GameHost host;
    private Button? focused;

    public KeyboardController(GameHost host) => this.host = host;

    /// <summary>The button a press of Enter would press now, shown with the focus frame.</summary>
    public Button? Focused => IsPressable(focused) ? focused : null;

    /// <summary>The button the arrows last chose, pressable now or not.</summary>
    internal Button? FocusChoice => focused;

    /// <summary>A key other than the fast-play ones is held down in this frame.</summary>
    public bool IsKeyHeld { get; private set; }

    /// <summary>True while the pad was used last (not the keyboard or the pointer): hints name its buttons.</summary>
    public bool IsPadInUse { get; private set; }

    /// <summary>Whether the game's keyboard has a key other than the fast-play ones held down now.</summary>
    public static bool IsAnyKeyHeld => GameHost.Current?.KeyRouter is KeyboardController { IsKeyHeld: true };

    /// <summary>Whether the game's hints name the pad's buttons now.</summary>
    public static bool PadInUse => GameHost.Current?.KeyRouter is KeyboardController { IsPadInUse: true };

    public void Route(InputState input)
    {
        var bindings = KeyBindings.Current;
        var padBefore = IsPadInUse;
        IsKeyHeld = HoldsAnythingButFastPlay(input, bindings);
        if (input.PointerEvents.Count > 0) IsPadInUse = false;
        if (TextInput.Focused != null)
        {
            if (IsPadInUse != padBefore) LanguageTexts.RelabelAll();
            return;
        }
        foreach (var key in input.PressedCount == 0 ? Array.Empty<Key>() : input.PressedKeys.ToArray())
        {
            IsPadInUse = key.IsPad();
            // A line of the keys page waiting for a key takes the next one, whatever it does elsewhere.
            if (UIManager.FindWindow<KeysWindow>() is { IsWaitingForKey: true } page && page.TakeKey(key)) continue;
            if (bindings.ActionOf(key) is not { } action) continue;
            // Shift with Tab goes back, as everywhere on the desktop.
            if (action == GameAction.Next && !key.IsPad() && input.IsHeld(Key.Shift)) action = GameAction.Previous;
            // Skip on an item of the bag holds it down: the card with the worn item beside it, as a long press shows.
            if (action == GameAction.Skip && Focused is ItemUiInventory { Window: { IsShown: true } bag } held)
            {
                bag.ShowInfoPopup(held);
                continue;
            }
            if (action == GameAction.Fullscreen)
            {
                WindowMode.ToggleFullscreen();
                continue;
            }
            var moves = action is GameAction.Up or GameAction.Down or GameAction.Left or GameAction.Right or GameAction.Next or GameAction.Previous;
            var target = action switch
            {
                GameAction.Up or GameAction.Down or GameAction.Left or GameAction.Right => MoveFocus(action),
                GameAction.Next => CycleFocus(1),
                GameAction.Previous => CycleFocus(-1),
                GameAction.Confirm => Focused ?? First(DefaultButtons()) ?? OnlyButtonOnTop(),
                GameAction.Back => First(OpenCards()) ?? TopmostCloseButton() ?? First(SettingsButtons()),
                GameAction.Settings => First(SettingsButtons()),
                >= GameAction.Skill1 and <= GameAction.Skill9 => NumberedButtons().ElementAtOrDefault(action - GameAction.Skill1) is { } b && IsPressable(b) ? b : null,
                _ => First(ShortcutButtons(action)),
            };
            // The focus stays where the arrows put it: it shows again whenever its button can be pressed.
            if (target is { } pressed && !moves)
                input.PushTap(pressed.WorldRect.Center);
        }
        host.TimeScale = bindings.IsHeld(input, GameAction.FastPlay) ? GameSpeed.Fastest : GameSpeed.Current;
        // The prompts that name a key name the device played with now.
        if (IsPadInUse != padBefore) LanguageTexts.RelabelAll();
    }

    private static bool HoldsAnythingButFastPlay(InputState input, KeyBindings bindings)
    {
        foreach (var key in input.HeldKeys)
            if (bindings.ActionOf(key) != GameAction.FastPlay) return true;
        return false;
    }

    /// <summary>The buttons 1–9 press, in the order the player sees them: skill cards, then level-up cards.</summary>
    public static IReadOnlyList<Button> NumberedButtons()
    {
        var result = new List<Button>();
        NumberedButtons(result);
        return result;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the buttons 1–9 press, without garbage.</summary>
    public static void NumberedButtons(List<Button> into)
    {
        into.Clear();
        var levelUp = UIManager.FindWindow<LevelUpWindow>();
        if (levelUp != null)
        {
            foreach (var v in levelUp.variantsView) into.Add(v.selectButton);
            Span<bool> pressable = stackalloc bool[into.Count];
            ArePressable(into, pressable);
            var kept = 0;
            for (var i = 0; i < into.Count; i++)
                if (pressable[i]) into[kept++] = into[i];
            into.RemoveRange(kept, into.Count - kept);
            if (into.Count > 0)
            {
                SortStable(into, static (a, b) => a.WorldRect.Center.X.CompareTo(b.WorldRect.Center.X));
                return;
            }
        }
        var skills = UIManager.FindWindow<SkillsWindow>();
        if (skills == null) return;
        foreach (var b in skills.skillButtons)
            if (b.ActiveInHierarchy) into.Add(b);
        // Reading order: the upper line first, left to right (y grows upwards on the canvas).
        SortStable(into, static (a, b) =>
        {
            var rows = Math.Round(b.WorldRect.Center.Y).CompareTo(Math.Round(a.WorldRect.Center.Y));
            return rows != 0 ? rows : a.WorldRect.Center.X.CompareTo(b.WorldRect.Center.X);
        });
    }

    // A handful of cards: an insertion sort keeps equal places in their order, as the cards were listed.
    private static void SortStable(List<Button> buttons, Comparison<Button> compare)
    {
        for (var i = 1; i < buttons.Count; i++)
        {
            var b = buttons[i];
            var j = i - 1;
            for (; j >= 0 && compare(buttons[j], b) > 0; j--) buttons[j + 1] = buttons[j];
            buttons[j + 1] = b;
        }
    }

    private static IEnumerable<Button?> DefaultButtons()
    {
        var levelUp = UIManager.FindWindow<LevelUpWindow>();
        yield return levelUp?.variantsAnimation?.tapButton;
        yield return UIManager.FindWindow<WinItemsWindow>()?.takeItemsButton;
        yield return UIManager.FindWindow<CompleteQuestWindow>()?.completeButton;
        yield return UIManager.FindWindow<EndGameWindow>()?.homeButton;
        yield return UIManager.FindWindow<ReviewGameWindow>()?.restartGameButton;
        yield return UIManager.FindWindow<AdRewardWindow>()?.cancelButton;
        yield return UIManager.FindWindow<QuestWindow>()?.GetCloseButton;
        yield return ActionButton(TypePlayerAction.Go);
        yield return UIManager.FindWindow<ConfirmWindow>()?.noButton;
        yield return UIManager.FindWindow<SelectGameModeWindow>()?.startButton;
        yield return UIManager.FindWindow<MainMenuWindow>()?.continueButton;
        yield return UIManager.FindWindow<MainMenuWindow>()?.newQuestButton;
    }

    /// <summary>
    /// The one button of whatever screen is drawn on top over a shade (a window, the tutorial's end
    /// plate), when it has only one that can be pressed: Enter presses it as a window's default.
    /// </summary>
    private Button? OnlyButtonOnTop()
    {
        // The game's own screens only: the testers' and the log's buttons above them are no window's answer.
        var pressable = PressableButtons().Where(b => OwnerOf(b).Parent is { } p && (ReferenceEquals(p, host.Tree.SceneRoot) || p is UIManager)).ToList();
        if (pressable.Count == 0) return null;
        var top = OwnerOf(pressable[^1]);
        // Only a screen that stands over the game, shading what is under it: a bar of buttons on the game is no window's answer.
        if (!top.Descendants(includeInactive: false).OfType<Widget>().Any(w => w.RaycastTarget && CoversCanvas(w.WorldRect))) return null;
        return pressable.Count(b => ReferenceEquals(OwnerOf(b), top)) == 1 ? pressable[^1] : null;
    }

    private static bool CoversCanvas(Rect r) =>
        r.Left <= -GameHost.CanvasWidth / 2 && r.Right >= GameHost.CanvasWidth / 2 && r.Bottom <= -GameHost.CanvasHeight / 2 && r.Top >= GameHost.CanvasHeight / 2;

    // The window a button belongs to, or the part of the scene it stands in when it is in none.
    private Node OwnerOf(Node button)
    {
        var n = button;
        while (n is not Window && n.Parent is { } parent && parent.Parent != null && !ReferenceEquals(parent, host.Tree.SceneRoot) && parent is not UIManager) n = parent;
        return n;
    }

    private static IEnumerable<Button?> ShortcutButtons(GameAction action)
    {
        switch (action)
        {
            case GameAction.Skip:
                yield return UIManager.FindWindow<SkillsWindow>()?.skipAttackButton;
                break;
            case GameAction.Search:
                yield return ActionButton(TypePlayerAction.Search);
                break;
            case GameAction.Map:
                yield return UIManager.FindWindow<MapWindow>()?.GetCloseButton;
                yield return ActionButton(TypePlayerAction.Go);
                break;
            case GameAction.Quest:
                yield return UIManager.FindWindow<QuestWindow>()?.GetCloseButton;
                yield return UIManager.FindWindow<UiButtonsWindow>()?.questButton;
                break;
            case GameAction.Bag:
                yield return UIManager.FindWindow<InventoryWindow>()?.GetCloseButton;
                yield return UIManager.FindWindow<CharactersWindow>()?.GetPlayerPanel?.inventoryButton;
                break;
            case GameAction.Bin:
                yield return UIManager.FindWindow<InventoryWindow>()?.garbageButton;
                break;
        }
    }

    /// <summary>Esc with nothing else to close: the settings close when open, else they open.</summary>
    // An item or character card closes with a tap anywhere on its shade.
    private static IEnumerable<Button?> OpenCards()
    {
        if (UIManager.FindWindow<InfoWindow>() is { IsCardShown: true } info) yield return info.clickButton;
    }

    private static IEnumerable<Button?> SettingsButtons()
    {
        if (UIManager.FindWindow<SettingsWindow>() is { IsShown: true } settings)
        {
            yield return settings.buttonClose;
            yield break;
        }
        yield return UIManager.FindWindow<UiButtonsWindow>()?.settingsButton;
        yield return UIManager.FindWindow<MainMenuWindow>()?.settingsButton;
    }

    private static Button? ActionButton(TypePlayerAction action) =>
        UIManager.FindWindow<ActionsPlayerWindow>()?.actionButtons.FirstOrDefault(b => b.typePlayer == action);

    /// <summary>The close button of the open window drawn on top, if it can be tapped.</summary>
    private Button? TopmostCloseButton()
    {
        var closes = UIManager.Windows.Select(w => (Button?)w.GetCloseButton).Where(IsPressable).Cast<Button>().ToHashSet();
        if (closes.Count == 0) return null;
        return host.Tree.DrawOrder.OfType<Button>().LastOrDefault(closes.Contains);
    }

    private Button? MoveFocus(GameAction arrow)
    {
        var map = UIManager.FindWindow<MapWindow>();
        if (map is { IsShown: true } && map.GetRoomsMap.Count > 0)
        {
            var door = map.GetRoomsMap[0].FindAllInDescendants<DoorButton>()
                .FirstOrDefault(d => d.IsCurrentRoom && d.GetDirection == ToDirection(arrow) && IsPressable(d));
            if (door != null) return focused = door;
        }

        var rows = ReadingRows(PressableButtons());
        if (rows.Count == 0) return focused = null;
        var forward = arrow is GameAction.Down or GameAction.Right;
        if (Focused is not { } from) return focused = forward ? rows[0][0] : rows[^1][^1];
        if (arrow is GameAction.Left or GameAction.Right)
        {
            // Along the line, and on from its end to the next line's beginning, as the eye reads.
            var order = rows.SelectMany(r => r).ToList();
            var at = order.IndexOf(from) + (forward ? 1 : -1);
            return focused = at >= 0 && at < order.Count ? order[at] : from;
        }
        // The next line up or down, on the button nearest across.
        var next = rows.FindIndex(r => r.Contains(from)) + (forward ? 1 : -1);
        if (next < 0 || next >= rows.Count) return focused = from;
        var x = from.WorldRect.Center.X;
        return focused = rows[next].OrderBy(b => Math.Abs(b.WorldRect.Center.X - x)).First();
    }

    private Button? CycleFocus(int step)
    {
        var order = ReadingRows(PressableButtons()).SelectMany(r => r).ToList();
        if (order.Count == 0) return focused = null;
        var at = Focused is { } f ? order.IndexOf(f) : step > 0 ? -1 : 0;
        return focused = order[((at + step) % order.Count + order.Count) % order.Count];
    }

    /// <summary>
    /// The buttons in the order the eye reads them: lines from the top down, each from left to right.
    /// A button joins a line when its centre lies within half the height of the line's first button
    /// (or its own, the smaller), so buttons of different sizes side by side read as one line.
    /// </summary>
    internal static List<List<Button>> ReadingRows(IEnumerable<Button> buttons)
    {
        var rows = new List<List<Button>>();
        foreach (var b in buttons.OrderByDescending(b => b.WorldRect.Center.Y))
        {
            var r = b.WorldRect;
            var line = rows.Count > 0 ? rows[^1] : null;
            if (line != null && Math.Abs(line[0].WorldRect.Center.Y - r.Center.Y) < Math.Min(line[0].WorldRect.Height, r.Height) / 2) line.Add(b);
            else rows.Add(new List<Button> { b });
        }
        foreach (var line in rows) line.Sort((a, b) => a.WorldRect.Center.X.CompareTo(b.WorldRect.Center.X));
        return rows;
    }

    // Every button a tap could press now, but the full-screen catchers that close a card wherever it is tapped.
    private List<Button> PressableButtons() =>
        host.Tree.DrawOrder.OfType<Button>()
            .Where(b => IsPressable(b) && !b.IsScreenCatcher)
            .ToList();

    private static DataDirection ToDirection(GameAction arrow) => arrow switch
    {
        GameAction.Up => DataDirection.Up,
        GameAction.Down => DataDirection.Down,
        GameAction.Left => DataDirection.Left,
        _ => DataDirection.Right,
    };

    private static Button? First(IEnumerable<Button?> buttons) => buttons.FirstOrDefault(IsPressable);

    /// <summary>
    /// Sets <paramref name="pressable"/>[i] to whether <paramref name="buttons"/>[i] is pressable, for
    /// the first buttons as many as it holds, tested in one walk of the drawing order.
    /// </summary>
    public static void ArePressable(List<Button> buttons, Span<bool> pressable)
    {
        var tapPoints = tapPointsOfThread ??= new Vector2[10];
        var tapHits = tapHitsOfThread ??= new Widget?[10];
        if (tapPoints.Length < pressable.Length)
        {
            tapPoints = tapPointsOfThread = new Vector2[pressable.Length];
            tapHits = tapHitsOfThread = new Widget?[pressable.Length];
        }
        var tested = 0;
        for (var i = 0; i < pressable.Length; i++)
        {
            pressable[i] = TapPoint(buttons[i], out var centre);
            if (pressable[i]) tapPoints[tested++] = centre;
        }
        if (tested == 0) return;
        PointerDispatcher.TopmostAt(GameHost.Current!.Tree.DrawOrder, tapPoints.AsSpan(0, tested), tapHits);
        tested = 0;
        for (var i = 0; i < pressable.Length; i++)
            if (pressable[i]) pressable[i] = ReferenceEquals(PointerDispatcher.HandlerOf(tapHits[tested++]), buttons[i]);
        Array.Clear(tapHits);
    }

    // Kept between frames so the focus frame's checks make no garbage; a thread's own, as games on
    // threads of their own check at the same time.
    [ThreadStatic] private static Vector2[]? tapPointsOfThread;
    [ThreadStatic] private static Widget?[]? tapHitsOfThread;

    /// <summary>True when a tap at the button's centre would reach this button and it would take it.</summary>
    public static bool IsPressable(Button? button) =>
        TapPoint(button, out var centre) && ReferenceEquals(PointerDispatcher.HandlerOf(PointerDispatcher.HitTest(GameHost.Current!.Tree, centre)), button);

    // Everything but the hit test: the button could take a tap now, and its centre lies on the canvas.
    private static bool TapPoint([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Button? button, out Vector2 centre)
    {
        centre = default;
        if (button is not { IsDestroyed: false, ActiveInHierarchy: true, IsInteractable: true }) return false;
        if (GameHost.Current is not { } host || host.Pointer.BlockAll) return false;
        centre = button.WorldRect.Center;
        return Math.Abs(centre.X) <= GameHost.CanvasWidth / 2 && Math.Abs(centre.Y) <= GameHost.CanvasHeight / 2;
    }
}
