/*
 * Plays the reward and quest windows in a headless run of the whole game and checks what they
 * show, what they change and what they send. The constructor launches a seeded game and runs it
 * for a second, so a test starts with a live scene, a current player and open controllers. A test
 * then fetches a window from UIManager, fills it, shows it and advances the host, because
 * animations and item taking move on only while the host runs. Taps go through CarefulPlayer,
 * whose TryTap reports whether the button could be pressed, or straight through the host. The
 * content, the save and the URL launcher are shared state, so a test that swaps one of them has to
 * put it back.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Rewards;

/// <summary>The reward and quest windows in the running game scene (a new game, the player's turn of the first fight).</summary>
public sealed class RewardWindowsTests : IDisposable
{
    private readonly GameLaunch game = new();
    private readonly HeadlessHost host;

    public RewardWindowsTests()
    {
        // A fixed seed keeps the fights and rooms the same from run to run, so the counts and ids
        // expected below hold.
        host = game.Launch(seed: 1);
        host.RunSeconds(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew on each use, so after a restart it gives the new game's player. A test that
    /// needs one particular player has to keep it in a local.
    /// </summary>
    private static Player Player => BoxControllers.GetController<PlayersController>().CurrentPlayer!;
    private static Item NewItem(int id) => new(GameContent.Current!.GetItem(id)!);
    private static string Text(string key) => Localizator.Instance.GetTextUI(key);

    [Fact]
    public void Loot_that_does_not_fit_stays_in_the_room_with_a_notice_and_the_window_closes_and_saves()
    {
        var player = Player;
        // The places still open. Lowering the limit by free - 1 leaves exactly one: with 7 free it
        // goes down by 6.
        var free = player.ItemsPlayer.GetMaxItems - player.ItemsPlayer.GetInventoryItems.Count;
        // A taken dish is held ready and the one held before goes into the bag: one free place takes two.
        player.Data.DownValuePerk(TypePerk.InventoryItems, free - 1);
        // Three dishes against room for two, so exactly the last one must be left over.
        var loot = new[] { NewItem(272), NewItem(273), NewItem(274) };
        var window = UIManager.GetWindow<WinItemsWindow>();
        // Counts the hidings, because a window that closed twice would look the same at the end as
        // one that closed once.
        var hidden = 0;
        window.EndHide.AddListener(() => hidden++);
        window.SetWinEnemyItemsData(loot);
        window.Show();
        host.RunSeconds(0.4);

        var driver = new CarefulPlayer(host, 1);
        Assert.True(driver.TryTap(window.takeItemsButton, "take"));
        // A second tap while the first is still being worked off. It must neither take the items
        // again nor close the window twice, which the hidden count and the last assertion check.
        host.Tap(window.takeItemsButton);
        host.RunSeconds(2);

        Assert.Contains(loot[0], player.ItemsPlayer.GetAllItems);
        Assert.Contains(loot[1], player.ItemsPlayer.GetAllItems);
        Assert.DoesNotContain(loot[2], player.ItemsPlayer.GetAllItems);
        var room = player.Data.Room!;
        // Compares the whole list, so it also shows that nothing else was lying in the room and
        // that the dish was put there once.
        Assert.Equal(new[] { loot[2] }, room.ItemsInRoom);
        Assert.True(room.CheckCanSearchRoom());
        Assert.Equal(Text(WinItemsWindow.LeftInRoomKey), UIManager.GetWindow<InfoWindow>().LastMessage);
        Assert.Equal(1, hidden);
        Assert.False(window.IsShown);
        // The window still counts the dish it could not hand over, even though it is closed.
        Assert.Equal(1, window.GetCountItems);
        // Reads the raw text of the save, so this depends on the field name and on JSON written
        // without spaces. The id shows that the save came after the leftover was put in the room.
        Assert.Contains("\"IdItems\":[274]", File.ReadAllText(game.SavePath));
        Assert.Equal(2, player.ItemsPlayer.GetAllItems.Count(i => i.Data.Id is 272 or 273));
    }

    // The window has four places: the take button takes what they show and no more, however much
    // the room holds, and the rest stay in the room for the next search.
    [Theory]
    [InlineData(6)]
    [InlineData(10_000)]
    public void The_take_button_takes_the_items_shown_and_leaves_the_rest_in_the_room(int count)
    {
        var player = Player;
        var before = player.ItemsPlayer.GetAllItems.Count;
        // The ids run 261 to 264 and start over: for a count of 6 they are 261, 262, 263, 264,
        // 261, 262.
        var found = Enumerable.Range(0, count).Select(i => NewItem(261 + i % 4)).ToArray();
        var room = player.Data.Room!;
        // A copy, since the room's own list grows when the leftovers are put into it.
        var lying = room.ItemsInRoom.ToList();
        var window = UIManager.GetWindow<WinItemsWindow>();
        window.SetFoundItemsData(found);
        window.Show();
        host.RunSeconds(0.4);
        var shown = window.itemsSlots.Where(s => s.ActiveSelf).Select(s => s.Item).ToList();
        // The slots are filled from the front in the order found, so with four places the first
        // four items are shown.
        Assert.Equal(found[..window.itemsSlots.Length], shown);

        host.Tap(window.takeItemsButton);
        // The wait grows with the number of places and not with count, so 10 000 items have to be
        // done in the same time as 6.
        host.RunSeconds(window.itemsSlots.Length * WinItemsWindow.WaitBetweenItems + 1);

        Assert.False(window.IsShown);
        // Potions are drunk as they are taken; none of those shown is left, all the others are.
        Assert.Equal(before, player.ItemsPlayer.GetAllItems.Count);
        // The leftovers are appended in order behind what already lay there. With 6 found, these
        // are the items at index 4 and 5.
        Assert.Equal(lying.Concat(found[window.itemsSlots.Length..]), room.ItemsInRoom);
        Assert.True(room.CheckCanSearchRoom());
    }

    /// <summary>
    /// The cases are a bonus to health, a bonus to maximum health and an item with no bonus to
    /// show, where the perk is null, the texts are blank and the icon is off.
    /// </summary>
    [Theory]
    [InlineData(261, "20", TypePerk.Health, "Restores")]
    [InlineData(231, "4", TypePerk.MaxHealth, "Adds")]
    [InlineData(254, "", null, "")]
    public void A_loot_slot_shows_the_first_bonus_of_its_item(int id, string value, TypePerk? perk, string descriptionKey)
    {
        var window = UIManager.GetWindow<WinItemsWindow>();
        window.SetWinEnemyItemsData(new[] { NewItem(id) });
        window.Show();
        var slot = window.itemsSlots[0];

        Assert.Equal(GameContent.Current!.GetItem(id)!.IdItem, slot.Item!.Data.Id);
        Assert.Equal(slot.Item.Data.Name, slot.nameText.Text);
        Assert.Equal(value, slot.perkValueText.Text);
        Assert.Equal(perk != null, slot.iconPerkImage.ActiveSelf);
        // Compared by reference: the slot must use the very sprite the icons controller hands out
        // for that perk.
        if (perk != null) Assert.Same(BoxControllers.GetController<IconsController>().GetPerkIcon(perk.Value), slot.iconPerkImage.Sprite);
        Assert.Equal(descriptionKey == "" ? "" : Text(descriptionKey), slot.descriptionText.Text);
        // One item fills one slot, and the places behind it have to be switched off.
        Assert.False(window.itemsSlots[1].ActiveSelf);
    }

    /// <summary>
    /// The second case has a distance that five does not divide: from 145 the last step is only 3,
    /// to 148, and must not run on to 150.
    /// </summary>
    [Theory]
    [InlineData(100, 200, new[] { 105, 110, 195, 200 })]
    [InlineData(100, 148, new[] { 105, 140, 145, 148 })]
    public void The_gold_counts_up_by_five_to_the_new_total(int from, int to, int[] someShown)
    {
        var window = UIManager.GetWindow<CompleteQuestWindow>();
        window.SetData(from, to);
        window.Show();
        var shown = new List<int>();
        // Advances 240 frames one by one and reads the text after each, so that no value on the
        // way is missed. From 100 to 200 there are 20 steps.
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            host.RunFrames(1);
            var value = int.Parse(window.goldText.Text);
            // Notes a value only when the text changes. The test for an empty list comes first
            // because shown[^1] would throw on one.
            if (shown.Count == 0 || shown[^1] != value) shown.Add(value);
        }
        // The first frame must still show the old total, so the counting does not start before the
        // player can see it.
        Assert.Equal(from, shown[0]);
        Assert.Equal(to, shown[^1]);
        Assert.All(someShown, v => Assert.Contains(v, shown));
        // Pairs each value with the one after it. The lower bound of 1 rules out counting
        // backwards, the upper bound of 5 rules out a jump.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 5));
    }

    [Fact]
    public void The_coins_fly_into_the_bag_at_every_showing_and_the_button_goes_on_once()
    {
        var window = UIManager.GetWindow<CompleteQuestWindow>();
        for (var showing = 0; showing < 2; showing++)
        {
            window.SetData(0, 10);
            window.Show();
            // Checked before any frame has run, so Show itself has to switch the coins on, also in
            // the second round after the first one left them off.
            Assert.All(window.coins, c => Assert.True(c.ActiveSelf));
            host.RunSeconds(CompleteQuestWindow.SlideTime + 0.2);
            // Some coin must still be well away from the bag. In the second round this proves that
            // the coins were put back, as the first round ended with them within 1 of it.
            Assert.Contains(window.coins, c => c.ActiveSelf && Vector2Distance(c.Position, window.bag.Position) > 50);
            host.RunSeconds(2);
            Assert.All(window.coins, c => Assert.False(c.ActiveSelf));
            Assert.All(window.coins, c => Assert.True(Vector2Distance(c.Position, window.bag.Position) < 1));
            window.Hide();
            host.RunSeconds(0.4);
        }
        // The button must be usable again after two full showings.
        Assert.True(window.completeButton.Interactable);
    }

    [Fact]
    public void The_end_game_window_offers_half_the_maximum_health_only_when_an_advert_can_pay_for_it()
    {
        var data = Player.Data;
        // Lowers the maximum to exactly 25 whatever it was before: from 100 it takes off 75. An
        // odd number shows the rounding, as half of 25 is offered as 12.
        data.DownValuePerk(TypePerk.MaxHealth, data.GetValuePerk(TypePerk.MaxHealth) - 25);
        var window = UIManager.GetWindow<EndGameWindow>();
        window.Show();
        host.RunSeconds(0.4);

        Assert.Equal("+12", window.numberHealthText.Text);
        Assert.False(window.getHealthButton.ActiveSelf);
        var mode = BoxControllers.GetController<GameModeController>().GetCurrentGameMode!;
        Assert.Equal(mode.Name, window.nameQuestText.Text);
        Assert.Equal($"{mode.Quest.ProgressValue}/{mode.Quest.NeedValue}", window.progressQuestText.Text);

        // Keeps the player of the ended game, so that the wait below can tell the new one from it.
        var fallen = Player;
        Assert.True(new CarefulPlayer(host, 1).TryTap(window.homeButton, "restart"));
        // Leaving by the home button without taking the health is reported with False.
        Assert.Contains("return_health_reward_False", AppmetricaManager.SentEvents);
        // The controller or its player may be missing while the scene is rebuilt, hence the null
        // checks. Waiting for just any player would end at once with the old one.
        Assert.True(host.RunUntil(() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer is { } p && p != fallen, 20),
            "no new game began");
        Assert.True(LoadSaveManager.TutorialIsFinished);
        // The lowered maximum belongs to the ended game and must not carry over.
        Assert.NotEqual(25, Player.Data.GetValuePerk(TypePerk.MaxHealth));
    }

    [Fact]
    public void The_review_window_lights_its_sparkles_one_by_one_and_puts_them_out_four_seconds_after_the_last()
    {
        var window = UIManager.GetWindow<ReviewGameWindow>();
        window.Test();
        host.RunSeconds(ReviewGameWindow.ShowTime);
        // -1 stands for not lit yet. Real times are never negative, so the two cannot be confused.
        var lit = window.effects.Select(_ => -1.0).ToArray();
        var start = host.Time;
        double? allOut = null;
        while (host.Time - start < 8)
        {
            host.RunFrames(1);
            for (var i = 0; i < lit.Length; i++) if (lit[i] < 0 && window.effects[i].ActiveSelf) lit[i] = host.Time - start;
            // All sparkles are also out before the first is lit, so the moment counts only once
            // each has been seen lit.
            if (allOut == null && lit.All(t => t >= 0) && window.effects.All(e => !e.ActiveSelf)) allOut = host.Time - start;
        }
        // Sparkle i is due 0.4 seconds after the one before: the first at 0.4, the second at 0.8,
        // each within 0.05.
        for (var i = 0; i < lit.Length; i++) Assert.InRange(lit[i], 0.4 * (i + 1) - 0.05, 0.4 * (i + 1) + 0.05);
        Assert.NotNull(allOut);
        Assert.InRange(allOut!.Value - lit[^1], 3.95, 4.05);
    }

    [Theory]
    [InlineData("https://store.example.org/mazewalk")]
    [InlineData("")]
    public void The_review_button_opens_the_store_page_of_the_content_once_and_goes_and_is_not_shown_without_one(string address)
    {
        var opened = new List<Uri>();
        // The launcher and the store settings outlive this window, so both are kept here and
        // restored in the finally block, which also runs on the early return and on a failed
        // assertion.
        var launcher = UrlOpener.Launcher;
        var store = GameContent.Current!.Store;
        // Collects the addresses in a list, so no browser is started.
        UrlOpener.Launcher = opened.Add;
        GameContent.Current.Store = new StoreSettings { StorePageAddress = address };
        try
        {
            var window = UIManager.GetWindow<ReviewGameWindow>();
            window.Show();
            host.RunSeconds(0.6);
            if (address.Length == 0)
            {
                // ActiveInHierarchy also takes the parents into account, so the button counts as
                // gone if only its container is switched off.
                Assert.False(window.reviewButton.ActiveInHierarchy);
                Assert.True(window.restartGameButton.ActiveInHierarchy);
                return;
            }
            Assert.True(new CarefulPlayer(host, 1).TryTap(window.reviewButton, "review"));
            // Single fails on a second opening as well as on none, and returns the one address for
            // the comparison.
            Assert.Equal(new Uri(address), Assert.Single(opened));
            Assert.False(window.reviewButton.ActiveSelf);
            Assert.Contains("click_review_game", AppmetricaManager.SentEvents);
        }
        finally
        {
            UrlOpener.Launcher = launcher;
            GameContent.Current.Store = store;
        }
    }

    [Fact]
    public void The_quest_button_opens_the_quest_of_the_mode_and_tells_the_hub_and_does_nothing_while_disabled()
    {
        var buttons = UIManager.GetWindow<UiButtonsWindow>();
        var quest = UIManager.GetWindow<QuestWindow>();
        var clicks = 0;
        BoxControllers.GetController<EventsController>().SubscribeOnClickQuestButton(() => clicks++);
        var driver = new CarefulPlayer(host, 1);

        buttons.ChangeInteractebleQuestButton(false);
        // The careful player refuses a disabled button. The raw tap that follows reaches for it
        // anyway, so the button's own lock is tested too.
        Assert.False(driver.TryTap(buttons.questButton, "quest"));
        host.Tap(buttons.questButton);
        Assert.False(quest.IsShown);

        buttons.ChangeInteractebleQuestButton(true);
        Assert.True(driver.TryTap(buttons.questButton, "quest"));
        var mode = BoxControllers.GetController<GameModeController>().GetCurrentGameMode!;
        Assert.True(quest.IsShown);
        // Also proves that the taps on the disabled button never reached the hub, since the
        // subscription was already in place then.
        Assert.Equal(1, clicks);
        Assert.Equal(mode.Name, quest.nameText.Text);
        Assert.Equal(mode.Description, quest.descriptionText.Text);
        // The progress is 0 because no quest step has been made in this new game.
        Assert.Equal($"0/{mode.Quest.NeedValue}", quest.progressText.Text);
        host.RunSeconds(0.4);
        Assert.True(driver.TryTap(quest.GetCloseButton!, "close"));
        host.RunSeconds(0.4);
        Assert.False(quest.IsShown);
    }

    private static float Vector2Distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);
}
