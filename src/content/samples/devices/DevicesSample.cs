using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>
/// Devices that move the world and the hero. Before the wall: pads, a plate, a closet, a screen, a note and a timed
/// run. In the wall, doors of each kind. Behind it: a lift, a carrying platform with its counterweight, a zipline and
/// platforms that throw, drop and let through.
/// </summary>
public sealed partial class DevicesSample : HeroSample
{
    public override string Name => "sample-devices";

    /// <summary>The line of the wall that the doors stand in.</summary>
    public const float WallZ = 8;

    protected override float Reach => 45;

    protected override void Furnish(CharacterRig hero)
    {
        // Armed, so that using a device shows the weapon put away and drawn again.
        hero.Arm(Firearms.Pistol);
        Scenery.Floor(new(2, 0.02f, 6), new(70, 64)).SoundsLike(SoundSurface.Concrete);
        // Left of the start, short of the puzzle box: by the box, where its own sign stands, the two boards stood one in
        // the other.
        Scenery.Sign(new(-5.5f, 0, -0.5f), "Doors\nWalk up to each one", -35);
        DoorCourse();
        FrontCourse();
        LiftCourse();
        PlatformCourse();
    }
}
