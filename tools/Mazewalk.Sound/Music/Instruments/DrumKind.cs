/*
 * Selects the recipe that Drum.Note runs; Taiko has no arm of its own there and takes the default
 * one.
 */
namespace Mazewalk.Sound.Music.Instruments;

public enum DrumKind
{
    Kick,
    Snare,
    HiHat,
    Shaker,
    Tom,
    Taiko,
}
