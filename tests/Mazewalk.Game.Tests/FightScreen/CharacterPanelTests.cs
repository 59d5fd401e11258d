/*
 * Checks the player's and enemy's panels on the fight screen: how they slide in and out, and how
 * bars, effects, items, experience and gold follow the character's data. Each test makes its
 * characters in a ScreenWorld, shows the panels, lets them arrive and then changes the data
 * directly. Checks made with no time run in between show what changes at once; those after a
 * counted number of frames pin down the animations. Characters are created before their panel is
 * shown, because the panel displays and listens to them.
 */
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Systems.Save;
using System.Numerics;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.FightScreen;

public class CharacterPanelTests
{
    /// <summary>
    /// Only the kind and the value differ between tests; the other numbers stay at 1. Callers pass
    /// the value again to AddReceivedSkill as the amount to hold.
    /// </summary>
    private static Skill Effect(TypeSkill type, int value) => new(type, 1, value, 1, 1);

    // The panels' places on the canvas: the player's at the bottom edge, waiting 500 lower; the
    // enemy's under the title plate, waiting 1200 to the right, past the right edge.
    private static readonly Vector2 PlayerShown = new(0, -690), PlayerHidden = new(0, -1190);
    private static readonly Vector2 EnemyShown = new(0, 516), EnemyHidden = new(1200, 516);

    [Fact]
    public void The_players_panel_rises_500_in_a_quarter_second_and_leaves_at_once_the_enemys_takes_a_quarter_both_ways()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer();
        var enemy = world.NewEnemy();
        var panels = world.Panels;
        Assert.Equal(PlayerHidden, panels.playerPanel.Position);
        Assert.Equal(EnemyHidden, panels.enemyPanel.Position);

        panels.ShowPlayer();
        panels.ShowEnemy();
        panels.ShowPlayer(); // ignored: already shown
        // Stopping one frame short and then running one more pins the arrival to the exact frame:
        // not there yet, then exactly in place.
        world.Host.RunFrames(ScreenWorld.Frames(0.25) - 1);
        Assert.NotEqual(PlayerShown, panels.playerPanel.Position);
        world.Host.RunFrames(1);
        Assert.Equal(PlayerShown, panels.playerPanel.Position);
        Assert.Equal(EnemyShown, panels.enemyPanel.Position);
        Assert.True(player.View.ActiveSelf);
        Assert.Equal(panels.PositionPlayer.Position, player.View.Position);
        Assert.Equal(panels.PositionEnemy.Position, enemy.View.Position);

