/*
 * Checks the skill block of the fight screen: its slide, the rules that block a button, the texts
 * on the cards and the notice of whose turn it is. Each test builds its own `ScreenWorld`, calls
 * `ShowSkills` with handmade skills and runs the host forward before looking. Running 0.3 seconds
 * gets past the quarter-second slide, so those tests see the block standing still. `Skills` and
 * `Shown` are the shared helpers for filling the window and reading back the buttons in use.
 */
using System.Numerics;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.FightScreen;

public class SkillsWindowTests
{
    /// <summary>
    /// Each skill gets the default numbers of `ScreenWorld.Skill`, so it costs 1 energy and is not
    /// recharging.
    /// </summary>
    private static List<Skill> Skills(params TypeSkill[] types) => types.Select(t => ScreenWorld.Skill(t)).ToList();

    /// <summary>
    /// Activity is judged through the whole hierarchy, so a button counts as hidden when its line
    /// or the block is off, even if its own flag is on.
    /// </summary>
    private static SkillButton[] Shown(SkillsWindow window) => window.skillButtons.Where(b => b.ActiveInHierarchy).ToArray();

    [Fact]
    public void The_block_slides_up_1200_in_a_quarter_second_then_down_again_each_end_announced_once()
    {
        using var world = new ScreenWorld();
        var window = world.Skills;
        // The block waits 1200 below its place at the canvas's centre, off the bottom edge.
        Assert.Equal(new Vector2(0, -1200), window.lines.Position);
        // Counters rather than flags, so an end announced twice fails the test as well.
        int shown = 0, hidden = 0;
        window.EndShow.AddListener(() => shown++);
        window.EndHide.AddListener(() => hidden++);

        window.ShowSkills(Skills(TypeSkill.SimpleAttack, TypeSkill.Defend), isPlayer: true, energyCharacter: 4);
        window.ShowSkills(Skills(TypeSkill.SimpleAttack), isPlayer: true, energyCharacter: 4); // ignored: already shown
        // Stops one frame short of the end: at sixty steps a second a quarter second is 15 frames,
        // so 14 run here and the fifteenth, run below, must both finish the slide and announce it.
        world.Host.RunFrames(ScreenWorld.Frames(0.25) - 1);
        Assert.Equal(0, shown);
        Assert.InRange(window.lines.Position.Y, -1200f, -0.001f);
        world.Host.RunFrames(1);
        Assert.Equal(1, shown);
        Assert.Equal(0, window.lines.Position.Y, 3);
        // Two buttons prove the second `ShowSkills` changed nothing, since it passed a single
        // skill.
        Assert.Equal(2, Shown(window).Length);
        Assert.True(world.Host.IsTextVisible("Strike"));

        window.HideSkills();
        window.HideSkills(); // ignored: already hiding
        // The buttons let go of their skills at once, before the block has slid away, so nothing
        // may read `Skill` from a button after `HideSkills`.
        Assert.All(window.skillButtons, b => Assert.Null(b.Skill));
        world.Host.RunFrames(ScreenWorld.Frames(0.25));
        world.Host.RunFrames(1);
        Assert.Equal(1, hidden);
        Assert.Equal(-1200, window.lines.Position.Y, 3);
        Assert.False(window.lines.ActiveSelf);
        Assert.False(world.Host.IsTextVisible("Strike"));
        // A further second with nothing asked of the window shows that neither end is announced
        // late or again.
        world.Host.RunSeconds(1);
        Assert.Equal((1, 1), (shown, hidden));
    }

    // The enemy felled by a card pressed while the block still rises sends it away mid-slide.
    [Theory]
    [InlineData(0.03)]
    [InlineData(0.12)]
    [InlineData(0.2)]
    public void A_block_sent_away_while_still_rising_waits_and_stands_again_where_it_was_built(double intoSlide)
    {
        using var world = new ScreenWorld();
        var window = world.Skills;
        // Repeated over three fights because an interrupted slide that took its start from
        // wherever the block happened to be would drift further each time. Every `intoSlide` is
        // below 0.25, so the hide always cuts the rise short, and the half second after it is
        // longer than a full slide.
        for (var fight = 0; fight < 3; fight++)
        {
            window.ShowSkills(Skills(TypeSkill.SimpleAttack), isPlayer: true, energyCharacter: 4);
            world.Host.RunSeconds(intoSlide);
            window.HideSkills();
            world.Host.RunSeconds(0.5);
            Assert.Equal(-1200, window.lines.Position.Y, 3);
        }
        // The last show is left to finish, proving the upper end has not moved either.
        window.ShowSkills(Skills(TypeSkill.SimpleAttack), isPlayer: true, energyCharacter: 4);
        world.Host.RunSeconds(0.5);
        Assert.Equal(0, window.lines.Position.Y, 3);
    }

