using System.Numerics;

namespace Mazewalk.Engine.Animation;

/// <summary>
/// One keyframe of a part: at <see cref="Time"/> seconds into the clip the part stands moved by
/// <see cref="Position"/> from its resting place, turned by <see cref="Rotation"/> degrees from its
/// resting turn, its resting scale multiplied by <see cref="Scale"/>, and shown or hidden.
/// A property left null is not keyed here; between keys positions, turns and scales run in a
/// straight line, visibility changes at the key.
/// </summary>
public sealed record AnimationKey(float Time, Vector2? Position = null, float? Rotation = null, Vector2? Scale = null, bool? Visible = null);
