using Tavrin.Inventory;
using Tavrin.Melee;

namespace Tavrin.Tests.GameLayer;

public class PineCampTests
{
    /// <summary>
    /// Each mark over a thing by the way in shows what lies under it: the arrows an arrow, the bow the bow. Walked to by
    /// keys, the bow's mark is where F takes the bow, the mark goes while the bow is carried, and the mode chip names the
    /// bow's mode.
    /// </summary>
    [Fact]
    public void Each_mark_by_the_way_in_shows_the_thing_under_it_and_F_at_the_bows_mark_takes_the_bow_into_its_mode()
    {
        using var play = Play.Level(4);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        // With nothing in hand the hero fights with his fists, and the chip over the health bar names no blade.
        var chip = play.Hero.Require<Tavrin.Characters.playerStatesManager>().currentPlayerModeText;
        Assert.True(chip.Object.ActiveInHierarchy, "No mode chip showed at the start.");
        Assert.DoesNotContain("Blade", chip.Value);
        var icons = play.Find<playerPickupIconManager>();
        Texture? MarkOn(SceneObject thing) =>
            icons.pickUpIconList.SingleOrDefault(icon => icon.target == thing)?.pickupIconImage.Texture;
        var bow = play.Find<grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        var arrows = Engine
            .Scene.FindAll<inventoryObject>()
            .Single(stack => stack.inventoryObjectInfo.Name == InventoryCatalogue.Arrow);
        Assert.Equal(Icons.Arrow, MarkOn(arrows.Object));
        Assert.Equal(Icons.Bow, MarkOn(bow.Object));

        var mark = icons.pickUpIconList.Single(icon => icon.target == bow.Object).targetTransform.Position;
        var hands = play.Hero.Require<grabObjects>();
        new ScriptedPlayer(play).GoTo(mark, within: 0.8f);
        play.Seconds(0.3f);
        Assert.True(hands.grabObjectIcon.ActiveInHierarchy, "No prompt to pick up showed at the bow's mark.");
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject, seconds: 2);
        Assert.Null(MarkOn(bow.Object));

