using Tavrin.SceneTools;

namespace Tavrin.Content;

// Beside the spider: a figure given a ragdoll while the yard is being built, which goes limp when used.
public sealed partial class HelpersSample
{
    public static readonly Vec3 LimpFigureAt = new(35, 0, 2);

    static void Builders()
    {
        LimpFigure();
    }

    /// <summary>A figure on a plinth whose ragdoll is built with the yard, held still until it is used.</summary>
    static void LimpFigure()
    {
        Scenery.Block(LimpFigureAt, new(1.6f, 0.3f, 1.6f), Theme.Raised);
        var figure = new SceneObject("Limp Figure", localPosition: LimpFigureAt + Vec3.Up * 0.3f);
        figure.Transform.LocalEulerAngles = new(0, 180, 0);
        var animator = People.Dress(figure, Figures.Ally);
        var ragdoll = figure.Add(
            new genericRagdollBuilder
            {
                ragdollName = "Limp Figure",
                setMassOnRagdoll = true,
                totalMass = 20,
                characterBody = animator.Skeleton!.Object,
            }
        );
        ragdoll.TakeBonesOf(animator);
        ragdoll.buildRagdoll();
        ragdoll.disableRagdollElements();
        foreach (var part in ragdoll.bones)
            part.anchor.Object.Layer = GameLayers.Limbs;

        var fall = figure
            .AddPrompt("Let it fall", reach: 1.8f, height: 2)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        fall.regularEventToCall.Add(animator, static a => a.Enabled = false);
        fall.regularEventToCall.Add(ragdoll, static r => r.activateRagdollState());
        Scenery.Sign(
            LimpFigureAt + new Vec3(-2, 0, -1),
            "Limp figure\nIts ragdoll was built with the yard\nUse it to let it fall",
            20
        );
    }
}
