/*
 * Leads the headless game from screen to screen so that a caller's check can look at each in
 * several languages and text sizes. Walk runs three separate launches: a fight with its windows,
 * the way to the map and the main menu, and the tutorial. Each brings a screen up, waits in game
 * time for it to settle and calls Visit, which makes the stops and notes the name. At the end the
 * noted names must equal Screens, so no screen can be dropped or reordered unnoticed.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;
using Panel = Mazewalk.Game.TestPanel.TestPanel;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>One screen of the tour as it stands: which screen, in which language, at which text size.</summary>
public readonly record struct TourStop(HeadlessHost Host, string Screen, TypeLanguage Language, int TextSize)
{
    /// <summary>
    /// Reads like "bag (RU, 100 %)", so a failed check can name its stop.
    /// </summary>
    public override string ToString() => $"{Screen} ({Language}, {TextSize} %)";
}

/// <summary>
/// Walks every screen of the game in the real game on the headless host at the default window: the
/// fight, the turn notice, the cards, the bag, the map, the rewards, the quest windows, the level-up, the settings, the
/// test panel, the tutorial's first prompt and the main menu's windows. On each screen it switches to
/// every language and text size asked for, one frame each, and hands the stop to the look.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>
    /// The order is that of the Visit calls across the three walks. A new Visit needs its name here
    /// at the same place, or Walk fails at its end.
    /// </summary>
    public static readonly string[] Screens =
    {
        "fight", "turnnotice", "playercard", "enemycard", "roomcard", "notice", "bag", "itemcard", "quest", "settings",
        "testpanel", "loot", "questcomplete", "death", "review", "levelup", "room", "map",
        "menu", "modes", "newquest", "menusettings", "tutorial",
    };

    public static readonly TypeLanguage[] Languages = { TypeLanguage.RU, TypeLanguage.EN };

    private readonly IReadOnlyList<TypeLanguage> languages;
    private readonly IReadOnlyList<int> textSizes;
    private readonly List<string> seen = new();

    /// <summary>
    /// A list left out means the full set. Shorter lists shorten the tour: two languages and one
    /// text size make two stops on each screen.
    /// </summary>
    public ScreenTour(IReadOnlyList<TypeLanguage>? languages = null, IReadOnlyList<int>? textSizes = null)
    {
        this.languages = languages ?? Languages;
        this.textSizes = textSizes ?? TextSize.Choices;
    }

    /// <summary>The screens looked at so far, in the order of the walk.</summary>
    public IReadOnlyList<string> Seen => seen;

    public void Walk(Action<TourStop> look)
    {
        // Each game is disposed before the next one is launched, so two never run side by side.
        using (var game = new GameLaunch()) WalkGame(game, look);
        using (var game = new GameLaunch()) WalkMapAndMenus(game, look);
        using (var game = new GameLaunch()) WalkTutorial(game, look);
        // The names are never cleared, so an instance can be walked only once; a second walk would
        // add them again and fail here.
        Assert.Equal(Screens, seen);
    }

    /// <summary>
    /// Expects the screen to be up already. It sets the text size back to 100 afterwards but leaves
    /// the last language on, so the next screen opens in that one.
    /// </summary>
    private void Visit(HeadlessHost host, string screen, Action<TourStop> look)
    {
        foreach (var language in languages)
        foreach (var size in textSizes)
        {
            Localizator.Instance.SetLanguage(language);
            TextSize.Current = size;
            // The new language and size are set outside a frame; these frames let the screen take
            // them up before it is looked at.
            host.RunFrames(2);
            look(new TourStop(host, screen, language, size));
        }
        TextSize.Current = 100;
        seen.Add(screen);
    }

    private void WalkGame(GameLaunch game, Action<TourStop> look)
    {
        var host = game.Launch(seed: 3, new GameOptions { NeedTutorial = false, IsTestBuild = true });
        GameLaunch.PlayToPlayersTurn(host, 3);
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        var skills = UIManager.GetWindow<SkillsWindow>();
        // The player learns every kind of skill, so the fight's cards show every skill name, the longest of each language among them.
        foreach (var type in Enum.GetValues<TypeSkill>().Where(type => player.GetSkills.All(skill => skill.Type != type)))
            player.Data.UpgradeSkill(DataCharacter.CreateSkill(GameContent.Current!.GetSkill(type, 1)!));
        // The cards are hidden and shown again so that they are filled from the longer list of
        // skills.
        skills.HideSkills();
        host.RunSeconds(0.5);
        skills.ShowSkills(player.GetSkills, true, player.Data.GetValuePerk(TypePerk.Energy));
        host.RunSeconds(0.5);
        Visit(host, "fight", look);
        UIManager.GetWindow<SkillsWindow>().ShowInfoMove(true);
        // A short wait catches the notice while it is up; the longer one after the visit lets it
        // go before the info window is used.
        host.RunSeconds(0.4);
        Visit(host, "turnnotice", look);
        host.RunSeconds(1.5);

        var info = UIManager.GetWindow<InfoWindow>();
        foreach (var (screen, about) in new[] { ("playercard", TypeObjectAboutInfo.Player), ("enemycard", TypeObjectAboutInfo.Enemy), ("roomcard", TypeObjectAboutInfo.Room) })
        {
            info.ShowInfo(about);
            host.RunSeconds(0.5);
            Visit(host, screen, look);
            info.Hide();
            host.RunSeconds(0.5);
        }
        info.ShowInfo(Localizator.Instance.GetTextUI("NotEnoughEnergy"));
        host.RunSeconds(0.4);
        Visit(host, "notice", look);
        host.RunSeconds(2);

        // Ids without a record come back as null and are dropped by OfType. Item 212 has to be
        // among those found, since its card is opened below.
        player.ItemsPlayer.LoadItems(new[] { 202, 212, 241, 252, 271, 274, 261, 233 }.Select(id => GameContent.Current?.GetItem(id))
            .OfType<SCRO_DataItem>().Select(record => new Item(record)).ToList());
        host.Tap(UIManager.GetWindow<CharactersWindow>().GetPlayerPanel!.inventoryButton);
        host.RunSeconds(1);
        var bag = UIManager.GetWindow<InventoryWindow>();
        Assert.True(bag.IsShown, "the bag did not open");
        Visit(host, "bag", look);
        bag.ShowInfoPopup(bag.ItemsUi.First(i => i.Item.Data.Id == 212));
        host.RunSeconds(0.5);
        Visit(host, "itemcard", look);
        // The item's card belongs to the info window, not to the bag, so each is hidden on its
        // own.
        info.Hide();
        bag.Hide();
        host.RunSeconds(1);

        ShowAndVisit<QuestWindow>(host, "quest", look);
        ShowAndVisit<SettingsWindow>(host, "settings", look);

        Panel.Instance.showComponentsButton.SimulateClick();
        host.RunFrames(2);
        Visit(host, "testpanel", look);
        // The same button opens and closes the panel; without this second click it would stay open
        // over the screens that follow.
        Panel.Instance.showComponentsButton.SimulateClick();
        host.RunFrames(2);

        var loot = UIManager.GetWindow<WinItemsWindow>();
        // Four items, three of them with the longest names, fill the window.
        loot.SetWinEnemyItemsData(new[] { 231, 261, 263, 243 }.Select(id => GameContent.Current?.GetItem(id))
            .OfType<SCRO_DataItem>().Select(record => new Item(record)).ToArray());
        loot.Show();
        host.RunSeconds(1);
        Visit(host, "loot", look);
        loot.Hide();
        host.RunSeconds(1);

        var complete = UIManager.GetWindow<CompleteQuestWindow>();
        // The two amounts are the gold now and the gold with a reward of 100; the saved gold is
        // not changed here.
        complete.SetData(LoadSaveManager.GetGold, LoadSaveManager.GetGold + 100);
        complete.Show();
        host.RunSeconds(2);
        Visit(host, "questcomplete", look);
        complete.Hide();
        host.RunSeconds(1);

        ShowAndVisit<EndGameWindow>(host, "death", look);
        ShowAndVisit<ReviewGameWindow>(host, "review", look, seconds: 1.5);

        var levelUp = BoxControllers.GetController<LevelUpController>();
        // Adds just what is missing: with 100 needed and 30 held, 70. Math.Max keeps it at 1 or
        // more if nothing is missing.
        levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - player.Data.Experience));
        Assert.True(host.RunUntil(() => UIManager.GetWindow<LevelUpWindow>().substrate.ActiveInHierarchy, 10), "the level-up never came");
        host.RunSeconds(3);
        // The first cards show the skills with the longest names in Russian and in English.
        var cards = UIManager.GetWindow<LevelUpWindow>().variantsView;
        // Zip stops at the shorter side. If one skill has the widest name in both languages,
        // Distinct leaves one and only the first card is changed. Both languages count here, even
        // on a tour asked for fewer.
        foreach (var (card, type) in cards.Zip(Languages.Select(LongestSkillName).Distinct()))
            card.SetData(DataCharacter.CreateSkill(GameContent.Current!.GetSkill(type, 1)!), isNew: true);
        host.RunFrames(2);
        Visit(host, "levelup", look);
    }

    /// <summary>
    /// Widths are only compared with each other, so any fixed font size would do.
    /// </summary>
    private static float Width(string text) => Label.Measurer.MeasureText(text, 100f).X;

    /// <summary>The widest room name in the language being read.</summary>
    public static string WidestRoomName() =>
        GameContent.Current!.Rooms.Select(room => Localizator.Instance.GetRoomName(room.Id)).MaxBy(Width)!;

    /// <summary>The kind of skill whose name is the widest in the language.</summary>
    public static TypeSkill LongestSkillName(TypeLanguage language)
    {
        // Names come in the current language only, so it is switched for the measuring and then
        // put back, leaving the caller's language as it was.
        var was = Localizator.Instance.language;
        Localizator.Instance.SetLanguage(language);
        var longest = Enum.GetValues<TypeSkill>().MaxBy(type => Width(Localizator.Instance.GetNameSkills(type)));
        Localizator.Instance.SetLanguage(was);
        return longest;
    }

    private static void Show<T>(HeadlessHost host, double seconds) where T : Window
    {
        UIManager.ShowWindow<T>();
        host.RunSeconds(seconds);
    }

    /// <summary>
    /// For windows that need no data set first. The second after hiding lets the window close
    /// before the next one opens.
    /// </summary>
    private void ShowAndVisit<T>(HeadlessHost host, string screen, Action<TourStop> look, double seconds = 1) where T : Window
    {
        Show<T>(host, seconds);
        Visit(host, screen, look);
        UIManager.HideWindow<T>();
        host.RunSeconds(1);
    }

    private void WalkMapAndMenus(GameLaunch game, Action<TourStop> look)
    {
        var host = game.Launch(seed: 3);
        var driver = new CarefulPlayer(host, 3);
        // The same player carries on to the map below, so the room between fights has to be
        // visited first. A limit that runs out fails with its own message.
        Assert.True(driver.PlayUntil(p => p == Phase.Between, 240), "no room between fights was reached");
        host.RunSeconds(1);
        // The plate shows the widest room name of the language it is read in.
        UIManager.GetWindow<RoomNameWindow>().roomNameText.ShowText(WidestRoomName);
        Visit(host, "room", look);
        Assert.True(driver.PlayUntil(p => p == Phase.Map, 240), "the map never opened");
        host.RunSeconds(1);
        Visit(host, "map", look);

        // The menu counts as reached only when the scene has changed, the loading is over and the
        // window is shown. HasInstance is asked before Instance because the UI manager may be
        // missing while scenes change.
        LoadScene.Instance.LoadMainMenu();
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Main" && !LoadScene.Instance.IsLoading
            && UIManager.HasInstance && UIManager.Instance.FindInDescendants<MainMenuWindow>() is { IsShown: true }, 10), "the main menu never came");
        host.RunSeconds(1);
        Visit(host, "menu", look);
        var menu = BoxControllers.GetController<MenuController>();
        menu.OpenSelectGameModeWindow();
        host.RunSeconds(1);
        Visit(host, "modes", look);
        // A quest is already under way from the walk above, so choosing a mode brings up the
        // question instead of starting at once.
        menu.ChooseGameMode(UIManager.GetWindow<SelectGameModeWindow>().gameModeComponents[0].Id);
        host.RunSeconds(1);
        Assert.True(UIManager.GetWindow<ConfirmWindow>().IsShown, "the question before a new quest did not come");
        Visit(host, "newquest", look);
        // Both windows are closed without an answer, so the settings open over the plain menu.
        UIManager.HideWindow<ConfirmWindow>();
        UIManager.HideWindow<SelectGameModeWindow>();
        host.RunSeconds(1);
        menu.OpenSettingsWindow();
        host.RunSeconds(1);
        Visit(host, "menusettings", look);
    }

    private void WalkTutorial(GameLaunch game, Action<TourStop> look)
    {
        var host = game.Launch(seed: 1, new GameOptions());
        // The controller may not exist yet, hence the null-conditional call; the prompt counts as
        // up once a scene tutorial is set and something is lifted.
        Assert.True(host.RunUntil(() => BoxControllers.GetController<TutorialController>()?.GetSceneTutorial != null
            && Tests.Tutorial.TutorialPlayer.Lifted != null, 10), "the tutorial's first prompt never came");
        host.RunSeconds(1);
        Visit(host, "tutorial", look);
    }
}
