/*
 * Refuses rigs and figures that could not be built or played, throwing through ContentLoader.Fail
 * at the first fault, so each step may rely on what the steps before it tested. CheckRigs looks
 * into the rigs alone and uses CheckViews for their views. CheckFigures then holds the figures
 * against those rigs, so it must be given rigs that have already passed. CheckCharacterFigure ties
 * a character's figure name to a figure of the right kind. Faults are placed by JSON paths built
 * on the way down, such as $[2].Clips[0].Name, which the line map turns into a line; the records
 * themselves are not changed.
 */
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Checks;

/// <summary>The checks of the figure files: every rig can be built and played, every figure names a rig that fits it.</summary>
internal static class FigureChecks
{
    /// <summary>The clips every figure plays in a fight.</summary>
    public static readonly string[] RequiredClips =
    {
        nameof(TypeAnimationCharacter.Idle), nameof(TypeAnimationCharacter.Attack),
        nameof(TypeAnimationCharacter.Hit), nameof(TypeAnimationCharacter.Death),
    };

    public static void CheckRigs(List<SCRO_FigureRig> rigs, string file, JsonLineMap lines)
    {
        // Maps each name to the index where it was first written, so that a duplicate's message
        // can point back: with the same name at 0 and 3, the fault stands at $[3].Name and
        // mentions $[0].
        var names = new Dictionary<string, int>();
        for (var i = 0; i < rigs.Count; i++)
        {
            var rig = rigs[i];
            var at = $"$[{i}]";
            if (string.IsNullOrWhiteSpace(rig.Name)) ContentLoader.Fail(file, lines, at + ".Name", "a rig needs a name.");
            if (!names.TryAdd(rig.Name, i)) ContentLoader.Fail(file, lines, at + ".Name", $"the rig {rig.Name} is already written at $[{names[rig.Name]}].");
            CheckViews(rig, at, file, lines);
            // Gathered over all the views together, so a track may move a part that only one of
            // them has. Mirrored views add nothing here, because CheckViews has just refused any
            // that list parts.
            var parts = rig.Views.SelectMany(v => v.Parts).Select(p => p.Name).ToHashSet();
            var clips = new Dictionary<string, int>();
            for (var c = 0; c < rig.Clips.Count; c++)
            {
                var clip = rig.Clips[c];
                var clipAt = $"{at}.Clips[{c}]";
                if (!clips.TryAdd(clip.Name, c)) ContentLoader.Fail(file, lines, clipAt + ".Name", $"the clip {clip.Name} is written twice in the rig {rig.Name}.");
                if (!(clip.Length > 0)) ContentLoader.Fail(file, lines, clipAt + ".Length", $"a clip must last longer than 0 s, not {clip.Length}.");
                for (var t = 0; t < clip.Tracks.Count; t++)
                {
                    var track = clip.Tracks[t];
                    var trackAt = $"{clipAt}.Tracks[{t}]";
                    if (!parts.Contains(track.Part))
                        ContentLoader.Fail(file, lines, trackAt + ".Part", $"the clip {clip.Name} moves a part {track.Part} that no view of the rig {rig.Name} has.");
                    for (var k = 0; k < track.Keys.Count; k++)
                    {
                        var key = track.Keys[k];
                        var keyAt = $"{trackAt}.Keys[{k}]";
                        // Both ends count as inside: a clip of 0.5 s takes keys at 0 and at 0.5
                        // but refuses one at 0.6.
                        if (key.Time < 0 || key.Time > clip.Length)
                            ContentLoader.Fail(file, lines, keyAt + ".Time", $"a key at {key.Time} s lies outside the clip's {clip.Length} s.");
                        // The pattern does not match null, so a key may leave out its position or
                        // its scale; only an array of the wrong length is refused.
                        if (key.Position is { Length: not 2 }) ContentLoader.Fail(file, lines, keyAt + ".Position", "a position is two numbers, [x, y].");
                        if (key.Scale is { Length: not 2 }) ContentLoader.Fail(file, lines, keyAt + ".Scale", "a scale is two numbers, [x, y].");
                    }
                }
            }
            // A second pass, because a clip may hand over to one written further down; the loop
            // above has to fill the name table first. An empty Next means no handover. The names
            // are known to be unique by now, so clips[clip.Name] is this clip's own index.
            foreach (var clip in rig.Clips)
                if (clip.Next != "" && !clips.ContainsKey(clip.Next))
                    ContentLoader.Fail(file, lines, $"{at}.Clips[{clips[clip.Name]}].Next", $"the clip {clip.Name} hands over to a clip {clip.Next} that the rig {rig.Name} lacks.");
            foreach (var required in RequiredClips)
                if (!clips.ContainsKey(required))
                    ContentLoader.Fail(file, lines, at + ".Clips", $"the rig {rig.Name} has no clip {required}; every figure plays {string.Join(", ", RequiredClips)}.");
        }
    }

