using Mazewalk.Engine.Input;

namespace Mazewalk.Engine.Tests.Input;

public sealed class PadRepeatTests
{
    // Frames of 1/60 s with the given buttons down; returns how often each was pressed and whether it was held in the last frame.
    private static (int Presses, bool Held) Run(Key button, double seconds, Key alsoDown = Key.None)
    {
        var repeat = new PadRepeat();
        var input = new InputState();
        var presses = 0;
        var held = false;
        for (var frame = 0; frame * (1 / 60.0) < seconds; frame++)
        {
            var down = new KeySet();
            down.Add(button);
            if (alsoDown != Key.None) down.Add(alsoDown);
            repeat.Feed(down, frame / 60.0, input);
            if (input.WasPressed(button)) presses++;
            held = input.IsHeld(button);
            input.EndFrame();
        }
        return (presses, held);
    }

    [Theory]
    [InlineData(Key.PadRight, 0.3, 1)] // before the first repeat
    [InlineData(Key.PadRight, 0.45, 2)] // the first repeat at 0.4 s
    [InlineData(Key.PadDown, 0.7, 4)] // then every 0.12 s: 0.52, 0.64
    [InlineData(Key.PadA, 2.0, 1)] // a button that is no direction presses once however long it is held
    public void A_direction_held_presses_again_as_a_held_arrow_does_and_a_button_once(Key button, double seconds, int presses)
    {
        var (counted, held) = Run(button, seconds);
        Assert.Equal(presses, counted);
        Assert.True(held);
    }

    [Fact]
    public void A_button_let_go_and_pressed_again_presses_again()
    {
        var repeat = new PadRepeat();
        var input = new InputState();
        var pressed = new List<bool>();
        foreach (var down in new[] { true, false, true })
        {
            var set = new KeySet();
            if (down) set.Add(Key.PadA);
            repeat.Feed(set, pressed.Count / 60.0, input);
            pressed.Add(input.WasPressed(Key.PadA));
            input.EndFrame();
        }
        Assert.Equal(new[] { true, false, true }, pressed);
    }
}
