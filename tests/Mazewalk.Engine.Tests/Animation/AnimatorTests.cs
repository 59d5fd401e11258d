/*
 * Plays small hand-made clips on figures built from plain nodes and checks the parts' local poses
 * after the host has run for a given time. Figure and BobbingBody build the figures and add them
 * to the scene; the tests then call Play, or rely on the default clip, and advance the host by
 * seconds or frames. Key values are offsets from the pose a part had when the figure was built,
 * and time shows only in steps of a twelfth of a second, which decides the expected numbers.
 */
using System.Numerics;
using Mazewalk.Engine.Animation;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    // A figure of two views that share part names, as a figure's left and right views do.
    private (Animator Animator, Node RightArm, Node LeftArm, Node Shield) Figure()
    {
        var animator = new Animator();
        var right = animator.Add(new Node("Right"));
        var rightArm = right.Add(new Node("Arm") { LocalPosition = new Vector2(10, 20), LocalRotation = 5 });
        // The mirroring sits on the view and not on the arm, so both arms have the same local pose
        // and one track suits both.
        var left = animator.Add(new Node("Left") { LocalScale = new Vector2(-1, 1) });
        var leftArm = left.Add(new Node("Arm") { LocalPosition = new Vector2(10, 20), LocalRotation = 5 });
        var shield = right.Add(new Node("Shield"));
        // Without tracks this clip moves nothing, so the parts show their resting pose while it
        // plays.
        animator.AddClip(new AnimationClip("Idle", 1f, Array.Empty<AnimationTrack>(), loop: true));
        animator.AddClip(new AnimationClip("Attack", 0.5f, new[]
        {
            new AnimationTrack("Arm", new[]
            {
                new AnimationKey(0f, Position: Vector2.Zero, Rotation: 0),
                new AnimationKey(0.25f, Position: new Vector2(30, 0), Rotation: 90),
                new AnimationKey(0.5f, Position: Vector2.Zero, Rotation: 0),
            }),
            new AnimationTrack("Shield", new[] { new AnimationKey(0f, Visible: false), new AnimationKey(0.4f, Visible: true) }),
        }, next: "Idle"));
        // Neither loops nor names a next clip, so it stops on its last key.
        animator.AddClip(new AnimationClip("Death", 0.5f, new[]
        {
            new AnimationTrack("Arm", new[] { new AnimationKey(0f, Scale: Vector2.One), new AnimationKey(0.5f, Scale: new Vector2(2, 0.5f)) }),
        }));
        Add(animator);
        return (animator, rightArm, leftArm, shield);
    }

    [Fact]
    public void A_clip_moves_every_part_of_its_name_from_its_resting_pose_and_hands_over_to_the_next_clip()
    {
        var (animator, rightArm, leftArm, shield) = Figure();
        animator.Play("Attack");
        Host.RunSeconds(0.25f);

        foreach (var arm in new[] { rightArm, leftArm })
        {
            // At 0.25 s the middle key applies: (10, 20) + (30, 0) = (40, 20), and the rotation is
            // 5 + 90 = 95.
            Assert.Equal(new Vector2(40, 20), arm.LocalPosition);
            Assert.Equal(95f, arm.LocalRotation, 3);
        }
        Assert.False(shield.ActiveSelf);

        // The shield's key at 0.4 s shows at the next pose, 5/12 s.
        Host.RunSeconds(0.15f);
        Assert.False(shield.ActiveSelf);
        Host.RunSeconds(0.05f);
        Assert.True(shield.ActiveSelf);
        // 0.6 s have now run in all, past the 0.5 s of Attack, so its next clip has taken over.
        Host.RunSeconds(0.15f);

        Assert.Equal("Idle", animator.CurrentClip!.Name);
        Assert.Equal(new Vector2(10, 20), rightArm.LocalPosition);
        Assert.Equal(5f, rightArm.LocalRotation);
    }

    [Fact]
    public void A_clip_without_a_successor_holds_its_last_frame_and_a_new_clip_starts_from_the_resting_pose()
    {
        var (animator, rightArm, _, _) = Figure();
        animator.Play("Death");
        Host.RunSeconds(2f);
        Assert.Equal(new Vector2(2, 0.5f), rightArm.LocalScale);
        Assert.Equal(0.5f, animator.Time);

        animator.Play("Attack");
        // No frame has run since Play, so Play itself must undo the scale Death left; Attack has
        // no scale keys that could do it.
        Assert.Equal(Vector2.One, rightArm.LocalScale);
    }

    [Fact]
    public void Clips_tell_their_lengths_and_an_unknown_clip_is_reported_and_changes_nothing()
    {
        var (animator, _, _, _) = Figure();
        Assert.Equal(new[] { ("Idle", 1f), ("Attack", 0.5f), ("Death", 0.5f) }, animator.Clips.Select(c => (c.Name, c.Length)));

        animator.Play("Attack");
        // A refused Play returns false and leaves the running clip in place.
        Assert.False(animator.Play("Dance"));
        Assert.Equal("Attack", animator.CurrentClip!.Name);
        Assert.Contains(DebugConsole.Lines, l => l.Text.Contains("no clip Dance"));
    }

    // A figure whose default clip lifts its body 60 units over a second, and starts over.
    private Node BobbingBody()
    {
        var animator = new Animator { DefaultClip = "Bob" };
        var body = animator.Add(new Node("Body"));
        animator.AddClip(new AnimationClip("Bob", 1f, new[]
        {
            new AnimationTrack("Body", new[] { new AnimationKey(0, Position: Vector2.Zero), new AnimationKey(1, Position: new Vector2(0, 60)) }),
        }, loop: true));
        Add(animator);
        return body;
    }

    [Fact]
    public void A_looping_clip_starts_over_and_the_default_clip_plays_from_the_first_frame()
    {
        var body = BobbingBody();

        Host.RunSeconds(1.5f);
        // Play was never called, so the clip can only come from DefaultClip.
        Assert.Equal("Bob", body.FindInParents<Animator>()!.CurrentClip!.Name);
        // 1.5 s into a one-second loop is 0.5 s into its second round, and half of 60 is 30.
        // Rounding to whole units still catches a slip of one pose, which would be 60 / 12 = 5
        // units.
        Assert.Equal(30f, body.LocalPosition.Y, 0);
    }

    // Pixel art moves in poses: between two of them a figure stands still, so a screen of idle figures
    // is the same picture for several frames and need not be drawn again.
    [Fact]
    public void A_clip_is_posed_twelve_times_a_second_and_stands_still_between_poses()
    {
        var body = BobbingBody();
        // Gets the first frame of the default clip over with before heights are recorded.
        Host.RunFrames(1);

        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Host.RunFrames(1);
            heights.Add(body.LocalPosition.Y);
        }

        // Exact comparison is right here, as a body standing still keeps the very same value; the
        // drop back to the start of the loop counts as a change too.
        var changes = Enumerable.Range(1, heights.Count - 1).Where(i => heights[i] != heights[i - 1]).ToList();
        Assert.Equal(12, changes.Count);
        // Twelve poses spread over 60 frames leave 60 / 12 = 5 frames from one change to the next.
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.Equal(5, pair.Second - pair.First));
    }

    [Fact]
    public void A_copied_figure_plays_its_own_parts()
    {
        var (animator, rightArm, _, _) = Figure();
        // The clips come along with the copy, since Death plays on it without another AddClip.
        var copy = animator.Clone<Animator>(Scene);
        copy.Play("Death");
        Host.RunSeconds(1f);
        // The original's arm has the same name and must stay at rest, which shows that the copy's
        // tracks move the copy's own nodes.
        Assert.Equal(Vector2.One, rightArm.LocalScale);
        Assert.Equal(new Vector2(2, 0.5f), copy.Find("Right/Arm")!.LocalScale);
    }
}
