/*
 * Checks how an animator picks, blends and times its clips, by running small scenes and comparing
 * transforms, state names and received events. Each test first opens an empty Play, then builds
 * either a bare object through Prop, which has one layer and one child to move, or a full figure
 * through Puppeteer.Make. Time passes through play.Seconds and play.Frames, except in the event
 * test, which steps the animator itself. Expected values follow from the clip lengths, nearly all
 * one second, so changing a length or a fade shifts the numbers asserted after it.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Tests.Animation;

public class AnimatorTests
{
    [Theory]
    [InlineData(true, 0.016f, "start middle end start middle end start middle")]
    [InlineData(true, 2.72f, "start middle end start middle end start middle")]
    [InlineData(false, 0.016f, "start middle end")]
    [InlineData(false, 2.72f, "start middle end")]
    public void An_event_fires_once_for_each_pass_however_long_the_frames(bool loops, float frame, string expected)
    {
        using var play = Play.Empty();
        // The events are added out of time order on purpose: the expected text has them by time,
        // and the end of one pass comes before the start of the next.
        var clip = new AnimationClip("Talk", 1, loops)
            .Event(1, "Hear", "end")
            .Event(0, "Hear", "start")
            .Event(0.5f, "Hear", "middle");
        var (speaker, _) = Prop(layer => layer.Add("Talk", clip));

        // Both frame lengths cover the same 2.72 seconds, as 170 steps of 0.016 or a single one. A
        // looping clip of one second then makes two full passes and a third that gets beyond 0.5
        // but not to its end, hence eight events.
        for (int i = 0; i < Maths.RoundToInt(2.72f / frame); i++)
            speaker.Animator.Advance(frame);

        Assert.Equal(expected, string.Join(' ', speaker.Heard));
    }

    [Fact]
    public void A_clip_that_fades_out_still_sends_its_events_and_states_announce_themselves()
    {
        using var play = Play.Empty();
        var (speaker, _) = Prop(layer =>
        {
            layer
                .Add("Talk", new AnimationClip("Talk", 1).Event(0.3f, "Hear", "late").Event(0.9f, "Hear", "never"))
                .Exited = animator => animator.Send("Hear", "exit");
            layer.Add("Rest", new AnimationClip("Rest", 1)).Entered = animator => animator.Send("Hear", "enter");
        });
        play.Seconds(0.1f);

        // Talk is 0.1 seconds in and fades for 0.4 more, so it stops near 0.5: past "late" at 0.3
        // but short of "never" at 0.9.
        speaker.Animator.CrossFadeNormalized("Rest", 0.4f);
        play.Seconds(0.3f);
        Assert.True(speaker.Animator.IsInTransition());
        play.Seconds(1.2f);

        Assert.Equal(["exit", "enter", "late"], speaker.Heard);
        // Rest has run for 0.3 + 1.2 seconds of a one-second clip, so normalized time goes on
        // counting past 1.
        Assert.Equal(1.5f, speaker.Animator.NormalizedTime(), 0.02f);
    }

    [Fact]
    public void Objects_blend_between_states_and_return_to_rest_when_no_clip_moves_them()
    {
        using var play = Play.Empty();
        var (prop, part) = Prop(layer =>
        {
            var rest = layer.Add("Rest");
            var raised = layer.Add("Raised", new AnimationClip("Raised", 1).Move("Part", (0, Vec3.Up * 2)));
            rest.To(raised, 0.5f, When.Triggered("Raise"));
            raised.To(rest, 0).After(1);
        });

        prop.Animator.SetTrigger("Raise");
        play.Seconds(0.25f);
        // A quarter second into the half-second fade, Raised has half the weight, and half of its
        // height of 2 is 1.
        Near.Equal(Vec3.Up, part.LocalPosition, 0.01f);
        play.Seconds(1.5f);
        Assert.Equal("Rest", prop.Animator.CurrentState());
        // Rest has no clip, so nothing writes the part's position here; it must come back to zero
        // by itself.
        Near.Equal(Vec3.Zero, part.LocalPosition);
        Assert.Null(prop.Animator.GetBone(Hips));
    }

    [Fact]
    public void An_action_plays_once_for_its_identifier_and_stops_when_its_flag_falls()
    {
        using var play = Play.Empty();
        var animator = Puppeteer.Make().Animator;
        animator.SetBool("Action Active", true);
        animator.SetInt("Action ID", RollClip.Id);
        animator.CrossFade(RollClip.Name, 0.1f);
        play.Seconds(3);
        // The flag and the identifier stay set for all three seconds, so a roll that started again
        // would carry the figure well past 3.
        Assert.Equal(3, animator.Transform.Position.Z, 0.2f);

        // Leaving the identifier and returning to it is what lets the same action play again, this
        // time without a CrossFade.
        animator.SetInt("Action ID", 0);
        animator.SetInt("Action ID", RollClip.Id);
        play.Seconds(0.2f);
        Assert.Equal(RollClip.Name, animator.CurrentState(BaseController.ActionsLayer));
        animator.SetBool("Action Active", false);
        play.Frames();
        Assert.False(animator.IsInState(RollClip.Name));
    }

    [Fact]
    public void Masked_layers_leave_the_legs_and_the_root_to_the_gait()
    {
        using var play = Play.Empty();
        var (plain, waving) = (Puppeteer.Make(), Puppeteer.Make());
        plain.Animator.SetFloat("Forward", 1);
        waving.Animator.SetFloat("Forward", 1);
        waving.Animator.Play(GestureClips.Wave.Name);
        waving.Animator.SetInt("Left Hand Grabbing ID", HandGrips.Fist);
        play.Seconds(0.8f);

        // The plain figure runs the same gait for the same time, so any difference in the foot
        // would come from the wave or the grip.
        Near.Equal(plain[LeftFoot].Position, waving[LeftFoot].Position);
        Assert.True(waving[RightHand].Position.Y > 1.45f);
        Assert.Equal(88, Quat.Angle(waving[LeftIndex].LocalRotation, Quat.Identity), 1f);

        waving.Animator.SetLayerWeight(BaseController.UpperBodyLayer, 0);
        play.Frames();
        Near.Equal(plain[RightHand].Position, waving[RightHand].Position);
    }

    [Fact]
    public void A_root_motion_handler_takes_over_from_the_switch()
    {
        using var play = Play.Empty();
        var animator = Puppeteer.Make(yaw: 90).Animator;
        var handler = animator.Object.Add<Odometer>();
        animator.SetFloat("Forward", 1);
        play.Seconds(0.5f);
        animator.ApplyRootMotion = false;
        play.Seconds(0.5f);

        // The yaw of 90 turns forward into right. Half a second with ApplyRootMotion on and half
        // with it off add up to one second of running, so the handler gets the motion either way,
        // while the transform stays where it was.
        Near.Equal(Vec3.Right * Gaits.Run.Speed, handler.Travel, 0.01f);
        Near.Equal(Vec3.Zero, animator.Transform.Position);

        animator.Transform.Position = Vec3.Up;
        Near.Equal(Vec3.Up, animator.RootPosition);
    }

    [Fact]
    public void A_copy_animates_its_own_bones_and_unscaled_time_runs_through_a_pause()
    {
        using var play = Play.Empty();
        var original = Puppeteer.Make();
        play.Frames();
        var copy = original.Object.Copy().Require<Puppeteer>();
        copy.Animator.UnscaledTime = true;
        // With the scale at zero only the copy, which runs on unscaled time, can fall; the
        // original standing also shows that the copy does not move its bones.
        Time.Scale = 0;
        original.Animator.SetBool("Dead", true);
        copy.Animator.SetBool("Dead", true);
        play.Seconds(2);

        Assert.True(copy[Head].Position.Y < 0.3f);
        Assert.True(original[Head].Position.Y > 1.5f);
    }

    [Fact]
    public void A_damped_identifier_fades_between_its_two_choices_only()
    {
        using var play = Play.Empty();
        static AnimationClip At(Vec3 place) => new AnimationClip("At", 1).Move("Part", (0, place));
        var (prop, part) = Prop(layer =>
            layer.Add("Choice", new MotionChoice("ID", At(Vec3.Zero)).Add(2, At(Vec3.Up)).Add(4, At(Vec3.Right)))
        );

        play.Seconds(
            1.5f,
            () =>
            {
                // On its way from 0 to 4 the damped value passes 2, whose clip would lift the
                // part, so a height of exactly 0 shows that this middle choice never joins the
                // blend.
                prop.Animator.SetFloat("ID", 4, 0.1f, Time.Delta);
                Assert.Equal(0, part.LocalPosition.Y);
            }
        );
        Near.Equal(Vec3.Right, part.LocalPosition);
    }

    /// <summary>
    /// The child must be named "Part", since the clips find what they move by that name. The layer
    /// is filled before the object exists, so callbacks set in it use the animator they are handed.
    /// </summary>
    static (Puppeteer Owner, Transform Part) Prop(Action<AnimatorLayer> fill)
    {
        var controller = new AnimatorController("Prop");
        fill(controller.AddLayer("Base"));
        var prop = new SceneObject("Prop");
        prop.Add(new Animator { Controller = controller });
        return (prop.Add<Puppeteer>(), prop.AddChild("Part").Transform);
    }

    sealed class Odometer : Component
    {
        public Vec3 Travel;

        /// <summary>
        /// Sums the movement of each step instead of applying it, which is why the figure's
        /// transform stays at zero.
        /// </summary>
        protected override void OnRootMotion() => Travel += Require<Animator>().DeltaPosition;
    }
}
