using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>Every control a player can press on any screen is at least 44 × 44 pixels in the default window.</summary>
public sealed class TargetSizeTests
{
    public const float SmallestTarget = 44f;
    /// <summary>Window pixels per canvas unit in the default 540 × 960 window.</summary>
    public const float DefaultWindowScale = 540f / GameHost.CanvasWidth;

    [Fact]
    public void Every_pressable_control_of_every_screen_is_at_least_44_pixels_each_way_in_the_default_window()
    {
        var small = new List<string>();
        new ScreenTour(new[] { TypeLanguage.EN }, new[] { 100 }).Walk(stop =>
        {
            foreach (var widget in stop.Host.Tree.DrawOrder.OfType<Widget>())
            {
                if (!Pressable(widget)) continue;
                var rect = widget.HitRect;
                var (width, height) = (rect.Width * DefaultWindowScale, rect.Height * DefaultWindowScale);
                if (width < SmallestTarget - 0.01f || height < SmallestTarget - 0.01f)
                    small.Add($"{stop.Screen}: {TextFit.PathOf(widget)} is {width:0.#} × {height:0.#} px");
            }
        });
        Assert.True(small.Count == 0, "Too small to press:\n" + string.Join("\n", small.Distinct()));
    }

    // A button a tap at its centre would reach now, or a slider or text field that takes the pointer.
    private static bool Pressable(Widget widget) => widget switch
    {
        Button button => !button.IsScreenCatcher && KeyboardController.IsPressable(button),
        Slider slider => slider.IsInteractable && slider.CanBeHit && slider.EffectiveAlpha > 0f,
        TextInput => widget.CanBeHit && widget.EffectiveAlpha > 0f,
        _ => false,
    };
}
