/*
 * Runs the ad facade inside a headless game and reads its countdown fields directly. Booted starts
 * the game, lets one frame pass and returns the AdManager singleton, so each test must keep its
 * own TestGame alive while it uses the result. Time passes only through the host's frames.
 */
using Mazewalk.Game.Services;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Services;

/// <summary>The ad facade with no network: its countdown runs on the game's frames, and nothing is ever shown.</summary>
public class AdManagerTests
{
    private static AdManager Booted(TestGame game, bool needTutorial = false)
    {
        game.Boot(new Mazewalk.Game.Main.GameOptions { NeedTutorial = needTutorial });
        game.Host.RunFrames(1);
        return AdManager.Instance;
    }

    [Fact]
    public void The_countdown_runs_on_the_game_frames_only_while_adverts_are_on()
    {
        using var game = new TestGame();
        var ads = Booted(game);
        Assert.True(ads.timeGo);

        game.Host.RunSeconds(20);
        // The countdown starts from 30, so 20 seconds leave about 10; the band absorbs the boot
        // frame and the rounding of frame steps.
        Assert.InRange(ads.currentTimeInterstitial, 9.9f, 10.1f);
        Assert.False(ads.timeFinished);
        // 31 seconds in total pass the end, and the value must stop at exactly 0 rather than go
        // below.
        game.Host.RunSeconds(11);
        Assert.True(ads.timeFinished);
        Assert.Equal(0f, ads.currentTimeInterstitial);
        // Over, but with no network an interstitial still cannot be shown.
        Assert.False(ads.CanShowInterstitial);

        ads.SetCanShowAd = false;
        Assert.Equal((30f, false, false), (ads.currentTimeInterstitial, ads.timeGo, ads.timeFinished));
        game.Host.RunSeconds(5);
        Assert.Equal(30f, ads.currentTimeInterstitial);
    }

    [Fact]
    public void During_the_tutorial_the_countdown_stands_still()
    {
        using var game = new TestGame();
        var ads = Booted(game, needTutorial: true);
        game.Host.RunSeconds(2);
        Assert.Equal((30f, false), (ads.currentTimeInterstitial, ads.timeGo));
    }

    [Fact]
    public void After_an_advert_a_stopped_countdown_restarts_at_60_and_a_running_one_is_left_alone()
    {
        using var game = new TestGame();
        var ads = Booted(game);
        game.Host.RunSeconds(1);
        var running = ads.currentTimeInterstitial;
        // No frame runs between the reading and this call, so the two times can be compared
        // exactly.
        ads.EndShowAd();
        Assert.Equal((running, true), (ads.currentTimeInterstitial, ads.timeGo));

        // Stops the countdown, which puts EndShowAd on its other path.
        ads.SetCanShowAd = false;
        ads.EndShowAd();
        Assert.Equal((60f, true, false), (ads.currentTimeInterstitial, ads.timeGo, ads.timeFinished));
    }

    [Fact]
    public void Without_a_network_nothing_is_available_and_show_requests_announce_nothing()
    {
        using var game = new TestGame();
        var ads = Booted(game);
        var heard = 0;
        // Both events feed one counter, so a single announcement of either kind makes it non-zero.
        ads.ShowRewardEvent.AddListener(() => heard++);
        ads.EndShowInterstitialEvent.AddListener(() => heard++);
        ads.ShowReward();
        ads.ShowInterstitial();
        Assert.Equal((false, false, 0), (ads.CanShowReward, ads.CanShowInterstitial, heard));
    }
}
