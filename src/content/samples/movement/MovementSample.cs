/*
 * Lays out the main movement course on fixed coordinates: a terrace with ways up to it, a
 * crouching tunnel, two moving platforms, floors of different materials and some planting. Furnish
 * is the entry point; it receives the hero and calls the static builders one after another,
 * including those in the other half of the class. Terrace and TerraceEdge tie the pieces together,
 * so slopes, stairs and the ferry follow when those change, while many other positions are plain
 * numbers that must be moved by hand.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>A course of slopes, stairs, a low ceiling, moving platforms and surfaces, with pads for other ways to move.</summary>
public sealed partial class MovementSample : HeroSample
{
    /// <summary>The height of the terrace that every slope and flight leads up to.</summary>
    const float Terrace = 2.2f;

    /// <summary>Where the terrace begins.</summary>
    const float TerraceEdge = 16;

    public override string Name => "sample-movement";

    protected override float Reach => 32;

    protected override void Furnish(CharacterRig hero)
    {
        // Covers z from -8 to 16 and so ends where the terrace begins. The patches in Surfaces lie
        // at 0.04, a little above this 0.02, so that they show on top instead of sharing its
        // plane.
        Scenery.Floor(new(0, 0.02f, 4), new(30, 24)).SoundsLike(SoundSurface.Concrete);
        TitleSign(
            $"Movement\nRun with {ControlWords.Move}, sprint with {Controls.Sprint.Said}\njump with {Controls.Jump.Said}, crouch with {Controls.Crouch.Said}"
        );
        Climbs();
        Tunnel();
        Platforms();
        Surfaces();
        Pads(hero);
        GravityWall();
        Planet();
        NoisyThings();
        Jogger();
        Greenery();
    }

    static void Climbs()
    {
        var palette = Scenery.Palette;
        Scenery.Block(new(-2, 0, TerraceEdge + 3), new(22, Terrace, 6), material: Materials.Bricks);
        Slope(-11, degrees: 15, palette.Stone);
        Slope(-7, degrees: 30, palette.Stone);
        Slope(-3.5f, degrees: 62, palette.Accent);

        // Both flights are set back by half their depth so that the top step meets the terrace
        // edge. Here 2.2 / 0.22 gives 10 steps over 4 m; the wooden flight has 2.2 / 0.1 = 22 low
        // ones over 6 m.
        Scenery.Stairs(new(1, 0, TerraceEdge - 2), new(3, Terrace, 4), stepHeight: 0.22f);
        Scenery
            .Stairs(new(5, 0, TerraceEdge - 3), new(3, Terrace, 6), palette.Wood, stepHeight: 0.1f)
            .SoundsLike(SoundSurface.Wood)
            .Add(new stairAdherenceSystem { stairsGroundAdherence = 1 });
        // The two blocks and the terrace make rises of 0.6, 0.8 and 0.8, and they touch at z =
        // 14.5 and z = 16, so each is a jump up with no gap to clear.
        Scenery.Block(new(8, 0, 13.5f), new(2, 0.6f, 2), palette.Trim);
        Scenery.Block(new(8, 0, 15.25f), new(2, 1.4f, 1.5f), palette.Trim);

        Scenery.Sign(new(-7, Terrace, TerraceEdge + 5), "Slopes\n15 and 30 degrees.\nThe red one is too steep.");
        Scenery.Sign(new(3, Terrace, TerraceEdge + 5), "Steps\nStairs are walked.\nBlocks take a jump.");

        static void Slope(float x, float degrees, Color color)
        {
            // The length on the ground follows from height and angle: 15 degrees needs about 8.2
            // m, 30 about 3.8 and 62 about 1.2. Placing the centre half a run before the edge
            // makes each top meet the terrace.
            float run = Terrace / MathF.Tan(degrees * Maths.DegToRad);
            Scenery.Ramp(new(x, 0, TerraceEdge - run / 2), new(3, Terrace, run), color);
        }
    }

    static void Tunnel()
    {
        // The walls leave a passage 2 wide, from x = 11 to 13, and their height of 1.35 is the
        // headroom under the roof. It has to stay below standing height and above crouching height
        // for the tunnel to work.
        Scenery.Block(new(10.75f, 0, 6), new(0.5f, 1.35f, 4));
        Scenery.Block(new(13.25f, 0, 6), new(0.5f, 1.35f, 4));
        Scenery.Block(new(12, 1.35f, 6), new(3.3f, 0.3f, 4.3f), Scenery.Palette.Accent);
        // Faced to one who stands at the mouth, and so edge-on to the start: faced toward the start, a turn of the view
        // right brought it under the mini map.
        Scenery.Sign(new(9, 0, 3.5f), $"Low ceiling\n{Controls.Crouch.Said} crouches", 142);
    }

    static void Platforms()
    {
        // The deck is 0.3 thick and starts 0.3 below the terrace, so its top is level with it. Its
        // 3 m width leaves 0.1 m gaps: 9.1 against the terrace's end at 9, and after 6.8 m of
        // travel 18.9 against the far block at 19.
        Platform("Ferry", new(10.6f, Terrace - 0.3f, TerraceEdge + 3), travel: new(6.8f, 0, 0));
        Scenery.Block(new(21, 0, TerraceEdge + 3), new(4, Terrace, 4), material: Materials.Bricks);
        // The deck's top goes from -0.25 + 0.3 = 0.05, just clear of the ground, to 8 after 7.95 m
        // of travel, level with the tower beside it.
        Platform("Lift", new(21, -0.25f, TerraceEdge + 6.6f), travel: new(0, 7.95f, 0));
        Scenery.Block(new(24.6f, 0, TerraceEdge + 6.6f), new(4, 8, 4), material: Materials.Bricks);
        Scenery.Lamp(new(25.8f, 8, TerraceEdge + 7.8f));

        static void Platform(string name, Vec3 position, Vec3 travel)
        {
            var deck = Scenery.Block(position, new(3, 0.3f, 3), Color.Hex(0x5E7F9A)).SoundsLike(SoundSurface.Metal);
            (deck.Name, deck.Tag) = (name, "moving");
            deck.Add<parentAssignedSystem>();

            var far = position + travel;
            // One round takes 10 s: wait 1.5, travel 3.5, wait 1.5, return 3.5. The last key
            // equals the first, so the loop restarts without a jump.
            var trip = new AnimationClip(name, 10, loops: true).Move(
                "",
                (0, position),
                (1.5f, position),
                (5, far),
                (6.5f, far),
                (10, position)
            );
            deck.Add(new ClipPlayer { Clips = [trip], PlaysAutomatically = true });
        }
    }

    static void Surfaces()
    {
        Scenery
            .Floor(new(-12, 0.04f, 1), new(4, 4), Color.Hex(0x7F93A6), Materials.Glossy)
            .SoundsLike(SoundSurface.Metal);
        Scenery
            .Floor(new(-12, 0.04f, -4), new(4, 4), Scenery.Palette.Wood, Materials.Planks)
            .SoundsLike(SoundSurface.Wood);
        Scenery.Sign(new(-8.5f, 0, 3.5f), "Surfaces\nEach has its own steps", -50);

        const float Size = 14;
        // The sines are zero along the borders and one in the middle, so the knoll peaks at 1.6 -
        // 0.05 = 1.55 and its rim sinks 0.05 to hide the seam. In the layer rule the comparison
        // binds before the equality: at z = 7 layer 1 gets 1 and layer 0 gets 0, at z = 2 the
        // reverse, so a path 3.2 wide crosses the middle.
        var knoll = new TerrainData(
            Size,
            Size,
            resolution: 15,
            (x, z) => 1.6f * MathF.Sin(x / Size * MathF.PI) * MathF.Sin(z / Size * MathF.PI) - 0.05f,
            layerCount: 2,
            (_, z, layer) => MathF.Abs(z - Size / 2) < 1.6f == (layer == 1) ? 1 : 0
        );
        Scenery.Terrain(new(-29.5f, 0, -8), knoll, Scenery.Palette.Ground, Color.Hex(0xA9814F));
    }

    static void Greenery()
    {
        // Each spot is the tree's place, and the bush and tufts stand up to about 2.5 m from it,
        // so a new spot needs that much room around it.
        foreach (
            var spot in (Vec3[])
                [
                    new(-19, 0, 14),
                    new(-24, 0, 22),
                    new(-8, 0, 27),
                    new(6, 0, 28),
                    new(27, 0, 9),
                    new(-22, 0, -20),
                    new(24, 0, -24),
                ]
        )
        {
            Scenery.Tree(spot);
            Scenery.Bush(spot + new Vec3(2, 0, -1.2f));
            Scenery.Tufts(spot + new Vec3(-1.5f, 0, -2), Color.White);
        }
    }
}
