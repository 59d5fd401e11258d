/*
 * Numbers two buttons; an unset value reads as SkillButton, as there is no None.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeObjectTutorialArrow
{
    SkillButton = 0,
    QuestButton = 1,
}
