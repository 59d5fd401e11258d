using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The parts shared by the reward and quest windows: the dimmed screen, rimmed plates, captioned buttons, loot slots.</summary>
internal static class RewardWindowParts
{
    public static readonly Vector2 SlotSize = new(820, 150);
    /// <summary>Over the character figures, with the level-up screen.</summary>
    public const int DrawLayer = LevelUpWindowBuilder.DrawLayer;

    /// <summary>Dims the room behind a window and swallows the taps meant for it.</summary>
    public static Image Shade(string name) => Ui.FullScreen(name, UiTheme.PanelShade);

    /// <summary>A night-blue plate with a gold rim; the rim is the node that moves.</summary>
    public static Image RimmedPlate(string name, Vector2 size, Vector2 position, params Node[] content) =>
        Ui.Panel(name, size, UiTheme.Gold, position).With(Ui.Panel("Plate", size - new Vector2(14, 14), UiTheme.Night).With(content));

    /// <summary>A button with its caption; the caption label is handed out for the window to fill.</summary>
    public static T CaptionButton<T>(T button, Vector2 size, Vector2 position, Color color, out Label caption) where T : Button
    {
        caption = Ui.Text("Caption", "", UiTheme.FontBody, size - new Vector2(30, 16), UiTheme.Night);
        button.Size = size;
        button.LocalPosition = position;
        button.Color = color;
        return button.With(caption);
    }

    public static WinItemSlot Slot(int index)
    {
        var image = Ui.Picture("ImageItem", null, new Vector2(120, 120), new Vector2(-330, 0));
        image.PreserveAspect = true;
        var name = Ui.Text("NameText", "", UiTheme.FontBody, new Vector2(560, 60), UiTheme.Ink, new Vector2(70, 32));
        name.Align = TextAlign.Left;
        var description = Ui.Text("DescriptionText", "", UiTheme.FontSmall, new Vector2(300, 50), UiTheme.Parchment, new Vector2(-60, -34));
        description.Align = TextAlign.Left;
        var icon = Ui.Picture("IconPerk", null, new Vector2(56, 56), new Vector2(140, -34));
        icon.PreserveAspect = true;
        var value = Ui.Text("PerkValueText", "", UiTheme.FontBody, new Vector2(140, 56), UiTheme.Gold, new Vector2(240, -34));
        value.Align = TextAlign.Left;
        return new WinItemSlot("Slot" + index)
        {
            Size = SlotSize, nameText = name, descriptionText = description, perkValueText = value, imageItem = image, iconPerkImage = icon,
        }.With(Ui.Panel("SlotPlate", SlotSize, UiTheme.Slate), Ui.Panel("ImageBack", new Vector2(132, 132), UiTheme.Night, image.LocalPosition),
            image, name, description, icon, value);
    }
}
