using Mazewalk.Game.Main;

namespace Mazewalk.Game.Services;

/// <summary>
/// The facade of the ad network. On the desktop no network is connected: no advert is ever
/// available and a show request does nothing, so every caller goes on as for an advert that cannot
/// be shown. The interstitial countdown still runs on the game's own frames, so the rhythm of
/// adverts is there for the day a network is connected.
/// </summary>
public class AdManager : Singleton<AdManager>
{
    public const float timeInterstitial = 60f;
    /// <summary>The first interstitial of a run, and the first after adverts are switched on, waits this long.</summary>
    public const float timeFirstInterstitial = 30f;
    /// <summary>The ad network's application key: a setting of the ad layer. No network is connected on the desktop, so none ships.</summary>
    public const string appKey = "";

    public GameEvent InitEvent { get; } = new();
    public GameEvent EndShowInterstitialEvent { get; } = new();
    public GameEvent ShowRewardEvent { get; } = new();

    public float currentTimeInterstitial;
    public bool timeGo;
    public bool timeFinished;

    /// <summary>Whether an ad network answers. Never on the desktop.</summary>
    public bool IsNetworkConnected => false;

    /// <summary>Test adverts were asked for at start (test builds).</summary>
    public bool IsTestAd { get; private set; }

    /// <summary>Starts the ad layer; with no network to wait for, it is ready at once.</summary>
    public void Init(bool isTestAd)
    {
        IsTestAd = isTestAd;
        InitEvent.Invoke();
    }

    /// <summary>The ad network's report that it started; nothing to do with it.</summary>
    public void OnInitializationFinished(IReadOnlyList<string> errors) { }

    /// <summary>Restarts the countdown at 30 s; it runs only when the value is true.</summary>
    public bool SetCanShowAd
    {
        set
        {
            currentTimeInterstitial = timeFirstInterstitial;
            timeGo = value;
            timeFinished = false;
        }
    }

    /// <summary>An interstitial may be shown once the countdown is over, and only with a network.</summary>
    public bool CanShowInterstitial => IsNetworkConnected && timeGo && timeFinished;

    public bool CanShowReward => IsNetworkConnected;

    /// <summary>Shows an interstitial; its end raises <see cref="EndShowInterstitialEvent"/>. Nothing without a network.</summary>
    public void ShowInterstitial()
    {
        if (!CanShowInterstitial) return;
        EndShowAd();
        EndShowInterstitialEvent.Invoke();
    }

    /// <summary>Shows a rewarded advert; a full view raises <see cref="ShowRewardEvent"/>. Nothing without a network.</summary>
    public void ShowReward()
    {
        if (!CanShowReward) return;
        EndShowAd();
        ShowRewardEvent.Invoke();
    }

    public override void Update(float dt)
    {
        if (!timeGo || timeFinished) return;
        currentTimeInterstitial -= dt;
        if (currentTimeInterstitial > 0f) return;
        currentTimeInterstitial = 0f;
        timeFinished = true;
    }

    // After an advert a stopped countdown starts again from the full interval; a running one goes on.
    internal void EndShowAd()
    {
        if (timeGo) return;
        timeGo = true;
        timeFinished = false;
        currentTimeInterstitial = timeInterstitial;
    }
}
