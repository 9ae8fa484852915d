/*
 * Checks that the physics engine lets go of a closed scene's objects: it makes contacts, opens
 * another scene and looks through weak references for survivors.
 */
using System.Runtime.CompilerServices;
using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class EncounterTests
{
    [Fact]
    public void Contacts_that_ended_keep_nothing_of_a_scene_that_is_gone()
    {
        using var play = Start();
        var old = TouchAndTrigger(play);
        play.App.Open(SceneDefinition.From("Next", () => Floor()));
        // Lets the new scene run, so that the old contacts can end.
        play.Frames(3);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers are freed by a collection after those have run, hence the second
        // one.
        GC.Collect();
        Assert.All(old, reference => Assert.False(reference.IsAlive));
    }

    /// <summary>Kept out of line, so that no local of the caller holds the objects.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] TouchAndTrigger(Play play)
    {
        Floor();
        var ball = Ball(new(0, 0.4f, 0)).Dynamic();
        var zone = Box(new(0, 0.5f, 0), new(3, 3, 3));
        zone.IsTrigger = true;
        zone.Object.Add<ContactLog>();
        play.Frames(10);
        return [new(ball.Object), new(zone.Object)];
    }
}
