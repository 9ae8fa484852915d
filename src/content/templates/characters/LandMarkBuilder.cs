/*
 * Builds the landing marker and hands it to the motor: a parent object with two concentric rings,
 * each its own transform so that the motor can turn them separately, followed by the distances
 * that govern its use.
 */
namespace Tavrin.Content;

public static class LandMarkBuilder
{
    /// <summary>Two spinning rings on the spot where the character will come down from a high jump.</summary>
    public static void AddLandMark(this CharacterRig rig)
    {
        var motor = rig.Motor;
        motor.landMark = rig.Body.AddChild("Land Mark");
        motor.landMark1 = Ring(motor.landMark, 0.55f);
        motor.landMark2 = Ring(motor.landMark, 0.35f);
        (motor.useLandMark, motor.minDistanceShowLandMark, motor.maxLandDistance) = (true, 2, 60);
    }

    static Transform Ring(SceneObject mark, float radius)
    {
        // The radius is part of the cache key because it alone changes the shape; anything else
        // made variable here must join the key.
        var mesh = Meshes.Cached(
            ("Land Mark", radius),
            shape => shape.Paint(Color.White, glow: 1).Torus(Vec3.Zero, radius, 0.03f, segments: 6, sides: 4)
        );
        var ring = mark.AddChild("Ring");
        ring.AddMesh(mesh).CastsShadows = false;
        return ring.Transform;
    }
}
