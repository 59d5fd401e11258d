/*
 * Assembles the level-up screen as two layers under one Background node: the plate with its texts
 * and cards, and the animation with the big icon, effects and tap prompt. Build makes the cards
 * first, because the same array goes to the plate, to the window and, through BuildAnimation, to
 * the animation. The labels start empty, and the Background, the cards and the animation's child
 * nodes start inactive, so each has to be switched on before it can show.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The level-up screen over a dark shade: the plate (title, gains, prompt and three cards) waits
/// above the screen until its first level-up; the big icon, its effects, its level and the
/// tap-to-continue prompt lie over the plate's middle.
/// </summary>
public static class LevelUpWindowBuilder
{
    /// <summary>Drawn above the room, the figures, the fight's flying icons and the blackout.</summary>
    public const int DrawLayer = 30;
    /// <summary>
    /// Must not exceed the length of CardY, which BuildCard indexes: a fourth card would throw
    /// IndexOutOfRangeException.
    /// </summary>
    public const int CardCount = 3;
    public static readonly Vector2 CardSize = new(900, 400);
    /// <summary>
    /// Card centres lie 430 apart for a height of 400, which leaves gaps of 30. The top card
    /// reaches 500, just under the prompt's lower edge at 514.
    /// </summary>
    public static readonly float[] CardY = { 300, -130, -560 };
    /// <summary>
    /// Shifts the plate with all it holds: the rim's lower edge, at -810 within the plate, starts
    /// at 1110.
    /// </summary>
    public static readonly Vector2 PlateWaiting = new(0, 1920);
    public static readonly Vector2 BigIconSize = new(120, 120);
    /// <summary>
    /// Placed at TextPlateAt, it spans -138 to 442 across and -200 to 190 in height on the card,
    /// enough to back the four text rows while leaving the skill icon and the energy cost
    /// uncovered.
    /// </summary>
    public static readonly Vector2 TextPlateSize = new(580, 390);
    public static readonly Vector2 TextPlateAt = new(152, -5);

    public static LevelUpWindow Build()
    {
        var title = Ui.Text("LevelUpText", "", UiTheme.FontHeading + 16, new Vector2(900, 110), UiTheme.Gold, new Vector2(0, 760));
        var healthText = Ui.Text("HealthText", "", UiTheme.FontBody, new Vector2(180, 70), UiTheme.DangerText, new Vector2(-140, 650));
        healthText.Align = TextAlign.Left;
        var energyText = Ui.Text("EnergyText", "", UiTheme.FontBody, new Vector2(180, 70), UiTheme.Gold, new Vector2(260, 650));
        energyText.Align = TextAlign.Left;
        var healText = Ui.Text("HealText", "", UiTheme.FontSmall, new Vector2(800, 44), UiTheme.DangerText, new Vector2(0, 598));
        var prompt = Ui.Text("TapText", "", UiTheme.FontSmall + 4, new Vector2(900, 56), UiTheme.Parchment, new Vector2(0, 542));
        var cards = Enumerable.Range(0, CardCount).Select(BuildCard).ToArray();

        var rim = Ui.Panel("PlateRim", new Vector2(1000, 1660), UiTheme.Gold, new Vector2(0, 20)).With(
            Ui.Panel("Plate", new Vector2(984, 1644), UiTheme.Slate));
        var plate = new CanvasGroup("Substrate") { LocalPosition = PlateWaiting }.With(
            rim,
            title,
            Ui.Picture("HealthIcon", Sprites.Get("perk_Health"), new Vector2(72, 72), new Vector2(-290, 650)),
            healthText,
            Ui.Picture("EnergyIcon", Sprites.Get("perk_Energy"), new Vector2(72, 72), new Vector2(110, 650)),
            energyText,
            healText,
            prompt);
        // A second call, because one params call takes either single nodes or an array, not a mix
        // of both.
        plate.With(cards);

        // Becomes a sibling of the plate, not its child, so moving the plate does not carry the
        // icon and effects along.
        var animation = BuildAnimation(cards);
        // The shade swallows every tap meant for the windows underneath.
        var gate = new ChoiceGate();
        var background = new Node("Background").With(
            Ui.FullScreen("Shade", UiTheme.Night.WithAlpha(0.9f)), plate, animation, gate);
        // Hides shade, plate, animation and gate in one step; left active, the shade would cover
        // the game and take its taps from the start.
        background.SetActive(false);

        return new LevelUpWindow
        {
            Name = "LevelUpWindow", DrawGroup = DrawLayer,
            substrate = plate, plateRim = rim, levelUpText = title, tapText = prompt, variantsView = cards,
            healthText = healthText, energyText = energyText, healText = healText, variantsAnimation = animation,
            choiceGate = gate,
        }.With(background);
    }

    private static VariantsAnimation BuildAnimation(VariantLevelUpView[] cards)
    {
        Image Effect(TypeSkill type)
        {
            var effect = Ui.Picture("Effect" + type, Sprites.Get("effect_" + type), new Vector2(720, 720));
            effect.SetActive(false);
            return effect;
        }
        // Makes a picture for each TypeSkill value and takes the sprite name from the member's
        // name, so Freeze asks for effect_Freeze. Renaming a member changes the sprite asked for,
        // and a new member gets a picture here but no field on the animation until one is assigned
        // below.
        var effects = Enum.GetValues<TypeSkill>().ToDictionary(t => t, Effect);
        var icon = Ui.Picture("SkillImage", null, BigIconSize);
        icon.PreserveAspect = true;
        icon.SetActive(false);
        var level = Ui.Text("SkillLevelText", "", UiTheme.FontHeading + 16, new Vector2(900, 110), UiTheme.Ink, new Vector2(0, -340));
        level.SetActive(false);
        var tap = Ui.Text("TapToContinueText", "", UiTheme.FontBody, new Vector2(900, 80), UiTheme.Gold, new Vector2(0, -620));
        tap.SetActive(false);
        // Transparent and as large as the canvas, so a tap anywhere can continue. It spans the
        // cards too, which is why it starts inactive.
        var tapButton = new Button("TapButton") { Size = UiTheme.Canvas, Color = Color.Clear };
        tapButton.SetActive(false);

        return new VariantsAnimation
        {
            Name = "VariantsAnimation",
            variants = cards, skillImage = icon, skillLevelText = level, tapText = tap, tapButton = tapButton,
            simpleAttackEffect = effects[TypeSkill.SimpleAttack], defendEffect = effects[TypeSkill.Defend],
            poisoningEffect = effects[TypeSkill.Poisoning], vampireEffect = effects[TypeSkill.Vampire],
            freezeEffect = effects[TypeSkill.Freeze], critAttackEffect = effects[TypeSkill.CritAttack],
        }.With(effects.Values.ToArray<Node>()).With(icon, level, tap, tapButton);
    }

    /// <summary>
    /// Lays out one card as a single transparent button of the card's full size, with the pictures
    /// and texts as its children, so the whole card is the thing to press. The background and skill
    /// icon get no sprite here; the view receives both images as fields. The index picks the height
    /// from CardY and must be within that array.
    /// </summary>
    private static VariantLevelUpView BuildCard(int index)
    {
        var background = Ui.Picture("BackgroundVariant", null, CardSize);
        var icon = Ui.Picture("SkillImage", null, new Vector2(200, 200), new Vector2(-290, 16));
        icon.PreserveAspect = true;
        var mark = Ui.Picture("NewImage", Sprites.Get("levelup_new"), new Vector2(96, 96), new Vector2(-385, 130));
        // The rows are as tall as the largest text size needs; the effect takes what is left down to the card's foot.
        var name = Text("NameText", 48, new Vector2(540, 60), UiTheme.Ink, new Vector2(150, 160));
        // The rows stack without overlap: the name covers 190 to 130, the level 130 to 74, the
        // value 74 to 18, and the effect text begins at 12.
        var level = Text("LevelText", 34, new Vector2(540, 56), UiTheme.Gold, new Vector2(150, 102));
        var value = Text("ValueText", 36, new Vector2(540, 56), UiTheme.Ink, new Vector2(150, 46));
        // Top alignment keeps a short effect close under the value row. The minimum size of 24 set
        // by the Text helper is replaced afterwards, so that assignment has to stay below this
        // call.
        var other = Text("OtherEffectText", 28, new Vector2(560, 200), UiTheme.Parchment, new Vector2(150, -88));
        other.VerticalAlign = TextVerticalAlign.Top;
        // At the largest text size a long effect may shrink to 40, which is still well above its built 28.
        other.MinFontSize = 20;
        var energy = Text("EnergyText", 36, new Vector2(90, 56), UiTheme.Ink, new Vector2(-245, -150));
        var energyIcon = Ui.Picture("EnergyIcon", Sprites.Get("perk_Energy"), new Vector2(56, 56), new Vector2(-320, -150));

        // The texts stand on a dark plate: on the lighter cards (the orange critical strike) gold and red were hard to read.
        var textPlate = Ui.Panel("TextPlate", TextPlateSize, UiTheme.Night.WithAlpha(0.8f), TextPlateAt);
        var namePlate = Ui.Panel("NamePlate", new Vector2(CardSize.X - 20, 60), UiTheme.Night.WithAlpha(0.8f));
        namePlate.SetActive(false);
        var select = new ButtonMy("SelectButton") { Size = CardSize, Color = Color.Clear, soundClick = TypeUISound.ButtonDo }
            .With(background, icon, textPlate, namePlate, mark, name, level, value, other, energyIcon, energy);
        // Node names count from 1 while the index counts from 0: index 0 gives Variant_1 at height
        // 300.
        var card = new VariantLevelUpView("Variant_" + (index + 1))
        {
            LocalPosition = new Vector2(0, CardY[index]), Size = CardSize,
            skillImage = icon, backgroundVariant = background, levelText = level, nameText = name, valueText = value,
            energyText = energy, otherEffectText = other, selectButton = select, newImage = mark, namePlate = namePlate,
        }.With(select);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Left-aligned label that may shrink to fit its box, but not below 24 unless the caller sets
    /// another minimum afterwards.
    /// </summary>
    private static Label Text(string name, float size, Vector2 box, Color colour, Vector2 position)
    {
        var label = Ui.Text(name, "", size, box, colour, position);
        label.Align = TextAlign.Left;
        label.MinFontSize = 24;
        return label;
    }
}
