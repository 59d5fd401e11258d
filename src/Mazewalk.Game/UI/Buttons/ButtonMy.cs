using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>
/// The base of the game's buttons: a click plays <see cref="soundClick"/>, then the button's own action.
/// The sound is played by the audio, which hears every click of every button (<see cref="ClickSoundOf"/>),
/// so a plain engine button clicks too.
/// </summary>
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

    /// <summary>What a click of any button of the game plays: a game button's own sound, the plain click for any other.</summary>
    public static TypeUISound ClickSoundOf(Button button) => button is ButtonMy own ? own.soundClick : TypeUISound.ButtonClick;

    private void ClickByButton() => OtherButtonAction();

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
