using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The skills of the side whose turn it is, as a block of buttons in two lines that slides up from
/// below the screen; the notice of whose move it is; the skip button.
/// </summary>
public class SkillsWindow : Window
{
    public const float OFFSET_BUTTONS = 1200f;
    public const float OFFSET_SKIP_BUTTON = 340f;
    public const float TimeSlide = 0.25f;
    public const float TimeSkipSlide = 0.3f;
    public const float TimeNoticeFade = 0.2f;
    public const float TimeNoticeStay = 1f;
    /// <summary>Buttons in the first line; the rest go in the second.</summary>
    public const int ButtonsInLine = 3;
    public const string FrozenSkillsKey = "SkillsFrozen";

    public Button skipAttackButton = null!;
    public Node lines = null!;
    public Node lineButtons_1 = null!;
    public Node lineButtons_2 = null!;
    public SkillButton[] skillButtons = Array.Empty<SkillButton>();
    public Image substrateInfoImage = null!;
    public Label textInfo = null!;

    private bool isHide = true;
    // Where the block waits below the screen. Both slides go to fixed places: a block sent away while still
    // arriving (the enemy felled by a card pressed in the slide) comes back to where it stood, not lower.
    private Vector2? awayAt;
    private Sequence? noticeSequence;

    /// <summary>True while the block is hidden or hiding.</summary>
    public bool IsHide => isHide;

    public override void OnStart()
    {
        isHide = true;
        skipAttackButton.Click += OnSkipPressed;
        ChangeLanguage();
    }

    public void ShowSkills(List<Skill> skills, bool isPlayer, int energyCharacter)
    {
        if (!isHide) return;
        isHide = false;
        lines.SetActive(true);
        lineButtons_1.SetActive(true);
        // The skip button answers only on the player's own turn.
        skipAttackButton.Interactable = isPlayer;

        foreach (var button in skillButtons)
        {
            button.SetActive(false);
            button.SetInteractable(isPlayer);
        }

        for (var i = 0; i < skills.Count && i < skillButtons.Length; i++)
        {
            var skill = skills[i];
            var button = skillButtons[i];
            button.SetActive(true);
            Fill(button, skill);
            BlockIfUnusable(button, skill, energyCharacter);
            if (i >= ButtonsInLine) lineButtons_2.SetActive(true);
        }
        if (skills.Count > skillButtons.Length)
            LogManager.LogError($"Not have skill button for {skills.Count - skillButtons.Length} skill(s)");

        awayAt ??= lines.LocalPosition;
        SlideIn(lines, awayAt.Value + new Vector2(0, OFFSET_BUTTONS), TimeSlide).OnComplete(EndShow.Invoke);
    }

    /// <summary>After energy was spent: blocks the buttons that can no longer be used.</summary>
    public void UpdateDataButtons(int energy)
    {
        foreach (var button in skillButtons)
            if (button.IsActive && button.Skill != null) BlockIfUnusable(button, button.Skill, energy);
    }

    /// <summary>The player's turn is over while his block still stands: his cards and the skip button take no more presses, dimmed as in the enemy's turn.</summary>
    public void EndPlayerChoice()
    {
        skipAttackButton.Interactable = false;
        foreach (var button in skillButtons) button.SetInteractable(false);
    }

    public void HideSkills()
    {
        if (isHide) return;
        isHide = true;
        skipAttackButton.Interactable = false;
        foreach (var button in skillButtons) button.ClearButton();

        awayAt ??= lines.LocalPosition - new Vector2(0, OFFSET_BUTTONS);
        SlideOutThenEndHide(lines, awayAt.Value, TimeSlide, () =>
        {
            foreach (var button in skillButtons) button.SetActive(false);
            lines.SetActive(false);
            lineButtons_1.SetActive(false);
            lineButtons_2.SetActive(false);
        });
    }

    /// <summary>The first button showing a skill of the same kind, or null.</summary>
    public SkillButton GetSkillButton(Skill skill) =>
        skillButtons.FirstOrDefault(b => b.Skill != null && b.Skill.Type == skill.Type)!;

    public bool CheckActiveSkills() => skillButtons.Any(b => b.IsActive);

