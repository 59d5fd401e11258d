/*
 * Checks the tint a button is drawn with as the pointer rests on it, presses it, is blocked or
 * finds it disabled. A small renderer keeps the last colour drawn, and each test puts a single
 * button in the scene, so that colour is the button's. The pointer goes to Vector2.Zero, which
 * lies inside the buttons at their default place.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Widgets;

/// <summary>A button that can be pressed is drawn lighter under the resting pointer and darker while held.</summary>
public sealed class ButtonHoverTests
{
    /// <summary>
    /// Rectangles and sprites both write LastTint, so it serves buttons with and without a picture.
    /// Text leaves it alone, or a caption would overwrite the button's colour.
    /// </summary>
    private sealed class TintRenderer : IRenderer
    {
        public Color LastTint;
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot) => LastTint = color;
        public void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false) => LastTint = tint;
        public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) { }
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }

    [Fact]
    public void Hover_lightens_a_press_darkens_and_a_blocked_or_disabled_button_never_lights()
    {
        var renderer = new TintRenderer();
        var host = new HeadlessHost();
        host.Renderer = renderer;
        var button = new Button("B") { Size = new Vector2(200, 100), Color = new Color(0.5f, 0.5f, 0.5f, 1f) };
        host.Tree.SceneRoot.Add(button);

        host.RunFrames(1);
        Assert.Equal(0.5f, renderer.LastTint.R, 3);

        // The pointer only moves here; nothing is pressed, so the lighter tint comes from hovering
        // alone.
        host.Input.MovePointer(Vector2.Zero);
        host.RunFrames(1);
        Assert.True(renderer.LastTint.R > 0.55f, $"hovered tint {renderer.LastTint.R}");

        host.PointerDown(Vector2.Zero);
        // No RunFrames stands before this check: PointerDown must itself lead to a drawn frame.
        Assert.True(renderer.LastTint.R < 0.45f, $"pressed tint {renderer.LastTint.R}");
        host.PointerUp(Vector2.Zero);

        // The pointer still rests on the button, so only the block can bring the tint back to 0.5.
        host.Pointer.BlockAll = true;
        host.RunFrames(1);
        Assert.Equal(0.5f, renderer.LastTint.R, 3);
        host.Pointer.BlockAll = false;

        button.Interactable = false;
        host.RunFrames(1);
        Assert.True(renderer.LastTint.R < 0.5f, "a disabled button keeps its dimmed tint under the pointer");
    }

    [Fact]
    public void A_picture_button_in_its_own_colours_is_drawn_brighter_than_itself_under_the_pointer()
    {
        // The content root and the sprite cache are static. The cache is emptied after the root is
        // set, so that the picture is looked up under this root, and again in the finally block,
        // so that later tests do not get it.
        ContentPaths.Root = Animation.MirrorTests.FindContent();
        Sprites.ClearCache();
        try
        {
            var renderer = new TintRenderer();
            var host = new HeadlessHost { Renderer = renderer };
            var button = new Button("Plate") { Size = new Vector2(640, 120), Sprite = Sprites.Get("ui_button"), Color = Color.White };
            host.Tree.SceneRoot.Add(button);
            host.RunFrames(1);
            Assert.Equal(Color.White, renderer.LastTint);

            host.Input.MovePointer(Vector2.Zero);
            host.RunFrames(1);
            // White is already 1 in each channel, so a brighter picture needs a tint above 1.
            // Alpha must stay at 1.
            Assert.True(renderer.LastTint.R > 1.1f && renderer.LastTint.G > 1.1f && renderer.LastTint.B > 1.1f, $"hovered tint {renderer.LastTint}");
            Assert.Equal(1f, renderer.LastTint.A);
        }
        finally
        {
            ContentPaths.Root = null!;
            Sprites.ClearCache();
        }
    }

    [Fact]
    public void A_shade_that_covers_the_screen_is_never_lit_under_the_pointer()
    {
        var renderer = new TintRenderer();
        var host = new HeadlessHost { Renderer = renderer };
        // An ordinary button but for its size, which is exactly the canvas; a lit one would show
        // more than 0.1 red.
        var shade = new Button("Shade") { Size = new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight), Color = new Color(0.1f, 0.1f, 0.1f, 0.55f) };
        host.Tree.SceneRoot.Add(shade);

        host.Input.MovePointer(Vector2.Zero);
        host.RunFrames(1);

        Assert.False(shade.IsHovered);
        Assert.Equal(0.1f, renderer.LastTint.R, 3);
    }
}
