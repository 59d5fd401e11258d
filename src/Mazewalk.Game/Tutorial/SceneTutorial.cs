using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.Tutorial;

/// <summary>
/// The tutorial's screen objects in the game scene: a darkening over the whole screen, one control
/// lifted above it (a skill button or the quest button), and a bouncing arrow pointing at that
/// control. Delayed calls of the tutorial run on this object, so they end with the scene.
/// </summary>
public class SceneTutorial : Node
{
    public const float StartOffsetArrow = 210f;
    public const float EndOffsetArrow = 120f;
    public const float ArrowLegSeconds = 0.4f;

    public Image blackout = null!;
    public Image arrowImage = null!;
    /// <summary>The fight screen's skill block; its buttons stand in its lines.</summary>
    public Node parentSkillButton = null!;
    public Node parentQuestButton = null!;
    public Button questButton = null!;
    /// <summary>The plate that closes the tutorial game, with <see cref="ButtonEndTutorial"/>.</summary>
    public Node endTutorialPlate = null!;
    public Label endTitleText = null!;
    public Label endDescriptionText = null!;
    public Label endButtonText = null!;
    /// <summary>The plate of the line that says what the step teaches.</summary>
    public Image linePlate = null!;
    public Image linePlateInner = null!;
    public Label lineText = null!;

    public SkillButton? highlightSkillButton;
    public Tween? arrowTween;
    public float startOffsetArrow;
    public float endOffsetArrow;

    private Node? skillButtonLine;
    private Node? arrowTarget;
    private bool arrowAbove;
    private readonly List<Routine> delayedCalls = new();

    public SceneTutorial() : base("SceneTutorial") { }

    public bool IsBlackoutShown => blackout.ActiveSelf;
    public bool IsArrowShown => arrowImage.ActiveSelf;
    public bool IsQuestButtonLifted => questButton.Parent == blackout;
    public bool IsLineShown => linePlate.ActiveSelf;
    /// <summary>The table key of the line on screen, null when none shows.</summary>
    public string? LineKey { get; private set; }

    /// <summary>The tutorial is over: the plate that leads to the main menu.</summary>
    public void ShowEndTutorial()
    {
        LanguageTexts.On(endTutorialPlate, () =>
        {
            var texts = Localizator.HasInstance ? Localizator.Instance : null;
            endTitleText.Text = texts?.GetTextUI("TutorialComplete") ?? "";
            endDescriptionText.Text = Line("TutorialLineMap", KeyNames.Map) + "\n" + (texts?.GetTextUI("TutorialCompleteText") ?? "");
            endButtonText.Text = texts?.GetTextUI("Home") ?? "";
        });
        endTutorialPlate.SetActive(true);
    }

    /// <summary>
    /// Shows the step's line from the UI table, its "{0}" filled with the key that does what it names.
    /// The key is asked again at every language switch, so the line follows the keys as they are then.
    /// </summary>
    public void ShowLine(string key, Func<string> keyName, TutorialLinePlace place)
    {
        LineKey = key;
        SizeLinePlate(place == TutorialLinePlace.Top ? SceneTutorialBuilder.WideLinePlateSize : SceneTutorialBuilder.LinePlateSize);
        LanguageTexts.On(lineText, () => lineText.Text = Line(key, keyName()));
        linePlate.LocalPosition = place switch
        {
            TutorialLinePlace.BesideArrow when arrowTarget is { IsDestroyed: false } target => BesideArrow(target),
            TutorialLinePlace.Top => new Vector2(0, TopLineY),
            _ => new Vector2(0, RoomLineY),
        };
        linePlate.SetActive(true);
    }

    public void ShowLine(string key, TutorialLinePlace place) => ShowLine(key, () => "", place);

    public void HideLine()
    {
        LineKey = null;
        linePlate.SetActive(false);
    }

    public const float RoomLineY = -240f;
    /// <summary>Between the loot window's top (540) and the quest and settings buttons (662), short of the enemy's info button.</summary>
    public const float TopLineY = 603f;
    /// <summary>
    /// The gap between the line and the control the arrow points at: wide enough that a line beside a
    /// skill card clears the skip button and the turn notice above the block.
    /// </summary>
    public const float LineGap = 100f;
    /// <summary>The gap between the line and the arrow beside it.</summary>
    public const float ArrowGap = 30f;

    private void SizeLinePlate(Vector2 size)
    {
        linePlate.Size = size;
        linePlateInner.Size = size - SceneTutorialBuilder.LineRim;
        lineText.Size = size - SceneTutorialBuilder.LineMargin;
    }

    private static string Line(string key, string keyName)
    {
        var text = Localizator.HasInstance ? Localizator.Instance.GetTextUI(key) : "";
        return text.Replace("{0}", keyName);
    }

    // The plate stands beside the arrow, toward the wider side of the screen, and wholly beyond the
    // target's edge on the arrow's side, so it never lies over what the arrow points at.
    private Vector2 BesideArrow(Node target)
    {
        var rect = target.WorldRect;
        var plate = linePlate.Size;
        var arrow = arrowImage.Position;
        var side = arrow.X <= 0 ? 1f : -1f;
        var halfArrow = arrowImage.Size.Y / 2;
        var x = arrow.X + side * (halfArrow + ArrowGap + plate.X / 2);
        var edgeX = GameHost.CanvasWidth / 2f - plate.X / 2 - 10;
        x = Math.Clamp(x, -edgeX, edgeX);
        var y = arrowAbove ? rect.Top + LineGap + plate.Y / 2 : rect.Bottom - LineGap - plate.Y / 2;
        var edgeY = GameHost.CanvasHeight / 2f - plate.Y / 2 - 10;
        return arrowImage.Parent!.InverseTransformPoint(new Vector2(x, Math.Clamp(y, -edgeY, edgeY)));
    }

