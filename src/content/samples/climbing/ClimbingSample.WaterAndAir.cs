using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

// East of the start: a pool to wade into, swim, dive into and climb out of; a jetpack with its fuel; flight; a tower
// to glide from; and drops from high up onto water and onto stone.
public sealed partial class ClimbingSample
{
    const float PoolWest = 16;
    const float PoolNorth = 10;
    const float Rim = 3.6f;
    const float Surface = 3.4f;
    const float Shelf = 2.8f;

    /// <summary>A drop from this high lasts more than the two seconds that a free fall waits for.</summary>
    const float SkyHeight = 48;

    static readonly Color Water = Color.Hex(0x3F8FB8, 0.55f);
    static readonly Color Air = Color.Hex(0x8E6BD8);

    static void WaterAndAirStretch()
    {
        // Beside the way east, right of the start and past the reach of a turn of the view from it: ahead of the way,
        // a turn right brought it under the mini map.
        Scenery.Sign(
            new(12.5f, 0, -2.5f),
            "Water and air\nEast: a pool, a jetpack,\nflight, a glider tower\nand two long drops",
            90
        );
        Pool();
        Dives();
        Jetpack();
        Flight();
        GliderTower();
        Drops();
    }

    /// <summary>A tank with decks to the south and east, a shelf to wade on and a slope down into the deep end.</summary>
    static void Pool()
    {
        var palette = Scenery.Palette;
        Scenery.Block(new(21, 0, PoolNorth + 0.25f), new(11, Rim, 0.5f), palette.Trim);
        Scenery.Block(new(PoolWest - 0.25f, 0, 5), new(0.5f, Rim, 10), palette.Trim);
        Scenery.Block(new(22.5f, 0, -2), new(14, Rim, 4), material: Materials.Paving);
        Scenery.Block(new(28, 0, 5.25f), new(4, Rim, 10.5f), material: Materials.Paving);
        Scenery.Stairs(new(19, 0, -6.9f), new(3, Rim, 5.8f), stepHeight: 0.2f);
        Scenery.Block(new(21, 0, 1.25f), new(10, Shelf, 2.5f), palette.Stone);
        Scenery.Ramp(new(21, 0, 5), new(10, Shelf, 5), palette.Stone, yaw: 180);

        var water = new SceneObject("Pool Water", localPosition: new Vec3(21, 0, 5));
        var surface = water.AddChild("Surface", Vec3.Up * Surface);
        var sheet = new MeshBuilder().Paint(Color.White).Box(Vec3.Zero, new(10, 0.02f, 10)).Build("Pool Surface");
        surface.AddMesh(sheet, Materials.Glass(Water)).CastsShadows = false;

        water.Layer = Layers.IgnoreRaycast;
        water.Add(
            new BoxCollider
            {
                Center = Vec3.Up * (Surface / 2),
                Size = new(10, Surface, 10),
                IsTrigger = true,
            }
        );
        water.Add(new swimTriggerSystem { tagToCheck = "Player", swimZoneTransform = surface.Transform });

        Scenery.Sign(
            new(27.5f, Rim, -2.6f),
            $"Pool\nWalk down the shelf to swim.\n{Controls.Rise.Said} rises, {Controls.Sink.Said} dives, {Controls.Turbo.Said} is faster.\n{Controls.Rise.Said} at the edge climbs out",
            200
        );
    }

    /// <summary>Two pads that throw the hero into the pool: one slow enough to come up by itself, one deep enough to dive.</summary>
    static void Dives()
    {
        StepPad
            .Build(new(17.5f, Rim, -2.6f), "Splash in", Color.Hex(0x3F8FB8))
            .Does(static m => m.useJumpPlatform(new Vec3(0, 10, 3.2f), ForceMode.VelocityChange));
        StepPad
            .Build(new(24, Rim, -2.6f), "High dive", Color.Hex(0x2F5D9A))
            .Does(static m => m.useJumpPlatform(new Vec3(-0.6f, 24, 3.2f), ForceMode.VelocityChange));
    }

