/*
 * Launches the whole game headless with a fixed seed, rests the pointer on a card without
 * pressing, and reads the text from TooltipOverlay.Shown. Time passes only as the tests run frames
 * or seconds on the host, so they can look both before and after the tooltip's delay. One test
 * uses a skill card in a fight, the other a card of the level-up window.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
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

        // One frame is enough for the light but shorter than the delay, so the card is lit while
        // no text shows yet.
        host.Input.MovePointer(HeadlessHost.CentreOf(card));
        host.RunFrames(1);
        Assert.True(card.IsHovered, "the card under the pointer is not lit");
        Assert.Null(tooltip.Shown);

        // The extra 0.1 second carries the wait clearly past the delay.
        host.RunSeconds(TooltipOverlay.Delay + 0.1);
        Assert.True(tooltip.Shown != null, $"hover {host.Pointer.HoverSeconds} on {host.Pointer.HoveredWidget?.Name} text {TooltipTexts.For(host.Pointer.HoveredWidget)}");
        Assert.StartsWith(card.nameSkillText.Text, tooltip.Shown);

        // The pointer stays where it is, so only the block can put out the light and the text.
        host.Pointer.BlockAll = true;
        host.RunFrames(1);
        Assert.False(card.IsHovered);
        Assert.Null(tooltip.Shown);
        host.Pointer.BlockAll = false;

        // A spot away from the card: leaving it must clear both within one frame.
        host.Input.MovePointer(new System.Numerics.Vector2(-530, 950));
        host.RunFrames(1);
        Assert.Null(tooltip.Shown);
        Assert.False(card.IsHovered);
    }

    [Fact]
    public void A_level_up_card_says_what_its_skill_does_once_the_cards_can_be_picked()
    {
        var host = game.Launch(seed: 3);
        Assert.True(host.RunUntil(() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer != null, 10));
        var levelUp = BoxControllers.GetController<LevelUpController>();
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        // Adds just what is missing for the next level: 30 of 100 would add 70. The Max keeps the
        // amount at 1 or more if nothing is missing.
        levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - player.Data.Experience));
        var window = UIManager.GetWindow<LevelUpWindow>();
        var tooltip = host.Tree.Persistent.FindInDescendants<TooltipOverlay>()!;
        var card = window.variantsView[0];
        // The pointer moves only once the cards are open and pressable, because a card that cannot
        // be picked yet is not what this test is about.
        Assert.True(host.RunUntil(() => window.variantsAnimation.IsScaleAnim && KeyboardController.IsPressable(card.selectButton), 5), "the cards never opened");

        host.Input.MovePointer(HeadlessHost.CentreOf(card.selectButton));
        host.RunSeconds(TooltipOverlay.Delay + 0.1);
        var texts = Mazewalk.Game.Systems.Localization.Localizator.Instance;
        // The markup is stripped because the tooltip's text is compared as plain words.
        var description = Mazewalk.Engine.Widgets.RichText.Strip(texts.GetDescriptionSkills(card.Skill!.Type));
        Assert.True(tooltip.Shown != null, $"no text over the card (on {host.Pointer.HoveredWidget?.Name})");
        // Only the first 20 characters of the description are compared, so it must be at least
        // that long or the range throws.
        Assert.StartsWith(texts.GetNameSkills(card.Skill.Type) + ": " + description[..20], tooltip.Shown);
    }
}
