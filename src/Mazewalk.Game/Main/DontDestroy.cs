namespace Mazewalk.Game.Main;

/// <summary>The object that carries the components living for the whole run; it survives scene changes.</summary>
public class DontDestroy : Singleton<DontDestroy>
{
    public override void AfterAwaik()
    {
        // A duplicate from a reopened Main scene goes away with its children; the original stays.
        if (IsInstance) Tree?.DontDestroyOnLoad(this);
    }
}