    /// <summary>Shows whose move it is: fully visible from 0.2 s to 1 s, gone at 1.2 s.</summary>
    public void ShowInfoMove(bool isPlayer)
    {
        textInfo.ShowText(() => Localizator.Instance?.GetTextUI(isPlayer ? "YourMove" : "EnemyMove") ?? "");
        noticeSequence?.Kill();
        substrateInfoImage.SetActive(true);
        var fadeIn = Tweens.Sequence();
        fadeIn.Append(substrateInfoImage.DoFade(1f, TimeNoticeFade)).Join(textInfo.DoFade(1f, TimeNoticeFade));
        noticeSequence = Tweens.Sequence();
        noticeSequence.AppendInterval(TimeNoticeStay)
            .Append(substrateInfoImage.DoFade(0f, TimeNoticeFade))
            .Join(textInfo.DoFade(0f, TimeNoticeFade))
            .AppendCallback(() => substrateInfoImage.SetActive(false));
    }

    public void ShowSkipButton()
    {
        skipAttackButton.SetActive(true);
        var at = skipAttackButton.LocalPosition;
        SlideIn(skipAttackButton, new Vector2(at.X - OFFSET_SKIP_BUTTON, at.Y), TimeSkipSlide);
    }

    public void HideSkipButton()
    {
        if (!skipAttackButton.ActiveSelf) return;
        var at = skipAttackButton.LocalPosition;
        SlideOut(skipAttackButton, new Vector2(at.X + OFFSET_SKIP_BUTTON, at.Y), TimeSkipSlide, () => skipAttackButton.SetActive(false));
    }

    public override void ChangeLanguage()
    {
        var caption = skipAttackButton.FindInDescendants<Label>();
        if (caption != null) caption.Text = Localizator.Instance?.GetTextUI("Skip") ?? "";
    }

    // A skip button that cannot be pressed is dimmed; its caption turns light so it still reads on the dim plate.
    public override void Update(float dt)
    {
        if ((skipCaption ??= skipAttackButton.FindInDescendants<Label>()) is { } caption)
        {
            caption.Color = skipAttackButton.IsInteractable ? UiTheme.Night : UiTheme.Ink;
            if (Label.TextScale != fittedScale || textInfo.Text != fittedNotice || caption.Text != fittedSkip) FitRowToTextSize(caption, Label.TextScale);
        }
        LayCards(Label.TextScale);
    }

    /// <summary>A card at a larger text size: two to a row, the three rows filling the place of the two built ones.</summary>
    public static readonly Vector2 WideCardSize = new(517, 230);
    public const float CardGap = 6f;

    private Vector2[]? builtCardAt;
    private Vector2 builtCardSize;

    // At the built text size three cards stand in a row. Larger, a row of three leaves the longest names and
    // effects no room: the cards stand two to a row, wider and lower, in reading order from the top left,
    // from under the skip button's foot down to the player's panel.
    private void LayCards(float scale)
    {
        if (skillButtons.Length == 0) return;
        if (builtCardAt == null)
        {
            builtCardAt = skillButtons.Select(b => b.LocalPosition).ToArray();
            builtCardSize = skillButtons[0].Size;
        }
        var wide = scale > 1f;
        var top = builtSkipAt.Y - builtSkipSize.Y / 2 - CardGap / 2;
        var replace = scale != laidScale;
        laidScale = scale;
        for (var i = 0; i < skillButtons.Length; i++)
        {
            var button = skillButtons[i];
            var line = i < ButtonsInLine ? lineButtons_1 : lineButtons_2;
            if (replace)
            {
                var place = new Vector2((i % 2 - 0.5f) * (WideCardSize.X + CardGap), top - WideCardSize.Y / 2 - i / 2 * (WideCardSize.Y + CardGap));
                // A card lifted out of its line (the tutorial's highlight) stands where its line would hold it.
                button.Position = line.TransformPoint(wide ? place - line.LocalPosition : builtCardAt[i]);
            }
            button.FitToTextSize(scale, wide ? WideCardSize : builtCardSize);
        }
    }

    private float laidScale = float.NaN;

    private Label? skipCaption;
    private float fittedScale = float.NaN;
    private string? fittedNotice, fittedSkip;
    private Vector2 builtSkipSize, builtSkipAt, builtCaption, builtNoticeSize, builtNoticeAt, builtNoticeText;

