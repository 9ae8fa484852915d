/*
 * Covers carrying boxes in both hands, fitting them into sockets, a dispenser with limited stock
 * and the power that lifts several objects at once. Most tests stage a hero with crates, press the
 * grab key and let time pass, since picking up, dropping and placing take several frames to
 * settle. Sockets builds the shared scene of two chained sockets with a matching box before each.
 * State is read from the grab component on the hero and from the box or socket itself.
 */
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Tests.Melee;

public class CarryTests
{
    static grabObjects Hands(Play play) => play.Hero.Get<grabObjects>()!;

    [Fact]
    public void A_box_picked_up_with_a_gun_drawn_takes_both_hands_and_the_gun_comes_back_after_the_drop()
    {
        using var play = Play.Stage(static hero =>
        {
            hero.Arm(Firearms.Pistol);
            Throwables.Crate(new(0, 0, 1)).Name = "Box";
        });
        play.Seconds(1);
        var (hands, weapons, box) = (Hands(play), play.Hero.Get<playerWeaponsManager>()!, play.Find("Box"));
        Assert.True(weapons.isPlayerCarringWeapon());

        play.Press(Key.F);
        play.Seconds(0.1f);
        play.Press(Key.F);
        Assert.True(hands.carryingPhysicalObject);
        play.Seconds(0.25f);
        Assert.False(hands.grabbedObjectClonnedCollider.Enabled);
        play.Seconds(0.4f);
        Assert.True(hands.grabbedObjectClonnedCollider.Enabled);

        play.Seconds(0.5f);
        Assert.False(weapons.isPlayerCarringWeapon());
        // Both hands have to be in use with their grip points parented under the box, and the
        // animated hand bones must lie within 0.12 of those points, so the pose follows the box
        // and not just the flags.
        Assert.All(
            hands.handInfoList,
            hand =>
            {
                Assert.True(hand.useHand && hand.handTransform.IsWithin(box.Transform));
                var bone = play.Hero.animator.GetBone(
                    hand.IKGoal == IKGoal.RightHand ? HumanBone.RightHand : HumanBone.LeftHand
                )!;
                Assert.InRange(Vec3.Distance(bone.Position, hand.handTransform.Position), 0, 0.12f);
            }
        );

        play.Press(Key.V);
        play.Seconds(0.5f);
        // Switching the view hands the box to that view's own carry point, so its parent tells
        // which view it is held for.
        Assert.Equal(hands.placeToCarryPhysicalObjectsFirstPerson, box.Transform.Parent);
        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.Equal(hands.placeToCarryPhysicalObjectsThirdPerson, box.Transform.Parent);

        play.Press(Key.F);
        play.Seconds(0.3f);
        Assert.False(hands.carryingPhysicalObject);
        // The gun does not return at once: 0.3 s after the drop the hands are still empty, and it
        // has a further 1.5 s to come back.
        Assert.False(weapons.isPlayerCarringWeapon());
        play.Until(() => weapons.isPlayerCarringWeapon(), seconds: 1.5f);
    }

    [Fact]
    public void A_box_that_may_not_be_carried_in_this_view_is_let_go_whole_and_can_be_taken_in_the_other()
    {
        using var play = Play.Stage(static hero =>
        {
            var box = Throwables.Crate(new(0, 0, 1));
            box.Name = "Box";
            var carried = box.Get<grabPhysicalObjectSystem>()!;
            (carried.checkViewToGrabObject, carried.canBeGrabbedOnThirdPerson) = (true, false);
            carried.canBeGrabbedOnFirstPerson = true;
        });
        play.Seconds(0.5f);
        var (hands, box) = (Hands(play), play.Find("Box"));
        var carried = box.Get<grabPhysicalObjectSystem>()!;

        play.Press(Key.F);
        play.Seconds(0.3f);
        // A refused grab must leave nothing half done: no carry flag, no held object, no mark on
        // the box, and below, its trigger on and no parent. A leftover in any of these could block
        // the second attempt.
        Assert.Equal((false, null, false), (hands.carryingPhysicalObject, hands.objectHeld, carried.objectGrabed));
        Assert.True(carried.grabObjectTrigger.Enabled);
        Assert.Null(box.Transform.Parent);

        play.Press(Key.V);
        play.Seconds(0.5f);
        play.Press(Key.F);
        play.Seconds(0.3f);
        Assert.True(hands.carryingPhysicalObject && carried.objectGrabed);
    }

