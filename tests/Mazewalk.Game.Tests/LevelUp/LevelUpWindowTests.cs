/*
 * Drives the level-up window on a headless host and checks what stands on screen at chosen frames.
 * Where a test needs the running screen, it creates a player in LevelUpWorld and then adds enough
 * experience to cross a threshold, which opens the window. From there it advances frames, or waits
 * with RunUntilCardsStand for the pulse to begin, and taps the cards and the closing button. The
 * waits are tuned to the timed stages: plate, cards, pulse, picked skill, closing prompt.
 */
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.LevelUp;

/// <summary>The level-up screen in its real window: the cards' texts, their entrance, the pick, the picked skill and the tap that closes it.</summary>
public class LevelUpWindowTests
{
    /// <summary>
    /// Taken from the view, so the expected strings follow its colour.
    /// </summary>
    private const string Red = Mazewalk.Game.UI.Components.VariantLevelUpView.ValueColour;

    /// <summary>
    /// The numbers come from LevelUpWorld.Records. Value is 4 * level plus the kind's enum number,
    /// so Freeze at level 2 expects 4 * 2 + 4 = 12. Vampire at level 1 shows 30 + 5 * 1 = 35 %, and
    /// the count of frozen skills equals the level.
    /// </summary>
    public static TheoryData<TypeSkill, int, string, string?> Cards => new()
    {
        // kind, level → value line, other effect line (null: hidden)
        { TypeSkill.Defend, 2, $"Block <color={Red}>9</color>", null },
        { TypeSkill.SimpleAttack, 1, $"Damage <color={Red}>4</color>", null },
        { TypeSkill.CritAttack, 1, $"Damage <color={Red}>9</color>", null },
        { TypeSkill.Poisoning, 1, $"Damage <color={Red}>6</color>", "Wounds the foe and poisons it: the venom keeps burning for several turns." },
        { TypeSkill.Vampire, 1, $"Damage <color={Red}>7</color>",
            $"Wounds the foe and turns part of the damage dealt into your own health. <color={Red}>35 %</color>" },
        { TypeSkill.Freeze, 2, $"Damage <color={Red}>12</color>", $"Wounds the foe and locks some of its skills in ice for one turn.\nSkills frozen <color={Red}>2</color>" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_shows_its_skills_name_level_value_cost_and_other_effect(TypeSkill type, int level, string value, string? other)
    {
        using var world = new LevelUpWorld();
        // Single relies on the tables holding one record per kind and level; a row with level 3
        // would work for SimpleAttack alone.
        var record = LevelUpWorld.Records().Single(r => r.Type == type && r.Level == level);
        var card = world.Window.variantsView[0];

        // The card is filled directly, with no player and no level-up, so the checks rest on
        // SetData alone.
        card.SetData(DataCharacter.CreateSkill(record), isNew: false);

        Assert.Equal(value, card.valueText.Text);
        Assert.Equal($"Level {level}", card.levelText.Text);
        Assert.Equal(record.Energy.ToString(), card.energyText.Text);
        Assert.False(string.IsNullOrEmpty(card.nameText.Text));
        Assert.Equal(other != null, card.otherEffectText.ActiveSelf);
        if (other != null) Assert.Equal(other, card.otherEffectText.Text);
        Assert.NotNull(card.skillImage.Sprite);
        Assert.NotNull(card.backgroundVariant.Sprite);
        Assert.Empty(world.ConsoleErrors);
    }

    [Fact]
    public void Only_a_skill_not_owned_yet_carries_the_new_mark()
    {
        // Several seeds are tried so that the check does not rest on a single draw of variants.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var world = new LevelUpWorld(seed);
            world.NewPlayer(1, 80);
            // 80 + 30 = 110 passes the threshold of 100 for level 2 and stays below 250, so one
            // level is gained.
            world.Controller.AddExperience(30);
            foreach (var card in world.Window.variantsView)
            {
                // Ownership goes by kind alone. The starting skills are both level 1, so an owned
                // kind is offered at level 2 and a new one at level 1.
                var owned = world.Player.Data.GetSkills.Any(s => s.Type == card.Skill!.Type);
                Assert.Equal(!owned, card.newImage.ActiveSelf);
                Assert.Equal(owned ? 2 : 1, card.Skill!.Level);
            }
        }
    }

    [Fact]
    public void The_plate_slides_in_then_the_middle_card_enters_from_the_right_and_the_others_from_the_left()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);
        var window = world.Window;
        // ToArray fixes one list per card; a lazy query would hand out new empty lists on each
        // pass.
        var xs = window.variantsView.Select(_ => new List<float>()).ToArray();

