namespace Tavrin.Characters;

public partial class playerActionSystem
{
    /// <summary>
    /// What has been taken and must be given back. It adds up over chained steps and over actions that replace one
    /// another, so that the one release at the end undoes them all.
    /// </summary>
    [Flags]
    enum Hold
    {
        None = 0,
        Movement = 1 << 0,
        MovementReset = 1 << 1,
        MotorActions = 1 << 2,
        UseButton = 1 << 3,
        Strafe = 1 << 4,
        Collider = 1 << 5,
        Parent = 1 << 6,
        CameraActions = 1 << 7,
        ViewChange = 1 << 8,
        MouseWheel = 1 << 9,
        CameraRotation = 1 << 10,
        CameraState = 1 << 11,
        FirstPerson = 1 << 12,
        HeadBob = 1 << 13,
        Hud = 1 << 14,
        FootIK = 1 << 15,
        HandIK = 1 << 16,
        FullBody = 1 << 17,
        UpperBody = 1 << 18,
        WeaponIK = 1 << 19,
        WeaponToDraw = 1 << 20,
        MeleeMesh = 1 << 21,
        MeleeToDraw = 1 << 22,
        GrabbedObject = 1 << 23,
        View = CameraRotation | CameraState | FirstPerson,
    }

    Hold held;

    bool Holds(Hold part) => (held & part) != 0;

    /// <summary>Notes a part as held if it is wanted, and tells whether it is.</summary>
    bool Take(Hold part, bool wanted)
    {
        held |= wanted ? part : Hold.None;
        return wanted;
    }

    /// <summary>Notes a part as no longer held, and tells whether it was.</summary>
    bool GiveBack(Hold part)
    {
        bool wasHeld = Holds(part);
        held &= ~part;
        return wasHeld;
    }
}
