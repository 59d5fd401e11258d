using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.TestPanel;

/// <summary>
/// The testers' panel of test builds: hurt the player, take a level away, complete the quest, wipe
/// the saved data, show where the log file is, and force the next enemy, room or a new item by id.
/// In other builds its toggle is hidden and nothing of it can be reached.
/// </summary>
public class TestPanel : Singleton<TestPanel>
{
    public const int DamageHealth = 10;
    public const string NoGame = "Нет игровой сцены!";
    public const string NoPlayer = "Нет игрока!";

    public Button showComponentsButton = null!;
    public Node components = null!;
    public Button killPlayerButton = null!;
    public Button upLevelPlayerButton = null!;
    public Button completeQuestButton = null!;
    public Button deleteSave = null!;
    public Button getPathLogsButton = null!;
    public TextError textError = null!;

    private Label textButton = null!;
    private bool isShowNow;
    public string showText = "Show";
    public string hideText = "Close";

    public TestPanel() : base("TestPanel") { }

    public bool IsShowNow => isShowNow;

    public void Init(bool isTestBuild)
    {
        showComponentsButton.SetActive(isTestBuild);
        if (!isTestBuild && isShowNow) ClickButton();
    }

    protected override void Start()
    {
        textButton = showComponentsButton.FindInDescendants<Label>()!;
        showComponentsButton.Click += ClickButton;
        killPlayerButton.Click += KillPlayer;
        upLevelPlayerButton.Click += LevelDown;
        completeQuestButton.Click += CompleteQuest;
        deleteSave.Click += () => LoadSaveManager.Instance?.DeleteAllSave();
        getPathLogsButton.Click += () => textError.ShowError(LoadSaveManager.GetPathLogFile);
        UI.LanguageTexts.On(this, ChangeLanguage);
    }

    /// <summary>Opens or closes the panel.</summary>
    public void ClickButton()
    {
        components.SetActive(!isShowNow);
        isShowNow = !isShowNow;
        ChangeLanguage();
    }

    /// <summary>The captions in the player's language.</summary>
    public void ChangeLanguage()
    {
        var texts = Localizator.HasInstance ? Localizator.Instance : null;
        string Ui(string key) => texts?.GetTextUI(key) ?? key;
        if (textButton != null) textButton.Text = Ui(isShowNow ? hideText : showText);
        foreach (var (button, key) in new[]
                 {
                     (killPlayerButton, "TestKillPlayer"), (upLevelPlayerButton, "TestLevelDown"),
                     (completeQuestButton, "TestCompleteQuest"), (deleteSave, "TestDeleteSave"),
                     (getPathLogsButton, "TestLogPath"),
                 })
        {
            var caption = button.FindInDescendants<Label>();
            if (caption != null) caption.Text = Ui(key);
        }
        foreach (var field in components.FindAllInDescendants<GetObjectTest>())
        {
            field.caption.Text = Ui(field.CaptionKey);
            var get = field.getButton.FindInDescendants<Label>();
            if (get != null) get.Text = Ui("TestGet");
        }
    }

    private void KillPlayer()
    {
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player == null) { textError.ShowError(NoPlayer); return; }
        player.Data.DownValuePerk(TypePerk.Health, DamageHealth);
    }

    // A level below 1 has no meaning for the rules: the first level is the floor.
    private void LevelDown()
    {
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player == null) { textError.ShowError(NoPlayer); return; }
        if (player.Data.GetValuePerk(TypePerk.Level) > 1) player.Data.DownValuePerk(TypePerk.Level, 1);
    }

    private void CompleteQuest()
    {
        var game = BoxControllers.GetController<GameController>();
        if (game == null) { textError.ShowError(NoGame); return; }
        game.CompleteQuest();
    }
}
