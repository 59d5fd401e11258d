/*
 * Tests windows, buttons and the blackout without game content, largely on small classes made
 * here. Screen builds a UIManager over the given windows and runs one frame; the test then calls
 * OnInitialize and drives the host by frames and taps. FirstWindow and its subclasses write their
 * calls into one shared list, which Screen empties. The frame counts rest on 60 frames a second,
 * so 0.3 seconds are 18 frames.
 */
using System.Numerics;
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.UI;

public class WindowFrameworkTests
{
    /// <summary>
    /// Static so that the nested windows can write to it. xUnit runs the tests of one class one
    /// after another, so their entries do not mix.
    /// </summary>
    private static readonly List<string> calls = new();

    /// <summary>
    /// Records under the runtime class name, so subclasses log as themselves. Show and Hide do not
    /// call the base: they move nothing and raise no EndHide.
    /// </summary>
    public class FirstWindow : Window
    {
        public override void AfterInitialize() => calls.Add($"{GetType().Name}.AfterInitialize");
        public override void OnStart() => calls.Add($"{GetType().Name}.OnStart");
        public override void Show() => calls.Add($"{GetType().Name}.Show");
        public override void Hide() => calls.Add($"{GetType().Name}.Hide");
        public override void ChangeLanguage() => calls.Add($"{GetType().Name}.ChangeLanguage");
    }

    /// <summary>
    /// Adds nothing to FirstWindow, so only a lookup by exact class can tell the two apart.
    /// </summary>
    public class SecondWindow : FirstWindow { }

    public class HiddenWindow : FirstWindow { }

    /// <summary>A window whose one panel comes in from the left and goes back there.</summary>
    public class SlidingWindow : Window
    {
        public static readonly Vector2 Away = new(-1000, 0);
        public const float Time = 0.3f;
        public readonly Node panel = new("Panel") { LocalPosition = Away };
        public override void Show() => SlideIn(panel, Vector2.Zero, Time);
        /// <summary>
        /// The callback turns the panel off before EndHide is raised, as the sliding test sees in
        /// its listener. SlideOut, below, takes the panel away without raising EndHide.
        /// </summary>
        public override void Hide() => SlideOutThenEndHide(panel, Away, Time, () => panel.SetActive(false));
        public void SlideAway() => SlideOut(panel, Away, Time);
    }

    public class CountingButton : ButtonMy
    {
        public int actions;
        protected override void OtherButtonAction() => actions++;
    }

    /// <summary>
    /// Puts the windows on the screen but leaves OnInitialize to the caller. The list is cleared
    /// first because an earlier test may have filled it.
    /// </summary>
    private static UIManager Screen(TestGame game, params Window[] windows)
    {
        calls.Clear();
        var ui = game.Host.Tree.SceneRoot.Add(UIManagerBuilder.Build(windows));
        game.Host.RunFrames(1); // buttons connect their clicks on their first frame
        return ui;
    }

    private static T Sized<T>(T node) where T : Node
    {
        node.Size = new Vector2(200, 100);
        return node;
    }

    [Fact]
    public void Windows_register_by_exact_class_and_all_initialize_before_any_starts()
    {
        using var game = new TestGame(withContent: false);
        var hidden = new HiddenWindow();
        hidden.SetActive(false);
        var ui = Screen(game, new FirstWindow(), new SecondWindow(), hidden);
        ui.OnInitialize();

        // The inactive window gets neither call and is not registered, so below it can be neither
        // shown, hidden nor found.
        Assert.Equal(new[] { "FirstWindow.AfterInitialize", "SecondWindow.AfterInitialize", "FirstWindow.OnStart", "SecondWindow.OnStart" }, calls);
        Assert.IsType<SecondWindow>(UIManager.GetWindow<SecondWindow>());
        Assert.IsType<FirstWindow>(UIManager.GetWindow<FirstWindow>());

        calls.Clear();
        UIManager.ShowWindow<HiddenWindow>();
        UIManager.HideWindow<HiddenWindow>();
        Assert.Null(UIManager.GetWindow<HiddenWindow>());
        // The base class finds nothing, although windows derived from it are registered.
        Assert.Null(UIManager.GetWindow<Window>());
        Assert.Empty(calls);
        // One line for each of the four calls above, in order: show, hide and two lookups. The
        // text is compared exactly, and the lookup lines end without the closing tag.
        Assert.Equal(new[]
        {
            "<color=red>Нет окна Mazewalk.Game.Tests.UI.WindowFrameworkTests+HiddenWindow, для показа!</color>",
            "<color=red>Нет окна Mazewalk.Game.Tests.UI.WindowFrameworkTests+HiddenWindow, для закрытия!</color>",
            "<color=red>Нет окна Mazewalk.Game.Tests.UI.WindowFrameworkTests+HiddenWindow, для показа!",
            "<color=red>Нет окна Mazewalk.Game.UI.Windows.Window, для показа!",
        }, game.ConsoleErrors);

        UIManager.ChangeLanguage();
        Assert.Equal(new[] { "FirstWindow.ChangeLanguage", "SecondWindow.ChangeLanguage" }, calls);
    }

    [Fact]
    public void The_close_button_hides_its_window_and_raises_EndHide()
    {
        using var game = new TestGame(withContent: false);
        var close = Sized(new CloseButton("Close"));
        var panel = new Node("Panel");
        panel.SetActive(false);
        var window = new FirstWindow().With(panel.With(close));
        game.Host.Tree.SceneRoot.Add(new AudioManager());
        var ui = Screen(game, window);
        ui.OnInitialize();
        // Both are found while the panel is still inactive, so the search must take in inactive
        // nodes.
        Assert.Same(close, window.GetCloseButton);
        Assert.Same(panel, window.GetBackground);
        var endHide = 0;
        window.EndHide.AddListener(() => endHide++);

        panel.SetActive(true);
        game.Host.RunFrames(1);
        game.Host.Tap(close);

        Assert.Contains("FirstWindow.Hide", calls);
        // FirstWindow.Hide only records its call, so this EndHide must be raised outside that
        // override.
        Assert.Equal(1, endHide);
    }