        world.Controller.AddExperience(30);
        Assert.Contains("sound:levelUp", world.Sounds.Played);
        world.Host.RunFrames(1);
        Assert.Equal(new[] { -1200f, 1200f, -1200f }, window.variantsView.Select(c => c.LocalPosition.X));
        world.Host.RunSeconds(LevelUpWindow.TimePlateSlide);
        Assert.Equal(Vector2.Zero, window.substrate.LocalPosition);

        // The cap of 120 frames keeps a stuck animation from looping forever; the assertion after
        // the loop tells a timeout from a finished entrance.
        for (var frame = 0; frame < 120 && !window.variantsAnimation.IsScaleAnim; frame++)
        {
            world.Host.RunFrames(1);
            for (var i = 0; i < xs.Length; i++) xs[i].Add(window.variantsView[i].LocalPosition.X);
        }

        Assert.True(window.variantsAnimation.IsScaleAnim, "the pulse never began");
        Assert.Equal(new[] { 0f, 0f, 0f }, window.variantsView.Select(c => c.LocalPosition.X));
        // A card overshoots its place by 150 before it settles at 0: the outer ones, coming from
        // -1200, peak at +150, and the middle one, coming from 1200, dips to -150.
        Assert.Equal(150f, xs[0].Max(), 1f);
        Assert.Equal(-150f, xs[1].Min(), 1f);
        Assert.Equal(150f, xs[2].Max(), 1f);
        Assert.True(window.variantsView.All(c => c.ActiveInHierarchy));
        // The prompt to pick blinks while the cards wait.
        Assert.InRange(window.tapText.Alpha, LevelUpWindow.PromptBlinkAlpha, 0.999f);
    }

    [Fact]
    public void The_cards_pulse_one_after_the_other_until_one_is_picked()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);
        world.Controller.AddExperience(30);
        world.RunUntilCardsStand();
        var biggest = new float[3];

        // The span must hold three pulses and end before a fourth, since the sound count below is
        // exact.
        for (var frame = 0; frame < HeadlessHost.FramesFor(1.2); frame++)
        {
            world.Host.RunFrames(1);
            // The cards peak at different frames, so the largest scale is kept for each one.
            for (var i = 0; i < 3; i++) biggest[i] = Math.Max(biggest[i], world.Window.variantsView[i].LocalScale.X);
        }

        Assert.All(biggest, scale => Assert.Equal(1.1f, scale, 0.01f));
        Assert.Equal(3, world.Sounds.Played.Count(s => s == "sound:scaleSkill"));
        Assert.Equal(3, world.Sounds.Played.Count(s => s == "sound:showSkill"));
    }

    [Fact]
    public void The_first_pick_counts_the_prompt_comes_after_the_picked_skill_and_the_tap_upgrades_before_the_window_ends()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);
        var window = world.Window;
        var animation = window.variantsAnimation;
        world.Controller.AddExperience(30);
        world.RunUntilCardsStand();
        var picked = window.variantsView[1].Skill!;
        var skillsAtEnd = new List<Skill>();
        var heard = new List<string>();
        world.Controller.EndUpLevel.AddListener(_ => heard.Add("EndUpLevel"));
        // The skills are copied while EndHide is being raised, which proves that the upgrade was
        // applied by then and not merely afterwards.
        window.EndHide.AddListener(() =>
        {
            heard.Add("EndHide");
            skillsAtEnd.AddRange(world.Player.Data.GetSkills);
        });

        world.Host.Tap(window.variantsView[1]);
        world.Host.RunFrames(3);
        // This second tap must change nothing: the effect shown and the final skill list still
        // have to be those of card 1.
        world.Host.Tap(window.variantsView[0]);
        Assert.True(window.IsSelectVariant);
        Assert.Contains("sound:clickButtonDo", world.Sounds.Played);

        // At this point the picked skill is on show: the cards' group has faded to 0, the icon has
        // grown to 4 and the closing button is still hidden.
        world.Host.RunSeconds(0.9);
        Assert.False(animation.tapButton.ActiveInHierarchy);
        Assert.Equal(0f, window.GetBackground!.FindInDescendants<Mazewalk.Engine.Widgets.CanvasGroup>()!.Alpha);
        Assert.Equal(4f, animation.skillImage.LocalScale.X, 0.01f);
        Assert.Equal(Vector2.Zero, animation.skillImage.LocalPosition);
        Assert.Equal($"Level <color=#239D51>{picked.Level}</color>", animation.skillLevelText.Text);
        Assert.True(animation.EffectOf(picked.Type).ActiveInHierarchy);
        Assert.Empty(heard);

        world.Host.RunSeconds(0.4);
        Assert.True(animation.tapButton.ActiveInHierarchy);
        Assert.True(animation.tapText.ActiveInHierarchy);
        Assert.False(animation.EffectOf(picked.Type).ActiveInHierarchy);
        Assert.Equal("Click or press Enter", animation.tapText.Text);

        world.Host.Tap(animation.tapButton);

        // Comparing the whole list checks the order and also rejects an event raised twice.
        Assert.Equal(new[] { "EndUpLevel", "EndHide" }, heard);
        Assert.Contains(picked, skillsAtEnd);
        Assert.Equal(new[] { true }, world.Ends);
        Assert.False(window.GetBackground!.ActiveSelf);
        Assert.All(window.variantsView, c => Assert.False(c.ActiveSelf));
        Assert.Equal(1f, animation.tapText.LocalScale.X);
    }

    [Fact]
    public void Taps_on_the_sliding_cards_pick_nothing()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);
        var window = world.Window;
        world.Controller.AddExperience(30);
        // The cards leave for the sides at the first frame, then slide in.
        world.Host.RunFrames(1);
        for (var frame = 0; frame < 90 && !window.variantsView.All(c => MathF.Abs(c.LocalPosition.X) < 0.5f); frame++)
        {
            // Read before the tap, so a failure message tells where the card was when it was
            // tapped.
            var at = window.variantsView[frame % 3].LocalPosition.X;
            world.Host.Tap(window.variantsView[frame % 3]);
            Assert.False(window.IsSelectVariant, $"a tap on a card sliding in at x = {at:F0} picked it");
        }
    }

    [Fact]
    public void A_pick_made_in_code_before_the_cards_stand_still_leaves_the_tap_that_closes_the_screen_free()
    {
        using var early = new LevelUpWorld();
        early.NewPlayer(1, 80);
        early.Controller.AddExperience(30);
        early.Host.RunFrames(20);
        // SimulateClick goes straight to the button, so it can pick while the cards still slide,
        // which a tap cannot.
        early.Window.variantsView[0].selectButton.SimulateClick();
        early.Host.RunSeconds(3);
        Assert.True(KeyboardController.IsPressable(early.Window.variantsAnimation.tapButton), "the tap that closes the screen is covered");
    }

    [Fact]
    public void A_second_level_up_finds_the_plate_in_place_and_the_big_icon_hidden()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);
        world.GainAndPick(30);

        // 110 + 150 = 260 passes 250 but not 450, hence level 3 in the last check.
        world.Controller.AddExperience(150);
        world.Host.RunFrames(1);

        Assert.Equal(Vector2.Zero, world.Window.substrate.LocalPosition);
        Assert.False(world.Window.variantsAnimation.skillImage.ActiveSelf);
        Assert.False(world.Window.variantsAnimation.tapButton.ActiveSelf);
        // The previous pick faded this group to 0; unless it is restored, the new cards would be
        // invisible.
        Assert.Equal(1f, world.Window.GetBackground!.FindInDescendants<Mazewalk.Engine.Widgets.CanvasGroup>()!.Alpha);
        world.RunUntilCardsStand();
        world.Host.Tap(world.ShownCards()[0]);
        Assert.True(world.Window.IsSelectVariant);
        Assert.Equal(3, world.Perk(TypePerk.Level));
    }
}
