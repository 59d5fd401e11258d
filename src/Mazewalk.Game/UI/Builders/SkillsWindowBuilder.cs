/*
 * Assembles the node tree of the fight's skill block and returns it wired into a SkillsWindow,
 * with its parts switched off. Build makes one card per possible skill through BuildButton, deals
 * the cards into two rows and hands the same nodes to the window's fields. Captions start empty
 * and card pictures null; SkillButton.SetData fills a card later and fades its content in.
 * SkillButton also relies on the parent and child links made here when it resizes a card.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The fight's skill block between the two panels: two lines of three buttons with the skip button
/// at the right of the turn notice above them. The block waits 1200 below its place.
/// </summary>
public static class SkillsWindowBuilder
{
    public const int ButtonCount = Data.Characters.DataCharacter.MaxSkills;
    public static readonly Vector2 ButtonSize = new(340, 320);
    /// <summary>The card's digit plate: in the top line between the icon and the energy, clear of the description below.</summary>
    public static readonly Vector2 KeyHintAt = new(0, 116);
    public static readonly Vector2 LinesShown = new(0, 0);
    /// <summary>
    /// Cards are 320 tall and the row centres 332 apart, which leaves 12 between the rows.
    /// </summary>
    public const float Line1Y = 122f;
    public const float Line2Y = -210f;
    public static readonly Vector2 SkipPosition = new(385, 318);
    public static readonly Vector2 NoticePosition = new(0, 318);

    public static SkillsWindow Build()
    {
        // ToArray runs the lazy Select once; without it, each later pass over the sequence would
        // build a fresh set of cards.
        var buttons = Enumerable.Range(0, ButtonCount).Select(BuildButton).ToArray();
        var line1 = new Node("LineButtons_1").With(buttons.Take(SkillsWindow.ButtonsInLine).ToArray<Node>());
        // Takes all remaining cards, while the positions below repeat per row, so a count above
        // two rows would stack cards on each other.
        var line2 = new Node("LineButtons_2").With(buttons.Skip(SkillsWindow.ButtonsInLine).ToArray<Node>());
        line1.LocalPosition = new Vector2(0, Line1Y);
        line2.LocalPosition = new Vector2(0, Line2Y);
        // The minus 1 centres a row of three: steps of 350 give x = -350, 0 and 350, and index 4
        // lands at 0 in the second row.
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].LocalPosition = new Vector2((i % SkillsWindow.ButtonsInLine - 1) * (ButtonSize.X + 10), 0);

        var skipCaption = Ui.Text("SkipText", "", UiTheme.FontSmall + 4, new Vector2(236, 88), UiTheme.Night);
        var skip = new Button("SkipAttackButton")
        {
            Size = new Vector2(250, 96), Color = UiTheme.Gold, LocalPosition = SkipPosition,
        }.With(skipCaption);

        // The skip button travels with the rows as their sibling; the notice stays outside this
        // node, so moving or hiding the rows leaves it alone.
        var lines = new Node("Lines") { LocalPosition = LinesShown - new Vector2(0, SkillsWindow.OFFSET_BUTTONS) }
            .With(line1, line2, skip);
        lines.SetActive(false);
        line1.SetActive(false);
        line2.SetActive(false);

        var textInfo = Ui.Text("TextInfo", "", UiTheme.FontBody, new Vector2(460, 52), UiTheme.Gold);
        textInfo.Alpha = 0f;
        // One line as tall as its letters, so the grown notice stays within the skip button's height.
        textInfo.LineSpacing = 1f;
        var substrate = Ui.Panel("SubstrateInfo", new Vector2(480, 56), UiTheme.Night, NoticePosition).With(textInfo);
        // Plate and text each start at alpha 0 and the plate is also inactive, so showing the
        // notice takes all three changes.
        substrate.Alpha = 0f;
        substrate.RaycastTarget = false;
        substrate.SetActive(false);

        return new SkillsWindow
        {
            skipAttackButton = skip, lines = lines, lineButtons_1 = line1, lineButtons_2 = line2,
            skillButtons = buttons, substrateInfoImage = substrate, textInfo = textInfo,
        }.With(lines, substrate);
    }

    private static SkillButton BuildButton(int index)
    {
        var background = Ui.Picture("Background", null, ButtonSize);
        var icon = Ui.Picture("IconSkill", null, new Vector2(72, 72), new Vector2(-120, 116));
        icon.PreserveAspect = true;
        var energyBacking = Ui.Panel("SubstrateEnergy", new Vector2(72, 72), Color.White, new Vector2(124, 116));
        var energy = Ui.Text("EnergyText", "", UiTheme.FontBody, new Vector2(72, 64), UiTheme.Night);
        // The name's row holds one line at the largest text size, between the icon row and the effect's plate.
        var name = Ui.Text("NameSkill", "", 32, new Vector2(320, Ui.LineAtLargestText(32)), UiTheme.Ink, new Vector2(0, 46));
        name.MinFontSize = 24;
        var description = Ui.Text("Description", "", 28, new Vector2(316, 158), UiTheme.Ink);
        description.Align = TextAlign.Left;
        description.VerticalAlign = TextVerticalAlign.Top;
        description.MinFontSize = 24;
        description.LineSpacing = 1.05f;
        // SkillButton finds the plate as the description's parent and keeps the built margin, 328
        // - 316 = 12 wide and 164 - 158 = 6 high, when it resizes the card.
        var plate = Ui.Panel("DescriptionPlate", new Vector2(328, 164), UiTheme.Night.WithAlpha(0.88f), new Vector2(0, -73)).With(description);

        var blockIcon = Ui.Picture("BlockIcon", null, new Vector2(90, 90), new Vector2(0, 50));
        blockIcon.PreserveAspect = true;
        var blockText = Ui.Text("BlockText", "", 34, new Vector2(320, 90), UiTheme.Ink, new Vector2(0, -60));
        blockText.MinFontSize = 28;
        var block = Ui.Panel("Block", ButtonSize, UiTheme.PanelShade).With(blockIcon, blockText);
        block.SetActive(false);

        // The block overlay comes last so that it covers the other parts.
        var content = new CanvasGroup("Content") { Alpha = 0f }.With(
            background, icon, energyBacking.With(energy), name, plate, block);
        // Runs once the tree is joined, so nested labels are included and presses go to the button
        // itself.
        foreach (var part in content.Descendants().OfType<Widget>()) part.RaycastTarget = false;

        // The key hint is a direct child because SkillButton looks for it only among its children,
        // and outside the content it does not fade with it.
        var button = new SkillButton("SkillButton_" + (index + 1))
        {
            Size = ButtonSize, Color = Color.Clear,
            nameSkillText = name, descriptionText = description, energyText = energy, blockText = blockText,
            backgroundImage = background, iconSkillImage = icon, substrateEnergyImage = energyBacking,
            blockIcon = blockIcon, blockImage = block,
        }.With(content, new KeyHintPlace { LocalPosition = KeyHintAt });
        button.SetActive(false);
        return button;
    }
}
