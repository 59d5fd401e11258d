/*
 * Checks the arithmetic between the 1080 × 1920 canvas, whose origin is its centre with y up, and
 * window pixels, whose origin is the top left with y down. It needs no window or display, and the
 * screenshot tests rely on the same mapping to find their pixels.
 */
using System.Numerics;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests;

public sealed class CanvasMappingTests
{
    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the space left over is split evenly.
    /// For 1920 × 1080 that is 0.5625, a canvas 607.5 wide and bars of (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    // window, expected scale, expected offset (the bars)
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(800, 800, 800f / 1920f, 175f, 0f)]
    [InlineData(1080, 2920, 1f, 0f, 500f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    public void The_canvas_fills_the_window_as_far_as_it_can_and_is_centred(int w, int h, float scale, float offsetX, float offsetY)
    {
        var map = new CanvasMapping(w, h);
        Assert.Equal(scale, map.Scale, 5);
        Assert.Equal(offsetX, map.Offset.X, 3);
        Assert.Equal(offsetY, map.Offset.Y, 3);
    }

    /// <summary>
    /// Here x = 270 + 0.5 × cx and y = 480 - 0.5 × cy, so (-400, -700) lands on (70, 830).
    /// </summary>
    [Theory]
    // canvas point → window point in a 540 × 960 window (scale 0.5, no bars)
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(-540f, 960f, 0f, 0f)]
    [InlineData(540f, -960f, 540f, 960f)]
    [InlineData(-400f, -700f, 70f, 830f)]
    [InlineData(400f, -700f, 470f, 830f)]
    public void Canvas_y_points_up_and_its_origin_is_the_window_centre(float cx, float cy, float wx, float wy)
    {
        var p = new CanvasMapping(540, 960).CanvasToWindow(new Vector2(cx, cy));
        Assert.Equal(wx, p.X, 3);
        Assert.Equal(wy, p.Y, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 700)]
    [InlineData(333, 1777)]
    public void A_mouse_position_maps_back_to_the_canvas_point_drawn_there(int w, int h)
    {
        var map = new CanvasMapping(w, h);
        foreach (var canvas in new[] { new Vector2(0, 0), new Vector2(-540, 960), new Vector2(123.5f, -456.25f) })
        {
            // The round trip passes through float division and multiplication, so it is compared
            // to two decimals and not exactly.
            var back = map.WindowToCanvas(map.CanvasToWindow(canvas));
            Assert.Equal(canvas.X, back.X, 2);
            Assert.Equal(canvas.Y, back.Y, 2);
        }
        // A press in the left bar lies outside the canvas, so it can hit no widget.
        if (map.Offset.X > 1) Assert.True(map.WindowToCanvas(new Vector2(0, h / 2f)).X < -540);
    }

    [Fact]
    public void A_canvas_rectangle_maps_to_its_top_left_corner_and_pixel_size()
    {
        // The rectangle's y is its lower edge: the top is -720 + 40 = -680, which maps to 480 +
        // 340 = 820.
        var (topLeft, size) = new CanvasMapping(540, 960).CanvasToWindow(new Engine.Nodes.Rect(-400, -720, 800, 40));
        Assert.Equal(new Vector2(70, 820), topLeft);
        Assert.Equal(new Vector2(400, 20), size);
    }

    [Fact]
    public void A_minimised_window_of_zero_size_does_not_divide_by_zero()
    {
        // Plain division would give a scale of 0 here, and mapping back would then divide by it.
        var map = new CanvasMapping(0, 0);
        Assert.True(map.Scale > 0);
        Assert.True(float.IsFinite(map.WindowToCanvas(Vector2.Zero).X));
    }
}
