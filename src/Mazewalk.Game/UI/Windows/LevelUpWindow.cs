using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The level-up screen: a plate with the title, the health and energy gains and the skill variants;
/// the first card pressed is the pick, shown big until the player taps, then handed to the
/// level-up controller before the window announces its end.
/// </summary>
public class LevelUpWindow : Window
{
    public const float TimePlateSlide = 0.3f;
    public const float TimePromptBlink = 0.5f;
    /// <summary>The prompt's blink goes no fainter than this, so it still reads at 4.5 : 1 on the plate.</summary>
    public const float PromptBlinkAlpha = 0.75f;
    public const float TimePlateFade = 0.2f;

    public Node substrate = null!;
    /// <summary>The plate's gold rim round its slate, under the texts and the cards.</summary>
    public Node plateRim = null!;
    public Label levelUpText = null!;
    public Label tapText = null!;
    public VariantLevelUpView[] variantsView = Array.Empty<VariantLevelUpView>();
    public Label healthText = null!;
    public Label energyText = null!;
    /// <summary>How much the level heals, shown only when it does: the health figure above is the maximum's gain.</summary>
    public Label healText = null!;
    public VariantsAnimation variantsAnimation = null!;
    /// <summary>The cards take no tap or key until they have come in and the keys of the fight are let go.</summary>
    public ChoiceGate choiceGate = null!;

    private CanvasGroup canvasGroup = null!;
    private bool isSelectVariant;
    private Tween? promptBlink;

    /// <summary>A card was picked in this level-up.</summary>
    public bool IsSelectVariant => isSelectVariant;

    public override void AfterInitialize() => variantsAnimation.EndEntranceEvent.AddListener(choiceGate.EntranceEnded);

    public override void OnStart() => canvasGroup = substrate.FindInSelfOrDescendants<CanvasGroup>()!;

    /// <summary>Shows the gains of the new level and the variants, in list order.</summary>
    public void ShowData(int health, int energy, List<Skill> skills, int healed = 0)
    {
        isSelectVariant = false;
        ChangeLanguage();
        healthText.Text = $"+{health}";
        energyText.Text = $"+{energy}";
        healText.ShowText(() => healed > 0 ? string.Format(Localizator.Instance?.GetTextUI("LevelHeals") ?? "{0}", healed) : "");
        healText.SetActive(healed > 0);

        promptBlink?.Kill();
        tapText.Alpha = 1f;
        promptBlink = tapText.DoFade(PromptBlinkAlpha, TimePromptBlink).SetLoops(-1, LoopType.Yoyo);

        for (var i = 0; i < skills.Count && i < variantsView.Length; i++)
            variantsView[i].SetData(skills[i], skills[i].Level == 1);

        choiceGate.Close();
        background!.SetActive(true);
        variantsAnimation.OnEnable();
        canvasGroup.Alpha = 1f;
        AudioManager.Instance?.PlayAnimationSound(TypeAnimationSound.LevelUp);
        // The plate stays where it came to, so later level-ups show it in place; the cards still wait for the slide's time.
        SlideIn(substrate, Vector2.Zero, TimePlateSlide).OnComplete(() => variantsAnimation.ShowVariants(skills.Count));
    }

    /// <summary>A card was pressed: the first press of this level-up is the pick; later ones change nothing.</summary>
    public void SelectVariant(Skill skill, Vector2 skillPosition)
    {
        if (isSelectVariant) return;
        isSelectVariant = true;
        // Picked however early (a simulated click), the cover must not stand over the tap that closes the screen.
        choiceGate.EntranceEnded();
        canvasGroup.DoFade(0f, TimePlateFade);
        promptBlink?.Kill();
        tapText.Alpha = 1f;
        variantsAnimation.ShowGetSkill(skillPosition, skill);
        variantsAnimation.EndAnimationEvent.AddOnce(() =>
        {
            // The controller ends the level-up first; the game flow listens for the window's end in that handler.
            BoxControllers.GetController<LevelUpController>()?.SelectUpgradeSkill(skill);
            variantsAnimation.StopRoutines();
            background!.SetActive(false);
            foreach (var card in variantsView) card.SetActive(false);
            EndHide.Invoke();
        });
    }

    public override void Update(float dt)
    {
        if (Label.TextScale != fittedScale) FitToTextSize(Label.TextScale);
    }

    private float fittedScale = float.NaN;
    private BuiltLayout? builtPlate, builtRim;

    // The cards grow with their names' rows; the plate grows by as much, half upwards (the title, the gains
    // and the prompt move up with its top) and half downwards, and the cards stand as far apart as built.
    private void FitToTextSize(float scale)
    {
        fittedScale = scale;
        builtPlate ??= new BuiltLayout(substrate);
        builtRim ??= new BuiltLayout(plateRim);
        var growths = variantsView.Select(card => card.FitToTextSize(scale)).ToArray();
        var total = growths.Sum();
        foreach (var (child, (at, _)) in builtPlate.Parts)
            if (child is not VariantLevelUpView && child != plateRim) child.LocalPosition = at + new Vector2(0, total / 2);
        plateRim.Size = builtRim.Size + new Vector2(0, total);
        foreach (var (part, (_, size)) in builtRim.Parts) part.Size = size + new Vector2(0, total);
        // The cards slide in sideways: only their heights are theirs to change here.
        var above = 0f;
        for (var i = 0; i < variantsView.Length; i++)
        {
            var card = variantsView[i];
            card.LocalPosition = new Vector2(card.LocalPosition.X, builtPlate[card].At.Y + total / 2 - above - growths[i] / 2);
            above += growths[i];
        }
    }

    public override void ChangeLanguage()
    {
        levelUpText.Text = Localizator.Instance?.GetTextUI("LevelUp") ?? "";
        tapText.Text = Localizator.Instance?.GetTextUI("SelectOneSkill") ?? "";
        foreach (var card in variantsView)
            if (card.Skill != null) card.SetData(card.Skill, card.newImage.ActiveSelf);
    }
}