    [Fact]
    public void A_window_slides_its_panel_in_to_its_place_and_out_again_and_then_raises_EndHide_once()
    {
        using var game = new TestGame(withContent: false);
        var window = new SlidingWindow();
        window.Add(window.panel);
        Screen(game, window).OnInitialize();
        var panelWhenHidden = new List<(Vector2 At, bool Active)>();
        window.EndHide.AddListener(() => panelWhenHidden.Add((window.panel.LocalPosition, window.panel.ActiveSelf)));

        window.Show();
        game.Host.RunFrames(9);
        // Half of the time, with the default easing: three quarters of the way.
        Assert.Equal(-250f, window.panel.LocalPosition.X, 0.5f);
        game.Host.RunFrames(9);
        Assert.Equal(Vector2.Zero, window.panel.LocalPosition);

        window.Hide();
        // One frame short of the 18, so the slide is not over and EndHide is not yet raised. The
        // next frame ends it, and the 30 after that would expose a second raise.
        game.Host.RunFrames(17);
        Assert.Empty(panelWhenHidden);
        Assert.True(window.panel.LocalPosition.X > SlidingWindow.Away.X);
        game.Host.RunFrames(1);
        game.Host.RunFrames(30);
        Assert.Equal(new[] { (SlidingWindow.Away, false) }, panelWhenHidden);

        // Hide left the panel inactive and Show only slides it, so it is turned on by hand.
        window.panel.SetActive(true);
        window.Show();
        game.Host.RunFrames(18);
        window.SlideAway();
        game.Host.RunFrames(30);
        Assert.Equal(SlidingWindow.Away, window.panel.LocalPosition);
        Assert.Single(panelWhenHidden);
    }

    [Theory]
    [InlineData(TypeUISound.ButtonClick, "sound:click1")]
    [InlineData(TypeUISound.ButtonDo, "sound:clickButtonDo")]
    [InlineData(TypeUISound.None, null)]
    public void A_button_plays_its_click_sound_then_runs_its_action(TypeUISound sound, string? played)
    {
        using var game = new TestGame(withContent: false);
        // clickButton takes a list and clickButtonDo a single name; with one entry in the list,
        // the expected sound is certain.
        game.Host.Tree.SceneRoot.Add(new AudioManager(new SoundTable { clickButton = { "click1" }, clickButtonDo = "clickButtonDo" }));
        var button = game.Host.Tree.SceneRoot.Add(Sized(new CountingButton { soundClick = sound }));
        game.Host.RunFrames(1);

        game.Host.Tap(button);

        Assert.Equal(1, button.actions);
        var audio = (RecordingAudio)AudioOut.Backend;
        Assert.Equal(played == null ? Array.Empty<string>() : new[] { played }, audio.Played);
    }

    [Fact]
    public void The_blocker_swallows_every_tap_until_it_is_lifted()
    {
        using var game = new TestGame(withContent: false);
        var button = Sized(new CountingButton { soundClick = TypeUISound.None });
        var ui = Screen(game, new FirstWindow().With(button));
        ui.OnInitialize();

        UIManager.BlockUi();
        game.Host.Tap(button);
        Assert.True(UIManager.IsUiBlocked);
        Assert.Equal(0, button.actions);

        UIManager.UnBlockUi();
        game.Host.Tap(button);
        Assert.Equal(1, button.actions);
    }

    [Fact]
    public void The_blackout_fades_in_0_3_s_from_where_it_stands()
    {
        using var game = new TestGame(withContent: false);
        var window = BlackoutWindowBuilder.Build();
        var ui = Screen(game, window);
        ui.OnInitialize();
        var image = window.GetBlackout;
        var shown = 0;
        var hidden = 0;
        window.EndShow.AddListener(() => shown++);
        window.EndHide.AddListener(() => hidden++);

        window.Hide();
        game.Host.RunFrames(18);
        Assert.False(image.ActiveSelf);
        Assert.Equal(0f, image.Alpha);
        Assert.Equal(1, hidden);

        window.Show();
        game.Host.RunFrames(9);
        var halfway = image.Alpha;
        Assert.InRange(halfway, 0.3f, 0.95f);
        window.Hide();
        game.Host.RunFrames(1);
        Assert.True(image.Alpha < halfway); // from the current opacity, not from 1
        window.Show();
        // The new fade takes its full 18 frames although it starts from a partly opaque image: it
        // is short of 1 after 17 and done on the next. The first Show was replaced after 9 frames,
        // so it raised no EndShow.
        game.Host.RunFrames(17);
        Assert.True(image.Alpha < 1f);
        Assert.Equal(0, shown);
        game.Host.RunFrames(1);
        Assert.Equal(1f, image.Alpha);
        Assert.Equal(1, shown);
        Assert.Equal(1, hidden); // the replaced hide never ended
        Assert.True(image.ActiveSelf);
    }

    [Fact]
    public void An_action_button_shows_what_it_is_given()
    {
        using var game = new TestGame(withContent: false);
        var caption = Ui.Text("Text", "", UiTheme.FontBody, new Vector2(200, 60));
        var button = new ButtonAction { text = caption }.With(caption);
        button.SetData(null, null, "Search");
        Assert.Equal("Search", caption.Text);
        // The null arguments must be accepted without a line in the console.
        Assert.Empty(DebugConsole.Lines);
    }
}
