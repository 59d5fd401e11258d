using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

public class IconGenderData : IconData
{
    public TypeGender TypeGender;
}
