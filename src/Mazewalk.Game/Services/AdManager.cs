using Mazewalk.Game.Main;

namespace Mazewalk.Game.Services;

/// <summary>
/// The facade of the ad network, which is not connected: no advert is ever available and a show
/// request does nothing. Keeps the interstitial countdown that start-up and the tutorial set.
/// </summary>
public class AdManager : Singleton<AdManager>
{
    public const float timeInterstitial = 60f;

    public GameEvent InitEvent { get; } = new();
    public GameEvent EndShowInterstitialEvent { get; } = new();
    public GameEvent ShowRewardEvent { get; } = new();

    public float currentTimeInterstitial;
    public bool timeGo;
    public bool timeFinished;

    public void Init(bool isTestAd) => InitEvent.Invoke();

    public void OnInitializationFinished(IReadOnlyList<string> errors) { }

    /// <summary>Restarts the countdown at 30 s; it runs only when the value is true.</summary>
    public bool SetCanShowAd
    {
        set
        {
            currentTimeInterstitial = 30f;
            timeGo = value;
        }
    }

    public bool CanShowInterstitial => false;
    public bool CanShowReward => false;

    public void ShowInterstitial() { }
    public void ShowReward() { }
}
