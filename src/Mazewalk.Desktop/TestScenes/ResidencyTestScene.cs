using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Desktop.TestScenes;

/// <summary>
/// A big picture the window lets go of and reads again (--test-scene pictures): a room's picture
/// until <see cref="HideAt"/>, then a still screen of nothing but the background until
/// <see cref="ShowAgainAt"/> (long enough for the window to let the picture go), then the picture again.
/// </summary>
public static class ResidencyTestScene
{
    public const string Picture = "Room_Default";
    public const double HideAt = 1;
    public const double ShowAgainAt = 7.5;

    public static readonly Color Background = Color.FromBytes(0x20, 0x30, 0x40);

    public static void Build(GameHost host)
    {
        host.ClearColor = Color.Black;
        var root = host.Tree.ReplaceSceneRoot("ResidencyTest");
        root.Add(new Image("Background") { Size = new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight), Color = Background, DrawColorWithoutSprite = true });
        var picture = root.Add(new Image("Picture") { Size = new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight), Sprite = Sprites.Get(Picture) });
        host.Routines.Start(root, HideThenShow(picture));
    }

    private static IEnumerator HideThenShow(Node picture)
    {
        yield return new WaitForSeconds((float)HideAt);
        picture.SetActive(false);
        yield return new WaitForSeconds((float)(ShowAgainAt - HideAt));
        picture.SetActive(true);
    }
}
