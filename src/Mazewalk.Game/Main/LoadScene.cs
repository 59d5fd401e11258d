using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Scenes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Main;

/// <summary>
/// Changes scenes behind the loading screen: the slider slides in, fills while the scene loads,
/// and slides out once both are done; then the new scene's controllers boot.
/// </summary>
public class LoadScene : Singleton<LoadScene>
{
    public const float SlideTime = 0.4f;
    public const float FillTime = 0.4f;
    public const float SlideDistance = 400f;
    /// <summary>The start-up mark of the frame in which the game scene's controllers begin to boot.</summary>
    public const string FirstGameFrame = "first game-scene frame";

    public Node loaderCanvas = null!;
    public Slider loadSlider = null!;

    private SceneLoad? operation;
    private TypeScene currentScene = TypeScene.Main;
    private bool sceneIsLoad;
    private bool sliderIsLoad;
    private TypeScene loadingScene;
    private TypeScene? pendingScene;
    private Vector2? restPosition;

    public bool IsMainSceneNow => currentScene == TypeScene.Main;
    public bool IsGameSceneNow => currentScene == TypeScene.Game;
    /// <summary>True from a load request to the end of the slide-out.</summary>
    public bool IsLoading { get; private set; }

    public void LoadGameScene()
    {
        currentScene = TypeScene.Game;
        StartLoad(TypeScene.Game);
    }

    /// <summary>True once the main menu was asked for: the menu scene then stays, instead of going on to the game.</summary>
    public bool MainMenuAsked { get; private set; }

    public void LoadMainMenu()
    {
        MainMenuAsked = true;
        currentScene = TypeScene.Main;
        StartLoad(TypeScene.Main);
    }

    // One load at a time: a request while one runs waits for its end (the last request wins; asking
    // again for the scene being loaded asks for nothing), so two loads never share the flags.
    private void StartLoad(TypeScene scene)
    {
        if (IsLoading)
        {
            pendingScene = scene == loadingScene ? null : scene;
            return;
        }
        IsLoading = true;
        loadingScene = scene;
        // The old scene stops first: a step of it still waiting (the enemy's turn after the blow that
        // killed, say) would otherwise fire into the new scene before its windows exist.
        BoxControllers.LeaveScene();
        GameHost.Current!.StartRoutine(this, CoLoadScene((int)scene));
    }

    private IEnumerator CoLoadScene(int number)
    {
        loaderCanvas.SetActive(true);
        // Every load starts the slider from the same place and brings it back there.
        restPosition ??= loadSlider.LocalPosition;
        loadSlider.LocalPosition = restPosition.Value;
        loadSlider.DoLocalMove(restPosition.Value + new Vector2(0, SlideDistance), SlideTime);
        yield return new WaitForSeconds(SlideTime);

        Tweens.To(() => loadSlider.Value, v => loadSlider.Value = v, 1f, FillTime, loadSlider).OnComplete(() =>
        {
            sliderIsLoad = true;
            EndLoadScene();
        });
        // The game's content read ahead at launch is taken here, behind the loading screen; it has
        // almost always ended by now. Waiting blocks rather than yields frames, so the frames of a
        // launch (and of a recorded one played again) never depend on how quick the read was.
        GameContent.TakeReadAhead();
        operation = GameHost.Current!.Scenes.LoadAsync(number);
        yield return operation;

        operation = null;
        if (number == (int)TypeScene.Game) StartupTimeline.Mark("game scene built");
        sceneIsLoad = true;
        loadSlider.Value = 1f;
        EndLoadScene();
    }

    private void EndLoadScene()
    {
        if (!sceneIsLoad || !sliderIsLoad) return;
        sceneIsLoad = false;
        sliderIsLoad = false;
        loadSlider.DoLocalMove(restPosition ?? Vector2.Zero, SlideTime).OnComplete(() =>
        {
            loaderCanvas.SetActive(false);
            IsLoading = false;
            if (pendingScene is { } next)
            {
                pendingScene = null;
                if (next == TypeScene.Game) LoadGameScene();
                else LoadMainMenu();
                return;
            }
            if (loadingScene == TypeScene.Game) StartupTimeline.Mark(FirstGameFrame);
            SceneControllers.Instance.InitControllers();
        });
    }
}
