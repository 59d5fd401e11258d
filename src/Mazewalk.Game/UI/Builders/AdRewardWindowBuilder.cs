/*
 * Puts together the advert offer as a node tree and returns it as an AdRewardWindow whose fields
 * point at the same nodes. Texts start empty and the coin is only the first picture. The moving
 * plate holds all visible parts but the shade, while the shade and the gate stay outside it.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The advert offer: the items it would give, a watch button and a not-now button; it waits off the right edge.</summary>
public static class AdRewardWindowBuilder
{
    public const int Slots = 4;

    public static AdRewardWindow Build()
    {
        var slots = Enumerable.Range(0, Slots).Select(Slot).ToArray();
        // Stacks the slots downwards 166 apart: four slots stand at y 170, 4, -162 and -328, above
        // the buttons at -500. A fifth would land at -494, on the buttons' row.
        for (var i = 0; i < slots.Length; i++) slots[i].LocalPosition = new Vector2(0, 170 - i * 166);
        var adImage = Ui.Picture("AdImage", Sprites.Get("coin"), new Vector2(120, 120), new Vector2(-330, 400));
        var adText = Ui.Text("AdText", "", UiTheme.FontHeading, new Vector2(560, 90), UiTheme.Gold, new Vector2(80, 430));
        var rewardText = Ui.Text("RewardText", "", UiTheme.FontBody, new Vector2(560, 70), UiTheme.Parchment, new Vector2(80, 350));
        var cancel = CaptionButton(new Button("CancelButton"), new Vector2(360, 120), new Vector2(-210, -500), UiTheme.Slate, out var cancelText);
        cancelText.Color = UiTheme.Ink;
        var view = CaptionButton(new Button("ViewButton"), new Vector2(360, 120), new Vector2(210, -500), UiTheme.Gold, out var lookText);
        // Only this plate starts at HiddenX, so its children keep plate-relative places wherever
        // it is moved.
        var substrate = RimmedPlate("Substrate", new Vector2(920, 1200), new Vector2(AdRewardWindow.HiddenX, 0),
            adImage, adText, rewardText, new Node("Items").With(slots.ToArray<Node>()), cancel, view);
        var gate = new ChoiceGate();
        return new AdRewardWindow
        {
            Name = "AdRewardWindow", DrawGroup = DrawLayer, substrate = substrate, adImage = adImage, adText = adText, rewardText = rewardText,
            cancelText = cancelText, lookText = lookText, cancelButton = cancel, viewButton = view, itemsSlots = slots, choiceGate = gate,
        }.With(new Node("Background").With(Shade("Shade"), substrate, gate));
    }
}