        panels.HidePlayerPanel();
        panels.HidePlayerPanel(); // ignored: already leaving
        panels.HideEnemyPanel();
        // Two frames are enough for the player's panel and figure to go, while the enemy's panel
        // is still sliding and so still active.
        world.Host.RunFrames(2);
        Assert.False(panels.playerPanel.ActiveSelf);
        Assert.False(player.View.ActiveSelf);
        Assert.True(panels.enemyPanel.ActiveSelf);
        world.Host.RunFrames(ScreenWorld.Frames(0.25));
        Assert.False(panels.enemyPanel.ActiveSelf);
        // Both panels end at their waiting places, so the next showing slides in from the same
        // start.
        Assert.Equal(EnemyHidden, panels.enemyPanel.Position);
        Assert.Equal(PlayerHidden, panels.playerPanel.Position);
    }

    [Fact]
    public void A_panel_shown_again_while_it_leaves_waits_for_the_end_and_ends_shown_in_its_place()
    {
        using var world = new ScreenWorld();
        world.NewPlayer();
        var enemy = world.NewEnemy();
        var panels = world.Panels;
        panels.ShowEnemy();
        world.Host.RunSeconds(0.3);

        panels.HideEnemyPanel();
        // Five frames is part of the way through a quarter-second slide, so the call to show comes
        // while the panel is still leaving.
        world.Host.RunFrames(5);
        panels.ShowEnemy();
        // Long enough for the rest of the way out and a full quarter second back in, about 0.42 s
        // together.
        world.Host.RunSeconds(0.6);
        Assert.True(panels.enemyPanel.IsShow);
        Assert.True(panels.enemyPanel.ActiveSelf);
        Assert.Equal(EnemyShown, panels.enemyPanel.Position);
        Assert.True(enemy.View.ActiveSelf);

        // Still listening to its character after coming back.
        enemy.Data.AddReceivedSkill(Effect(TypeSkill.Poisoning, 2), 2);
        Assert.Contains(panels.enemyPanel.receivedSkills, p => !p.IsEmpty && p.Type == TypeSkill.Poisoning);
    }

    [Fact]
    public void Only_the_looks_a_character_has_are_shown_a_class_list_of_none_and_big_shows_the_second_place()
    {
        using var world = new ScreenWorld();
        // The two characters are opposites: the player has a gender, a race and a class, while the
        // enemy has None for the first two and None as its first class.
        world.NewPlayer(gender: TypeGender.Female, race: TypeRaceCharacter.Humanoid, classes: new() { TypeClassCharacter.Fly });
        world.NewEnemy(gender: TypeGender.None, race: TypeRaceCharacter.None, classes: new() { TypeClassCharacter.None, TypeClassCharacter.Big });
        world.Panels.ShowPlayer();
        world.Panels.ShowEnemy();
        world.Host.RunSeconds(0.3);

        var enemy = world.Panels.enemyPanel;
        Assert.False(enemy.genderParameter.ActiveSelf);
        Assert.False(enemy.raceParameter.ActiveSelf);
        // None leaves the first place dark, and Big, second in the list, is shown in the second
        // place and does not move up.
        Assert.Equal(new[] { false, true, false }, enemy.classParameters.Select(c => c.ActiveSelf));
        // An active place could still be blank, so the icon's picture is checked as well.
        Assert.NotNull(enemy.classParameters[1].iconImage.Sprite);

        var player = world.Panels.playerPanel;
        Assert.True(player.genderParameter.ActiveSelf);
        Assert.True(player.raceParameter.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, player.classParameters.Select(c => c.ActiveSelf));
        Assert.Empty(world.ConsoleErrors);
    }

    [Fact]
    public void A_higher_maximum_stretches_the_bar_at_once_a_change_of_health_pulses_first_and_then_slides()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer(health: 20);
        world.Panels.ShowPlayer();
        world.Host.RunSeconds(1);
        // The general perk view has no slider; the cast reaches the bar and fails at once if
        // health is shown by another kind of view.
        var bar = (PerkUiWithSlider)world.Panels.playerPanel.GetPerkUi(TypePerk.Health)!;
        Assert.Equal((20f, 20f), (bar.MaxValue, bar.BarValue));
        Assert.Equal(1f, bar.Slider.Value);
        // The number says how much of how much: a bar not full reads as such.
        Assert.Equal("20/20", bar.ValueText.Text);

        // The maximum goes from 20 to 40 while health stays at 20, so the bar reads 20 / 40 = 0.5
        // with no frame run in between.
        player.Data.UpValuePerk(TypePerk.MaxHealth, 20);
        Assert.Equal(40f, bar.MaxValue);
        Assert.Equal(0.5f, bar.Slider.Value, 3);
        Assert.Equal("20/40", bar.ValueText.Text);

        // The change plays in steps: by 0.2 s the icon has grown to 1.2 and the number is still
        // old, by 0.4 s the icon is back and the number is new, and only then does the bar slide,
        // reaching 10 at 0.7 s.
        player.Data.DownValuePerk(TypePerk.Health, 10);
        world.Host.RunFrames(ScreenWorld.Frames(0.2));
        Assert.Equal(1.2f, bar.Icon.LocalScale.X, 2);
        Assert.Equal("20/40", bar.ValueText.Text);
        world.Host.RunFrames(ScreenWorld.Frames(0.2));
        Assert.Equal(1f, bar.Icon.LocalScale.X, 2);
        Assert.Equal("10/40", bar.ValueText.Text);
        Assert.Equal(20f, bar.BarValue, 1);
        world.Host.RunFrames(ScreenWorld.Frames(0.15));
        // Halfway through the slide the bar need only be clearly between 20 and 10, so the test
        // does not depend on the exact curve.
        Assert.InRange(bar.BarValue, 10.5f, 19.5f);
        world.Host.RunFrames(ScreenWorld.Frames(0.15));
        Assert.Equal(10f, bar.BarValue, 3);
        // Ten out of the raised maximum of 40 gives 0.25.
        Assert.Equal(0.25f, bar.Slider.Value, 3);
    }

    [Fact]
    public void A_defence_colours_the_health_bar_with_its_value_and_its_removal_turns_it_back()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer();
        world.Panels.ShowPlayer();
        world.Host.RunSeconds(0.5);
        var bar = (PerkUiWithSlider)world.Panels.playerPanel.GetPerkUi(TypePerk.Health)!;

        player.Data.AddReceivedSkill(Effect(TypeSkill.Defend, 4), 4);
        // Adds to the defence already held, so the text must read the total, 4 + 3 = 7, and not
        // the last amount added.
        player.Data.UpValueReceivedSkill(TypeSkill.Defend, 3);
        Assert.Equal(bar.defendColor, bar.Slider.FillColor);
        Assert.True(bar.defendIcon.ActiveSelf);
        Assert.False(bar.healthIcon.ActiveSelf);
        Assert.Equal("7", bar.defendText.Text);
        Assert.All(world.Panels.playerPanel.receivedSkills, p => Assert.True(p.IsEmpty)); // a defence takes no place

        // Removing the effect must restore the colour and the icon and hide the number, or the bar
        // would go on promising a defence that is gone.
        player.Data.RemoveReceivedSkill(TypeSkill.Defend);
        Assert.Equal(bar.healthColor, bar.Slider.FillColor);
        Assert.True(bar.healthIcon.ActiveSelf);
        Assert.False(bar.defendText.ActiveSelf);
    }

    [Fact]
    public void Effects_take_the_first_free_place_fading_in_update_their_number_and_free_it_when_removed()
    {
        using var world = new ScreenWorld();
        var enemy = world.NewEnemy();
        world.Panels.ShowEnemy();
        world.Host.RunSeconds(0.5);
        var places = world.Panels.enemyPanel.receivedSkills;

        enemy.Data.AddReceivedSkill(Effect(TypeSkill.Poisoning, 3), 3);
        enemy.Data.AddReceivedSkill(Effect(TypeSkill.Freeze, 2), 2);
        Assert.Equal((TypeSkill.Poisoning, "3"), (places[0].Type, places[0].valueText.Text));
        // The place is taken at once but its icon starts fully transparent. It is partly faded in
        // after 0.15 s and fully shown after 0.3 s.
        Assert.Equal(0f, places[1].iconSkill.Alpha);
        world.Host.RunFrames(ScreenWorld.Frames(0.15));
        Assert.InRange(places[1].iconSkill.Alpha, 0.1f, 0.95f);
        world.Host.RunFrames(ScreenWorld.Frames(0.15));
        Assert.Equal(1f, places[1].valueText.Alpha, 3);

        // Lowering the amount rewrites the number in the same place, 3 - 1 = 2, with no frame
        // needed.
        enemy.Data.DownValueReceivedSkill(TypeSkill.Poisoning, 1);
        Assert.Equal("2", places[0].valueText.Text);
        enemy.Data.RemoveReceivedSkill(TypeSkill.Poisoning);
        Assert.True(places[0].IsEmpty);
        Assert.False(places[0].ActiveSelf);
        // Freeze keeps the second place when the first is freed; the remaining effects do not move
        // up.
        Assert.Equal(TypeSkill.Freeze, places[1].Type);
    }

    [Fact]
    public void An_effect_beyond_the_places_is_reported_and_not_shown()
    {
        using var world = new ScreenWorld();
        var enemy = world.NewEnemy();
        world.Panels.ShowEnemy();
        world.Host.RunSeconds(0.5);
        // There must be more kinds here than ReceivedPlaces, or nothing is left over to be
        // reported. All are different, so each one asks for a place of its own.
        var kinds = new[] { TypeSkill.Poisoning, TypeSkill.Freeze, TypeSkill.SimpleAttack, TypeSkill.CritAttack, TypeSkill.Vampire };
        foreach (var kind in kinds) enemy.Data.AddReceivedSkill(Effect(kind, 1), 1);

        // The places fill in the order the effects arrive, and the ones already shown are not
        // pushed out by the one too many.
        Assert.Equal(kinds.Take(CharactersWindowBuilder.ReceivedPlaces), world.Panels.enemyPanel.receivedSkills.Select(p => p.Type));
        Assert.Contains(world.ConsoleErrors, e => e.Contains("Not have empty received skill ui!"));
    }

    [Fact]
    public void The_item_row_shows_the_first_five_items_each_note_reading_its_first_bonus()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer();
        // Seven items for a row of five. The first has a health bonus of 10 and the others a
        // MaxEnergy bonus of 11 to 16, so each note can be told apart by its word and number.
        var items = Enumerable.Range(0, 7).Select(i => ScreenWorld.Item(201 + i, i == 0 ? TypePerk.Health : TypePerk.MaxEnergy, 10 + i)).ToList();
        player.ItemsPlayer.LoadItems(items);
        world.Panels.ShowPlayer();
        world.Host.RunSeconds(0.5);
        var views = world.Panels.playerPanel.itemsView;

        Assert.Equal(items.Take(5), views.Where(v => v.ActiveSelf).Select(v => v.Item));
        // The word depends on the kind of bonus: health reads as Restores, MaxEnergy as Grants.
        Assert.Equal(("Restores", "10"), (views[0].descriptionText.Text, views[0].perkValueText.Text));
        Assert.Equal(("Grants", "11"), (views[1].descriptionText.Text, views[1].perkValueText.Text));
        Assert.Equal("Leather Cap", views[0].nameText.Text);

        // A shorter list must also switch off the places it no longer fills, leaving 2 of the 5.
        world.Panels.playerPanel.ShowItems(items.Take(2).ToArray());
        Assert.Equal(2, views.Count(v => v.ActiveSelf));
    }

    [Fact]
    public void An_item_the_player_takes_joins_the_row_at_once()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer();
        world.Panels.ShowPlayer();
        world.Host.RunSeconds(0.5);
        var item = ScreenWorld.Item(201, TypePerk.MaxHealth, 3);

        // The panel is already up when the item is added and no frame is run, so the row can only
        // have changed by listening to the player's items.
        player.ItemsPlayer.AddItem(item);
        Assert.Same(item, world.Panels.playerPanel.itemsView[0].Item);
        Assert.True(world.Panels.playerPanel.itemsView[0].ActiveSelf);
    }

    [Fact]
    public void A_note_fades_in_stays_two_seconds_and_fades_out_and_a_second_item_closes_the_first_at_once()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer();
        // The two items have different kinds of bonus, so the words Restores and Grants tell which
        // note is on screen.
        player.ItemsPlayer.LoadItems(new() { ScreenWorld.Item(201, TypePerk.Health, 5), ScreenWorld.Item(202, TypePerk.Level, 1) });
        world.Panels.ShowPlayer();
        world.Host.RunSeconds(0.5);
        var views = world.Panels.playerPanel.itemsView;

        world.Host.Tap(views[0]);
        world.Host.RunFrames(ScreenWorld.Frames(0.3));
        Assert.Equal(1f, views[0].blockInfo.Alpha, 3);
        Assert.True(world.Host.IsTextVisible("Restores"));
        // The note is fully in at 0.3 s, still up at 2.3 s and gone by 2.65 s, which leaves its
        // fade out no more than 0.35 s.
        world.Host.RunSeconds(2);
        Assert.True(views[0].blockInfo.ActiveSelf);
        world.Host.RunSeconds(0.35);
        Assert.False(views[0].blockInfo.ActiveSelf);

        world.Host.Tap(views[0]);
        // Half a second leaves the first note fully open, well before it would close by itself.
        world.Host.RunSeconds(0.5);
        world.Host.Tap(views[1]);
        Assert.False(views[0].blockInfo.ActiveSelf);
        // Read straight after the tap: the first note is cut to zero and switched off with no
        // fade, so two notes never overlap.
        Assert.Equal(0f, views[0].blockInfo.Alpha);
        Assert.Same(views[1], world.Panels.playerPanel.CurrentItemView);
        world.Host.RunSeconds(0.3);
        Assert.True(world.Host.IsTextVisible("Grants"));
    }

    [Fact]
    public void The_experience_bar_and_the_inventory_button_follow_the_player()
    {
        using var world = new ScreenWorld();
        var player = world.NewPlayer();
        world.Panels.ShowPlayer();
        world.Host.RunSeconds(0.5);
        var panel = world.Panels.playerPanel;

        player.Data.AddExperience(30, 120);
        Assert.Equal((30, 120), (panel.ExperienceValue, panel.ExperienceMax));
        // 30 of 120 fills a quarter of the bar.
        Assert.Equal(0.25f, panel.experienceSlider.Value, 3);

        panel.ChangeStateInventoryButton(false);
        Assert.False(panel.inventoryButton.IsInteractable);
        panel.ChangeStateInventoryButton(true);
        Assert.True(panel.inventoryButton.IsInteractable);

        world.Panels.HidePlayerPanel();
        world.Host.RunFrames(2);
        // The same 30 is added again while the panel is hidden; the panel must keep the 30 it last
        // showed.
        player.Data.AddExperience(30, 120); // no longer listening
        Assert.Equal(30, panel.ExperienceValue);
    }

    [Fact]
    public void The_players_panel_shows_the_gold_held_and_follows_it()
    {
        using var world = new ScreenWorld();
        world.NewPlayer(health: 20);
        // Gold belongs to the save and not to the player's data, so it is set there, before the
        // panel is shown.
        LoadSaveManager.SetGold = 250;
        world.Panels.ShowPlayer();
        world.Host.RunFrames(1);
        Assert.Equal("250", world.Panels.playerPanel.goldText.Text);

        LoadSaveManager.SetGold = 350;
        // One frame is run before the text is read, since the panel is only expected to have
        // caught up with the new gold by then.
        world.Host.RunFrames(1);
        Assert.Equal("350", world.Panels.playerPanel.goldText.Text);
    }
}
