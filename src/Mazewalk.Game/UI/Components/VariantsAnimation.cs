using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;

using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.UI.Components;

/// <summary>
/// The motion of the level-up screen: the cards slide in from the sides and pulse one after the
/// other until one is picked; then the picked skill's big icon grows in the middle with its effect
/// and new level, and a tap lets the screen close.
/// </summary>
public class VariantsAnimation : Node
{
    /// <summary>How far to the side the cards wait before they slide in.</summary>
    public const float OFFSET_POSITION = 1200f;
    public const float Overshoot = 150f;
    public const float TimeCardStep = 0.3f;
    public const float TimeBetweenCards = 0.2f;
    public const float TimeBeforePulse = 0.25f;
    public const float TimePulseUp = 0.15f;
    public const float TimePulseDown = 0.1f;
    public const float TimeBetweenPulses = 1.5f;
    public const float TimeIconGrow = 0.3f;
    public const float TimeIconSettle = 0.2f;
    public const float TimeLevelFade = 0.5f;
    public const float TimeEffectShown = 0.7f;
    public const float TimeTapPulse = 0.5f;
    public const float IconGrowScale = 6f;
    public const float IconSettledScale = 4f;
    public const string LevelColour = "#239D51";

    /// <summary>Raised when the player taps after the picked skill was shown.</summary>
    public GameEvent EndAnimationEvent { get; } = new();

    /// <summary>Raised when the last card has settled: every card stands where it can be read.</summary>
    public GameEvent EndEntranceEvent { get; } = new();

    public VariantLevelUpView[] variants = Array.Empty<VariantLevelUpView>();
    public Image skillImage = null!;
    public Label skillLevelText = null!;
    public Label tapText = null!;
    public Button tapButton = null!;
    public Node vampireEffect = null!;
    public Node freezeEffect = null!;
    public Node poisoningEffect = null!;
    public Node simpleAttackEffect = null!;
    public Node critAttackEffect = null!;
    public Node defendEffect = null!;

    private bool isScaleAnim;
    private Tween? tapTextTween;
    private Routine? entrance;
    private Routine? pulse;
    private bool isWired;
    private bool isPicked;

    public VariantsAnimation() : this(null) { }
    public VariantsAnimation(string? name) : base(name) { }

    /// <summary>The cards' pulse keeps repeating.</summary>
    public bool IsScaleAnim => isScaleAnim;

    protected override void Awake()
    {
        if (isWired) return;
        isWired = true;
        tapButton.Click += OnTap;
    }

    /// <summary>Each time the screen is shown: the big icon, its level and the prompt hidden, the cards waiting at the sides.</summary>
    public void OnEnable()
    {
        StopRoutines();
        isPicked = false;
        skillImage.SetActive(false);
        skillLevelText.SetActive(false);
        tapText.ShowText(() => string.Format(Localizator.Instance?.GetTextUI("TapToContinue") ?? "{0}", KeyNames.HintOf(GameAction.Confirm)));
        tapText.SetActive(false);
        tapButton.SetActive(false);
        for (var i = 0; i < variants.Length; i++)
        {
            var at = variants[i].LocalPosition;
            var side = i == 1 ? OFFSET_POSITION : -OFFSET_POSITION;
            variants[i].DoLocalMove(new Vector2(at.X + side, at.Y), 0f);
        }
    }

    /// <summary>Makes the first cards visible and brings every card in, one after the other.</summary>
    public void ShowVariants(int countSkills)
    {
        for (var i = 0; i < variants.Length && i < countSkills; i++) variants[i].SetActive(true);
        entrance = GameHost.Current?.StartRoutine(this, CoShowVariants());
    }

