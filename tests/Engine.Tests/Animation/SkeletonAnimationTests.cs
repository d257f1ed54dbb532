/*
 * Plays small hand-built rigs and checks when their callbacks come, what their tracks hold and
 * what gets drawn. Most tests take a rig from NewRig, attach handlers that call Note, step the
 * host and compare the log. Note stamps each line with the frame number, and the host steps 30
 * frames a second, so a time t is expected on the first frame at or after t × 30. Handlers must be
 * attached before stepping, or early events would be missed.
 */
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : HostTests
{
    /// <summary>
    /// Lines of the form what@frame, in the order they happened. xUnit makes a new instance for
    /// each test, so the log starts empty.
    /// </summary>
    private readonly List<string> m_log = new();

    [Fact]
    public void Events_and_completion_fire_at_their_times_and_durations_are_known_in_advance()
    {
        var rig = NewRig();
        Assert.Equal(1f, rig.DurationOf("open"));
        var entry = rig.SetAnimation(1, "open", loop: false)!;
        entry.Event += (_, e) => Note($"event {e.Name}");
        entry.Complete += _ => Note("complete");
        m_host.StepSeconds(2f);
        // At 30 frames a second, 0.4 s is frame 12, 0.8 s is frame 24 and the end at 1 s is frame
        // 30. The second second of stepping adds nothing, as the animation does not loop.
        Assert.Equal(new[] { "event start@12", "event shine@24", "complete@30" }, m_log);
        Assert.True(entry.IsComplete);
        // A finished animation stays current on its track until something replaces or clears it.
        Assert.Same(entry, rig.State!.GetCurrent(1));
    }

    [Fact]
    public void A_looping_animation_completes_and_fires_its_events_every_loop()
    {
        var rig = NewRig();
        var entry = rig.SetAnimation(0, "idle", loop: true)!;
        entry.Event += (_, e) => Note(e.Name);
        entry.Complete += _ => Note("loop");
        m_host.StepSeconds(1.5f);
        // A loop of 0.5 s is 15 frames. The blink at 0.25 s falls on frame 7.5 and so fires on 8;
        // the next, at 0.75 s, falls on 22.5 and fires on 23.
        Assert.Equal(new[] { "blink@8", "loop@15", "blink@23", "loop@30", "blink@38", "loop@45" }, m_log);
    }

    [Fact]
    public void Queued_animations_follow_the_previous_one_and_tracks_are_separate()
    {
        var rig = NewRig();
        rig.SetAnimation(0, "idle", loop: true);
        var open = rig.SetAnimation(1, "open", loop: false)!;
        var idleAfter = rig.AddAnimation(1, "idle", loop: true)!;
        open.End += _ => Note("open ended");
        idleAfter.Start += _ => Note("idle started");
        m_host.StepSeconds(1.1f);
        // Both come on frame 30, the old animation's end before the new one's start.
        Assert.Equal(new[] { "open ended@30", "idle started@30" }, m_log);
        Assert.Same(idleAfter, rig.State!.GetCurrent(1));
        // Track 0 has played on untouched while track 1 changed over.
        Assert.Equal("idle", rig.State.GetCurrent(0)!.Animation!.Name);
    }

    [Fact]
    public void Time_scale_stretches_the_timeline_and_unscaled_rigs_play_in_a_pause()
    {
        var rig = NewRig();
        rig.TimeScale = 0.5f;
        rig.SetAnimation(1, "open", false)!.Complete += _ => Note("complete");
        var paused = NewRig();
        paused.UnscaledTime = true;
        paused.SetAnimation(1, "open", false)!.Complete += _ => Note("unscaled complete");
        // With time stopped the host still counts 30 frames, in which only the unscaled rig moves
        // and completes.
        Time.TimeScale = 0f;
        m_host.StepSeconds(1f);
        Time.TimeScale = 1f;
        m_host.StepSeconds(2f);
        // The scaled rig starts moving after frame 30. At half speed its one-second animation
        // takes two seconds, 60 frames, so it completes on 90.
        Assert.Equal(new[] { "unscaled complete@30", "complete@90" }, m_log);
    }

    [Fact]
    public void Skins_change_slot_colours_and_the_setup_pose_comes_back()
    {
        var rig = NewRig();
        var body = rig.Data!.Slots.ToList().FindIndex(s => s.Name == "body");
        Assert.True(rig.Skeleton!.SetSkin("Blue"));
        Assert.Equal(Color.Blue, rig.Skeleton.SlotColor(body));
        // An unknown skin is refused and the colours of the current one stay.
        Assert.False(rig.Skeleton.SetSkin("Purple"));
        Assert.Equal(Color.Blue, rig.Skeleton.SlotColor(body));

        rig.SetAnimation(1, "open", false);
        m_host.StepSeconds(0.5f);
        var lid = rig.Data.FindBone("lid");
        Assert.NotEqual(0f, rig.Skeleton.BoneRotation(lid));
        // Clears the tracks first, so that no animation is left to pose the lid again after the
        // reset.
        rig.State!.ClearTracks();
        rig.Skeleton.SetToSetupPose();
        Assert.Equal(0f, rig.Skeleton.BoneRotation(lid));
    }

    [Fact]
    public void A_picture_slot_draws_its_skins_picture_over_its_rectangle_and_nothing_without_one()
    {
        var red = Picture("chest_red");
        var blue = Picture("chest_blue");
        // The slot of 1 by 0.5 rig units at 200 units each should cover 200 by 100. The slot
        // "lost" has no picture and must produce no draw command.
        var data = new SkeletonData("painted")
            .Bone("root", null, 0f, 0f)
            .Picture("body", "root", red, new System.Numerics.Vector2(1f, 0.5f))
            .Picture("lost", "root", null, new System.Numerics.Vector2(1f, 1f))
            .PictureSkin("Blue", ("body", blue));
        var rig = new SkeletonGraphic { Data = data, UnitsPerRigUnit = 200f };
        UIBuilder.Canvas("C").Child("Rig", r => r.Size(200, 200).Add(rig));
        m_host.StepFrame();
        var drawn = Pictures();
        var body = Assert.Single(drawn, c => c.Source == "chest_red");
        Assert.Equal(200f, body.Bounds.Width, 1f);
        Assert.Equal(100f, body.Bounds.Height, 1f);
        Assert.DoesNotContain(drawn, c => c.Source is null);

        Assert.True(rig.Skeleton!.SetSkin("Blue"));
        m_host.StepFrame();
        Assert.Contains(Pictures(), c => c.Source == "chest_blue");
        // Null is accepted as a skin and brings back the slot's own picture.
        Assert.True(rig.Skeleton.SetSkin(null));
        m_host.StepFrame();
        Assert.Contains(Pictures(), c => c.Source == "chest_red");

        // Reads the last recorded frame anew on each call, so a step must come between a skin
        // change and the next look.
        List<DrawCommand> Pictures() => m_host.Recorder.LastFrame.Where(c => c.Kind == DrawKind.Picture).ToList();

        static Sprite Picture(string name)
        {
            using var canvas = new PictureCanvas(20, 10);
            canvas.FillRect(new Rect(0, 0, 20, 10), Color.White);
            return canvas.ToSprite(name);
        }
    }

    [Fact]
    public void An_unknown_animation_plays_nothing()
    {
        var rig = NewRig();
        Assert.Null(rig.SetAnimation(1, "dance", true));
        Assert.Null(rig.State!.GetCurrent(1));
        // An unknown name has duration 0 and does not throw.
        Assert.Equal(0f, rig.DurationOf("dance"));
    }

    /// <summary>
    /// The frame numbers in the tests follow from the times here. Event times are seconds, not
    /// fractions of the length: blink at 0.25 in a 0.5 s animation fires on frame 8, halfway
    /// through.
    /// </summary>
    private SkeletonAnimation NewRig()
    {
        var data = new SkeletonData("chest")
            .Bone("root", null, 0f, 0f)
            .Bone("lid", "root", 0f, 0.5f, 0f, 1f)
            .Slot("body", "root", ShapeKind.Rectangle, new System.Numerics.Vector2(1f, 0.6f), Color.White)
            .Slot("cover", "lid", ShapeKind.Rectangle, new System.Numerics.Vector2(1f, 0.2f), Color.Grey)
            .Skin("Blue", ("body", Color.Blue))
            .Animation(new SkeletonAnimationData("open", 1f).Keys("lid", BoneProperty.Rotate, 0f, 60f, 45f).Event("start", 0.4f).Event("shine", 0.8f))
            .Animation(new SkeletonAnimationData("idle", 0.5f).Keys("root", BoneProperty.Scale, 1f, 1.05f, 1f).Event("blink", 0.25f));
        return new GameObject("rig").AddComponent(new SkeletonAnimation { Data = data });
    }

    private void Note(string what) => m_log.Add($"{what}@{Time.FrameCount}");
}
