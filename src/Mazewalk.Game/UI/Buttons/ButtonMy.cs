using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>The base of every button of the game: a click plays <see cref="soundClick"/>, then the button's own action.</summary>
public class ButtonMy : Button
{
    public TypeUISound soundClick = TypeUISound.ButtonClick;

    public ButtonMy() : this(null) { }
    public ButtonMy(string? name) : base(name) { }

    protected override void Start()
    {
        Click += ClickByButton;
        AfterStart();
    }

    /// <summary>A subclass's set-up once the click is connected.</summary>
    protected virtual void AfterStart() { }

    /// <summary>A subclass's action on a click.</summary>
    protected virtual void OtherButtonAction() { }

    private void ClickByButton()
    {
        AudioManager.Instance?.PlayUISound(soundClick);
        OtherButtonAction();
    }

    protected override void OnDestroy()
    {
        Click -= ClickByButton;
        base.OnDestroy();
    }

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        soundClick = ((ButtonMy)template).soundClick;
    }
}
