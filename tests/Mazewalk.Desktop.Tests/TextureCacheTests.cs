/*
 * Runs the texture cache over a fake loader, a fake unloader and a trim callback, so no window or
 * picture file is needed to see what it keeps. Each test draws sprites through Frames, which asks
 * the cache for them and then ends the frame, and afterwards compares the counters the callbacks
 * have filled. The counters start at zero in each test because xUnit builds a new instance for it,
 * but DebugConsole is shared by the process, so it is cleared before and its echo is set back to
 * true afterwards.
 */
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Raylib;
using Mazewalk.Engine.Rendering;
using Raylib_cs;

namespace Mazewalk.Desktop.Tests;

/// <summary>Which pictures the window keeps as textures, and when it reads them again, over a loader that counts.</summary>
[Collection(EnvironmentCollection.Name)]
public sealed class TextureCacheTests : IDisposable
{
    private readonly Dictionary<string, int> loads = new();
    private readonly List<uint> unloaded = new();
    private int trims;
    /// <summary>
    /// Counts from 1 because raylib takes texture id 0 to mean that there is no texture.
    /// </summary>
    private uint nextId = 1;
    private readonly TextureCache cache;
    private readonly Sprite room = Sprites.Get("Room_Default")!;
    private readonly Sprite icon = Sprites.Get("ui_info")!;

    public TextureCacheTests()
    {
        // The last test counts reported lines, so lines left by earlier tests have to go first.
        DebugConsole.Clear();
        DebugConsole.EchoToStandardError = false;
        cache = new TextureCache(Load, t => unloaded.Add(t.Id), () => trims++);
    }

    public void Dispose() => DebugConsole.EchoToStandardError = true;

    private Texture2D? Load(string path)
    {
        // Counted before the outcome is known, so a failed read counts as a read too.
        loads[path] = loads.GetValueOrDefault(path) + 1;
        // Only the room and the icon can be read here; another path gets the zero size, which the
        // next line turns into a failed load.
        var size = path == room.Path ? room.Size : path == icon.Path ? icon.Size : System.Numerics.Vector2.Zero;
        if (size == System.Numerics.Vector2.Zero) return null;
        return new Texture2D { Id = nextId++, Width = (int)size.X, Height = (int)size.Y, Mipmaps = 1 };
    }

    // Frames in which the given pictures are drawn (or, kept, in which the window shows the last drawn one again).
    private void Frames(int count, bool drawn = true, params Sprite[] drawnPictures)
    {
        for (var i = 0; i < count; i++)
        {
            // With drawn false nothing asks for the pictures, so the cache learns only from
            // EndFrame(false) that the last drawn ones are still on screen.
            if (drawn) foreach (var s in drawnPictures) cache.Get(s);
            cache.EndFrame(drawn);
        }
    }

    [Fact]
    public void A_big_picture_left_undrawn_is_let_go_and_read_again_in_the_frame_that_draws_it_while_small_ones_stay()
    {
        Frames(1, true, room, icon);
        // The extra check interval leaves room for a check to fall after the unused limit has
        // passed.
        Frames(TextureCache.UnusedFramesBeforeRelease + TextureCache.CheckEveryFrames, drawnPictures: Array.Empty<Sprite>());

        Assert.False(cache.IsLoaded(room.Path!));
        Assert.True(cache.IsLoaded(icon.Path!));
        Assert.Single(unloaded);

        var again = cache.Get(room);
        Assert.NotNull(again);
        Assert.True(cache.IsLoaded(room.Path!));
        // Two reads for the room, one at the start and one after its release; the icon, unused
        // just as long, still has its first.
        Assert.Equal(2, loads[room.Path!]);
        Assert.Equal(1, loads[icon.Path!]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_big_picture_on_screen_is_kept_however_long_the_screen_is_drawn_or_kept_still(bool drawn)
    {
        Frames(1, true, room);
        Frames(TextureCache.UnusedFramesBeforeRelease * 3, drawn, room);

        Assert.True(cache.IsLoaded(room.Path!));
        Assert.Equal(1, loads[room.Path!]);
        Assert.Empty(unloaded);
    }

    [Fact]
    public void The_heap_is_trimmed_after_pictures_came_or_went_and_not_on_a_screen_where_nothing_did()
    {
        Frames(TextureCache.CheckEveryFrames, true, room);
        Assert.Equal(1, trims);

        Frames(TextureCache.CheckEveryFrames * 3, true, room);
        Assert.Equal(1, trims);

        // Drawing nothing lets the room go, and that release brings the second trim.
        Frames(TextureCache.UnusedFramesBeforeRelease + TextureCache.CheckEveryFrames, drawnPictures: Array.Empty<Sprite>());
        Assert.Equal(2, trims);
    }

    [Fact]
    public void A_picture_that_cannot_be_read_is_reported_once_and_not_tried_again()
    {
        // The fake loader knows no size for this sprite's path, so the read fails.
        var broken = Sprites.Get("coin")!;
        Assert.Null(cache.Get(broken));
        Assert.Null(cache.Get(broken));

        Assert.Equal(1, loads[broken.Path!]);
        Assert.Equal(1, DebugConsole.Count("could not be read"));
    }
}
