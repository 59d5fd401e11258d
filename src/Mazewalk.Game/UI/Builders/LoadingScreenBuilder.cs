using System.Numerics;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The scene loader with its loading screen: a full-screen night-blue panel with the game's name,
/// and the progress bar waiting below the bottom edge until a load slides it in.
/// </summary>
public static class LoadingScreenBuilder
{
    public static readonly Vector2 SliderSize = new(800, 40);
    public const float SliderRestY = -1100f;

    public static LoadScene Build()
    {
        var slider = new Slider("LoadSlider")
        {
            Size = SliderSize,
            LocalPosition = new Vector2(0, SliderRestY),
            FillColor = UiTheme.Gold,
            BackgroundColor = UiTheme.Slate,
            ShowHandle = false,
            Interactable = false,
            RaycastTarget = false,
        };
        var canvas = Ui.FullScreen("LoaderCanvas", UiTheme.Night).With(
            Ui.Text("GameName", TitlePlateWindow.GameName, UiTheme.FontTitle, new Vector2(1000, 220), UiTheme.Gold, new Vector2(0, 240)),
            Ui.Panel("NameUnderline", new Vector2(420, 8), UiTheme.Gold, new Vector2(0, 110)),
            slider);
        canvas.DrawGroup = UiTheme.LayerLoading;
        // While it is up, the scene being built behind it is not drawn.
        canvas.IsOpaque = true;
        canvas.SetActive(false);
        return new LoadScene { loaderCanvas = canvas, loadSlider = slider }.With(canvas);
    }
}
