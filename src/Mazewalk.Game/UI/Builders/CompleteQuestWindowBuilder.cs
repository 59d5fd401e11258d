using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The quest-complete plate: the title, the gold total beside a coin, a heap of coins above the bag
/// into which they fly, and the button that goes on. It waits off the right edge.
/// </summary>
public static class CompleteQuestWindowBuilder
{
    public const int Coins = 8;
    public static readonly Vector2 BagAt = new(0, -170);

    public static CompleteQuestWindow Build()
    {
        var title = Ui.Text("CompleteQuestText", "", UiTheme.FontHeading * 1.25f, new Vector2(820, 130), UiTheme.Gold, new Vector2(0, 390));
        var goldText = Ui.Text("GoldText", "", UiTheme.FontTitle, new Vector2(400, 130), UiTheme.Ink, new Vector2(60, 220));
        var goldCoin = Ui.Picture("GoldCoin", Sprites.Get("coin"), new Vector2(110, 110), new Vector2(-210, 220));
        var bag = Ui.Picture("Bag", Sprites.Get("ui_bag"), new Vector2(220, 220), BagAt);
        var coins = Enumerable.Range(0, Coins).Select(Coin).ToArray<Node>();
        var button = CaptionButton(new Button("CompleteButton"), new Vector2(520, 130), new Vector2(0, -420), UiTheme.Gold, out var buttonText);
        var panel = RimmedPlate("Panel", new Vector2(900, 1000), new Vector2(-CompleteQuestWindow.HiddenX, 0),
            title, goldCoin, goldText, bag, new Node("Coins").With(coins), button);
        return new CompleteQuestWindow
        {
            Name = "CompleteQuestWindow", DrawGroup = DrawLayer, panel = panel, completeQuestText = title, goldText = goldText, completeTextButton = buttonText,
            completeButton = button, coins = coins, bag = bag,
        }.With(new Node("Background").With(Shade("Shade"), panel));
    }

    // The coins lie in an arc above the bag, a little larger than they land.
    private static Image Coin(int i)
    {
        var angle = MathF.PI * (0.15f + 0.7f * i / (Coins - 1));
        var at = BagAt + new Vector2(MathF.Cos(angle) * 330, 40 + MathF.Sin(angle) * 150);
        var coin = Ui.Picture("Coin" + i, Sprites.Get("coin"), new Vector2(70, 70), at);
        coin.LocalScale = new Vector2(1.5f, 1.5f);
        return coin;
    }
}