    [Fact]
    public void A_box_taken_up_just_after_another_is_put_down_still_passes_through_its_carrier()
    {
        using var play = Play.Stage(static hero =>
        {
            Throwables.Crate(new(0, 0, 1)).Name = "First box";
            Throwables.Crate(new(0.8f, 0, 1)).Name = "Second box";
        });
        play.Seconds(0.5f);
        var hands = Hands(play);
        var (first, second) = (play.Find("First box"), play.Find("Second box"));
        // True while the physics engine ignores contacts between this box and the hero's main
        // collider, which is the state a carried box needs.
        bool Passes(SceneObject box) => Physics.IgnoresCollision(box.Get<Collider>()!, hands.mainCollider);

        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.Equal(first, hands.currentPhysicalObjectGrabbed);
        play.Press(Key.F);
        play.Frames(2);

        // Out of reach, so that the next press takes the other box while the first drop is still settling.
        first.Get<Body>()!.Position += Vec3.Left * 4;
        play.Seconds(0.1f);
        play.Press(Key.F);
        Assert.Equal(second, hands.currentPhysicalObjectGrabbed);

        play.Seconds(1);
        // The first drop finishes while the second box is already held. It has to restore
        // collisions for the first box only; if it restored them for whatever is held now, the
        // second value would be false.
        Assert.Equal((false, true), (Passes(first), Passes(second)));
    }

    /// <summary>A socket at the origin that takes a box named "Cog", turned some degrees from the hero, who stands before it.</summary>
    static Play Sockets(float degrees, out putObjectSystem first, out putObjectSystem second)
    {
        // Locals stand in for the out parameters, because a lambda may not capture those; they are
        // copied out once the stage has run.
        putObjectSystem? a = null,
            b = null;
        var play = Play.Stage(hero =>
        {
            a = Socket(new(0, 0, 2.4f), degrees, "First");
            // The second socket needs one earlier placement, and the first one's event below
            // supplies it by raising the second one's count.
            b = Socket(new(3, 0, 2.4f), 0, "Second");
            (b.needsOtherObjectPlacedBefore, b.numberOfObjectsToPlaceBefore) = (true, 1);
            a.objectPlacedEvent.Add(b, static s => s.increaseNumberObjectsPlaced());
            // One box stands 1.5 in front of each socket, outside its trigger, so that nothing is
            // placed before a test moves a box.
            foreach (var x in (float[])[0, 3])
            {
                var cog = Throwables.Crate(new(x, 0, 0.9f));
                cog.Add(new objectToPlaceSystem { objectName = "Cog" });
                cog.Name = $"Cog {x}";
            }
        });
        (first, second) = (a!, b!);
        return play;
    }

    /// <summary>
    /// Builds a socket raised 0.9 above the given point and turned by yaw, with a trigger of 1.2 by
    /// 2 by 1.2 around it. It accepts only objects whose objectToPlaceSystem carries the name
    /// "Cog", and applies the rotation limit.
    /// </summary>
    static putObjectSystem Socket(Vec3 at, float yaw, string name)
    {
        var hollow = new SceneObject(name, localPosition: at + Vec3.Up * 0.9f);
        hollow.Transform.LocalEulerAngles = new(0, yaw, 0);
        hollow.Layer = Layers.IgnoreRaycast;
        return hollow.Add(
            new putObjectSystem
            {
                objectNameToPlace = "Cog",
                placeToPutObject = hollow.AddChild("Seat").Transform,
                placeObjectPositionSpeed = 1.5f,
                useRotationLimit = true,
                mainTrigger = hollow.Add(new BoxCollider { Size = new(1.2f, 2, 1.2f), IsTrigger = true }),
            }
        );
    }

    /// <summary>
    /// The two angles lie either side of the limit: at 29 degrees the box is taken, at 31 it stays
    /// in the hands. The counter shows that the placed event is raised once and not on each frame
    /// that the box sits in the trigger.
    /// </summary>
    [Theory]
    [InlineData(31, false)]
    [InlineData(29, true)]
    public void A_socket_takes_a_box_from_the_hands_only_if_it_is_turned_like_it_and_tells_of_it_once(
        float degrees,
        bool takes
    )
    {
        using var play = Sockets(degrees, out var socket, out _);
        int placed = 0;
        socket.objectPlacedEvent.Listen(() => placed++);
        play.Frames(3);
        play.Press(Key.F);
        play.Seconds(1);
        Assert.True(Hands(play).carryingPhysicalObject);

        // Guards the setup: the box is held but has not reached the socket yet, so the steps
        // forward are what bring it in.
        Assert.False(socket.objectPlaced);
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.Release(Key.W);
        play.Seconds(2);

        Assert.Equal((takes, takes ? 1 : 0), (socket.objectPlaced, placed));
        Assert.Equal(!takes, Hands(play).carryingPhysicalObject);
    }

    [Fact]
    public void A_chained_socket_waits_until_the_one_before_it_is_filled()
    {
        using var play = Sockets(0, out var first, out var second);
        var (cog, other) = (play.Find("Cog 0"), play.Find("Cog 3"));

        // Putting the body straight into the trigger tests the chain without the hero's hands.
        other.Get<Body>()!.Position = second.Transform.Position;
        play.Seconds(1);
        Assert.False(second.objectPlaced);

        cog.Get<Body>()!.Position = first.Transform.Position;
        play.Seconds(1);
        Assert.True(first.objectPlaced);
        // The second box was never moved again, so the socket must take one that has been waiting
        // inside its trigger since before the chain opened.
        Assert.True(second.objectPlaced);
    }

