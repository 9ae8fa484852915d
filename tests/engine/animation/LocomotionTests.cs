/*
 * Tests the base controller by setting its parameters and measuring where the body goes: foot
 * sliding, direction, distance and the jump from one frame to the next. Root motion moves the
 * person's object, so its transform tells the distance travelled. WorstSlide serves both tests of
 * planted feet, while the other tests step the animator or the Play themselves.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Tests.Animation;

public class LocomotionTests
{
    /// <summary>
    /// The last case turns on the spot; there too a foot may slide no more than 3 cm.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, 1.8f)]
    [InlineData(0.4f, 0, 1.8f)]
    [InlineData(0.5f, 0, 1.8f)]
    [InlineData(0.55f, 0, 1.8f)]
    [InlineData(0.6f, 0, 1.8f)]
    [InlineData(0.85f, 0, 1.8f)]
    [InlineData(1, 0, 1.8f)]
    [InlineData(1, 0.6f, 1.8f)]
    [InlineData(1, 0, 2.2f)]
    [InlineData(1.5f, 0, 1.8f)]
    [InlineData(2, 0, 1.8f)]
    [InlineData(0, -1, 1.8f)]
    public void A_planted_foot_stays_on_its_spot(float forward, float turn, float height)
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make(height);
        person.Animator.SetFloat("Forward", forward);
        person.Animator.SetFloat("Turn", turn);

        Assert.InRange(WorstSlide(play, person), 0, 0.03f);
    }

    [Theory]
    [InlineData(1, 0, 1, false)]
    [InlineData(-0.7f, -0.7f, 2, false)]
    [InlineData(0.4f, 0.9f, 1, false)]
    [InlineData(-1, 1, 1, true)]
    public void Strafing_goes_the_way_asked_on_planted_feet(float right, float ahead, float pace, bool crouching)
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make();
        person.Animator.SetBool("Strafe Mode Active", true);
        person.Animator.SetBool("Crouch", crouching);
        person.Animator.SetFloat("Horizontal Strafe", right);
        person.Animator.SetFloat("Vertical Strafe", ahead);
        person.Animator.SetFloat("Movement Speed", pace);

        Assert.InRange(WorstSlide(play, person), 0, 0.03f);
        // The person starts at the origin facing along z, so its position is also its direction of
        // travel; the length of the asked vector does not matter.
        Assert.InRange(Vec3.Angle(person.Transform.Position, new(right, 0, ahead)), 0, 3);
    }

    [Theory]
    [InlineData(0.5f, 1.55f)]
    [InlineData(1, 4.3f)]
    [InlineData(1.4f, null)]
    [InlineData(2, 6.8f)]
    public void Distance_covered_does_not_depend_on_the_frame_rate(float forward, float? speed)
    {
        float Covered(int framesPerSecond)
        {
            using var play = Play.Empty();
            var person = Puppeteer.Make();
            person.Animator.SetFloat("Forward", forward);
            // The animator is stepped by hand for 4 s whatever the rate: at 1 frame per second
            // that is four steps of a whole second.
            for (int i = 0; i < 4 * framesPerSecond; i++)
                person.Animator.Advance(1f / framesPerSecond);
            return person.Transform.Position.Z;
        }

        // Multiplication binds first and null carries through it, so a case with no speed is
        // measured against the 60 Hz run; 1.55 gives 6.2 m, within 0.0124.
        float expected = speed * 4 ?? Covered(60);
        Assert.All([1, 30, 60, 144], rate => Assert.Equal(expected, Covered(rate), expected * 0.002f));
    }

    [Fact]
    public void A_quick_turn_faces_about_and_returns_to_the_gaits()
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make();
        person.Animator.SetInt("Quick Turn Direction ID", 2);
        person.Animator.SetTrigger("Quick Turn Left Direction");

        play.Seconds(0.35f);
        // Passing through -X shows that the turn goes by the left and not the right.
        Assert.True(person.Transform.Forward.X < -0.8f);
        play.Seconds(1);
        Assert.True(person.Animator.IsInState("Grounded"));
        Assert.InRange(Vec3.Angle(person.Transform.Forward, Vec3.Back), 0, 15);
    }

    [Fact]
    public void Nothing_pops_through_a_jump_a_crouch_a_roll_death_and_getting_up()
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make();
        var animator = person.Animator;
        play.Frames();
        HumanBone[] watched = [Head, LeftHand, RightHand, LeftFoot, RightFoot, LeftLowerArm, RightLowerLeg];
        // Places are relative to the person, so travel of the whole body does not count as a pop.
        Vec3[] Places() => [.. watched.Select(bone => person.Transform.PointToLocal(person[bone].Position))];
        var before = Places();

        void After(Action change, float seconds, string state)
        {
            change();
            play.Seconds(
                seconds,
                () =>
                {
                    Assert.All(
                        Places().Zip(before),
                        pair => Assert.InRange(Vec3.Distance(pair.First, pair.Second), 0, 0.33f)
                    );
                    // The last places carry over into the next call, so the frame of the change
                    // itself is checked too.
                    before = Places();
                }
            );
            Assert.True(animator.IsInState(state), state);
        }

        After(() => animator.SetBool("OnGround", false), 0.4f, "Airborne");
        // No frame runs before the next change, so both reach the animator together.
        animator.SetFloat("Jump", -2);
        After(() => animator.SetBool("OnGround", true), 0.1f, "Land");
        After(() => animator.SetBool("Crouch", true), 1, "Crouching");
        Assert.InRange(person[Head].Position.Y, 0.8f, 1.15f);
        After(() => animator.SetBool("Crouch", false), 0.1f, "Grounded");
        After(() => animator.SetInt("Action ID", RollClip.Id), 1.5f, "No Action");
        After(() => animator.SetBool("Dead", true), 3, "Death");
        Assert.True(person[Hips].Forward.Y > 0.9f && person[Head].Position.Y < 0.25f);
        animator.SetBool("Dead", false);
        After(() => animator.SetBool("Get Up From Back", true), 2, "No Action");
        Assert.InRange(person[Head].Position.Y, 1.5f, 1.6f);
    }

    [Fact]
    public void Every_clip_can_be_stepped_through_in_the_sample()
    {
        using var play = Play.Scene<AnimationSample>();
        var animator = play.Find<Animator>("Ranger");
        var seen = new HashSet<string>();
        play.Press(Key.R);

        // Add returns false at the first state seen before, which ends the round; a round cut
        // short fails the comparison below.
        while (seen.Add(animator.CurrentState()))
            play.Press(Key.D);

        Assert.Equal(BaseController.Shared.Clips.Select(clip => clip.Name).ToHashSet(), seen);
    }

    /// <summary>The furthest that the ball of a foot gets from where it came down, while it is within 3 mm of the ground.</summary>
    static float WorstSlide(Play play, Puppeteer person)
    {
        play.FrameLength = 1.0 / 144;
        // Lets the blend from standing settle before anything is measured.
        play.Seconds(0.5f);
        var spots = new Dictionary<HumanBone, Vec3>();
        var (worst, landings) = (0f, 0);
        play.Seconds(
            3,
            () =>
            {
                foreach (var foot in new[] { LeftFoot, RightFoot })
                {
                    var ball = person[foot].PointToWorld(HumanSkeleton.Ball);
                    Assert.True(ball.Y > -0.015f, $"{foot} is {-ball.Y} m under the ground.");
                    // Lifting forgets the spot, the first frame down records it, and later frames
                    // measure from it: down at z = 1.00 and then at 1.02 is a slide of 0.02.
                    if (ball.Y > 0.003f)
                        spots.Remove(foot);
                    else if (spots.TryAdd(foot, ball))
                        landings++;
                    else
                        worst = MathF.Max(worst, Vec3.Distance(spots[foot], ball));
                }
            }
        );
        // Without landings the worst slide would be 0 and prove nothing; too many would mean a
        // foot flickering across the 3 mm line.
        Assert.InRange(landings, 5, 14);
        return worst;
    }
}
