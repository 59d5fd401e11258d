/*
 * Boots the game to see that the ad and analytics services come up, then overfills the event
 * histories to see which end is dropped. The histories are static and outlive a test, so the
 * second test clears them before and after its work.
 */
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Services;

/// <summary>Start-up starts each service through its own Init, and the analytics keep only a recent history.</summary>
public class AnalyticsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_up_initializes_the_ad_layer_and_both_analytics_services_through_their_Init(bool testBuild)
    {
        using var game = new TestGame();
        game.Boot(new GameOptions { IsTestBuild = testBuild, NeedTutorial = false });
        game.Host.RunFrames(1);

        // Running with both option values shows that the flag follows the build option and is not
        // fixed.
        Assert.Equal(testBuild, AdManager.Instance.IsTestAd);
        Assert.True(AppmetricaManager.Instance.isActive);
        Assert.True(FirebaseManager.Instance.isActive);
        Assert.Equal("Start app", AppmetricaManager.SentEvents[0]);
        Assert.True(PlayerPrefsController.HasInstance);
        Assert.NotNull(BoxControllers.GetController<Controllers.MenuController>());
    }

    [Fact]
    public void The_analytics_keep_the_latest_events_only()
    {
        AppmetricaManager.ClearSentEvents();
        FirebaseManager.ClearSentEvents();
        // Sends 20 events more than fit, so numbers 0 to 19 drop out. With a capacity of 100,
        // events 20 to 119 would remain, which is why the last one is Capacity + 19.
        for (var i = 0; i < AnalyticsHistory.Capacity + 20; i++)
        {
            AppmetricaManager.LogEvent("enemy_death_" + i);
            FirebaseManager.LogEvent("complete_quest_" + i);
        }
        Assert.Equal(AnalyticsHistory.Capacity, AppmetricaManager.SentEvents.Count);
        Assert.Equal("enemy_death_20", AppmetricaManager.SentEvents[0]);
        Assert.Equal("enemy_death_" + (AnalyticsHistory.Capacity + 19), AppmetricaManager.SentEvents[^1]);
        Assert.Equal(AnalyticsHistory.Capacity, FirebaseManager.SentEvents.Count);
        Assert.Equal("complete_quest_20", FirebaseManager.SentEvents[0]);
        AppmetricaManager.ClearSentEvents();
        FirebaseManager.ClearSentEvents();
    }
}
