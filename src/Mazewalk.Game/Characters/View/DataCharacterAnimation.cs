/*
 * Holds a figure's scales and animation lengths in a child node, which CharacterAnimation looks up
 * in Init and reads to scale the figure and time EndShow.
 */
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Game.Characters.View;

/// <summary>A figure's sizes in its three places and how long its animations last.</summary>
public class DataCharacterAnimation : Node
{
    public DataCharacterAnimation() : base("DataCharacterAnimation") { }

    public float sizeInPanel = 2.5f;
    public float sizeInInventory = 5f;
    /// <summary>
    /// ChangeScaleOnMap halves this for the small map, so 5 becomes 2.5.
    /// </summary>
    public float sizeInMap = 5f;
    public float offsetXInPanel;
    public float offsetYInPanel;

    public float GetOffsetXInPanel => offsetXInPanel;
    public float GetOffsetYInPanel => offsetYInPanel;

    public float TimeAttackShow { get; set; }
    public float TimeHitShow { get; set; }
    public float TimeDeathShow { get; set; }
    /// <summary>
    /// Init reads no length from the Idle clip, so this stays 0 unless set elsewhere.
    /// </summary>
    public float TimeIdleShow { get; set; }

    /// <summary>
    /// A value left out here falls back to its default in figures cloned from a template.
    /// </summary>
    protected override void CopyFrom(Node template)
    {
        var t = (DataCharacterAnimation)template;
        (sizeInPanel, sizeInInventory, sizeInMap, offsetXInPanel, offsetYInPanel) =
            (t.sizeInPanel, t.sizeInInventory, t.sizeInMap, t.offsetXInPanel, t.offsetYInPanel);
        (TimeAttackShow, TimeHitShow, TimeDeathShow, TimeIdleShow) = (t.TimeAttackShow, t.TimeHitShow, t.TimeDeathShow, t.TimeIdleShow);
    }
}
