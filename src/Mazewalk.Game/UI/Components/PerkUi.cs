using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Components;

/// <summary>The number of one perk of a character, beside its icon; the icon pulses when the number changes.</summary>
public class PerkUi : Node
{
    public const float PulseScale = 1.2f;
    public const float PulseHalfTime = 0.2f;

    public TypePerk typePerk;
    protected Label valueText = null!;
    protected Node icon = null!;
    protected Sequence? mySequence;

    public PerkUi() : this(null) { }
    public PerkUi(string? name) : base(name) { }

    public TypePerk GetTypePerk => typePerk;
    public Label ValueText => valueText;
    public Node Icon => icon;

    private bool partsTaken;

    protected override void Awake() => TakeParts();

    /// <summary>Finds the number and the icon once (also when a hidden panel is drawn before its first frame).</summary>
    protected void TakeParts()
    {
        if (partsTaken) return;
        partsTaken = true;
        valueText = Children.OfType<Label>().First();
        icon = Children[1];
        AfterAwake();
    }

    protected virtual void AfterAwake() { }

    /// <summary>Pulses the icon, then shows the value. The maximum is not used here.</summary>
    public virtual void SetData(int value, int maxValue) => Pulse(() => valueText.Text = value.ToString());

    protected void Pulse(Action then)
    {
        TakeParts();
        mySequence?.Kill();
        icon.LocalScale = System.Numerics.Vector2.One;
        mySequence = Tweens.Sequence();
        mySequence.Append(icon.DoScale(PulseScale, PulseHalfTime)).Append(icon.DoScale(1f, PulseHalfTime));
        mySequence.OnComplete(then);
    }
}
