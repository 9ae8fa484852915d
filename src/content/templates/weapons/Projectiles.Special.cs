/*
 * Finishes the projectiles that have a component type of their own in place of the plain
 * projectileSystem. Each property hands Create a name, a trigger radius, a shape and a finishing
 * step, which runs once the body, mesh and empty spent mesh exist. That step may replace what
 * Create made, as the spear does with its trigger, or fill what it left out, as the blade does.
 * Speed, damage and timers are not set here but by the matching entries in Rounds.
 */
using Tavrin.Weapons;
using static Tavrin.Content.GunModels;
using static Tavrin.Content.GunShapes;

namespace Tavrin.Content;

public static partial class Projectiles
{
    /// <summary>
    /// One value for the sensor's radius, the beam's length and the ring's radius, so that what is
    /// seen matches what is sensed.
    /// </summary>
    const float MineReach = 1.8f;

    /// <summary>
    /// White, as the colour comes from each trail or line that uses it.
    /// </summary>
    static readonly Material Streak = Materials.Beam(Color.White);
    static readonly Material MineLight = Materials.Glow(Ruby, Textures.Ring);

    public static SceneObject Spear =>
        Create<spearProjectile>(
            "Spear",
            0.04f,
            shape =>
                shape
                    .Paint(Steel)
                    .Tube(-0.9f, 0.1f, 0, 0.014f)
                    .Tube(0.1f, 0.25f, 0, 0.036f, 0)
                    .Paint(Orange, glow: 0.5f)
                    .Tube(-0.9f, -0.75f, 0, 0.022f),
            spear =>
            {
                (spear.layer, spear.carryinRagdollSpeedMultiplier) = (
                    GameLayers.World.With(Layers.IgnoreRaycast),
                    0.6f
                );

                // A spear checks no path, so its trigger is longer than one step of its flight.
                spear.mainCollider.DestroyNow();
                // Centred 0.35 behind the origin, it runs from -0.8 to 0.1, along the shaft and
                // short of the point at 0.25. At the 36 metres a second of Rounds.Spear, a length
                // of 0.9 covers a step of up to 0.025 seconds, so a faster spear needs a longer
                // capsule.
                spear.mainCollider = spear.Object.Add(
                    new CapsuleCollider
                    {
                        Axis = CapsuleAxis.Z,
                        Radius = 0.05f,
                        Height = 0.9f,
                        Center = Vec3.Back * 0.35f,
                        IsTrigger = true,
                    }
                );
                Trail(spear.Object, Vapour, new(1, 1, 1, 0.5f), width: 0.05f, seconds: 0.25f);
            }
        );

    public static SceneObject DissolvingBolt =>
        Create<dissolveProjectile>(
            "Dissolving Bolt",
            0.08f,
            shape => shape.Paint(Acid, glow: 1).Sphere(Vec3.Zero, 0.07f, 8),
            bolt =>
            {
                (bolt.layer, bolt.dissolveTexture) = (GameLayers.Targets, Textures.Clouds);
                (bolt.dissolveColor, bolt.dissolveColorAlpha) = (Acid, 1);

                // Slow enough to watch, and to fire at again while it goes.
                (bolt.dissolveSpeed, bolt.timeToDestroyObject) = (0.6f, 1.7f);
                // Present because Create adds an ImpactShow to kinds other than the plain
                // projectileSystem.
                var show = bolt.Require<ImpactShow>();
                (show.Vanishes, show.Lifetime) = (true, 3);
                // The halo hangs under the mesh and is hidden with it, while the trail sits on the
                // root.
                Effects.Halo(bolt.bulletMesh, Acid, size: 0.8f);
                Trail(bolt.Object, Streak, Acid, width: 0.2f, seconds: 0.2f);
            }
        );

