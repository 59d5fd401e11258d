using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.Tutorial;

namespace Mazewalk.Game.Tests.Tutorial;

/// <summary>
/// Plays the tutorial as a new player: while the screen is darkened it taps only the control lifted
/// above the darkening (and checks that nothing else can be reached), otherwise it plays on as
/// <see cref="CarefulPlayer"/> does.
/// </summary>
public sealed class TutorialPlayer
{
    private readonly HeadlessHost host;

    public TutorialPlayer(HeadlessHost host)
    {
        this.host = host;
        Driver = new CarefulPlayer(host, 1);
    }

    public CarefulPlayer Driver { get; }

    /// <summary>Every control tapped while it was lifted, by name.</summary>
    public List<string> LiftedTaps { get; } = new();

    public static SceneTutorial Scene => BoxControllers.GetController<TutorialController>().GetSceneTutorial!;

    /// <summary>The control standing above the darkening, if any.</summary>
    public static Button? Lifted => Scene.blackout.Children.OfType<Button>().FirstOrDefault(b => b.ActiveInHierarchy);

    public bool PlayUntil(Func<bool> done, double maxSeconds, Action<Button>? beforeLiftedTap = null)
    {
        var end = host.Time + maxSeconds;
        while (host.Time < end)
        {
            if (done()) return true;
            if (Scene.IsBlackoutShown)
            {
                var lifted = Lifted;
                if (lifted != null && Driver.TryTap(lifted, "lifted " + lifted.Name))
                {
                    LiftedTaps.Add(lifted.Name);
                    continue;
                }
                host.RunSeconds(0.1);
                continue;
            }
            if (Scene.IsEndTutorialShown) return done();
            Driver.PlayUntil(_ => done() || Scene.IsBlackoutShown || Scene.IsEndTutorialShown, Math.Min(5, end - host.Time));
        }
        return done();
    }

    /// <summary>Under the darkening nothing but the lifted control can be tapped.</summary>
    public void AssertOnlyLiftedReachable(IEnumerable<Button> others)
    {
        foreach (var other in others.Where(b => b != Lifted && b.ActiveInHierarchy))
            Assert.False(Driver.TryTap(other, "other " + other.Name), other.Name + " was reachable under the darkening");
    }
}
