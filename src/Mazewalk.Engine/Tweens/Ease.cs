namespace Mazewalk.Engine.Tweens;

/// <summary>How a tween's progress is shaped; every tween of the game uses the default, <see cref="OutQuad"/>.</summary>
public enum Ease { OutQuad, Linear }
