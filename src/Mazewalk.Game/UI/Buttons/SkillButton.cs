using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>
/// One skill of the side whose turn it is: its name, effect text, energy cost, and an overlay that
/// says why it cannot be used now. A used button fades out; a block lasts until the next fill.
/// </summary>
public class SkillButton : ButtonMy
{
    public const float FadeTime = 0.3f;

    public Label nameSkillText = null!;
    public Label descriptionText = null!;
    public Label energyText = null!;
    public Label blockText = null!;
    public Image backgroundImage = null!;
    public Image iconSkillImage = null!;
    public Image substrateEnergyImage = null!;
    public Image blockIcon = null!;
    public Node blockImage = null!;

    private bool isHide;
    /// <summary>
    /// Null until SetData looks for it, and still null if the button has no such descendant; the
    /// button then changes state without fading.
    /// </summary>
    private CanvasGroup? canvasGroup;

    public SkillButton() : this(null) { }
    public SkillButton(string? name) : base(name) => soundClick = TypeUISound.ButtonClick;

    public Skill? Skill { get; private set; }
    public bool IsActive { get; private set; }
    /// <summary>The button was used and is fading out.</summary>
    public bool IsHide => isHide;

    /// <summary>Where the skill icon stands: the start of its flight to the target.</summary>
    public Vector2 GetPositionIcon => iconSkillImage.Position;

    public void SetData(Skill skill, string nameSkill, string description, int descriptionValue, string otherDescription,
        string otherDescriptionValue, string energy, Sprite? background, Sprite? iconSkill)
    {
        canvasGroup = FindInDescendants<CanvasGroup>();
        Skill = skill;
        IsActive = true;
        isHide = false;
        blockImage.SetActive(false);

        ShowTexts(nameSkill, description, descriptionValue, otherDescription, otherDescriptionValue);
        descriptionText.SetActive(true);
        energyText.Text = energy;
        backgroundImage.Sprite = background;
        substrateEnergyImage.Color = Icons?.GetColorSkillEenergySubstrate(skill.Type) ?? Color.White;
        iconSkillImage.Sprite = iconSkill;

        if (canvasGroup != null)
        {
            Tweens.KillTarget(canvasGroup);
            canvasGroup.DoFade(1f, FadeTime);
        }
    }

    /// <summary>The card's name and effect lines (again after a language switch).</summary>
    public void ShowTexts(string nameSkill, string description, int descriptionValue, string otherDescription, string otherDescriptionValue)
    {
        var signals = ColourVision.Colours;
        var colour = SignalColours.Markup(Skill?.Type == TypeSkill.Defend ? signals.Defend : signals.Damage);
        var text = description + $" <color={colour}>{descriptionValue}</color>";
        if (!string.IsNullOrEmpty(otherDescription)) text += otherDescription + " <color=" + colour + ">" + otherDescriptionValue + "</color>";
        nameSkillText.Text = nameSkill;
        descriptionText.Text = text;
    }

    public void SetInteractable(bool value) => Interactable = value;

    public void BlockNotHaveEnergy() => Block("NotEnoughEnergy", true, Icons?.GetPerkIcon(TypePerk.Energy));

    // The hourglass says "recharging" without the word being read.
    public void BlockReload() => Block("Reload", true, Sprites.Get("ui_reload"));

    public void BlockFreeze() => Block("Freeze", true, Icons?.GetIconSkill(TypeSkill.Freeze));

    /// <summary>Marks the button used and fades it out.</summary>
    public void HideButton()
    {
        IsActive = false;
        isHide = true;
        // Gone from sight, it takes no tap, shows no digit and no hover text until the skills are shown again.
        SetInteractable(false);
        if (canvasGroup == null) return;
        Tweens.KillTarget(canvasGroup);
        canvasGroup.DoFade(0f, FadeTime).OnComplete(() => descriptionText.SetActive(false));
    }

    /// <summary>
    /// Drops the skill without touching texts, pictures or fade: the button looks the same, but a
    /// click selects nothing.
    /// </summary>
    public void ClearButton()
    {
        Skill = null;
        IsActive = false;
    }

    /// <summary>The fight uses this button's skill, for either side.</summary>
    public void UseButton()
    {
        HideButton();
        AudioManager.Instance?.PlayUISound(TypeUISound.ButtonClick);
    }

