using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Sitting in a vehicle, held while the seat's "Action ID" stands, and left when the seat lets the body go.</summary>
public static class SeatClips
{
    public const string Seated = "Seated";
    public const string LeaveSeat = "Leave Seat";
    public const string GetIn = "Get In";
    public const string GetOut = "Get Out";
    public const string JumpOut = "Jump Out";

    /// <summary>The "Action ID" that a seat sets while its occupant sits, and the one that ends it.</summary>
    public const int SeatedId = 666778;
    public const int LeaveSeatId = 666777;

    /// <summary>The seat of the body lies this far below a standing character's root height of hips.</summary>
    public const float HipsDrop = 0.46f;

    internal static void Add(MotionSet set)
    {
        var seated = Standing with
        {
            Hips = new(0, -HipsDrop, -0.05f),
            Pelvis = new(-8, 0, 0),
            Torso = new(-4, 0, 0),
            Head = new(6, 0, 0),
            Arms = Arm.Swing(forward: 55, outward: 10, elbow: 45, inward: 10).With(HandShape.Fist),
            LeftLeg = Leg.Bent(forward: 78, knee: 62, outward: 8, pointed: 10),
            RightLeg = Leg.Bent(forward: 82, knee: 66, outward: 6, pointed: 10),
        };
        var sitting = set.Action(
            new ClipScript(Seated, seated)
                .Key(1.6f, seated with { Torso = new(-3, 1, 0) })
                .Key(3.2f, seated)
                .Loop(3.2f),
            SeatedId
        );
        var leaving = set.Action(new ClipScript(LeaveSeat, seated).Key(0.15f, Standing, Ease.Out).Once(), LeaveSeatId);
        // Whatever takes the place of the seat's ID ends the sitting: the seat's own leaving ID, or one that a weapon
        // drawn again on the way out sets in the same moment.
        sitting.To(leaving, 0.1f, When.IsNot("Action ID", SeatedId));

        // Through a door: a stoop into the seat, a climb out of it, and a leap clear of a moving car.
        var stooped = Standing with
        {
            Hips = new(0, -0.2f, 0),
            Pelvis = new(24, 0, 0),
            Torso = new(18, 0, 0),
        };
        set.Action(new ClipScript(GetIn, Standing).Key(0.45f, stooped, Ease.InOut).Key(0.9f, seated, Ease.Out).Once());
        set.Action(new ClipScript(GetOut, seated).Key(0.4f, stooped, Ease.InOut).Key(0.8f, Standing, Ease.Out).Once());
        var crouched = Crouching with { Arms = Arm.Swing(forward: 40, outward: 40, elbow: 60) };
        set.Action(
            new ClipScript(JumpOut, seated)
                .Key(0.25f, crouched, Ease.Out, right: -0.6f)
                .Key(0.7f, Standing, Ease.InOut, right: -1.4f)
                .Once()
        );
    }
}