    /// <summary>
    /// Checks one rig's views: at least one, no side given twice, and each either mirrors another
    /// view or lists its own parts. The caller gathers part names only after this returns.
    /// </summary>
    private static void CheckViews(SCRO_FigureRig rig, string at, string file, JsonLineMap lines)
    {
        if (rig.Views.Count == 0) ContentLoader.Fail(file, lines, at + ".Views", $"the rig {rig.Name} has no view.");
        var sides = new HashSet<TypeSideAnimation>();
        for (var v = 0; v < rig.Views.Count; v++)
        {
            var view = rig.Views[v];
            var viewAt = $"{at}.Views[{v}]";
            if (!sides.Add(view.Side)) ContentLoader.Fail(file, lines, viewAt + ".Side", $"the rig {rig.Name} has two {view.Side} views.");
            if (view.MirrorOf is { } mirrored)
            {
                if (view.Parts.Count > 0) ContentLoader.Fail(file, lines, viewAt + ".Parts", "a mirrored view takes its parts from the view it mirrors and lists none.");
                // The pattern fails both when no view has that side and when the view found is
                // itself a mirror. Right mirroring a Left with parts passes; Left mirroring Left,
                // or a mirror of a mirror, does not. The whole list is searched, so the mirrored
                // view may stand before or after this one.
                if (rig.Views.FirstOrDefault(o => o.Side == mirrored) is not { MirrorOf: null })
                    ContentLoader.Fail(file, lines, viewAt + ".MirrorOf", $"there is no {mirrored} view with parts of its own to mirror.");
                // A mirrored view has no parts of its own, so the tests below, which demand at
                // least one, must not see it.
                continue;
            }
            if (view.Parts.Count == 0) ContentLoader.Fail(file, lines, viewAt + ".Parts", $"the {view.Side} view has no parts.");
            // Starts empty for each view: a part name is unique within its view but may return in
            // the rig's other views.
            var seen = new HashSet<string>();
            for (var p = 0; p < view.Parts.Count; p++)
            {
                var part = view.Parts[p];
                var partAt = $"{viewAt}.Parts[{p}]";
                if (string.IsNullOrWhiteSpace(part.Name)) ContentLoader.Fail(file, lines, partAt + ".Name", "a part needs a name.");
                if (!seen.Add(part.Name)) ContentLoader.Fail(file, lines, partAt + ".Name", $"the {view.Side} view has two parts named {part.Name}.");
                if (part.Parent != "" && !seen.Contains(part.Parent))
                    ContentLoader.Fail(file, lines, partAt + ".Parent", $"the part {part.Name} hangs from {part.Parent}, which is not listed before it in the {view.Side} view.");
                if (part.Position.Length != 2) ContentLoader.Fail(file, lines, partAt + ".Position", "a position is two numbers, [x, y].");
                if (part.Pivot.Length != 2) ContentLoader.Fail(file, lines, partAt + ".Pivot", "a pivot is two numbers, [x, y].");
                // Unlike Position and Pivot, Size may be null; the pattern then does not match and
                // the part passes.
                if (part.Size is { Length: not 2 }) ContentLoader.Fail(file, lines, partAt + ".Size", "a size is two numbers, [width, height].");
            }
        }
    }

