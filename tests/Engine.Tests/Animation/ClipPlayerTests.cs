/*
 * Checks how ClipPlayer advances, blends and culls clips, by watching the local X of a single
 * bone. The constructor stands up a player with that bone and adds three clips: two that move X
 * from 0 to 1 in one second, one ending and one looping, and one that holds it at 9. X therefore
 * shows the clip time while one clip plays, and the share of each clip while two blend. The tests
 * drive time by running frames of a quarter second.
 */
using Tarnvale.Engine.Animation;

namespace Tarnvale.Engine.Tests;

public sealed class ClipPlayerTests : StageTest
{
    readonly ClipPlayer player;
    readonly Transform bone;

    public ClipPlayerTests()
    {
        player = Stand("""<ClipPlayer /><Object name="bone" />""").GetComponent<ClipPlayer>()!;
        bone = player.Transform.GetChild(0);
        Add("strike", 0, 1, ClipWrap.Once);
        Add("run", 0, 1, ClipWrap.Loop);
        Add("idle", 9, 9, ClipWrap.Loop);
    }

    /// <summary>
    /// Rounding lets the tests compare blended values exactly.
    /// </summary>
    float X => MathF.Round(bone.LocalPosition.X, 3);

    /// <summary>
    /// At speed -1 from 1, one quarter gives 0.75. "run" wraps: five quarters make 1.25 and show
    /// 0.25, while one quarter back from 0 shows 0.75. At speed 0 "strike" stays at its end yet
    /// still counts as playing.
    /// </summary>
    [Theory]
    [InlineData("strike", 1, 0, 2, 0.5f, true)]
    [InlineData("strike", 1, 0, 5, 1, false)]
    [InlineData("strike", -1, 1, 1, 0.75f, true)]
    [InlineData("strike", -1, 1, 5, 0, false)]
    [InlineData("strike", 0, 1, 5, 1, true)]
    [InlineData("run", 1, 0, 5, 0.25f, true)]
    [InlineData("run", -1, 0, 1, 0.75f, true)]
    public void Time_runs_by_speed_and_wrap(string clip, float speed, float start, int quarters, float x, bool playing)
    {
        // Speed and time are set after Play, so the given start holds whatever time Play begins
        // from.
        player.Play(clip);
        (player[clip]!.Speed, player[clip]!.Time) = (speed, start);
        RunFrames(quarters, 0.25f);
        Assert.Equal((x, playing), (X, player.IsPlaying(clip)));
    }

    [Fact]
    public void Playing_again_rewinds_only_a_clip_that_has_ended()
    {
        player.Play("strike");
        RunFrames(2, 0.25f);
        player.Play("strike");
        Assert.Equal(0.5f, player["strike"]!.Time);

        RunFrames(3, 0.25f);
        player.Play("strike");
        Assert.Equal(0, player["strike"]!.Time);
    }

    /// <summary>
    /// After three quarters "strike" ends during the fade; after six it had ended before. Both
    /// leave X at 1, so halfway through the fade it is 0.5 * 1 + 0.5 * 9 = 5.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void A_cross_fade_leaves_from_the_last_pose_even_when_that_clip_has_ended(int quartersBefore)
    {
        player.Play("strike");
        RunFrames(quartersBefore, 0.25f);
        player.CrossFade("idle", 1);
        RunFrames(2, 0.25f);
        Assert.Equal(5, X);

        RunFrames(2, 0.25f);
        Assert.Equal((9, false), (X, player.IsPlaying("strike")));
    }

    [Fact]
    public void A_higher_layer_takes_its_weight_first()
    {
        // "run" stands at time 0, where X is 0, and takes 0.25 on the upper layer; "idle" gets the
        // remaining 0.75, so X is 0.75 * 9 = 6.75.
        var over = player["run"]!;
        (over.Layer, over.Enabled, over.Weight) = (1, true, 0.25f);
        player.Play("idle");
        player.Sample();
        Assert.Equal(6.75f, X);
    }

    [Fact]
    public void An_unseen_rig_keeps_time_without_moving()
    {
        player.Culling = ClipCulling.WhileVisible;
        player.Play("strike");
        // The pose stays at that of the first quarter while the clip time goes on to 0.75.
        RunFrames(3, 0.25f);
        Assert.Equal((0.25f, 0.75f), (X, player["strike"]!.Time));
    }

    [Fact]
    public void Blending_allocates_nothing()
    {
        player.Play("run");
        player.CrossFade("idle", 10);
        // Runs the same work once before measuring, so that what is allocated on first use is not
        // counted.
        RunFrames(3);
        Assert.Equal(0, SteadilyAllocatedBy(() => RunFrames(3)));
    }

    void Add(string name, float from, float to, ClipWrap wrap) =>
        player.AddClip(
            new AnimationClip(name, [new("bone", new KeyTrack([0, 1], [new(from, 0, 0, 0), new(to, 0, 0, 0)]))], wrap)
        );
}
