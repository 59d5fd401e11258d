namespace Mazewalk.Game.Main.Interfaces;

/// <summary>Two-phase start: every object's Initialize runs before any object's OnStart.</summary>
public interface IInitialize
{
    void Initialize();
    void OnStart();
}