    /// <summary>
    /// The boundary lies between 3 and 4: with three skills the second line stays off, with four it
    /// opens, and six still fit.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void Three_skills_fill_the_first_line_only_and_a_fourth_opens_the_second(int count, bool secondLine)
    {
        using var world = new ScreenWorld();
        // Takes the first values in enum order; the last assertion compares in that same order, so
        // it also checks that buttons are filled in the order of the list.
        var types = Enum.GetValues<TypeSkill>().Take(count).ToArray();
        world.Skills.ShowSkills(Skills(types), true, 10);
        world.Host.RunSeconds(0.3);
        Assert.True(world.Skills.lineButtons_1.ActiveInHierarchy);
        Assert.Equal(secondLine, world.Skills.lineButtons_2.ActiveInHierarchy);
        Assert.Equal(types, Shown(world.Skills).Select(b => b.Skill!.Type));
    }

    /// <summary>
    /// Rows overlap on purpose to fix the order of the rules. With reload 1 and energy 1 against a
    /// cost of 2, both reload and energy would block and "Recharging" wins; with freeze added all
    /// three hold and "Frozen" wins. A null text stands for a button that stays usable.
    /// </summary>
    public static TheoryData<bool, int, int, string?, string?> BlockCases => new()
    {
        // frozen, reload left, energy of the character (the skill costs 2), block text, block icon (each block its own sign)
        { false, 0, 2, null, null },
        { false, 0, 1, "Not enough energy", "perk_Energy" },
        { false, 1, 1, "Recharging", "ui_reload" },
        { true, 1, 1, "Frozen", "skill_Freeze" },
        { true, 0, 5, "Frozen", "skill_Freeze" },
    };

    [Theory]
    [MemberData(nameof(BlockCases))]
    public void A_button_is_blocked_by_the_first_rule_that_holds_freeze_then_reload_then_energy(
        bool frozen, int reload, int energy, string? blockText, string? icon)
    {
        using var world = new ScreenWorld();
        var skill = ScreenWorld.Skill(TypeSkill.SimpleAttack, energy: 2, reload: reload);
        // Only use starts the recharge; a reload written in the record leaves a fresh skill ready.
        // Rows with reload 0 therefore skip this step.
        if (reload > 0) skill.UseSkill();
        skill.ChangeStateFreeze = frozen;

        world.Skills.ShowSkills(new List<Skill> { skill }, true, energy);
        world.Host.RunSeconds(0.3);
        var button = world.Skills.skillButtons[0];

        Assert.Equal(blockText == null, button.IsActive);
        Assert.Equal(blockText != null, button.blockImage.ActiveInHierarchy);
        // A usable button has no block to read, so the text and icon checks apply only to the
        // blocked rows.
        if (blockText == null) return;
        Assert.Equal(blockText, button.blockText.Text);
        Assert.True(button.blockIcon.ActiveSelf);
        Assert.Equal(icon, button.blockIcon.Sprite?.Name);
        Assert.False(button.Interactable);
        Assert.True(world.Host.IsTextVisible(blockText));
    }

