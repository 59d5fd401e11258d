using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Components;

/// <summary>
/// A perk shown as a bar with its number (health, energy). Changes pulse the icon first and then
/// slide the bar; a held defence turns the health bar to the defence colour with its value.
/// </summary>
public class PerkUiWithSlider : PerkUi
{
    public const float SlideTime = 0.3f;

    public Node healthIcon = null!;
    public Node defendIcon = null!;
    public Label defendText = null!;
    public Color healthColor;
    public Color defendColor;
    private Slider slider = null!;
    private float maxValue = 1f;
    private float barValue;
    private FloatTween? slide;
    private int? shownValue;
    private SignalColours? shownSignals;
    private float shownTextScale = float.NaN;
    private Rect builtNumber, builtSlider;

    public PerkUiWithSlider() : this(null) { }
    public PerkUiWithSlider(string? name) : base(name) { }

    public Slider Slider => slider;
    /// <summary>The bar's maximum and value in perk units (the engine's slider runs from 0 to 1).</summary>
    public float MaxValue => maxValue;
    public float BarValue => barValue;
    public bool IsDefendShown => defendIcon.ActiveSelf;

    /// <summary>
    /// The bar takes the signal colours of the colour-vision setting, at once when it changes, and
    /// gives its number the room of the text size.
    /// </summary>
    public override void Update(float dt)
    {
        if (Label.TextScale != shownTextScale) FitNumber(Label.TextScale);
        var signals = ColourVision.Colours;
        if (ReferenceEquals(signals, shownSignals)) return;
        shownSignals = signals;
        TakeParts();
        healthColor = typePerk == TypePerk.Energy ? signals.Energy : signals.Health;
        defendColor = typePerk == TypePerk.Health ? signals.Defence : healthColor;
        defendText.Color = signals.Defend;
        slider.FillColor = IsDefendShown ? defendColor : healthColor;
    }

    protected override void AfterAwake()
    {
        slider = FindInDescendants<Slider>()!;
        slider.FillColor = healthColor;
        builtNumber = BoxOf(valueText);
        builtSlider = BoxOf(slider);
    }

    private static Rect BoxOf(Node node) => new(node.LocalPosition.X - node.Size.X / 2, node.LocalPosition.Y - node.Size.Y / 2, node.Size.X, node.Size.Y);

    // The row's width is fixed, so a larger number keeps its right edge and takes its room from the bar's right end.
    private void FitNumber(float scale)
    {
        TakeParts();
        shownTextScale = scale;
        var size = new Vector2(builtNumber.Width, builtNumber.Height) * Math.Max(1f, scale);
        valueText.Size = size;
        valueText.LocalPosition = new Vector2(builtNumber.Right - size.X / 2, builtNumber.Center.Y);
        var sliderRight = Math.Min(builtSlider.Right, builtNumber.Right - size.X);
        slider.Size = new Vector2(sliderRight - builtSlider.Left, builtSlider.Height);
        slider.LocalPosition = new Vector2((builtSlider.Left + sliderRight) / 2, builtSlider.Center.Y);
    }

    public override void SetData(int value, int maxValue)
    {
        TakeParts();
        if (maxValue != -1) SetMaximum(maxValue);
        Pulse(() =>
        {
            slide?.Kill();
            slide = Tweens.To(() => barValue, SetBar, value, SlideTime, this);
            shownValue = value;
            ShowNumber();
        });
    }

    /// <summary>A new maximum: the bar is stretched at once, without a pulse; the number shows the new maximum.</summary>
    public void SetMaxValue(int maxValue, int value)
    {
        TakeParts();
        slide?.Kill();
        SetMaximum(maxValue);
        SetBar(value);
        if (shownValue != null) ShowNumber();
    }

    // The bar alone does not say how much is left of how much: "100/117".
    private void ShowNumber() => valueText.Text = $"{shownValue}/{(int)maxValue}";

    public void ShowDefend(int value)
    {
        TakeParts();
        slider.FillColor = defendColor;
        healthIcon.SetActive(false);
        defendIcon.SetActive(true);
        defendText.SetActive(true);
        defendText.Text = value.ToString();
    }

    public void HideDefend()
    {
        TakeParts();
        slider.FillColor = healthColor;
        healthIcon.SetActive(true);
        defendIcon.SetActive(false);
        defendText.SetActive(false);
    }

    private void SetMaximum(int value) => maxValue = value;

    private void SetBar(float value)
    {
        barValue = value;
        slider.Value = maxValue > 0 ? value / maxValue : 0f;
    }
}
