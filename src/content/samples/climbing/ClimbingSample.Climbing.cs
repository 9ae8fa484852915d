using Tavrin.Movement;

namespace Tavrin.Content;

// West of the start: a tower to climb with outer and inner corners, ledges over two drops, and a ladder.
public sealed partial class ClimbingSample
{
    const float West = -12;

    static void ClimbingStretch()
    {
        Scenery.Sign(new(West + 4, 0, 2), "Climbing\nWalls, ledges and a ladder\nlie this way", -90);
        Tower(new(West - 9, 0, 12));
        Ledges(new(West - 6, 0, -2));
        Ladder(new(West - 22, 0, -2));
    }

    /// <summary>A tower of two blocks, so that its foot has an inner corner and each block outer ones.</summary>
    static void Tower(Vec3 foot)
    {
        const float High = 6;
        var stone = Scenery.Palette.Stone.Shade(0.9f);
        Scenery.Block(foot, new(4, High, 4), stone, material: Materials.Bricks);
        Scenery.Block(foot + new Vec3(3, 0, 1.5f), new(2, High, 3), stone, material: Materials.Bricks);
        Zone(foot + new Vec3(1, 0, 0), new(9, 4, 9));
        Scenery.Sign(
            foot + new Vec3(5, 0, -4.5f),
            $"Free climb\n"
                + ControlWords.Where(
                    $"{Controls.GrabSurface.Said} grabs the wall; climb with {ControlWords.Move},\n{Controls.Sprint.Said} hurries, {Controls.Crouch.Said} slides down,\n{Controls.Jump.Said} jumps off. Climb the top.",
                    "Grabbing the wall takes the keys."
                ),
            160
        );

        // Too far to reach standing, near enough from a jump.
        Scenery.Block(foot + new Vec3(-5.5f, 0, -1), new(1, 4, 3), Scenery.Palette.Accent);
        Scenery.Sign(
            foot + new Vec3(-7.5f, 0, -3.5f),
            $"A wall too far\n"
                + ControlWords.Where(
                    $"to grab standing:\njump, then {Controls.GrabSurface.Said}.\n{Controls.GrabWall.Said} in mid-air just holds on;\n{Controls.GrabWall.Said} again lets go.",
                    "to grab standing: grabbing\nthe wall takes the keys."
                ),
            200
        );
    }

    /// <summary>A trigger round a wall that lets the hero grab it.</summary>
    static void Zone(Vec3 foot, Vec3 size)
    {
        var zone = new SceneObject("Climb Zone", localPosition: foot) { Layer = Layers.IgnoreRaycast };
        zone.Add(
            new BoxCollider
            {
                Center = Vec3.Up * (size.Y / 2),
                Size = size,
                IsTrigger = true,
            }
        );
        zone.Add(new freeClimbZoneSystem { tagToCheck = "Player" });
    }

    /// <summary>A terrace with an edge over a long drop and one over a short drop, and a wall whose edge is caught from a jump.</summary>
    static void Ledges(Vec3 foot)
    {
        var palette = Scenery.Palette;
        Scenery.Block(foot, new(6, 3, 4), palette.Stone, material: Materials.Paving);
        Scenery.Block(foot + new Vec3(0, 0, -3.5f), new(6, 1.5f, 3), palette.Trim);
        Scenery.Stairs(foot + new Vec3(-4.5f, 0, 0), new(3, 3, 4), stepHeight: 0.25f, yaw: 90);
        Scenery.Sign(
            foot + new Vec3(4, 0, 3),
            $"Ledges\nOn top, tap toward the 3 m drop\nto hang from its edge;\n{ControlWords.Forward} climbs up, {ControlWords.Back} lets go.\nThe low side is only a step.",
            -60
        );

        var catchable = Scenery.Block(foot + new Vec3(0, 0, 6), new(5, 2.6f, 1), palette.Stone);
        catchable.Name = "Ledge Wall";
        var barred = Scenery.Block(foot + new Vec3(6, 0, 6), new(4, 2.6f, 1), palette.Accent);
        barred.Name = "Barred Ledge";
        barred.Add(new ledgeZoneSystem { avoidPlayerGrabLedge = true });
        Scenery.Sign(
            foot + new Vec3(3, 0, 8.5f),
            "Jump at the grey wall\nto catch its edge.\nThe red edge can't be held.",
            20
        );
    }

    static void Ladder(Vec3 foot)
    {
        const float High = 4;
        Scenery.Block(foot + new Vec3(0, 0, 2.2f), new(4, High, 4), Scenery.Palette.Stone, material: Materials.Bricks);
        Scenery.Ladder(foot + new Vec3(0, 0, 0.15f), High);
        Scenery.Sign(
            foot + new Vec3(-2.5f, 0, -2),
            $"Ladder\nWalk into it and climb.\nIn first person ({Controls.ChangeView.Said}) {ControlWords.Forward} climbs.",
            -30
        );
    }
}
