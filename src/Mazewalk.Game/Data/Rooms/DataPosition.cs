namespace Mazewalk.Game.Data.Rooms;

/// <summary>A cell of the maze grid; Up is +1 on Y, Right is +1 on X.</summary>
public class DataPosition
{
    public DataPosition(int posX, int posY)
    {
        PosX = posX;
        PosY = posY;
    }

    public int PosX { get; private set; }
    public int PosY { get; private set; }

    public override string ToString() => $"({PosX}, {PosY})";
}
