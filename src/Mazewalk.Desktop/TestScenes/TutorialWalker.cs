using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tutorial;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Desktop.TestScenes;

/// <summary>
/// The "tutorial" test scene's player: it goes through the guided first fight as a new player would,
/// holding each prompt for <see cref="HoldSeconds"/> before tapping the lifted control, and writes
/// the game time of every prompt and line to the console ("tutorial prompt N at T", "tutorial line
/// KEY at T"), so the window tests can
/// take their pictures while a prompt is up. The second prompted strike fells the first enemy, so the
/// quest prompt comes soon after.
/// </summary>
internal sealed class TutorialWalker(GameHost host) : Node("TutorialWalker")
{
    public const double HoldSeconds = 1.2;
    private const double Pace = 0.6;

    private Button? lastLifted;
    private string? lastLine;
    private double liftedSince;
    private double nextAct;
    private int prompts;
    private bool ended;

    public override void Update(float dt)
    {
        var tutor = BoxControllers.GetController<TutorialController>();
        var scene = tutor?.GetSceneTutorial;
        if (scene == null || scene.IsDestroyed || ended) return;
        if (scene.IsEndTutorialShown)
        {
            ended = true;
            Console.Error.WriteLine($"tutorial end at {host.Time:F2}");
            return;
        }
        if (scene.LineKey != lastLine && (lastLine = scene.LineKey) != null)
            Console.Error.WriteLine($"tutorial line {lastLine} at {host.Time:F2}");
        var lifted = scene.IsBlackoutShown ? scene.blackout.Children.OfType<Button>().FirstOrDefault(b => b.ActiveInHierarchy) : null;
        if (lifted != lastLifted)
        {
            lastLifted = lifted;
            liftedSince = host.Time;
            if (lifted != null) Console.Error.WriteLine($"tutorial prompt {++prompts} at {host.Time:F2} ({lifted.Name})");
        }
        if (host.Time < nextAct) return;
        if (lifted != null)
        {
            if (host.Time - liftedSince < HoldSeconds) return;
            // The scene is for looking at the prompts: the second prompted strike ends the fight.
            if (prompts == 2 && BoxControllers.GetController<EnemiesController>()?.CurrentEnemy is { } enemy)
                enemy.Data.DownValuePerk(Game.Data.Enums.TypePerk.Health, enemy.Data.GetValuePerk(Game.Data.Enums.TypePerk.Health) - 1);
            if (lifted.SimulateClick()) nextAct = host.Time + Pace;
            return;
        }
        if (scene.IsBlackoutShown) return;
        if (Act()) nextAct = host.Time + Pace;
    }

    private static bool Act()
    {
        if (Shown<WinItemsWindow>() is { } loot) return loot.takeItemsButton.SimulateClick();
        if (Shown<QuestWindow>() is { } quest) return quest.GetCloseButton?.SimulateClick() == true;
        var fight = BoxControllers.GetController<FightController>();
        if (fight?.GetAttacking is not Player || fight.IsApplyNow) return false;
        var block = UIManager.GetWindow<SkillsWindow>();
        if (block == null || block.IsHide) return false;
        var skill = block.skillButtons.FirstOrDefault(b => b.IsActive && b.ActiveInHierarchy && b.Skill!.Type == Game.Data.Enums.TypeSkill.SimpleAttack);
        return skill != null ? skill.SimulateClick() : block.skipAttackButton.SimulateClick();
    }

    private static T? Shown<T>() where T : Window =>
        UIManager.HasInstance && UIManager.Instance.FindInDescendants<T>() is { } w && w.GetBackground?.ActiveSelf == true ? w : null;
}
