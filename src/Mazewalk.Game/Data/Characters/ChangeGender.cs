using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Data.Characters;

/// <summary>A character's gender changed (panels listen; gender is fixed, so nothing raises it).</summary>
public class ChangeGender : DataEvent<TypeGender>
{
}
