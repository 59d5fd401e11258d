using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Tooltips;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Tooltips;

/// <summary>The resting pointer lights what it could press and, after a moment, says what it rests on.</summary>
public sealed class HoverTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skill_card_lights_under_the_pointer_and_names_its_skill_after_the_delay_but_not_when_blocked()
    {
        var host = game.Launch(seed: 3);
        GameLaunch.PlayToPlayersTurn(host, 3);
        var card = (SkillButton)KeyboardController.NumberedButtons().First(KeyboardController.IsPressable);
        var tooltip = host.Tree.Persistent.FindInDescendants<TooltipOverlay>()!;

        host.Input.MovePointer(HeadlessHost.CentreOf(card));
        host.RunFrames(1);
        Assert.True(card.IsHovered, "the card under the pointer is not lit");
        Assert.Null(tooltip.Shown);

        host.RunSeconds(TooltipOverlay.Delay + 0.1);
        Assert.True(tooltip.Shown != null, $"hover {host.Pointer.HoverSeconds} on {host.Pointer.HoveredWidget?.Name} text {TooltipTexts.For(host.Pointer.HoveredWidget)}");
        Assert.StartsWith(card.nameSkillText.Text, tooltip.Shown);

        host.Pointer.BlockAll = true;
        host.RunFrames(1);
        Assert.False(card.IsHovered);
        Assert.Null(tooltip.Shown);
        host.Pointer.BlockAll = false;

        host.Input.MovePointer(new System.Numerics.Vector2(-530, 950));
        host.RunFrames(1);
        Assert.Null(tooltip.Shown);
        Assert.False(card.IsHovered);
    }
}
