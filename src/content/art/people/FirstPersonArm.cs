/*
 * Builds a forearm and gripping hand as one mesh, cached by everything that shapes it. The forearm
 * is laid from the wrist toward the elbow in the mesh's own space; the hand is then built in the
 * wrist's space, where fingers point along z.
 */
namespace Tavrin.Content;

/// <summary>A forearm with its hand closed round a grip, as its owner sees it.</summary>
static class FirstPersonArm
{
    const float ElbowFromShoulder = 0.285f;
    const float WristFromShoulder = 0.54f;

    /// <summary>
    /// A new input that alters the shape must join the key, or callers would share the wrong mesh.
    /// </summary>
    public static Mesh Of(Figure figure, BodySide side, Stance wrist, Vec3 toElbow) =>
        Meshes.Cached(
            (figure, side, wrist, toElbow),
            builder =>
            {
                AddForearm(builder.Smooth(), figure, wrist.Position, toElbow.Normalized);
                AddHand(builder.At(wrist.Position, wrist.Angles), figure, inward: -(int)side);
            }
        );

    static void AddForearm(MeshBuilder builder, Figure figure, Vec3 wrist, Vec3 along)
    {
        // Skin left showing above the wrist. A sleeve of 0.37 leaves 0.17, and the default 0.52
        // gives the minimum, 0.04, which still clears the 0.035 cuff.
        float bare = MathF.Max(WristFromShoulder - MathF.Max(figure.SleeveLength, ElbowFromShoulder - 0.2f), 0.04f);
        builder.Paint(figure.Skin).Capsule(wrist, wrist + along * 0.5f, 0.026f, 0.055f * figure.Arms);
        builder
            .Paint(figure.Sleeves ?? figure.Top)
            .Cylinder(wrist + along * bare, wrist + along * 0.6f, 0.036f + bare * 0.07f, 0.075f);
        builder.Paint(figure.Gloves ?? figure.Skin).Cylinder(wrist, wrist + along * 0.035f, 0.03f, 0.032f);
    }

    /// <param name="inward">The side of the hand, along x, that the palm is on.</param>
    static void AddHand(MeshBuilder builder, Figure figure, int inward)
    {
        builder.Paint(figure.Gloves ?? figure.Skin).Box(new(0, 0, 0.05f), new(0.032f, 0.08f, 0.1f), bevel: 0.012f);
        builder
            .Paint(figure.Skin)
            .Capsule(new(0.012f * inward, 0.03f, 0.02f), new(0.055f * inward, 0.042f, 0.07f), 0.013f, 0.01f, sides: 6);
        // Heights run from 0.029 down to -0.031. Each finger goes forward, across to the palm side
        // and back, round the handle; it keeps the thumb's skin colour, so gloves look fingerless.
        for (int finger = 0; finger < 4; finger++)
        {
            float y = 0.029f - finger * 0.02f;
            Vec3 knuckle = new(0.012f * inward, y, 0.118f),
                joint = new(0.055f * inward, y, 0.112f);
            builder
                .Capsule(new(0, y, 0.09f), knuckle, 0.0105f, sides: 6)
                .Capsule(knuckle, joint, 0.01f, sides: 6)
                .Capsule(joint, new(0.064f * inward, y, 0.09f), 0.009f, sides: 6);
        }
    }
}
