using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;

namespace Mazewalk.Game.Characters;

/// <summary>
/// The fight panel that shows one character: its perks, its experience (the player's panel), the
/// effects held against it, its class and gender. A character feeds it while it is subscribed.
/// </summary>
public interface ICharacterPanel
{
    void ChangeExperienceSlider(int experience, int nextLevelExperience);
    void ChangePerkUi(TypePerk typePerk, TypeChangePerk typeChange);
    void ChangePerkUiWithSlider(TypePerk typePerk, TypeChangePerk typeChange);
    void AddSkill(Skill skill);
    void HideSkill(Skill skill);
    void ChangeClass(TypeClassCharacter classCharacter);
    void ChangeGender(TypeGender gender);
}
