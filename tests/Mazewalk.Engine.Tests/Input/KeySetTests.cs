/*
 * Checks that each Key value fits a KeySet and that InputState yields a frame's keys once each, in
 * enumeration order, without allocating as frames pass.
 */
using Mazewalk.Engine.Input;

namespace Mazewalk.Engine.Tests.Input;

public sealed class KeySetTests
{
    [Fact]
    public void Every_key_fits_and_a_frames_keys_are_walked_in_the_order_of_the_enumeration_without_allocating()
    {
        Assert.All(Enum.GetValues<Key>(), k => Assert.InRange((int)k, 0, KeySet.Capacity - 1));
        var input = new InputState();
        foreach (var key in new[] { Key.Shift, Key.D3, Key.Escape, Key.D3 }) input.PushKey(key);
        input.PushHeld(Key.Shift);
        Assert.Equal(new[] { Key.Escape, Key.D3, Key.Shift }, input.PressedKeys.ToArray());
        Assert.Equal(3, input.PressedCount);
        input.EndFrame();

        // The count is per thread, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var seen = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            input.PushKey(Key.Enter);
            input.PushHeld(Key.Shift);
            foreach (var key in input.PressedKeys) seen += (int)key;
            foreach (var key in input.HeldKeys) seen += (int)key;
            input.EndFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shift is only held, never pressed, in this loop, so a frame adds Enter once and Shift
        // once.
        Assert.Equal(100 * ((int)Key.Enter + (int)Key.Shift), seen);
        Assert.Equal(0, input.PressedCount);
    }
}
