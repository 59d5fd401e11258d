/*
 * Collects the usable icon pictures as raylib images in native memory, hands them over in one
 * call, then frees them. The window must already be open when this runs.
 */
using Mazewalk.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>Gives the window the game's icon (content/Icon), in every size, so the window system picks the one it draws.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>
    /// Each number is both part of the file name and the required width and height: mazewalk-48.png
    /// must measure 48 × 48.
    /// </summary>
    private static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    public static void Set()
    {
        var images = new List<Image>();
        foreach (var size in Sizes)
        {
            var path = Path.Combine(ContentPaths.Icon, $"mazewalk-{size}.png");
            // A missing size is skipped without a warning.
            if (!File.Exists(path)) continue;
            var image = RL.LoadImage(path);
            if (image.Data == null || image.Width != size || image.Height != size)
            {
                // A failed load has null Data and nothing to free.
                if (image.Data != null) RL.UnloadImage(image);
                DebugConsole.LogWarning($"The window icon {path} is not a {size} × {size} PNG picture; it is left out.");
                continue;
            }
            // The window system takes 8-bit RGBA only.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0)
        {
            DebugConsole.LogWarning($"The window has no icon: there is no picture in {ContentPaths.Icon}.");
            return;
        }
        var array = images.ToArray();
        // Pinning keeps the array from moving while native code reads it through the pointer.
        fixed (Image* first = array) RL.SetWindowIcons(first, array.Length);
        foreach (var image in array) RL.UnloadImage(image);
    }
}
