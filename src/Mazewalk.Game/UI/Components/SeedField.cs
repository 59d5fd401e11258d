using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Systems.Runs;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Components;

/// <summary>
/// The mode list's seed: a plate that a tap, or Enter on its focus frame, opens for typing. It takes
/// digits only, up to nine; Enter or Esc ends the typing, and left empty it means a fresh seed.
/// </summary>
public class SeedField : ButtonMy
{
    public Label caption = null!;
    public TextInput input = null!;

    public SeedField() : this(null) { }
    public SeedField(string? name) : base(name) { }

    /// <summary>The seed typed, or null for a fresh one.</summary>
    public int? Seed => RunSeed.Parse(input.Text);

    public bool IsTyping => input.IsFocused;

    protected override void AfterStart()
    {
        input.MaxLength = RunSeed.MaxDigits;
        input.Accepts = char.IsAsciiDigit;
        input.Submitted += _ => TextInput.ClearFocus();
    }

    protected override void OtherButtonAction() => input.Focus();
}