    // The skip button and the notice share the row above the cards. A larger text size widens the skip
    // button to its left, keeping its right edge and height (one line of the caption), and the notice
    // grows to its text, standing left of the skip button while the row has room for both.
    private void FitRowToTextSize(Label caption, float scale)
    {
        if (float.IsNaN(fittedScale))
            (builtSkipSize, builtSkipAt, builtCaption, builtNoticeSize, builtNoticeAt, builtNoticeText) = (skipAttackButton.Size,
                skipAttackButton.LocalPosition, caption.Size, substrateInfoImage.Size, substrateInfoImage.LocalPosition, textInfo.Size);
        fittedScale = scale;
        fittedNotice = textInfo.Text;
        fittedSkip = caption.Text;
        var skipRight = builtSkipAt.X + builtSkipSize.X / 2;
        var captionWidth = Label.Measurer.MeasureText(caption.PlainText, caption.FontSize * scale).X;
        var skipWidth = scale > 1f ? Math.Clamp(captionWidth + SkipMargin, builtSkipSize.X, builtSkipSize.X + SkipWidening) : builtSkipSize.X;
        skipAttackButton.Size = new Vector2(skipWidth, builtSkipSize.Y);
        skipAttackButton.LocalPosition = new Vector2(skipRight - skipWidth / 2, builtSkipAt.Y);
        caption.Size = builtCaption + new Vector2(skipWidth - builtSkipSize.X, 0);

        var rim = builtNoticeSize - builtNoticeText;
        var textHeight = Math.Max(builtNoticeText.Y, MathF.Ceiling(textInfo.FontSize * scale * textInfo.LineSpacing));
        var textWidth = Label.Measurer.MeasureText(textInfo.PlainText, textInfo.FontSize * scale).X;
        var width = Math.Clamp(textWidth + NoticeMargin, builtNoticeSize.X, 2 * NoticeReach);
        var gap = builtSkipAt.X - builtSkipSize.X / 2 - (builtNoticeAt.X + builtNoticeSize.X / 2);
        // Never under the skip button: a notice longer than the row's room left of it shrinks to that room.
        width = Math.Min(width, skipRight - skipWidth - gap + NoticeReach);
        var left = Math.Max(-NoticeReach, skipRight - skipWidth - gap - width);
        substrateInfoImage.Size = new Vector2(width, textHeight + rim.Y);
        substrateInfoImage.LocalPosition = new Vector2(left + width / 2, builtNoticeAt.Y);
        textInfo.Size = new Vector2(width - rim.X, textHeight);
    }

    /// <summary>The most the skip button widens for its caption at a larger text, and the room it leaves around the caption.</summary>
    private const float SkipWidening = 300f;
    private const float SkipMargin = 40f;
    private const float NoticeMargin = 40f;
    /// <summary>Half the widest notice: the screen's width less a margin.</summary>
    private const float NoticeReach = 520f;

    private void OnSkipPressed()
    {
        // One press ends the turn; a second one before the block is gone would end it twice.
        skipAttackButton.Interactable = false;
        BoxControllers.GetController<FightController>()?.SkipPlayerAttack();
    }

    private static void Fill(SkillButton button, Skill skill)
    {
        var icons = BoxControllers.GetController<IconsController>();
        var (description, other, otherValue) = CardTexts(skill);
        button.SetData(skill, skill.Name, description, skill.Value, other, otherValue, skill.Energy.ToString(),
            icons?.GetBackgroundButtonSkill(skill.Type), icons?.GetIconSkill(skill.Type));
        LanguageTexts.On(button, () =>
        {
            if (button.Skill != skill) return;
            var (d, o, v) = CardTexts(skill);
            button.ShowTexts(skill.Name, d, skill.Value, o, v);
        });
    }

    private static (string Description, string Other, string OtherValue) CardTexts(Skill skill)
    {
        var texts = Localizator.Instance;
        string Ui(string key) => texts?.GetTextUI(key) ?? "";
        string Effect(TypeSkill type) => "\n" + (texts?.GetDescriptionSkills(type) ?? "");
        return skill switch
        {
            { Type: TypeSkill.Defend } => (Ui("Defend"), "", ""),
            { Type: TypeSkill.Poisoning } => (Ui("Damage"), Effect(TypeSkill.Poisoning), ""),
            VampireSkill vampire => (Ui("Damage"), Effect(TypeSkill.Vampire), vampire.ProcentVampire + "%"),
            // The number of a freeze is how many skills it locks, and says so.
            FreezeSkill freeze => (Ui("Damage"), Effect(TypeSkill.Freeze) + "\n" + Ui(FrozenSkillsKey), freeze.FreezeCount.ToString()),
            _ => (Ui("Damage"), "", ""),
        };
    }

    private static void BlockIfUnusable(SkillButton button, Skill skill, int energy)
    {
        if (skill.IsFreeze) button.BlockFreeze();
        else if (skill.CurrentReload > 0) button.BlockReload();
        else if (energy < skill.Energy) button.BlockNotHaveEnergy();
    }
}
