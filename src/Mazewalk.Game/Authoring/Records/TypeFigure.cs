namespace Mazewalk.Game.Authoring.Records;

/// <summary>Which figure class a figure record builds.</summary>
public enum TypeFigure
{
    Player = 0,
    Enemy = 1,
}
