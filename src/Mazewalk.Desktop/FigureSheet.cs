using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Desktop;

/// <summary>
/// The contact sheet of the figures: every figure of the content in a grid, at its panel size,
/// standing in its idle clip with its name below, facing left as figures wait; the warrior also in his front view.
/// </summary>
public static class FigureSheet
{
    public const int Columns = 4;
    public static readonly Vector2 Cell = new(270, 380);

    public static void Build(GameHost host)
    {
        var content = GameContent.LoadShipped();
        var creator = new CreatorAnimController();
        creator.Initialize();
        var root = host.Tree.SceneRoot;
        root.Add(Ui.Panel("Backdrop", new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight), UiTheme.Night));
        var index = 0;
        foreach (var record in content.Figures)
        {
            var player = record.Kind == TypeFigure.Player;
            var sides = player ? new[] { TypeSideAnimation.Left, TypeSideAnimation.Front } : new[] { TypeSideAnimation.Left };
            foreach (var side in sides)
            {
                var feet = new Vector2(-GameHost.CanvasWidth / 2 + Cell.X * (index % Columns + 0.5f),
                    GameHost.CanvasHeight / 2 - Cell.Y * (index / Columns + 1) + 70);
                CharacterAnimation figure = player ? creator.CreatePlayer(record.Name) : creator.CreateEnemy(record.Name);
                figure.SetActive(true);
                figure.ChangeOrder(DataController.Defaults.PlayerOnPanel);
                if (side == TypeSideAnimation.Front) ((PlayerAnimation)figure).ShowInInventory();
                figure.animator!.LocalScale = new Vector2(record.sizeInPanel);
                figure.Position = feet;
                root.Add(Ui.Text("Name", record.Name + (player ? " " + side : ""), UiTheme.FontBody, new Vector2(Cell.X, 40), UiTheme.Ink,
                    feet - new Vector2(0, 30)));
                index++;
            }
        }
    }
}
