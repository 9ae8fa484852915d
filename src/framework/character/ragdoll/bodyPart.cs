namespace Tavrin.Characters;

/// <summary>One bone of a ragdoll, and where in the world it lay when the get-up began.</summary>
public class bodyPart
{
    public string name = "";
    public Transform transform;
    public Vec3 storedPosition;
    public Quat storedRotation = Quat.Identity;

    public static bodyPart Of(Transform bone) => new() { name = bone.Object.Name, transform = bone };
}
