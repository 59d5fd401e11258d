namespace Mazewalk.Engine.Tweens;

/// <summary>What a looping tween does at the end of a loop: start over, or play back (yoyo).</summary>
public enum LoopType { Restart, Yoyo }
