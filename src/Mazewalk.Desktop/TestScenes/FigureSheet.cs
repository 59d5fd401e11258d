using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Desktop.TestScenes;

/// <summary>
/// The contact sheet of the figures: every figure of the content in a grid, at its panel size,
/// standing in its idle clip with its name below, facing left as figures wait; the warrior also in his front view,
/// and at the end dressed in the best of every kind.
/// </summary>
public static class FigureSheet
{
    public const int Columns = 4;
    public static readonly Vector2 Cell = new(270, 380);

    /// <summary>What the dressed warrior wears: a knight's helm, steel plate, winged boots, the warlord's blade, a tower shield.</summary>
    public static readonly int[] Dress = { 204, 215, 224, 235, 244 };

    /// <summary>The cells of the sheet: every figure, the warrior's front, and the dressed warrior twice.</summary>
    public static int CellCount(GameContent content) => content.Figures.Count + 3;

    public static void Build(GameHost host)
    {
        var content = GameContent.LoadShipped();
        var creator = new CreatorAnimController();
        creator.Initialize();
        var root = host.Tree.SceneRoot;
        root.Add(Ui.Panel("Backdrop", new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight), UiTheme.Night));
        var index = 0;
        var entries = content.Figures.SelectMany(record => record.Kind == TypeFigure.Player
            ? new[] { (record, TypeSideAnimation.Left, false), (record, TypeSideAnimation.Front, false) }
            : new[] { (record, TypeSideAnimation.Left, false) }).ToList();
        var warrior = content.Figures.First(f => f.Kind == TypeFigure.Player);
        entries.Add((warrior, TypeSideAnimation.Left, true));
        entries.Add((warrior, TypeSideAnimation.Front, true));
        foreach (var (record, side, dressed) in entries)
        {
            var player = record.Kind == TypeFigure.Player;
            {
                var feet = new Vector2(-GameHost.CanvasWidth / 2 + Cell.X * (index % Columns + 0.5f),
                    GameHost.CanvasHeight / 2 - Cell.Y * (index / Columns + 1) + 30);
                CharacterAnimation figure = player ? creator.CreatePlayer(record.Name) : creator.CreateEnemy(record.Name);
                figure.SetActive(true);
                figure.ChangeOrder(DataController.Defaults.PlayerOnPanel);
                if (dressed)
                    foreach (var id in Dress) ((PlayerAnimation)figure).ClotheItem(new Item(content.GetItem(id)!));
                if (side == TypeSideAnimation.Front) ((PlayerAnimation)figure).ShowInInventory();
                figure.animator!.LocalScale = new Vector2(record.sizeInPanel);
                figure.Position = feet;
                root.Add(Ui.Text("Name", record.Name + (player ? " " + side : "") + (dressed ? " dressed" : ""), UiTheme.FontBody, new Vector2(Cell.X, 40), UiTheme.Ink,
                    feet - new Vector2(0, 30)));
                index++;
            }
        }
    }
}
