using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.TestPanel;
using Mazewalk.Game.UI.Builders;

namespace Mazewalk.Game.Main.Scenes;

/// <summary>
/// The object that lives for the whole run, with every component that start-up configures and the
/// game scene goes on using. The text tables come first: data objects read them when they are built.
/// </summary>
public static class PersistentObjects
{
    public static DontDestroy Build(GameOptions options) => new DontDestroy().With(
        new Localizator(),
        new LoadSaveManager(),
        new PlayerPrefsController(),
        LogWindowBuilder.Build(),
        new AudioManager(),
        new AdManager(),
        new AppmetricaManager(),
        new FirebaseManager(),
        new ScreenShotController(),
        TestPanelBuilder.Build(),
        LoadingScreenBuilder.Build(),
        new AppManager
        {
            isNeedLog = true,
            analyticIsActive = true,
            isNeedTutorial = options.NeedTutorial ?? true,
            isTestBuild = options.IsTestBuild ?? false,
        });
}
