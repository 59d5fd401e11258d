/*
 * Checks how a character answers changes of its own data: the animation it shows, its death and
 * return, and what its fight panel is told. Each test sets up a PlayWorld, starts it, and then
 * changes perks, effects or events on the character's data directly, without a fight. The
 * reactions hang on SubscribeOnPerks, so a test calls it before the change it wants to see
 * answered, and UnsubscribeOnPerks must silence them again. The last test goes through the save
 * file instead, to see what a resumed enemy takes from the save and what from its record.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Characters;

public class CharacterReactionTests
{
    /// <summary>Writes down what a fight panel is told.</summary>
    private sealed class RecordingPanel : ICharacterPanel
    {
        /// <summary>
        /// Each call becomes one line of text in the order it came, so a test can compare the whole
        /// sequence at once, and a missing, extra or misplaced call fails it.
        /// </summary>
        public List<string> Calls { get; } = new();
        public void ChangeExperienceSlider(int experience, int nextLevelExperience) => Calls.Add($"experience {experience}/{nextLevelExperience}");
        public void ChangePerkUi(TypePerk typePerk, TypeChangePerk typeChange) => Calls.Add($"perk {typePerk} {typeChange}");
        public void ChangePerkUiWithSlider(TypePerk typePerk, TypeChangePerk typeChange) => Calls.Add($"slider {typePerk} {typeChange}");
        public void AddSkill(Skill skill) => Calls.Add($"effect {skill.Type} {skill.Value}");
        public void HideSkill(Skill skill) => Calls.Add($"hide {skill.Type}");
        public void ChangeClass(TypeClassCharacter classCharacter) => Calls.Add($"class {classCharacter}");
        public void ChangeGender(TypeGender gender) => Calls.Add($"gender {gender}");
    }

    private static PlayWorld WorldWithoutItems()
    {
        // The empty arrays leave the player and the rooms without listed items, so item events
        // from the setup don't mix with those a test raises.
        var world = new PlayWorld();
        world.SetMode(Array.Empty<int>(), Array.Empty<int>());
        return world;
    }

    private static PlayWorld WorldWithEnemyInStartRoom(params Mazewalk.Game.Authoring.Records.SCRO_DataItem[] drop)
    {
        var world = new PlayWorld();
        // The dropped items must also stand among the item records, because the controllers are
        // booted from that list and the enemy's record comes separately through the mode.
        world.ItemRecords.AddRange(drop);
        world.SetMode(playerItems: Array.Empty<int>(), spawnItems: Array.Empty<int>(), enemies: PlayWorld.EnemyRecord(101, drop: drop));
        // SetMode replaces the whole mode and leaves the start room, at index 0, without an enemy,
        // so the flag has to be set after it and before Start boots the scene.
        world.Mode.Rooms[0].SpawnEnemyInCreate = true;
        return world;
    }

    /// <summary>
    /// The enemy and the player differ only when health rises: the player shows the Health
    /// animation and the enemy shows nothing, hence the null.
    /// </summary>
    [Theory]
    [InlineData(false, TypeChangePerk.Down, TypeAnimationCharacter.Hit)]
    [InlineData(false, TypeChangePerk.Up, null)]
    [InlineData(true, TypeChangePerk.Down, TypeAnimationCharacter.Hit)]
    [InlineData(true, TypeChangePerk.Up, TypeAnimationCharacter.Health)]
    public void A_change_of_health_shows_a_hit_or_a_heal(bool isPlayer, TypeChangePerk change, TypeAnimationCharacter? shown)
    {
        using var world = WorldWithEnemyInStartRoom();
        world.Start();
        Character character = isPlayer ? world.Player : world.Enemies.CurrentEnemy!;
        character.SubscribeOnPerks();

        // One point is too little to kill either of them (the enemy has 10 health, the warrior
        // 40), so no death animation can take the place of the hit.
        if (change == TypeChangePerk.Down) character.Data.DownValuePerk(TypePerk.Health, 1);
        else character.Data.UpValuePerk(TypePerk.Health, 1);

        Assert.Equal(shown, character.View.CurrentAnimation);
    }

    [Fact]
    public void An_enemy_dies_once_leaves_the_world_at_once_and_its_panel_goes_after_its_death_has_been_shown()
    {
        using var world = WorldWithEnemyInStartRoom();
        world.Start();
        var enemy = world.Enemies.CurrentEnemy!;
        // The records written here name no figure; these are the lengths of a figure's hit and death clips.
        enemy.View.TimeHitShow = 0.5f;
        enemy.View.TimeDeathShow = 0.5f;
        var room = enemy.Data.Room!;
        var announced = 0;
        world.Events.SubscribeOnEnemyDeath(_ => announced++);
        enemy.SubscribeOnPerks();

        // Ten points are exactly the enemy's health. Raising the end event by hand afterwards
        // stands for a second report of the same death, which must be announced, removed and saved
        // no further.
        enemy.Data.DownValuePerk(TypePerk.Health, 10);
        enemy.Data.GetEndValuePerkEvent(TypePerk.Health).Invoke();

        Assert.True(enemy.IsDeath);
        Assert.Equal(1, announced);
        Assert.DoesNotContain(enemy, world.Enemies.AllEnemies);
        Assert.DoesNotContain(enemy, room.EnemiesInRoom);
        // The enemy is gone from the lists but stays the current one, since its figure and panel
        // are still on show.
        Assert.Same(enemy, world.Enemies.CurrentEnemy);
        Assert.True(File.Exists(world.SavePath));
        // The fatal blow shows its hit first, and the death waits for that clip to end.
        Assert.Equal(TypeAnimationCharacter.Hit, enemy.View.CurrentAnimation);

        // Time since the blow: at 0.55 s the 0.5 s hit is over and the death plays. At 1.55 s the
        // death clip has ended too, but the panel still stands. By 1.75 s it has been hidden,
        // once.
        world.Host.RunSeconds(0.55);
        Assert.Equal(TypeAnimationCharacter.Death, enemy.View.CurrentAnimation);
        world.Host.RunSeconds(0.5 + 0.5);
        Assert.Equal(0, world.CharactersWindow.EnemyPanelHidden);
        world.Host.RunSeconds(0.2);
        Assert.Equal(1, world.CharactersWindow.EnemyPanelHidden);
        // A listener left on EndShow would answer the end of some later animation as if it were
        // this death.
        Assert.Equal(0, enemy.View.EndShow.ListenerCount);
    }

    [Fact]
    public void The_player_dies_once_and_comes_back_with_half_of_its_maximum_health()
    {
        using var world = new PlayWorld();
        // The record has to be set before Start, because Boot hands it to the players' controller.
        world.PlayerRecord = PlayWorld.Warrior(health: 25, maxHealth: 25);
        world.SetMode(Array.Empty<int>(), Array.Empty<int>());
        var player = world.Start();
        player.SubscribeOnPerks();

        // The blow of 30 is larger than the 25 health, and the end event is raised again after it,
        // so the death is reported more than once.
        player.Data.DownValuePerk(TypePerk.Health, 30);
        player.Data.GetEndValuePerkEvent(TypePerk.Health).Invoke();

        Assert.True(player.IsDeath);
        Assert.Equal(TypeAnimationCharacter.Death, player.View.CurrentAnimation);
        // One listener, not two: the repeated report must not make the player wait twice for the
        // end of its death.
        Assert.Equal(1, player.View.EndShow.ListenerCount);
        // The death lasts as long as the figure's Death clip.
        world.Host.RunSeconds(player.View.TimeDeathShow + 0.1);
        Assert.Equal(0, player.View.EndShow.ListenerCount);

        player.ReturnPlayer();

        Assert.False(player.IsDeath);
        // Half of 25 is 12.5, rounded down to 12. The odd maximum is what makes the rounding
        // visible.
        Assert.Equal(12, player.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(TypeAnimationCharacter.Idle, player.View.CurrentAnimation);
    }

    [Fact]
    public void While_its_panel_is_hidden_a_character_shows_no_hit_and_does_not_die()
    {
        using var world = WorldWithEnemyInStartRoom();
        world.Start();
        var enemy = world.Enemies.CurrentEnemy!;
        enemy.SubscribeOnPerks();
        // Subscribing first and then unsubscribing shows that the listeners are really taken off,
        // not just that they were never there.
        enemy.UnsubscribeOnPerks();

        enemy.Data.DownValuePerk(TypePerk.Health, 10);

        Assert.False(enemy.IsDeath);
        Assert.Null(enemy.View.CurrentAnimation);
        Assert.Contains(enemy, world.Enemies.AllEnemies);
    }

    [Fact]
    public void The_panel_follows_the_player_while_subscribed_and_hears_nothing_after()
    {
        using var world = WorldWithoutItems();
        var player = world.Start();
        var panel = new RecordingPanel();
        player.SubscribeOnPerks(panel);

        // One change for each way to the panel. Level goes through ChangePerkUi and Energy through
        // ChangePerkUiWithSlider, while a poisoning lowered from 3 to 2 is told by another
        // AddSkill with the new value.
        player.Data.AddExperience(30, 100);
        player.Data.UpValuePerk(TypePerk.Level, 1);
        player.Data.DownValuePerk(TypePerk.Energy, 1);
        player.Data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 1, 3, 0, 1), 3);
        player.Data.DownValueReceivedSkill(TypeSkill.Poisoning, 1);
        player.Data.RemoveReceivedSkill(TypeSkill.Poisoning);
        player.Data.ChangeGenderEvent.Invoke(TypeGender.Female);

        Assert.Equal(new[]
        {
            "experience 30/100", "perk Level Up", "slider Energy Down", "effect Poisoning 3", "effect Poisoning 2",
            "hide Poisoning", "gender Female",
        }, panel.Calls);

        player.UnsubscribeOnPerks();
        // Clearing the list first means the empty check below speaks only of what came after
        // unsubscribing.
        panel.Calls.Clear();
        player.Data.AddExperience(1, 100);
        player.Data.DownValuePerk(TypePerk.Health, 1);
        player.Data.UpValuePerk(TypePerk.InventoryItems, 1);
        player.Data.AddReceivedSkill(new Skill(TypeSkill.Defend, 1, 3, 0, 1), 3);

        Assert.Empty(panel.Calls);
        // The counts catch a listener that stays attached without calling the panel. Zero is right
        // here because nobody else listens to these events in this world.
        Assert.Equal(0, player.Data.GetChangeEventBasePerk(TypePerk.InventoryItems).ListenerCount);
        Assert.Equal(0, player.Data.GetChangeEventBasePerk(TypePerk.Health).ListenerCount);
        Assert.Equal(0, player.Data.ChangeGenderEvent.ListenerCount);
    }

    [Fact]
    public void Unsubscribing_takes_off_the_characters_own_listeners_and_leaves_those_of_others()
    {
        using var world = WorldWithoutItems();
        var player = world.Start();
        var panel = new RecordingPanel();
        var others = new List<string>();
        // These stand for other parts of the game listening to the same events. Removing every
        // listener instead of the character's own would silence them and bring the counts below
        // from 1 to 0.
        player.Data.ChangeClassEvent.AddListener(c => others.Add($"class {c}"));
        player.Data.ChangeGenderEvent.AddListener(g => others.Add($"gender {g}"));
        player.Data.GetChangeEventBasePerk(TypePerk.InventoryItems).AddListener((p, c) => others.Add($"{p} {c}"));
        player.Data.GetChangeEventBasePerk(TypePerk.Level).AddListener((p, c) => others.Add($"{p} {c}"));
        player.SubscribeOnPerks(panel);

        player.UnsubscribeOnPerks();
        player.Data.ChangeClassEvent.Invoke(TypeClassCharacter.Fly);
        player.Data.ChangeGenderEvent.Invoke(TypeGender.Female);
        player.Data.UpValuePerk(TypePerk.InventoryItems, 1);
        player.Data.UpValuePerk(TypePerk.Level, 1);

        Assert.Empty(panel.Calls);
        Assert.Equal(new[] { "class Fly", "gender Female", "InventoryItems Up", "Level Up" }, others);
        Assert.Equal(1, player.Data.ChangeClassEvent.ListenerCount);
        Assert.Equal(1, player.Data.ChangeGenderEvent.ListenerCount);
        Assert.Equal(1, player.Data.GetChangeEventBasePerk(TypePerk.InventoryItems).ListenerCount);
        Assert.Equal(1, player.Data.GetChangeEventBasePerk(TypePerk.Level).ListenerCount);
    }

    [Fact]
    public void A_resumed_enemy_keeps_its_saved_numbers_and_drops_what_its_record_now_lists()
    {
        var fang = PlayWorld.ItemRecord(41, TypeItem.Weapon);
        var shell = PlayWorld.ItemRecord(42, TypeItem.Shield);
        using var world = WorldWithEnemyInStartRoom(fang);
        // The shell is not in the enemy's first drop, but it must be a known item before the
        // record names it later.
        world.ItemRecords.Add(shell);
        world.Start();
        // 10 - 3 = 7 is a number the record doesn't hold, so finding 7 after the resume proves
        // that it came from the save.
        world.Enemies.CurrentEnemy!.Data.DownValuePerk(TypePerk.Health, 3);
        LoadSaveManager.SaveGame();

        // The list changes after the save is written, and Resume boots from this same mode. The
        // order 42, 41 therefore can only come from the record as it is now.
        world.Mode.Enemies[0].Items = new[] { shell, fang };
        world.Resume();

        var enemy = world.Enemies.AllEnemies.Single();
        Assert.Equal(101, enemy.IdSave);
        Assert.Equal(7, enemy.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(new[] { 42, 41 }, enemy.Items.Select(i => i.Data.Id));
        Assert.Same(enemy, world.Rooms.CurrentRoom!.EnemiesInRoom.Single());
    }
}