    /// <summary>
    /// Expects rigs that have passed CheckRigs. A figure's rig is found by its exact name, case
    /// included.
    /// </summary>
    public static void CheckFigures(List<SCRO_Figure> figures, List<SCRO_FigureRig> rigs, string file, JsonLineMap lines)
    {
        var names = new Dictionary<string, int>();
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            var at = $"$[{i}]";
            if (string.IsNullOrWhiteSpace(figure.Name)) ContentLoader.Fail(file, lines, at + ".Name", "a figure needs a name.");
            if (!names.TryAdd(figure.Name, i)) ContentLoader.Fail(file, lines, at + ".Name", $"the figure {figure.Name} is already written at $[{names[figure.Name]}].");
            var rig = rigs.FirstOrDefault(r => r.Name == figure.Rig);
            if (rig == null) ContentLoader.Fail(file, lines, at + ".Rig", $"there is no rig {figure.Rig} in {ContentLoader.FigureRigsFile}.");
            if (figure.DefendPosition.Length != 2) ContentLoader.Fail(file, lines, at + ".DefendPosition", "a place is two numbers, [x, y].");
            if (figure.BloodPosition.Length != 2) ContentLoader.Fail(file, lines, at + ".BloodPosition", "a place is two numbers, [x, y].");
            // Pairs each size with its field name, so one test serves them all and the fault still
            // points at the right field.
            foreach (var (size, field) in new[] { (figure.RigScale, "RigScale"), (figure.sizeInPanel, "sizeInPanel"), (figure.sizeInInventory, "sizeInInventory"), (figure.sizeInMap, "sizeInMap") })
                if (!(size > 0)) ContentLoader.Fail(file, lines, $"{at}.{field}", $"a size must be above 0, not {size}.");
            // The null case has already thrown in Fail, which the compiler cannot see, hence the
            // "!". Mirrored views count as sides here, so a Right view that mirrors Left meets the
            // need for Right.
            var sides = rig!.Views.Select(v => v.Side).ToHashSet();
            // A player figure must be seen from the left, the right and the front; a figure of
            // another kind gets by with the left view alone.
            var needed = figure.Kind == TypeFigure.Player
                ? new[] { TypeSideAnimation.Left, TypeSideAnimation.Right, TypeSideAnimation.Front }
                : new[] { TypeSideAnimation.Left };
            foreach (var side in needed)
                if (!sides.Contains(side))
                    ContentLoader.Fail(file, lines, at + ".Rig", $"the {figure.Kind} figure {figure.Name} needs a {side} view, which the rig {rig.Name} lacks.");
            if (figure.Kind == TypeFigure.Player)
            {
                // Worn items need a part to sit on. The names come from all views together, so a
                // place is covered as soon as one view has its part; the missing places are listed
                // in one message instead of one per run.
                var parts = rig.Views.SelectMany(v => v.Parts).Select(p => p.Name).ToHashSet();
                var missing = PlayerClotheSprites.PlaceNames.Where(n => !parts.Contains(n)).ToList();
                if (missing.Count > 0)
                    ContentLoader.Fail(file, lines, at + ".Rig", $"the warrior's rig {rig.Name} has no part for the worn places {string.Join(", ", missing)}.");
            }
        }
    }

    /// <summary>
    /// Here "at" is the full path of the naming field, for example $[4].CharacterAnim, since the
    /// player's file holds one record and the enemies' file a list.
    /// </summary>
    public static void CheckCharacterFigure(string name, TypeFigure kind, string at, IReadOnlyList<SCRO_Figure> figures, string file, JsonLineMap lines)
    {
        // An empty name means that the character names no figure, which is allowed.
        if (name == "") return;
        var figure = figures.FirstOrDefault(f => f.Name == name);
        if (figure == null) ContentLoader.Fail(file, lines, at, $"there is no figure {name} in {ContentLoader.FiguresFile}.");
        else if (figure.Kind != kind) ContentLoader.Fail(file, lines, at, $"the figure {name} is a {figure.Kind} figure; this character needs a {kind} figure.");
    }
}