    [Fact]
    public void A_box_taken_from_a_socket_that_waits_to_see_it_go_stays_in_the_hands_as_it_is_carried_off()
    {
        using var play = Sockets(0, out var socket, out _);
        (socket.useLimitToCheckIfObjectRemoved, socket.minDistanceToRemoveObject) = (true, 1);
        // With the distance limit on, grabbing the box does not count as removal by itself; the
        // socket waits until the box is more than 1 away.
        int removed = 0;
        socket.objectRemovedEvent.Listen(() => removed++);
        var cog = play.Find("Cog 0");
        cog.Get<Body>()!.Position = socket.Transform.Position;
        play.Seconds(1);
        Assert.True(socket.objectPlaced);

        play.Teleport(new(0, 0, 1.2f));
        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.True(Hands(play).carryingPhysicalObject);
        // This puts the hero 4.4 from the socket, well past the limit, with the box in its hands.
        play.Teleport(new(0, 0, -2));
        play.Seconds(0.5f);

        Assert.Equal((false, 1), (socket.objectPlaced, removed));
        // When the socket finally notices the removal, it must not detach the box from the hero:
        // the parent has to stay within the hero's hierarchy.
        Assert.True(
            cog.Transform.IsWithin(play.Hero.Transform),
            $"The box hangs from {cog.Transform.Parent?.Object.Name}."
        );
        Assert.True(Hands(play).carryingPhysicalObject);
    }

    [Fact]
    public void A_dispenser_of_one_unit_serves_once_and_then_stays_shut()
    {
        using var play = Play.Scene<HandsSample>();
        var dispenser = play.Find<objectDistributorSystem>("Dispenser");
        int empty = 0;
        dispenser.eventOnEmptyUnits.Listen(() => empty++);
        play.Seconds(0.5f);

        // Raises the device's own use event, which serves a box without the hero having to walk up
        // and press a key.
        dispenser.electronicDeviceManager.functionToUseDevice.Raise();
        play.Frames(2);
        var box = dispenser.currentObjectSpawned;
        Assert.NotNull(box);
        Assert.False(dispenser.mainCollider.Enabled);

        // Moving the box away clears the outlet. With units left the dispenser could serve again,
        // but here the count is 0, the empty event has come once and the collider stays off.
        box.Get<Body>()!.Position += Vec3.Right * 3;
        play.Seconds(0.5f);
        Assert.Equal((0, 1, false), (dispenser.currentUnitsAmount, empty, dispenser.mainCollider.Enabled));
        Assert.Equal("0", dispenser.unitsText.Text);
    }

    [Fact]
    public void The_lifting_power_takes_up_everything_near_ignores_an_early_release_and_throws_above_its_least_charge()
    {
        using var play = Play.Stage(static hero =>
        {
            hero.AddGrabPower();
            // Four crates at x = -3, -1, 1 and 3 with weights 5, 15, 25 and 35, all at z = 4; the
            // fifth at z = 12 lies beyond the power's reach.
            for (int i = 0; i < 4; i++)
                Throwables.LooseCrate(new(i * 2 - 3, 0, 4), 0.5f, weight: 5 + i * 10).Name = $"Near {i}";
            Throwables.LooseCrate(new(0, 0, 12), 0.5f).Name = "Far";
        });
        var power = play.Hero.Get<grabObjectsPowerSystem>()!;
        play.Frames(2);

        play.Press(Key.F2);
        Assert.Equal(4, power.grabbedObjectList.Count);
        Assert.DoesNotContain(power.grabbedObjectList, lifted => lifted.objectToMove.Name == "Far");

        play.Seconds(0.5f);
        // A second press after only half a second comes too early to let go, so the objects must
        // still be carried.
        play.Press(Key.F2);
        Assert.True(power.carryingObjects);

        play.Seconds(1);
        // ToList takes the bodies now; a lazy query would read the grabbed list only after the
        // throw, when its entries may be gone.
        var near = power.grabbedObjectList.Select(lifted => lifted.mainRigidbody).ToList();
        play.Hold(Key.F2);
        // Holding the key builds up the launch force, and the release throws. After 0.4 s it must
        // lie between 300 and 600.
        play.Seconds(0.4f);
        play.Release(Key.F2);
        play.Frames(2);

        Assert.False(power.carryingObjects);
        Assert.InRange(power.currentForceToLaunchObjects, 300, 600);
        Assert.All(near, body => Assert.True(body.Velocity.Length > 4 && body.UseGravity));
    }
}
