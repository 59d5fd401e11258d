using Mazewalk.Engine.Platform;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Panel = Mazewalk.Game.TestPanel.TestPanel;

namespace Mazewalk.Game.Main.Managers;

/// <summary>
/// Starts the application once per launch: logging and the test panel, the event log's first
/// lines, the ad layer, the save, the analytics services, and then the first scene's controllers.
/// Each service step waits for the previous service's announcement.
/// </summary>
public class AppManager : Singleton<AppManager>
{
    public bool isNeedLog = true;
    public bool analyticIsActive = true;
    public bool isNeedTutorial = true;
    public bool isTestBuild = false;

    protected override void Start()
    {
        ScreenAwake.KeepAwake = true;
        LogManager.Instance.SetIsNeedLog = isNeedLog;
        Panel.Instance.Init(isTestBuild);

        LoadSaveManager.AddLog(false, "");
        LoadSaveManager.AddLog(false, "");
        LoadSaveManager.AddLog(false, "NEW START");
        LoadSaveManager.AddLog(false, "Mazewalk " + GameVersion.Text);
        // The settings were read before the game could log (the window's place, the language).
        foreach (var problem in SettingsStore.TakeProblems()) LoadSaveManager.AddLog(true, problem);
        TextSize.Apply();

        // The ad layer announces itself when it is ready; start-up does not wait for it.
        AdManager.Instance.Init(isTestBuild);
        AfterInitAd();
    }

    private void AfterInitAd()
    {
        AdManager.Instance.InitEvent.RemoveListener(AfterInitAd);
        if (analyticIsActive) LoadSaveManager.OnLoad += InitAppmetrica;
        else LoadSaveManager.OnLoad += StartGame;
        LoadSaveManager.LoadData();
    }

    private void InitAppmetrica()
    {
        LoadSaveManager.OnLoad -= InitAppmetrica;
        AppmetricaManager.Instance.OnInit.AddListener(InitFirebase);
        AppmetricaManager.Instance.Init();
    }

    private void InitFirebase()
    {
        AppmetricaManager.Instance.OnInit.RemoveListener(InitFirebase);
        var firebase = FirebaseManager.Instance;
        firebase.OnInit.AddOnce(StartGame);
        firebase.Init();
    }

    private void StartGame()
    {
        LoadSaveManager.OnLoad -= StartGame;
        if (!isNeedTutorial) LoadSaveManager.SetTutorialFinished = true;
        AdManager.Instance.SetCanShowAd = LoadSaveManager.TutorialIsFinished;
        if (!LoadSaveManager.TutorialIsFinished) LoadSaveManager.SetIsNewGame = true;
        SceneControllers.Instance.InitControllers();
    }
}
