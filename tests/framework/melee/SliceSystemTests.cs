/*
 * Tries the cutter on a single crate in a bare scene, without the melee yard or a hero. Stage
 * builds the ground, the crate and the cutter, lets them settle and hands all three back; the
 * tests then trigger a cut and read the crate's health and speed and the cutter's record of what
 * it met. What differs between cases is the slice surface on the crate, which decides between
 * splitting, hurting and shoving.
 */
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Tests.Melee;

public class SliceSystemTests
{
    /// <summary>A cutter whose box lies flat at waist height round a crate, sweeping to the right.</summary>
    static (Play, sliceSystem, SceneObject) Stage(Action<SceneObject>? dress = null)
    {
        // Filled in by the scene callback, which has to run before Play.Scene returns, since both
        // are used right after it.
        sliceSystem cutter = null!;
        SceneObject crate = null!;
        var play = Play.Scene(() =>
        {
            Scenery.Ground(20);
            crate = Breakables.Crate(new(0, 0, 2));
            // The crate is dressed before the cutter exists and before a frame has run, so a
            // surface added here is in place from the start.
            dress?.Invoke(crate);
            var holder = new SceneObject("Cutter", localPosition: new(0, 0.5f, 2));
            // The three plane definers lie one metre left, ahead and right at the holder's own
            // height, so the plane through them is level at 0.5 metres, cutting through the flat
            // box.
            cutter = holder.Add(
                new sliceSystem
                {
                    cutOverlapBoxSize = new(1, 0.05f, 1),
                    targetToDamageLayer = GameLayers.World,
                    activateDamageOnSlice = true,
                    damageAmountToApplyOnSlice = 10,
                    applyForcesOnObjectsDetected = true,
                    addForceMultiplier = 3,
                    forceMode = ForceMode.Impulse,
                    playerGameObject = holder,
                    cutPositionTransform = holder.Transform,
                    cutDirectionTransform = holder.Transform,
                    planeDefiner1 = holder.AddChild("Left", Vec3.Left).Transform,
                    planeDefiner2 = holder.AddChild("Ahead", Vec3.Forward).Transform,
                    planeDefiner3 = holder.AddChild("Right", Vec3.Right).Transform,
                }
            );
        });
        play.Seconds(0.5f);
        return (play, cutter, crate);
    }

    /// <summary>
    /// With no surface, or one that is waiting, the crate is hurt and shoved. A disabled surface
    /// still lets it be hurt but spares it the shove. A ready one is split, and the crate itself
    /// takes neither damage nor push.
    /// </summary>
    [Theory]
    [InlineData("none", true, true)]
    [InlineData("waiting", true, true)]
    [InlineData("disabled", true, false)]
    [InlineData("ready", false, false)]
    public void A_cut_splits_what_may_be_cut_now_and_hurts_and_shoves_the_rest_unless_its_cuts_are_off(
        string surface,
        bool hurt,
        bool shoved
    )
    {
        var (play, cutter, crate) = Stage(crate =>
        {
            if (surface == "none")
                return;
            crate.Add(new surfaceToSlice { cutSurfaceEnabled = surface != "disabled" });
        });
        // Stage opened the play, but closing it falls to the caller.
        using var _ = play;
        // This copy is all that sets the case apart from "ready". It is made after Stage has run
        // its half second, right before the cut.
        if (surface == "waiting")
            new surfaceToSlice().copySurfaceInfo(crate.Require<surfaceToSlice>());
        var life = crate.Require<health>();
        float before = life.getCurrentHealthAmount();

        cutter.activateCut();
        play.Frames(2);

        Assert.Equal(hurt, life.getCurrentHealthAmount() < before);
        // The cut sweeps to the right, so a shove shows as speed along X.
        Assert.Equal(shoved, crate.Require<Body>().Velocity.X > 1);
        // A crate that was merely hurt or shoved does not count as detected; one that could be
        // split does.
        Assert.Equal(surface == "ready", cutter.anyObjectDetectedOnLastSlice());
        Assert.True(crate.ActiveInHierarchy);
    }

    [Fact]
    public void What_a_cut_met_is_told_once_and_a_cut_placed_by_a_caller_is_placed_so_only_once()
    {
        var (play, cutter, crate) = Stage();
        using var _ = play;
        var elsewhere = new SceneObject("Elsewhere", localPosition: new(0, 0.5f, 10)).Transform;

        cutter.activateCut();
        Assert.Equal([crate], cutter.getLastCollidersListDetected());
        // Reading the list empties it, so a second reading without a new cut finds nothing.
        Assert.Empty(cutter.getLastCollidersListDetected());

        // The place given lies eight metres beyond the crate, at z 10 against 2, so a box of this
        // size cannot reach it. The cut after that one gets no new values and must fall back on
        // the cutter's own place.
        cutter.setCustomCutTransformValues(1, 0.05f, 1, elsewhere, elsewhere, elsewhere, elsewhere, elsewhere);
        cutter.activateCut();
        Assert.DoesNotContain(crate, cutter.getLastCollidersListDetected());
        cutter.activateCut();
        Assert.Contains(crate, cutter.getLastCollidersListDetected());
    }
}
