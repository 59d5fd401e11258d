/*
 * Has no members, so receivers of different signal types can be held through one common type.
 */
namespace Mazewalk.Game.Main.Interfaces;

public interface IReceive
{

}