    /// <summary>
    /// Walks one turn with 4 energy and costs of 2, 2, 3 and 5. The fourth is blocked at the start
    /// as 5 &gt; 4; once the first is used and 2 remain, the second still fits (2 &lt;= 2) and the
    /// third is blocked (3 &gt; 2).
    /// </summary>
    [Fact]
    public void After_energy_is_spent_only_usable_buttons_are_looked_at_again()
    {
        using var world = new ScreenWorld();
        var skills = new List<Skill>
        {
            ScreenWorld.Skill(TypeSkill.SimpleAttack, energy: 2), ScreenWorld.Skill(TypeSkill.Defend, energy: 2),
            ScreenWorld.Skill(TypeSkill.CritAttack, energy: 3), ScreenWorld.Skill(TypeSkill.Poisoning, energy: 5),
        };
        world.Skills.ShowSkills(skills, true, 4);
        world.Host.RunSeconds(0.3);
        var b = world.Skills.skillButtons;
        Assert.False(b[3].IsActive); // too dear from the start

        // `UseButton` does not lower the energy the window knows, so the remaining amount is
        // passed to `UpdateDataButtons` by hand.
        b[0].UseButton();
        world.Skills.UpdateDataButtons(2);
        Assert.False(b[0].blockImage.ActiveSelf); // used, fading out: no block over it
        Assert.True(b[1].IsActive);
        Assert.Equal("Not enough energy", b[2].blockText.Text);
        Assert.True(world.Skills.CheckActiveSkills());

        world.Skills.UpdateDataButtons(10); // more energy does not lift a block within the turn
        Assert.False(b[2].IsActive);
        Assert.False(b[3].IsActive);

        // This was the last usable button: the first is used and the other two stay blocked, so
        // the check for active skills turns false.
        b[1].UseButton();
        Assert.False(world.Skills.CheckActiveSkills());
        world.Host.RunSeconds(0.3);
        Assert.False(b[0].descriptionText.ActiveSelf);
        Assert.Equal(0f, b[0].FindInDescendants<Engine.Widgets.CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Separates two states: `IsActive` says that no rule blocks the skill, `IsInteractable` that
    /// it can be pressed now. On the enemy's turn the first can be true while the second is false.
    /// </summary>
    [Fact]
    public void On_the_enemys_turn_no_button_can_be_pressed_yet_blocks_show_as_on_the_players()
    {
        using var world = new ScreenWorld();
        var reloading = ScreenWorld.Skill(TypeSkill.Freeze);
        reloading.UseSkill();
        world.Skills.ShowSkills(new List<Skill> { ScreenWorld.Skill(TypeSkill.SimpleAttack), reloading }, isPlayer: false, energyCharacter: 3);
        world.Host.RunSeconds(0.3);

        Assert.All(Shown(world.Skills), b => Assert.False(b.IsInteractable));
        Assert.False(world.Skills.skipAttackButton.Interactable);
        Assert.True(world.Skills.skillButtons[0].IsActive);
        Assert.Equal("Recharging", world.Skills.skillButtons[1].blockText.Text);
        // The skill passed in is a new object, so the button is found by the skill's type and not
        // by reference; a type that is not shown gives null.
        Assert.Same(world.Skills.skillButtons[1], world.Skills.GetSkillButton(ScreenWorld.Skill(TypeSkill.Freeze)));
        Assert.Null(world.Skills.GetSkillButton(ScreenWorld.Skill(TypeSkill.Vampire)));
    }

    /// <summary>
    /// One tap must switch the button off by itself, so a second press cannot end the turn again.
    /// </summary>
    [Fact]
    public void The_skip_button_answers_once_and_only_on_the_players_turn()
    {
        using var world = new ScreenWorld();
        var skip = world.Skills.skipAttackButton;
        world.Skills.ShowSkills(Skills(TypeSkill.SimpleAttack), true, 3);
        world.Host.RunSeconds(0.3);
        Assert.True(skip.IsInteractable);
        Assert.True(world.Host.IsTextVisible("Skip turn"));

        world.Host.Tap(skip);
        Assert.False(skip.Interactable);
    }

    /// <summary>
    /// The expected numbers come from the arguments in the test below: 3 is the value, 25% the
    /// vampire share and 2 the count of frozen skills. Every row gets all of them, so a row also
    /// shows which numbers its kind leaves out.
    /// </summary>
    public static TheoryData<TypeSkill, string> TextCases => new()
    {
        { TypeSkill.SimpleAttack, "Damage <color=#FF7A70>3</color>" },
        { TypeSkill.Defend, "Block <color=#4CC47E>3</color>" },
        { TypeSkill.CritAttack, "Damage <color=#FF7A70>3</color>" },
        { TypeSkill.Poisoning, "Damage <color=#FF7A70>3</color>\nWounds the foe and poisons it: the venom keeps burning for several turns. <color=#FF7A70></color>" },
        { TypeSkill.Vampire, "Damage <color=#FF7A70>3</color>\nWounds the foe and turns part of the damage dealt into your own health. <color=#FF7A70>25%</color>" },
        { TypeSkill.Freeze, "Damage <color=#FF7A70>3</color>\nWounds the foe and locks some of its skills in ice for one turn.\nSkills frozen <color=#FF7A70>2</color>" },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void Each_kind_of_skill_reads_its_effect_with_the_values_coloured(TypeSkill type, string text)
    {
        using var world = new ScreenWorld();
        world.Skills.ShowSkills(new List<Skill> { ScreenWorld.Skill(type, value: 3, energy: 2, procent: 25, freeze: 2) }, true, 5);
        world.Host.RunSeconds(0.3);
        var button = world.Skills.skillButtons[0];
        Assert.Equal(text, button.descriptionText.Text);
        Assert.Equal("2", button.energyText.Text);
        Assert.NotNull(button.iconSkillImage.Sprite);
        Assert.NotNull(button.backgroundImage.Sprite);
        // An empty error list catches problems logged while the card was filled that would not
        // fail an assertion above.
        Assert.Empty(world.ConsoleErrors);
    }

    /// <summary>
    /// The steps add up along one timeline: 0.2 seconds to full opacity, 0.8 more to the one-second
    /// mark, then 0.2 and one spare frame until the notice is off.
    /// </summary>
    [Fact]
    public void The_turn_notice_is_fully_shown_from_a_fifth_of_a_second_to_one_second_and_gone_at_one_point_two()
    {
        using var world = new ScreenWorld();
        var window = world.Skills;
        window.ShowInfoMove(isPlayer: false);
        Assert.Equal("Enemy's turn", window.textInfo.Text);
        world.Host.RunFrames(ScreenWorld.Frames(0.2));
        Assert.Equal(1f, window.textInfo.Alpha, 3);
        world.Host.RunFrames(ScreenWorld.Frames(0.8));
        Assert.Equal(1f, window.substrateInfoImage.Alpha, 3);
        Assert.True(world.Host.IsTextVisible("Enemy's turn"));
        world.Host.RunFrames(ScreenWorld.Frames(0.2) + 1);
        Assert.False(window.substrateInfoImage.ActiveSelf);
        Assert.False(world.Host.IsTextVisible("Enemy's turn"));

        // Shown again on the same window after the first notice has ended, so the run also proves
        // it can be reused; 0.5 seconds falls within the fully shown stretch.
        window.ShowInfoMove(isPlayer: true);
        world.Host.RunSeconds(0.5);
        Assert.True(world.Host.IsTextVisible("Your turn"));
    }
}