        // The chip names the mode that the bow is carried in as a bow's too.
        play.Seconds(0.5f);
        Assert.True(chip.Object.ActiveInHierarchy, "No mode chip showed with the bow in hand.");
        Assert.Contains("Bow", chip.Value);
    }

    /// <summary>
    /// Taken in first person, the bow comes into the first quick slot and the marker over it shows there, clear of the
    /// dot in the middle of the view: shown before it was put over the slot, the marker stood for a frame where it had
    /// been made, in the middle of the screen, on the dot.
    /// </summary>
    [Fact]
    public void The_bow_taken_in_first_person_is_marked_on_its_slot_and_off_the_dot()
    {
        using var play = Play.Level(4);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var dot = play.HeroCamera.cameraReticleGameObject;
        play.Press(Controls.ChangeView.Key);
        play.Until(() => dot.ActiveInHierarchy, seconds: 2);
        var bow = play.Find<grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        new ScriptedPlayer(play).GoTo(bow.Transform.Position, within: 0.8f);
        var marker = play.Find("Quick Access Marker");
        Assert.False(marker.ActiveInHierarchy);
        play.Press(Key.F);
        play.Until(() => marker.ActiveInHierarchy, seconds: 2);
        play.Seconds(0.5f);
        Assert.True(dot.ActiveInHierarchy, "The dot went with the bow taken.");
    }

    /// <summary>
    /// The bow by the way in lies flat on the ground and stays as it lies: laid on its edge, on the thin side of its
    /// frame, it toppled over in the first second of the level.
    /// </summary>
    [Fact]
    public void The_bow_by_the_way_in_lies_flat_and_stays_as_it_lies()
    {
        using var play = Play.Level(4);
        var bow = play.Find<grabPhysicalObjectMeleeAttackSystem>(LongBow.Name).Transform;
        play.Frames(1);
        var (place, turn) = (bow.Position, bow.Rotation);
        play.Seconds(2);
        float turned = Quat.Angle(turn, bow.Rotation);
        Assert.True(turned < 10, $"The bow turned over by {turned:0} degrees as it lay.");
        Assert.True(Vec3.Distance(place, bow.Position) < 0.1f, $"The bow went from {place} to {bow.Position}.");
        float upright = MathF.Abs(Vec3.Dot(bow.Right, Vec3.Up));
        Assert.True(upright > 0.9f, $"The bow lies on its edge ({upright:0.00} of its thin side up).");
    }

    /// <summary>
    /// Walked into from the east and on over it, the bow is pushed about at her feet but stays by the way in, and F
    /// there takes it. It had gathered speed downwards the whole time that it lay on the ground, and the first push sent
    /// it on at that speed through the ground and out of the level.
    /// </summary>
    [Fact]
    public void The_bow_walked_into_from_the_east_stays_by_the_way_in_and_F_takes_it()
    {
        using var play = Play.Level(4);
        play.Seconds(0.5f);
        var bow = play.Find<grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        var lay = bow.Transform.Position;
        var walker = new ScriptedPlayer(play);
        int frames = 0;
        walker.GoTo(lay + Vec3.Right * 2.5f, within: 0.3f, or: () => ++frames > 300);
        frames = 0;
        walker.GoTo(lay + Vec3.Left * 0.6f, within: 0.2f, or: () => ++frames > 200);
        play.Seconds(1);

        var now = bow.Transform.Position;
        Assert.True(Vec3.Distance(now, lay) < 1.5f, $"Walked into, the bow went from {lay} to {now}.");
        walker.GoTo(now, within: 0.8f);
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject, seconds: 2);
    }

    /// <summary>
    /// The arrows lying by the way in are drawn as long as an arrow, within what keeps the camera out, however they turn:
    /// drawn larger than life as small things are, their point swept a circle almost 2 m across round their box, and in
    /// random play the camera came to rest inside them.
    /// </summary>
    [Fact]
    public void The_arrows_by_the_way_in_are_drawn_within_what_keeps_the_camera_out_as_they_turn()
    {
        using var play = Play.Level(4);
        var arrows = Engine
            .Scene.FindAll<inventoryObject>()
            .Single(stack => stack.inventoryObjectInfo.Name == InventoryCatalogue.Arrow);
        var parts = arrows.Object.GetAllInChildren<MeshRenderer>();
        Assert.NotEmpty(parts);
        for (int frame = 0; frame < 90; frame += 10)
        {
            play.Frames(10);
            var open = play.OpenToTheCamera(parts).ConvertAll(place => $"{place.Part.Object.Name} at {place.At}");
            Assert.True(open.Count == 0, $"The camera could stand inside the arrows at {string.Join(", ", open)}.");
        }
    }

    /// <summary>
    /// From the start a newcomer keeps to the trodden path with W held, turning the mouse after its bend as his eye
    /// finds it a few steps ahead, and comes in among the tents past the woodpile that stands across the way in. Run on
    /// straight under the logs, the path led him into their face, where he walked on the spot.
    /// </summary>
    [Fact]
    public void Keeping_to_the_trodden_path_from_the_start_takes_a_newcomer_past_the_woodpile()
    {
        using var play = Play.Level(4);
        play.LeaveTheHeroAlone();
        play.Seconds(0.5f);
        var ground = Engine.Scene.FindAll<TerrainCollider>().Single(terrain => terrain.Data?.LayerCount == 3);
        const int Path = 1;
        var eye = play.Hero.mainCameraTransform;
        play.Hold(Key.W);
        for (int frame = 0; frame < 60 * 12 && play.Hero.Transform.Position.Z < -13; frame++)
        {
            // The middle of the path where it lies three metres ahead, within a wide look to either side.
            var feet = play.Hero.Transform.Position;
            float heading = eye.EulerAngles.Y,
                sum = 0;
            int seen = 0;
            for (float off = -80; off <= 80; off += 4)
            {
                var ahead = feet + Quat.Euler(0, heading + off, 0) * Vec3.Forward * 3;
                if (ground.MainLayerAt(ahead) == Path)
                    (sum, seen) = (sum + off, seen + 1);
            }
            float turn = seen == 0 ? 0 : Math.Clamp(sum / seen * 0.5f, -4, 4);
            play.MoveMouse(turn / 0.208f, 0);
        }
        play.Release(Key.W);
        var at = play.Hero.Transform.Position;
        Assert.True(at.Z >= -13, $"Kept to the path, the newcomer came no further than {at} in twelve seconds.");
    }

    /// <summary>
    /// The Vanguard, the bow taken, walks up the path into the camp past the end of the woodpile on its left and draws
    /// the bow at the guard on his rounds: by the woodpile's end, where the arrow's way from the string to the guard is
    /// met by the logs beside his left shoulder, the red cross of a blocked shot shows in place of the bow's ring, as a
    /// gun shows it there; a few steps on, clear of the logs, the ring. The ring sat on the guard, clear of all, while
    /// arrow after arrow struck the logs.
    /// </summary>
    [Theory]
    [InlineData(3.9f, -19.7f, true)]
    [InlineData(3.5f, -19.8f, true)]
    [InlineData(6.5f, -18.9f, false)]
    public void The_drawn_bow_shows_a_blocked_shot_by_the_woodpile_as_a_gun_does(float across, float up, bool blocked)
    {
        using var play = Play.Level(4, hero: 3);
        // Where the guard walks his rounds on the path, he and the others taken out so that none cuts the walk short.
        var rounds = play.Find<LevelReferee>().Enemies.First().Transform.Position + new Vec3(0, 1.2f, -6);
        play.LeaveTheHeroAlone();
        play.Seconds(0.5f);
        var bow = play.Find<grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        var walker = new ScriptedPlayer(play);
        walker.GoTo(bow.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject, seconds: 2);
        // Up the path to beside the woodpile, the ground rising on the way.
        var beside = new Vec3(across, 0, up);
        walker.GoTo(
            beside,
            within: 0.3f,
            or: () => Vec3.Distance(play.Hero.Transform.Position with { Y = 0 }, beside) < 0.3f
        );
        play.AimAt(rounds);
        play.Hold(Key.Mouse1);
        play.Seconds(1.5f);
        play.AimAt(rounds);
        play.Frames(2);

        var reticles = play.Find("Custom Reticles").Transform;
        var ring = reticles.Find("Bow Reticle")!;
        var cross = reticles.Find("Bow Blocked")!;
        Assert.True(ring.Object.ActiveInHierarchy, "The bow's ring is not up with the bow drawn.");
        Assert.Equal(blocked, cross.Object.ActiveInHierarchy);
        Assert.Equal(blocked, ring.Scale.X == 0);
    }

    /// <summary>
    /// Drawn with the right button, the bow is held out toward the aim, side-on, so that from over the shoulder it stands
    /// between the hero and the middle of the screen, clear of the ability pad at the screen's left.
    /// </summary>
    [Fact]
    public void The_drawn_bow_stands_clear_of_the_ability_pad()
    {
        using var play = Play.Level(4);
        play.Seconds(0.5f);
        var bow = play.Find<grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        new ScriptedPlayer(play).GoTo(bow.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject, seconds: 2);
        play.Hold(Key.Mouse1);
        play.Seconds(1);

        var eye = play.HeroCamera.mainCamera;
        var drawn = bow
            .Object.GetAllInChildren<MeshRenderer>()
            .SelectMany(part =>
                part.Mesh!.Vertices.Select(v =>
                    eye.WorldToScreen(System.Numerics.Vector3.Transform(v, part.Transform.Matrix)).XY
                )
            )
            .ToList();
        var low = drawn.Aggregate(Vec2.Min);
        var seen = new Rect(low, drawn.Aggregate(Vec2.Max) - low);
        var pad = ScreenLayout.Parts().Single(part => part.Name.EndsWith("/Ability Pad", StringComparison.Ordinal));
        Assert.False(seen.Overlaps(pad.Area), $"The drawn bow at {seen} lies under {pad}.");
    }
}
