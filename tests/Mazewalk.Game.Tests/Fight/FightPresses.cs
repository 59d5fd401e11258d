using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Fight;

public enum Device { Keys, Pad, Mouse }

/// <summary>The fight's two presses as a player makes them with each device: ending the turn, and a skill card.</summary>
public static class FightPresses
{
    public static void Skip(HeadlessHost host, Device device)
    {
        switch (device)
        {
            case Device.Keys: host.PressKey(Key.Space); break;
            case Device.Pad: host.PressKey(Key.PadX); break;
            case Device.Mouse: host.Tap(UIManager.GetWindow<SkillsWindow>().skipAttackButton); break;
        }
    }

    /// <summary>The pad frames the card with the right shoulder first, while it can be framed and is not yet.</summary>
    public static void Strike(HeadlessHost host, Device device, SkillButton strike)
    {
        switch (device)
        {
            case Device.Keys:
                host.PressKey(Key.D1 + KeyboardController.NumberedButtons().ToList().IndexOf(strike));
                break;
            case Device.Pad:
                FrameWithPad(host, strike);
                host.PressKey(Key.PadA);
                break;
            case Device.Mouse:
                host.Tap(strike);
                break;
        }
    }

    public static void FrameWithPad(HeadlessHost host, SkillButton strike)
    {
        var keys = (KeyboardController)host.KeyRouter!;
        for (var i = 0; i < 30 && KeyboardController.IsPressable(strike) && keys.Focused != strike; i++) host.PressKey(Key.PadRightShoulder);
    }
}
