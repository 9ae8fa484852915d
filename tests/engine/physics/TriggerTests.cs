using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class TriggerTests
{
    public static IEnumerable<object[]> Pairings =>
        from carrier in (string[])["static", "kinematic", "dynamic"]
        from visitor in (string[])["static", "kinematic", "dynamic", "trigger", "mesh"]
        from triggerMoves in (bool[])[true, false]
        select new object[] { carrier, visitor, triggerMoves };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void Both_sides_hear_enter_stay_and_exit_at_the_collider_and_at_its_body(
        string carrier,
        string visitor,
        bool triggerMoves
    )
    {
        using var play = Start();
        var (trigger, other) = (Make(carrier, Vec3.Zero), Make(visitor, Vec3.Right * 5));
        trigger.IsTrigger = true;
        var logs = new[] { trigger, other }
            .SelectMany(collider => (SceneItem?[])[collider, collider.Body])
            .OfType<SceneItem>()
            .Select(item => item.Object.Add<ContactLog>())
            .ToList();
        var mover = (triggerMoves ? trigger : other).Transform.Root;
        play.Frames(3);

        mover.Position = triggerMoves ? new(4.4f, 0, 0) : new(0.6f, 0, 0);
        play.Frames(101);
        Assert.All(logs, log => Assert.Equal(("enter", 100), (log.Take(), log.Stays)));

        mover.Position += Vec3.Up * 2;
        play.Frames(3);
        Assert.All(logs, log => Assert.Equal(("exit", 100), (log.Take(), log.Stays)));
    }

    [Theory]
    [InlineData("off and on", "enter")]
    [InlineData("object off and on", "enter")]
    [InlineData("off", "")]
    [InlineData("visitor destroyed", "")]
    [InlineData("shrunk", "exit")]
    [InlineData("scaled down", "exit")]
    [InlineData("grown", "")]
    [InlineData("re-parented", "")]
    [InlineData("visitor made kinematic", "")]
    [InlineData("ignored", "")]
    [InlineData("ignored and heeded", "enter")]
    public void A_change_with_something_inside(string change, string expected)
    {
        using var play = Start();
        var trigger = Ball(Vec3.Zero, 3);
        trigger.IsTrigger = true;
        var log = trigger.Object.Add<ContactLog>();
        var visitor = Make("dynamic", Vec3.Right * 2);
        play.Seconds(2);
        Assert.Equal("enter", log.Take());

        Action act = change switch
        {
            "off and on" => () => (trigger.Enabled, trigger.Enabled) = (false, true),
            "object off and on" => () => (visitor.Body!.Object.Active, visitor.Body!.Object.Active) = (false, true),
            "off" => () => trigger.Enabled = false,
            "visitor destroyed" => () => visitor.Transform.Root.Object.Destroy(),
            "shrunk" => () => trigger.Radius = 1,
            "scaled down" => () => trigger.Transform.LocalScale = Vec3.Zero,
            "grown" => () => trigger.Radius = 9,
            "re-parented" => () => trigger.Transform.Parent = Box(Vec3.Up * 20).Kinematic().Transform,
            "visitor made kinematic" => () => visitor.Body!.Kinematic = true,
            _ => () => Physics.IgnoreCollision(trigger, visitor),
        };
        act();
        if (change.EndsWith("heeded"))
            Physics.IgnoreCollision(visitor, trigger, false);
        play.Frames(5);
        Assert.Equal(expected, log.Take());
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("none", true)]
    [InlineData("limb", false)]
    [InlineData("limb", true)]
    [InlineData("character", false)]
    [InlineData("character", true)]
    public void A_sleeping_body_is_met_by_a_trigger_that_animation_moves_or_that_is_switched_on_over_it(
        string owner,
        bool switchedOn
    )
    {
        using var play = Start();
        var crate = Box(Vec3.Zero).Dynamic(gravity: false);
        var crateLog = crate.Object.Add<ContactLog>();
        var hero = new SceneObject("Hero", null, Vec3.Left * 3);
        if (owner == "character")
            hero.Add(new Body { UseGravity = false, FreezeRotation = true });
        var bone = hero.AddChild("Bone");
        if (owner == "limb")
            bone.Add(new Body { Kinematic = true });
        var fist = bone.Add(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var log = fist.Object.Add<ContactLog>();
        if (switchedOn)
            (fist.Enabled, bone.Transform.LocalPosition) = (false, Vec3.Right * 2.8f);
        play.Until(() => crate.IsSleeping);
        play.Seconds(4);

        if (switchedOn)
            fist.Enabled = true;
        else
            play.Seconds(0.6f, () => bone.Transform.LocalPosition += Vec3.Right * 0.1f);
        play.Frames(3);
        Assert.Equal(("enter", "enter"), (log.Take(), crateLog.Take()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_handler_may_destroy_the_other_object_and_switch_itself_off(bool asTrigger)
    {
        using var play = Start();
        var trap = Box(Vec3.Zero, Vec3.One * 4);
        trap.IsTrigger = asTrigger;
        var victims = Enumerable.Range(-1, 3).Select(i => Ball(new(i * 1.2f, 2.3f, 0)).Dynamic()).ToList();
        var log = trap.Object.Add<ContactLog>();
        int caught = 0;
        log.Entered = other =>
        {
            other.Object.DestroyNow();
            trap.Object.Active = ++caught < 2;
        };

        play.Frames(10);
        Assert.Equal(asTrigger ? "enter enter" : "hit hit", log.Take());
        Assert.Single(victims, victim => victim != null);
    }

    [Fact]
    public void A_2D_trigger_reports_each_entry_whatever_the_depth()
    {
        using var play = Start();
        var goal = new SceneObject("Goal").Add(new Collider2D { IsTrigger = true }).Object.Add<ContactLog>();
        var runner = new SceneObject("Runner").Add<Collider2D>();
        foreach (float x in (float[])[3, 0.9f, 0, -3, 0])
        {
            runner.Transform.Position = new(x, 0, 50);
            play.Frames(2);
        }
        Assert.Equal("enter2D enter2D", goal.Take());
    }

    /// <summary>A unit collider on a child of the object that has the body, if there is one.</summary>
    static Collider Make(string kind, Vec3 position)
    {
        var root = new SceneObject(kind, null, position);
        if (kind is "kinematic" or "dynamic")
            root.Add(new Body { Kinematic = kind == "kinematic", UseGravity = false });
        var child = root.AddChild("Shape");
        return kind == "mesh"
            ? child.Add(new MeshCollider { Mesh = Meshes.Cube })
            : child.Add(new BoxCollider { IsTrigger = kind == "trigger" });
    }
}
