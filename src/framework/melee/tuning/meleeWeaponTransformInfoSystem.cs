namespace Tavrin.Melee;

/// <summary>
/// A tool for fitting melee weapons while the game runs: it moves the weapon in hand, or else the copy of the chosen
/// weapon on the body, to an edited pose, stores the result as two presets and writes them into the weapon kind's
/// reference poses.
/// </summary>
public class meleeWeaponTransformInfoSystem : Component
{
    public bool editWeaponTransformValuesIngame;

    /// <summary>The edited local pose: metres, and Euler angles in degrees.</summary>
    public Vec3 weaponPosition;
    public Vec3 weaponRotation;

    public Transform currentWeaponObjectTransform;
    public SceneObject currentWeaponMeshGameObject;

    /// <summary>Whether the handles are shown on what is being fitted.</summary>
    public bool showGizmo;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;

    /// <summary>The pose in the hand, and the pose of the copy on the body.</summary>
    public meleeWeaponTransformData mainMeleeWeaponHandTransformData;
    public meleeWeaponTransformData mainMeleeWeaponMeshTransformData;

    Routine updateCoroutine;

    public void toggleEditWeaponTransformValuesIngameStateState() =>
        setEditWeaponTransformValuesIngameState(!editWeaponTransformValuesIngame);

    public void setEditWeaponTransformValuesIngameState(bool state)
    {
        editWeaponTransformValuesIngame = state;
        stopUpdateCoroutine();
        if (state)
            updateCoroutine = Run(Editing());
        (currentWeaponObjectTransform, currentWeaponMeshGameObject, showGizmo) = (null, null, false);
    }

    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    /// <summary>One step of fitting: the first takes the current pose, each later one applies the edited values.</summary>
    public void updateSystem()
    {
        if (mainGrabbedObjectMeleeAttackSystem.carryingObject)
        {
            if (currentWeaponObjectTransform != null)
                Apply();
            else
                Take(mainGrabbedObjectMeleeAttackSystem.currentGrabbedObjectTransform);
            return;
        }

        string chosen = mainMeleeWeaponsGrabbedManager.getCurrentWeaponActiveName();
        if (chosen == "")
            return;
        if (currentWeaponMeshGameObject != null)
            Apply();
        else if (mainMeleeWeaponsGrabbedManager.getCurrentWeaponMeshByName(chosen) is { } mesh)
        {
            currentWeaponMeshGameObject = mesh;
            Take(mesh.Transform);
        }
    }

    /// <summary>Stores the pose of the weapon in hand, and that of the chosen weapon's copy on the body.</summary>
    public void copyTransformValuesToBuffer()
    {
        var melee = mainGrabbedObjectMeleeAttackSystem;
        if (melee.carryingObject && melee.currentGrabbedObjectTransform is { } held)
            Store(mainMeleeWeaponHandTransformData, melee.getCurrentMeleeWeaponTypeName(), held);

        string chosen = mainMeleeWeaponsGrabbedManager.getCurrentWeaponActiveName();
        if (chosen != "" && mainMeleeWeaponsGrabbedManager.getCurrentWeaponMeshByName(chosen) is { } mesh)
            Store(mainMeleeWeaponMeshTransformData, chosen, mesh.Transform);
    }

    /// <summary>Writes the stored poses into the reference poses of the kind of weapon the hand preset names.</summary>
    public void pasteTransformValuesToBuffer()
    {
        var (hand, body) = (
            mainMeleeWeaponHandTransformData.mainObjectTransformInfo,
            mainMeleeWeaponMeshTransformData.mainObjectTransformInfo
        );
        foreach (var kind in mainGrabbedObjectMeleeAttackSystem.grabbedWeaponInfoList)
        {
            if (kind.Name != mainMeleeWeaponHandTransformData.meleeWeaponName)
                continue;
            kind.customGrabbedWeaponReferencePosition?.SetLocalPose(hand.objectPosition, hand.objectRotation);
            kind.customReferencePositionToKeepObjectMesh?.SetLocalPose(body.objectPosition, body.objectRotation);
        }
    }

    public void cleanPositionsOnScriptable()
    {
        foreach (
            var preset in (meleeWeaponTransformData[])
                [mainMeleeWeaponHandTransformData, mainMeleeWeaponMeshTransformData]
        )
            (preset.meleeWeaponName, preset.mainObjectTransformInfo) = ("", new());
    }

    /// <summary>Ends fitting and shows or hides the handles: on what is in hand, or else on the chosen weapon's copy.</summary>
    public void toggleShowHandleGizmo()
    {
        editWeaponTransformValuesIngame = false;
        stopUpdateCoroutine();
        showGizmo = !showGizmo;
        (currentWeaponObjectTransform, currentWeaponMeshGameObject) = (null, null);
        if (!showGizmo)
            return;

        var melee = mainGrabbedObjectMeleeAttackSystem;
        if (melee.carryingObject)
            currentWeaponObjectTransform = melee.currentGrabbedObjectTransform;
        else if (
            mainMeleeWeaponsGrabbedManager.getCurrentWeaponMeshByName(
                mainMeleeWeaponsGrabbedManager.getCurrentWeaponActiveName()
            ) is
            { } mesh
        )
            (currentWeaponMeshGameObject, currentWeaponObjectTransform) = (mesh, mesh.Transform);
    }

    IEnumerator<Wait> Editing()
    {
        while (true)
        {
            yield return Wait.Step;
            updateSystem();
        }
    }

    void Take(Transform edited)
    {
        if (edited == null)
            return;
        currentWeaponObjectTransform = edited;
        (weaponPosition, weaponRotation) = (edited.LocalPosition, edited.LocalEulerAngles);
    }

    void Apply() =>
        (currentWeaponObjectTransform.LocalPosition, currentWeaponObjectTransform.LocalEulerAngles) = (
            weaponPosition,
            weaponRotation
        );

    static void Store(meleeWeaponTransformData preset, string name, Transform pose) =>
        (preset.meleeWeaponName, preset.mainObjectTransformInfo) = (
            name,
            new() { objectPosition = pose.LocalPosition, objectRotation = pose.LocalRotation }
        );
}