    /// <summary>The picked skill: its big icon flies from the card to the middle and grows, then its effect and new level show.</summary>
    public void ShowGetSkill(Vector2 position, Skill skill)
    {
        // The pick ends the cards' motion at once: nothing pulses or sounds behind the picked skill.
        StopRoutines();
        isPicked = true;
        foreach (var card in variants)
        {
            Tweens.KillTarget(card);
            card.LocalScale = Vector2.One;
        }
        skillImage.Sprite = BoxControllers.GetController<IconsController>()?.GetBigIconSkill(skill.Type);
        skillImage.LocalScale = Vector2.One;
        skillImage.Position = position;
        skillImage.SetActive(true);
        skillImage.DoLocalMove(Vector2.Zero, TimeIconGrow);
        skillImage.DoScale(IconGrowScale, TimeIconGrow).OnComplete(() =>
            skillImage.DoScale(IconSettledScale, TimeIconSettle).OnComplete(() => ShowSkillLevel(skill)));
    }

    /// <summary>The effect picture shown behind the big icon for a kind of skill.</summary>
    public Node EffectOf(TypeSkill type) => type switch
    {
        TypeSkill.SimpleAttack => simpleAttackEffect,
        TypeSkill.Poisoning => poisoningEffect,
        TypeSkill.Vampire => vampireEffect,
        TypeSkill.Freeze => freezeEffect,
        TypeSkill.CritAttack => critAttackEffect,
        _ => defendEffect,
    };

    /// <summary>The screen closed: nothing of it keeps moving out of sight.</summary>
    public void StopRoutines()
    {
        entrance?.Stop();
        pulse?.Stop();
        isScaleAnim = false;
    }

    private void ShowSkillLevel(Skill skill)
    {
        var effect = EffectOf(skill.Type);
        effect.SetActive(true);
        AudioManager.Instance?.PlaySkillSound(skill.Type);
        skillLevelText.ShowText(() => $"{Localizator.Instance?.GetTextUI("Level")} <color={LevelColour}>{skill.Level}</color>");
        skillLevelText.Alpha = 0f;
        skillLevelText.SetActive(true);
        skillLevelText.DoFade(1f, TimeLevelFade);
        Tweens.Delay(TimeEffectShown, () =>
        {
            effect.SetActive(false);
            tapButton.SetActive(true);
            tapText.SetActive(true);
            tapTextTween = tapText.DoScale(1.2f, TimeTapPulse).SetLoops(-1, LoopType.Yoyo);
        });
    }

    private void OnTap()
    {
        tapTextTween?.Kill();
        tapText.LocalScale = Vector2.One;
        EndAnimationEvent.Invoke();
    }

    private IEnumerator CoShowVariants()
    {
        for (var i = 0; i < variants.Length; i++)
        {
            try { SlideIn(i); }
            catch (Exception e)
            {
                DebugConsole.LogError(e.ToString());
                // The choice must still open, or the level-up would wait for ever.
                if (i == variants.Length - 1) EndEntranceEvent.Invoke();
            }
            yield return new WaitForSeconds(TimeBetweenCards);
            AudioManager.Instance?.PlayUISound(TypeUISound.ShowSkill);
        }
    }

    // The middle card comes from the right, the others from the left; each overshoots the centre first.
    private void SlideIn(int index)
    {
        var card = variants[index];
        var y = card.LocalPosition.Y;
        var isLast = index == variants.Length - 1;
        card.DoLocalMove(new Vector2(index == 1 ? -Overshoot : Overshoot, y), TimeCardStep).OnComplete(() =>
            card.DoLocalMove(new Vector2(0f, y), TimeCardStep).OnComplete(() =>
            {
                if (!isLast || isPicked) return;
                EndEntranceEvent.Invoke();
                isScaleAnim = true;
                pulse = GameHost.Current?.StartRoutine(this, CoScaleVariants());
            }));
    }

    private IEnumerator CoScaleVariants()
    {
        do
        {
            yield return new WaitForSeconds(TimeBeforePulse);
            foreach (var card in variants)
            {
                card.DoScale(1.1f, TimePulseUp).OnComplete(() =>
                {
                    card.DoScale(1f, TimePulseDown);
                    AudioManager.Instance?.PlayUISound(TypeUISound.ScaleSkill);
                });
                yield return new WaitForSeconds(TimeBetweenCards);
            }
            yield return new WaitForSeconds(TimeBetweenPulses);
        } while (isScaleAnim);
    }
}
