using Mazewalk.Engine.Routines;

namespace Mazewalk.Engine.Scenes;

/// <summary>A scene load in progress; done once the new scene has been built. A routine can wait on it.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(int index, int framesLeft) { Index = index; FramesLeft = framesLeft; }
    public int Index { get; }
    internal int FramesLeft { get; set; }
    public bool IsDone { get; private set; }
    /// <summary>Raised once, in the frame the scene is built (during the frame's scene loads).</summary>
    public event Action? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}