    public bool IsEndTutorialShown => endTutorialPlate.ActiveInHierarchy;

    public void ShowBlackout() => blackout.SetActive(true);

    public void HideBlackout() => blackout.SetActive(false);

    /// <summary>Lifts the first usable skill button of that kind above the darkening; false when there is none.</summary>
    public bool HighlightSkillButton(TypeSkill typeSkill)
    {
        var button = parentSkillButton.FindAllInDescendants<SkillButton>(includeInactive: false)
            .FirstOrDefault(b => b.Skill != null && b.Skill.Type == typeSkill);
        if (button == null || !button.IsActive || !button.IsInteractable)
        {
            LogManager.LogError($"Skill button with type {typeSkill} none!");
            return false;
        }
        highlightSkillButton = button;
        skillButtonLine = button.Parent;
        button.SetParent(blackout, keepWorldPosition: true);
        return true;
    }

    /// <summary>Puts the lifted skill button back first in its line, where it stood on screen.</summary>
    public void HideSkillButton()
    {
        if (highlightSkillButton == null) return;
        var button = highlightSkillButton;
        highlightSkillButton = null;
        if (button.IsDestroyed) return;
        button.SetParent(skillButtonLine ?? parentSkillButton, keepWorldPosition: true);
        button.SetAsFirstSibling();
    }

    /// <summary>Lifts the quest button above the darkening; false (reported) when it is missing or cannot be pressed.</summary>
    public bool HighlightQuestButton()
    {
        if (questButton == null || questButton.IsDestroyed || !questButton.ActiveInHierarchy || !questButton.IsInteractable)
        {
            LogManager.LogError("Quest button none or blocked!");
            return false;
        }
        questButton.SetParent(blackout, keepWorldPosition: true);
        return true;
    }

    public void HideQuestButton()
    {
        if (questButton == null || questButton.IsDestroyed || questButton.Parent == parentQuestButton) return;
        questButton.SetParent(parentQuestButton, keepWorldPosition: true);
        questButton.SetAsLastSibling();
    }

    public void ShowArrow(TypeObjectTutorialArrow typeObject, bool isUnderObject)
    {
        Node? target = typeObject switch
        {
            TypeObjectTutorialArrow.QuestButton => questButton,
            TypeObjectTutorialArrow.SkillButton => highlightSkillButton,
            _ => null,
        };
        if (target == null)
        {
            LogManager.LogError($"Not have target object arrow with type = {typeObject}!");
            return;
        }
        startOffsetArrow = StartOffsetArrow;
        endOffsetArrow = EndOffsetArrow;
        ShowArrowIn(target, isUnderObject);
    }

    /// <summary>
    /// The arrow stands 210 above the target pointing down (or below it pointing up) and bounces
    /// 120 further out and back. A side where the bounce would leave the screen is swapped for the other.
    /// </summary>
    public void ShowArrowIn(Node target, bool isUnderObject)
    {
        StopArrow();
        arrowImage.SetActive(true);
        var at = arrowImage.Parent!.InverseTransformPoint(target.Position);
        var reach = startOffsetArrow + endOffsetArrow + arrowImage.Size.X / 2;
        var half = GameHost.CanvasHeight / 2f;
        if (isUnderObject && target.Position.Y + reach > half) isUnderObject = false;
        else if (!isUnderObject && target.Position.Y - reach < -half) isUnderObject = true;
        var side = isUnderObject ? 1f : -1f;
        arrowTarget = target;
        arrowAbove = isUnderObject;
        arrowImage.LocalPosition = new Vector2(at.X, at.Y + side * startOffsetArrow);
        arrowImage.LocalRotation = isUnderObject ? 90f : -90f;
        arrowTween = arrowImage.DoLocalMove(new Vector2(at.X, at.Y + side * (startOffsetArrow + endOffsetArrow)), ArrowLegSeconds)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void HideArrow()
    {
        StopArrow();
        arrowTarget = null;
        arrowImage.SetActive(false);
    }

    /// <summary>Calls <paramref name="then"/> after a delay, unless the call is cancelled or the scene goes first.</summary>
    public Routine DelayedCall(float seconds, Action then)
    {
        delayedCalls.RemoveAll(r => r.IsDone);
        var routine = GameHost.Current!.StartRoutine(this, CoDelay(seconds, then));
        delayedCalls.Add(routine);
        return routine;
    }

    /// <summary>Ends every delayed call that has not run yet.</summary>
    public void CancelDelayedCalls()
    {
        foreach (var routine in delayedCalls) routine.Stop();
        delayedCalls.Clear();
    }

    public int PendingDelayedCalls => delayedCalls.Count(r => !r.IsDone);

    private static IEnumerator CoDelay(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    private void StopArrow()
    {
        if (arrowTween is { IsActive: true })
        {
            arrowTween.Complete();
            arrowTween.Kill();
        }
        arrowTween = null;
    }

    protected override void OnDestroy()
    {
        CancelDelayedCalls();
        StopArrow();
    }
}
