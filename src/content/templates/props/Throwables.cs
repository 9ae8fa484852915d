using Tavrin.Melee;

namespace Tavrin.Content;

/// <summary>Loose things to pick up and throw. Each stands on the position given, and has its origin in its middle.</summary>
public static class Throwables
{
    /// <summary>The tag of everything that can be grabbed.</summary>
    public const string Tag = "box";

    /// <summary>A crate that is carried in both hands, and hurts whoever it is thrown at.</summary>
    public static SceneObject Crate(Vec3 position, float yaw = 0, Color? color = null, float weight = 12)
    {
        const float Size = 0.46f;
        var crate = LooseCrate(position, Size, weight, yaw, color);
        crate.MakeCarriable().HeldInBothHands(Vec3.One * Size);
        return crate;
    }

    /// <summary>A crate that is only grabbed from afar.</summary>
    public static SceneObject LooseCrate(
        Vec3 position,
        float size = 0.8f,
        float weight = 30,
        float yaw = 0,
        Color? color = null
    )
    {
        var crate = new SceneObject("Crate", localPosition: position + Vec3.Up * size / 2);
        crate.Transform.LocalEulerAngles = new(0, yaw, 0);
        crate.Add(new BoxCollider { Size = Vec3.One * size });

        var look = Scenery.Crate(position, size, yaw, color ?? Scenery.Palette.Wood.Shade(1.3f));
        look.Require<Collider>().DestroyNow();
        look.Transform.SetParent(crate.Transform);
        return crate.MadeOf(SoundSurface.Wood).MakeGrabbable(weight);
    }

    /// <summary>Gives an object that has a collider a body, a weight in kilograms and an outline.</summary>
    public static SceneObject MakeGrabbable(this SceneObject item, float weight)
    {
        item.Tag = Tag;
        var body = item.GetOrAdd<Body>();
        (body.Mass, body.Continuous) = (weight, true);
        item.Add(new grabObjectProperties { objectWeight = weight });
        item.Add(new outlineObjectSystem { ignoreParticles = true, ignoreLineRenderer = true });
        return item;
    }

    /// <summary>Offers a grabbable object to the hands of whoever comes within reach. As it is, it hangs from the right hand.</summary>
    /// <param name="length">
    /// For a long thing, as a blade, how far it runs up its own Y axis from its origin: the reach is then measured from
    /// every part of it, not from its origin alone.
    /// </param>
    public static grabPhysicalObjectSystem MakeCarriable(this SceneObject item, float reach = 1.4f, float length = 0)
    {
        var offer = item.AddChild("Reach", Vec3.Up * (length / 2));
        offer.Layer = Layers.IgnoreRaycast;
        Collider trigger =
            length > 0
                ? new CapsuleCollider
                {
                    Radius = reach,
                    Height = length + 2 * reach,
                    IsTrigger = true,
                }
                : new SphereCollider { Radius = reach, IsTrigger = true };
        return item.Add(
            new grabPhysicalObjectSystem
            {
                layerForUsers = LayerMask.Of(GameLayers.Characters),
                mainCollider = item.Require<Collider>(),
                grabObjectTrigger = offer.Add(trigger),
                IKSystemEnabled = false,
            }
        );
    }

    /// <summary>Has a box of this size held before the belly, a palm on each side.</summary>
    public static void HeldInBothHands(this grabPhysicalObjectSystem carried, Vec3 size)
    {
        var item = carried.Object;
        carried.IKSystemEnabled =
            carried.useRightElbow =
            carried.useLeftElbow =
            carried.useAnimationGrabbingHand =
                true;
        carried.rightGrabbingHandID = carried.leftGrabbingHandID = HandGrips.Open;
        carried.colliderScale = size;
        carried.referencePosition = item.AddChild("Carry Pose", Vec3.Forward * size.Z / 2).Transform;
        (carried.rightHandPosition, carried.rightElbowPosition) = Goals(1);
        (carried.lefHandPosition, carried.lefElbowPosition) = Goals(-1);

        (Transform Hand, Transform Elbow) Goals(int side) =>
            (
                item.AddChild(
                    "Hand Goal",
                    new((size.X / 2 + 0.02f) * side, -0.02f, -size.Z / 4),
                    new(15, 0, 0)
                ).Transform,
                item.AddChild("Elbow Hint", new((size.X / 2 + 0.25f) * side, -0.1f, -size.Z / 2 - 0.3f)).Transform
            );
    }
}
