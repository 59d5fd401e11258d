/*
 * Tells listeners which method changed a value: UpValue sends Up, DownValue sends Down.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeChangePerk
{
    Up = 0,
    Down = 1,
}
