using Tavrin.Characters;

namespace Tavrin.Abilities;

/// <summary>A point in a level that a character entering its sphere may hook or teleport to.</summary>
public class grapplingHookTarget : Component
{
    public bool grapplingHookTargetEnabled = true;
    public List<string> tagsToCheck = [];
    public LayerMask layermaskToCheck;
    public bool useCustomTransformTarget;
    public Transform customTransformTarget;

    /// <summary>The trigger. Its radius is set where the scene is made.</summary>
    public SphereCollider mainSphereCollider;
    public bool showGizmo;
    public Color gizmoLabelColor = new(0, 1, 0, 1);
    public Color gizmoColor = new(1, 1, 1, 1);
    public float gizmoRadius = 0.3f;

    /// <summary>The point announced, chosen on first use.</summary>
    public Transform targetTransform;

    protected override void OnTriggerEnter(Collider other) => Announce(other, true);

    protected override void OnTriggerExit(Collider other) => Announce(other, false);

    void Announce(Collider other, bool entering)
    {
        if (
            !grapplingHookTargetEnabled
            || !layermaskToCheck.Contains(other.Object.Layer)
            || !tagsToCheck.Contains(other.Object.Tag)
        )
            return;
        if (
            !other.Object.TryGet(out playerComponentsManager directory)
            || directory.mainGrapplingHookTargetsSystem == null
        )
            return;

        if (targetTransform == null)
            targetTransform = useCustomTransformTarget ? customTransformTarget : Transform;
        if (entering)
            directory.mainGrapplingHookTargetsSystem.addNewGrapplingHookTarget(targetTransform);
        else
            directory.mainGrapplingHookTargetsSystem.removeNewGrapplingHookTarget(targetTransform);
    }
}