    protected override void OtherButtonAction()
    {
        if (IsActive) BoxControllers.GetController<FightController>()?.SelectSkill(this);
    }

    private void Block(string textKey, bool showIcon, Sprite? icon)
    {
        if (isHide) return;
        blockImage.SetActive(true);
        blockText.ShowText(() => Localizator.Instance?.GetTextUI(textKey) ?? "");
        blockIcon.SetActive(showIcon);
        blockIcon.Sprite = icon;
        IsActive = false;
        SetInteractable(false);
    }

    private BuiltLayout? builtCard, builtContent, builtPlate, builtBlock;
    private float? builtDescriptionFloor;
    private (float Name, float Description)? builtSpacing;
    private (float Scale, Vector2 Size, string Name) fitted = (float.NaN, default, "");

    /// <summary>
    /// Lays the card out at the given size for the text size in force. At its built size it stays as built;
    /// larger (two cards to a row) the icon, the energy and the key's digit stand in a column at its right
    /// end, the name takes the rest of the top on as many lines as it needs, and the effect's plate fills
    /// what is left below it.
    /// </summary>
    public void FitToTextSize(float scale, Vector2 size)
    {
        if (fitted == (scale, size, nameSkillText.Text)) return;
        fitted = (scale, size, nameSkillText.Text);
        var content = backgroundImage.Parent!;
        var plate = descriptionText.Parent!;
        builtCard ??= new BuiltLayout(this);
        builtContent ??= new BuiltLayout(content);
        builtPlate ??= new BuiltLayout(plate);
        builtBlock ??= new BuiltLayout(blockImage);
        builtCard.Restore();
        builtContent.Restore();
        builtPlate.Restore();
        builtBlock.Restore();
        builtDescriptionFloor ??= descriptionText.MinFontSize;
        builtSpacing ??= (nameSkillText.LineSpacing, descriptionText.LineSpacing);
        descriptionText.MinFontSize = builtDescriptionFloor.Value;
        (nameSkillText.LineSpacing, descriptionText.LineSpacing) = builtSpacing.Value;
        if (size == builtCard.Size) return;

        Size = backgroundImage.Size = blockImage.Size = size;
        var half = size / 2;
        var columnX = half.X - Rim - Column / 2;
        substrateEnergyImage.LocalPosition = new Vector2(columnX, half.Y - Rim - Column / 2);
        iconSkillImage.LocalPosition = new Vector2(columnX, half.Y - 2 * Rim - Column * 1.5f);
        foreach (var place in Children.OfType<Keyboard.KeyHintPlace>()) place.LocalPosition = new Vector2(columnX, -half.Y + Rim + Column / 2);

        // A wide card is low: its name and effect lines stand as close as their letters' height.
        nameSkillText.LineSpacing = descriptionText.LineSpacing = 1f;
        var width = size.X - 3 * Rim - Column;
        var left = -half.X + Rim + width / 2;
        nameSkillText.Size = new Vector2(width, 0);
        var (lines, fontSize) = nameSkillText.Layout();
        var nameHeight = MathF.Ceiling(Math.Max(1, lines.Count) * fontSize * nameSkillText.LineSpacing);
        nameSkillText.Size = new Vector2(width, nameHeight);
        nameSkillText.LocalPosition = new Vector2(left, half.Y - Rim - nameHeight / 2);

        var plateTop = half.Y - Rim - nameHeight;
        var plateBottom = -half.Y + Rim;
        var (_, builtPlateSize) = builtContent[plate];
        plate.Size = new Vector2(width, plateTop - plateBottom);
        plate.LocalPosition = new Vector2(left, (plateTop + plateBottom) / 2);
        descriptionText.Size = plate.Size - (builtPlateSize - builtPlate[descriptionText].Size);
        // The long effects of a wide card may shrink to the size they are built at, never smaller.
        descriptionText.MinFontSize = Math.Min(builtDescriptionFloor.Value, descriptionText.FontSize / scale);
        blockText.Size = new Vector2(size.X - 2 * Rim, builtBlock[blockText].Size.Y);
    }

    /// <summary>The margin inside a wide card, and the width of its column of icon, energy and digit.</summary>
    private const float Rim = 8f;
    private const float Column = 72f;

    private static IconsController? Icons => BoxControllers.GetController<IconsController>();
}
