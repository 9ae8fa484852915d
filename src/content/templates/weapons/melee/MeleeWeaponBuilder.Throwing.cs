using Tavrin.Melee;

namespace Tavrin.Content;

// How a melee weapon flies when thrown, sounds on the way, bites and comes back.
public static partial class MeleeWeaponBuilder
{
    /// <summary>Metres up the handle from the grip about which a thrown weapon turns, near its balance.</summary>
    const float Balance = 0.32f;

    /// <summary>
    /// The weapon's spin pivot and, under it, a frame that is the weapon's own again, for everything that turns with
    /// it. The pivot looks up the handle, so that turning toward what it flies at brings the point first.
    /// </summary>
    static (SceneObject Parent, SceneObject Spin, SceneObject Blade) SpinPivot(SceneObject item)
    {
        var parent = item.AddChild("Rotation Point Parent", Vec3.Up * Balance, new(-90, 0, 0));
        var spin = parent.AddChild("Rotation Point");
        var blade = spin.AddChild("Blade");
        blade.Transform.SetPose(item.Transform);
        return (parent, spin, blade);
    }

    static void Throwing(grabPhysicalObjectMeleeAttackSystem system, grabPhysicalObjectSystem carry, MeleeWeapon weapon)
    {
        var item = system.Object;
        bool chops = weapon.StrikePoint.Z > 0.05f;
        system.canThrowObject = system.canReturnObject = system.canReturnWeaponIfNoSurfaceFound = true;
        system.holdToThrowObjectEnabled = system.locateObjectstToTrackOnHoldEnabled = true;
        (system.layerToLocateObjectsToTrack, system.maxRaycastDistanceToLocateObjectToTrack) = (
            LayerMask.Of(GameLayers.Characters),
            30
        );

        // Fast enough to fly flat, slow enough that no wall is passed between two steps.
        (system.throwSpeed, system.returnSpeed, system.resetObjectRotationSpeed) = (chops ? 16 : 19, 16, 9);
        (system.followObjectOnThrowMeleeWeaponSpeed, system.maxTimeOnAirIfNoSurfaceFound) = (22, 1.4f);
        (system.throwObjectRotationSpeed, system.returnObjectRotationSpeed) = (chops ? 760 : 900, 900);
        (system.useSplineForReturn, system.rotateWeaponToSurfaceLocatedWhenCloseEnough) = (false, true);
        system.attachToSurfaceAdjustSpeed = 0.35f;
        (system.damageOnSurfaceDetectedOnThrow, system.forceToApplyToSurfaceFound) = (weapon.Attacks[0].Damage + 8, 3);

        // The sweep lies along the whole blade, a little fatter than it.
        float reach = weapon.EdgeCentre.Y + weapon.EdgeSize.Y / 2;
        (system.capsuleCastRadius, system.capsuleCastDistance) = (0.14f, reach - 0.1f);

        (system.useThrowActionName, system.throwActionName) = (true, BladeThrowClips.Throw);
        (system.useStartReturnActionName, system.startReturnActionName) = (true, BladeThrowClips.Recall);
        (system.useEndReturnActionName, system.endReturnActionName) = (true, BladeThrowClips.Catch);
        carry.referencePositionThirdPerson = carry.referencePosition;
        system.attachToCharactersReferenceTransform = StuckPose(item, weapon, chops);
        Whirl(system);
    }

    /// <summary>
    /// How the weapon hangs on a body part that it struck, in the axes of the strike: at the spot struck, facing back the
    /// way it came. A point runs in to the bone, an axe head bites with its edge and the handle hangs out below.
    /// </summary>
    static Transform StuckPose(SceneObject item, MeleeWeapon weapon, bool chops)
    {
        var turn = chops ? Quat.Euler(22, 180, 0) : Quat.Euler(-80, 0, 0);
        var grip = new Vec3(0, 0, 0.02f) - turn * weapon.StrikePoint;
        return item.AddChild("Stuck In Body", grip, turn.EulerAngles).Transform;
    }

    /// <summary>A whirr while it flies either way, and the smack of the grip into the palm.</summary>
    static void Whirl(grabPhysicalObjectMeleeAttackSystem system)
    {
        var source = system.Object.Add(
            new AudioSource
            {
                Clip = Sounds.BladeWhirl,
                Loop = true,
                SpatialBlend = 1,
                MaxDistance = 35,
                Volume = 0.8f,
            }
        );
        system.useEventsOnThrowReturn = true;
        foreach (var start in (EventList[])[system.eventOnThrowStart, system.eventOnReturnStart])
            start.Add(source, static s => s.Play());
        system.eventOnThrowEnd.Add(source, static s => s.Stop());
        system.eventOnReturnEnd.Add(source, static s => s.Stop());
        system.eventOnReturnEnd.Add(source, static s => s.PlayOneShot(Sounds.BladeCatch));
    }
}
