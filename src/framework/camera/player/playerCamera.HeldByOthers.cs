namespace Tavrin.Cameras;

public partial class playerCamera
{
    /// <summary>What other characters hold that the camera's near plane stands within, hidden meanwhile.</summary>
    readonly List<MeshRenderer> heldAtTheEye = [];

    /// <summary>What one character near holds and carries, as a search of his own parts finds it; scratch.</summary>
    readonly List<MeshRenderer> heldByOne = [];

    /// <summary>Metres beyond the corners of the near plane within which a thing held counts as at the eye.</summary>
    const float HeldAtTheEyeMargin = 0.02f;

    /// <summary>Metres from the box round another character's bones within which what he holds may reach: a sword's length and more.</summary>
    const float HeldReach = 1.5f;

    /// <summary>
    /// Hides, its shadow kept, what another character holds wherever the camera's near plane comes within the box round
    /// it, and gives it back once the camera is clear of it. The camera keeps out of the bodies of others; but a blade
    /// held out before a swordsman reaches past his body into the way back, and his swings sweep it through the camera
    /// faster than the camera could step aside, which stepping aside for each swing would shake the view: by the
    /// citadel's north wall, turned about beside the Blademaster as he closed in, the camera stood inside his sword.
    /// </summary>
    void HideWhatOthersHoldAtTheEye()
    {
        var eye = mainCamera.Transform.DrawnPosition;
        float slope = MathF.Tan(mainCamera.FieldOfView * Maths.DegToRad / 2);
        float reach =
            mainCamera.Near * MathF.Sqrt(1 + slope * slope * (1 + mainCamera.Aspect * mainCamera.Aspect))
            + HeldAtTheEyeMargin;

        for (int i = heldAtTheEye.Count - 1; i >= 0; i--)
        {
            var held = heldAtTheEye[i];
            if (
                held != null
                && held.Enabled
                && held.Object.ActiveInHierarchy
                && !usedByAI
                && held.DistanceTo(eye) < reach
            )
                continue;
            if (held != null)
                held.ShadowsOnly = false;
            heldAtTheEye.RemoveAt(i);
        }
        if (usedByAI || !mainCamera.Enabled)
            return;

        foreach (var body in Scene.Live<SkinnedMeshRenderer>())
        {
            if (
                !body.Enabled
                || body.GetInParents<Characters.playerController>() is not { } character
                || IsOwn(character.Transform)
                || Vec3.Distance(body.Bounds.ClosestPoint(eye), eye) >= HeldReach
            )
                continue;
            foreach (var held in character.Object.GetAllInChildren(includeInactive: false, heldByOne))
                if (
                    held.Enabled
                    && !held.ShadowsOnly
                    && held.Mesh != null
                    && mainCamera.Mask.Contains(held.Object.Layer)
                    && held.DistanceTo(eye) < reach
                )
                {
                    held.ShadowsOnly = true;
                    heldAtTheEye.Add(held);
                }
        }
    }
}