    public static SceneObject Mine =>
        Create<laserMine>(
            "Mine",
            0.08f,
            MineShape,
            mine =>
            {
                // Goes with Rounds.Mine, whose damage is per shock: 40 there makes 120 over all
                // three.
                mine.numberOfContactsToDisable = 3;
                // Create leaves the spent mesh inactive, so the sensor, beam and ring put under it
                // do nothing while the mine flies.
                var zone = mine.secondaryBulletMesh;
                zone.Layer = GameLayers.Sensors;
                zone.Add(new SphereCollider { Radius = MineReach, IsTrigger = true });
                zone.Add(new MineField { Mine = mine, Discharge = Munitions.Discharge(Ruby, size: 2) });
                // The points are local to the zone, so the beam stands along the mine's own up,
                // whichever way its surface faces.
                zone.Add(
                    new LineRenderer
                    {
                        SharedMaterial = Streak,
                        UseWorldSpace = false,
                        Positions = { Vec3.Zero, Vec3.Up * MineReach },
                        StartWidth = 0.09f,
                        EndWidth = 0.03f,
                        StartColor = Ruby,
                        EndColor = Ruby.WithAlpha(0),
                    }
                );

                var ring = zone.AddChild("Ring", localEulerAngles: new(90, 0, 0));
                // The quad is scaled to a diameter, 3.6, to give a ring of radius 1.8.
                ring.Transform.LocalScale = Vec3.One * MineReach * 2;
                ring.AddMesh(Meshes.Quad, MineLight).CastsShadows = false;
                mine.useEventOnAdhereToSurface = true;
                // Wakes the whole zone once the mine sticks, which depends on adhereToSurface
                // being set by Rounds.Mine.
                mine.eventOnAdhereToSurface.Add(zone, static f => f.Active = true);
            }
        );

    public static SceneObject PlasmaBlade =>
        Create<plasmaCutterProjectile>(
            "Plasma Blade",
            radius: 0,
            shape =>
                shape
                    .Paint(Plasma, glow: 1)
                    .Sweep([new(-0.4f, 0, -0.15f), new(-0.2f, 0, 0), new(0.2f, 0, 0), new(0.4f, 0, -0.15f)], 0.025f),
            blade =>
            {
                var plane = blade.bulletMesh;
                // The blade is flat, and its touch as flat as it: turned with it, as wide as a ball of the same reach,
                // and no thicker than its glow. A round touch reached as far above and below it as to its sides, so
                // that a blade sent over a low block's top with a hand's breadth to spare burst on the block.
                plane.Layer = Layers.IgnoreRaycast;
                // Create made no trigger for a radius of 0, so this one fills mainCollider. It
                // covers x from -0.2 to 0.2, the straight middle of the blade, and not the swept
                // tips that reach 0.4.
                blade.mainCollider = plane.Add(
                    new CapsuleCollider
                    {
                        Radius = 0.04f,
                        Height = 0.4f,
                        Axis = CapsuleAxis.X,
                        IsTrigger = true,
                    }
                );
                // The three definers are the blade's centre, a point ahead and a point to the
                // right, so they span its flat plane. As children of the mesh they turn with it,
                // and the cut follows the blade's tilt.
                blade.cutPositionTransform = blade.cutDirectionTransform = blade.planeDefiner1 = plane.Transform;
                blade.planeDefiner2 = plane.AddChild("Ahead", Vec3.Forward).Transform;
                blade.planeDefiner3 = plane.AddChild("Beside", Vec3.Right).Transform;
                blade.cutOverlapBoxSize = new(0.5f, 0.1f, 0.5f);
                (blade.activateDamageOnSlice, blade.damageAmountToApplyOnSlice) = (true, 36);
                (blade.applyForcesOnObjectsDetected, blade.addForceMultiplier, blade.forceMode) = (
                    true,
                    5,
                    ForceMode.Impulse
                );
                Effects.Halo(plane, Plasma, size: 1);
                Trail(blade.Object, Streak, Plasma, width: 0.25f, seconds: 0.12f);
            }
        );

    /// <summary>
    /// Built along up, not along Z like the other shapes, to agree with the beam and ring of its
    /// zone.
    /// </summary>
    static void MineShape(MeshBuilder shape) =>
        shape
            .Paint(Gunmetal)
            .Cylinder(Vec3.Down * 0.03f, Vec3.Up * 0.03f, 0.15f, 0.11f)
            .Paint(Ruby, glow: 1)
            .Sphere(Vec3.Up * 0.03f, 0.045f, 6);
}
