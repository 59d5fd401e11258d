using System.Numerics;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Characters;

/// <summary>
/// A fighter of the maze, the player's warrior or an enemy: its rules data, its figure on screen,
/// and its reactions to its own data (showing a hit, dying) while its panel is shown.
/// </summary>
public abstract class Character
{
    private static readonly TypePerk[] SliderPerks = { TypePerk.MaxHealth, TypePerk.Health, TypePerk.Energy, TypePerk.MaxEnergy };

    protected readonly CharacterAnimation view;
    protected bool isDeath;
    private ICharacterPanel? panel;
    private bool subscribed;

    protected Character(DataCharacter data, int idSave, string characterAnimation, CharacterAnimation view)
    {
        Data = data;
        IdSave = idSave;
        CharacterAnimation = characterAnimation;
        this.view = view;
    }

    /// <summary>The character's numbers and skills; owned by the character.</summary>
    public DataCharacter Data { get; }

    /// <summary>The id of the enemy's record (kill quests count it); 0 for the player.</summary>
    public int IdSave { get; }

    /// <summary>The name of the figure template, so the figure can be made again from it.</summary>
    public string CharacterAnimation { get; }

    /// <summary>The character's figure; owned by the character.</summary>
    public CharacterAnimation View => view;

    /// <summary>The death reaction has started.</summary>
    public bool IsDeath => isDeath;

    public List<Skill> GetSkills => Data.GetSkills;

    public Vector2 GetPosition => view.Position;
    public Vector2 GetDefendPosition => view.GetDefendPsoition;
    public Vector2 GetBloodPosition => view.GetBloodPsoition;

    protected static CreatorAnimController? Creator => BoxControllers.GetController<CreatorAnimController>();

    /// <summary>A figure made without the figure maker (a character built outside a game scene): it stands nowhere.</summary>
    protected static T LooseFigure<T>(string name) where T : CharacterAnimation
    {
        var figure = (T)FigureBuilder.BuildBlank(typeof(T) == typeof(PlayerAnimation), name);
        figure.Init();
        return figure;
    }

    /// <summary>
    /// Connects the character to its data and to the panel that shows it: the panel follows the
    /// perks, skills and looks; the character reacts to damage, to death and to running out of energy.
    /// </summary>
    public void SubscribeOnPerks(ICharacterPanel? characterPanel = null)
    {
        // Shown twice without being hidden, the character would show every hit twice.
        if (subscribed) UnsubscribeOnPerks();
        subscribed = true;
        panel = characterPanel;
        ConnectToData(true);
        AfterSubscribeOnPerks();
    }

    /// <summary>Removes what <see cref="SubscribeOnPerks"/> connected, and only that: other listeners of the data stay.</summary>
    public void UnsubscribeOnPerks()
    {
        subscribed = false;
        ConnectToData(false);
        panel = null;
        AfterUnSubscribeOnPerks();
    }

    // One list of connections serves both ways, so what the unsubscribe takes off is what the subscribe put on.
    private void ConnectToData(bool connect)
    {
        if (panel != null)
        {
            if (this is Player) Connect(Data.ChangeCountExperienceEvent, panel.ChangeExperienceSlider, connect);
            Connect(Data.GetChangeEventBasePerk(TypePerk.Level), panel.ChangePerkUi, connect);
            foreach (var type in SliderPerks) Connect(Data.GetChangeEventBasePerk(type), panel.ChangePerkUiWithSlider, connect);
        }
        Connect(Data.GetChangeEventBasePerk(TypePerk.Health), GetDamage, connect);
        Connect(Data.GetEndValuePerkEvent(TypePerk.Health), Death, connect);
        Connect(Data.GetEndValuePerkEvent(TypePerk.Energy), EnergyEnd, connect);
        if (panel != null)
        {
            Connect(Data.AddSkillEvent, panel.AddSkill, connect);
            Connect(Data.ChangeSkillEvent, panel.AddSkill, connect);
            Connect(Data.RemoveSkillEvent, panel.HideSkill, connect);
            Connect(Data.ChangeClassEvent, panel.ChangeClass, connect);
            Connect(Data.ChangeGenderEvent, panel.ChangeGender, connect);
        }
    }

    /// <summary>Puts a listener on an event or takes it off again.</summary>
    protected static void Connect<TListener>(EventListeners<TListener> data, TListener listener, bool connect) where TListener : Delegate
    {
        if (connect) data.AddListener(listener);
        else data.RemoveListener(listener);
    }

    public void ShowAnim(TypeAnimationCharacter type) => view.ShowAnim(type);

    public void ShowInPanel()
    {
        view.ShowInPanel();
        view.SetActive(true);
    }

    public void HideFromPanel()
    {
        view.HideBehindScreen();
        view.SetActive(false);
    }

    public void HideCharacterFromMap() => view.HideBehindScreen();

    public void ChangeScaleCharacterOnMap(bool maxScale) => view.ChangeScaleOnMap(maxScale);

    public virtual void AfterSubscribeOnPerks() { }
    public virtual void AfterUnSubscribeOnPerks() { }
    public virtual void Death() { }
    public virtual void GetDamage(TypePerk typePerk, TypeChangePerk typeChange) { }
    public virtual void EnergyEnd() { }
}
