using Tavrin.Abilities;

namespace Tavrin.Content;

/// <summary>A ringed post top that a hero coming within reach may hook or teleport to.</summary>
public static class HookTargets
{
    /// <summary>Metres within which the target offers itself.</summary>
    public const float Reach = 14;

    /// <summary>Metres short of the ring at which the hook lets go of a hero it pulls there.</summary>
    public const float StopShort = 2.4f;

    /// <param name="at">The ring, which stands on a post down to the ground below it.</param>
    /// <param name="ground">The height of what the post stands on.</param>
    public static SceneObject Post(Vec3 at, float ground = 0)
    {
        Scenery.Block(at with { Y = ground }, new(0.4f, at.Y - ground - 0.3f, 0.4f), Scenery.Palette.Trim);
        var target = Scenery.Piece(
            "Hook Target",
            at,
            0,
            Meshes.Cached(
                "Hook Target",
                static shape =>
                    shape
                        .Paint(Theme.Accent, glow: 0.6f)
                        .Torus(Vec3.Zero, 0.35f, 0.06f, segments: 14, sides: 5)
                        .Sphere(Vec3.Zero, 0.14f)
            )
        );
        target.Layer = GameLayers.Sensors;
        var sphere = target.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        target.Add(
            new grapplingHookTarget
            {
                tagsToCheck = ["Player"],
                layermaskToCheck = LayerMask.Of(GameLayers.Characters),
                mainSphereCollider = sphere,
            }
        );

        // Something solid for the hook to bite on, which lets go a little short of the post, so that the hero comes down
        // beside it rather than clinging to its top.
        var anchor = target.AddChild("Anchor");
        anchor.Add(new SphereCollider { Radius = 0.3f });
        anchor.Add(
            new objectToAttractWithGrapplingHook
            {
                attractPlayerEnabled = true,
                useCustomForceAttractionValues = true,
                customMinDistanceToStopAttractObject = StopShort,
            }
        );
        return target;
    }
}