    /// <summary>Where a can of jetpack fuel stands, on a pillar that the jetpack reaches.</summary>
    public static readonly Vec3 FuelOnThePillar = new(35, 9, 21);

    /// <summary>The jetpack goes on at a pad. A pillar is up to be reached, with fuel on top.</summary>
    static void Jetpack()
    {
        StepPad
            .Build(new(32, 0, 14), "Jetpack", Scenery.Palette.Accent)
            .Does(static m =>
            {
                var jetpack = m.Require<jetpackSystem>();
                jetpack.setJetpackEnabledState(true);
                jetpack.enableOrDisableJetpack(true);
            });
        Scenery.Block(new(35, 0, 21), new(4, 9, 4), material: Materials.Bricks);
        Pickups.JetpackFuel(FuelOnThePillar, 10);
        Scenery.Sign(
            new(29.5f, 0, 15.5f),
            $"Jetpack\nStep on the pad{ControlWords.Where($", {Controls.Jetpack.Said} takes it off")}.\nHold {Controls.Rise.Said} to thrust, {Controls.Turbo.Said} for more.\nThe tank fills again on the ground",
            120
        );
    }

    static void Flight()
    {
        StepPad
            .Build(new(26, 0, 16), "Flight", Air)
            .Does(static m => m.Require<flySystem>().setFlyModeEnabledState(!m.Require<flySystem>().flyModeEnabled));
        Scenery.Sign(
            new(23.5f, 0, 15),
            $"Flight\nThe pad allows it, or not.\n"
                + ControlWords.Where(
                    $"{Controls.Fly.Said} takes off and lands.\n{Controls.Rise.Said} up, {Controls.Sink.Said} down, {Controls.Turbo.Said} faster",
                    "Taking off takes the keys."
                ),
            150
        );
    }

    /// <summary>A tower whose top a pad at its foot leads to, for a glide down over the course.</summary>
    static void GliderTower()
    {
        const float Top = 14;
        Scenery.Block(new(16, 0, 21), new(4, Top, 4), material: Materials.Bricks);
        Scenery.Block(new(16, Top, 21), new(4.4f, 0.3f, 4.4f), Scenery.Palette.Trim);
        // Its bricks are the climbing tower's, and B climbs them as it does those.
        Zone(new(16, 0, 21), new(8, 4, 8));
        StepPad
            .Build(new(16, 0, 17.5f), "Up the tower", Air)
            .Does(static m => Lift(m, new(16, Top + 0.35f, 21.5f), yaw: 180));
        Scenery.Sign(new(14.6f, Top + 0.3f, 22.4f), $"Glider\nRun off the edge,\nthen hold {Controls.Glide.Said}", 180);
    }

    /// <summary>Pads that put the hero high above the pool or above stone, for a free fall and a roll on landing.</summary>
    static void Drops()
    {
        StepPad
            .Build(new(31, 0, 1), "Drop onto water", Color.Hex(0x3F8FB8))
            .Does(static m => Lift(m, new(21, SkyHeight, 5), yaw: 0));
        StepPad
            .Build(new(34, 0, 1), "Drop onto stone", Color.Hex(0x8C8A8C))
            .Does(static m => Lift(m, new(34, SkyHeight, 6), yaw: 0));
        Scenery.Sign(
            new(32.5f, 0, -1.5f),
            $"Long drops\nAfter two seconds you fall free:\n{Controls.Turbo.Said} dives faster.{ControlWords.Where($"\n{Controls.Roll.Said} just before the ground rolls")}",
            180
        );
    }

    static void Lift(playerController character, Vec3 to, float yaw)
    {
        character.setPlayerVelocityToZero();
        character.Transform.SetPose(to, Quat.Euler(0, yaw, 0));
    }
}
