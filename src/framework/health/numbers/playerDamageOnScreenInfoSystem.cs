using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>One player's damage numbers: they pop up over their target, drift and vanish.</summary>
public partial class playerDamageOnScreenInfoSystem : Component
{
    public bool showDamageActive = true;
    public bool showDamagePaused;
    public string mainManagerName = damageOnScreenInfoSystem.DefaultName;
    public int damageOnScreenId;
    public List<targetInfo> targetInfoList = [];

    public SceneObject player;
    public Camera mainCamera;
    public playerCamera mainPlayerCamera;
    public Transform damageNumberParent;

    /// <summary>The template of what follows each target.</summary>
    public SceneObject damageNumberTargetParent;
    public bool placeMarkAboveDamagedTargets;
    public RawImage markAboveDamagedTargets;

    damageOnScreenInfoSystem manager;

    protected override void OnCreate()
    {
        if (markAboveDamagedTargets != null)
            markAboveDamagedTargets.Enabled = placeMarkAboveDamagedTargets;
        if (SceneManagers.FindOrCreate(ref manager, mainManagerName))
            manager.addNewPlayer(this);
        else
            showDamageActive = false;
    }

    /// <summary>Late in the frame, when the view has turned.</summary>
    protected override void OnLateFrame()
    {
        if (!showDamageActive || showDamagePaused)
            return;

        for (int i = targetInfoList.Count - 1; i >= 0; i--)
        {
            var entry = targetInfoList[i];
            bool isSpent = entry is { isDead: true, removeDamageInScreenOnDeath: true, containsNumberToShow: false };
            if (isSpent || entry.target == null || entry.targetRectTransform == null)
                removeElementFromListByPlayer(entry.ID);
            else
                entry.targetRectTransform.Show(entry.containsNumberToShow && Follow(entry));
        }
    }

    public void addNewTarget(targetInfo newTarget)
    {
        var icon = damageNumberTargetParent.CopyOnto(damageNumberParent);
        icon.Show(false);
        targetInfoList.Add(
            new targetInfo
            {
                Name = newTarget.Name,
                ID = newTarget.ID,
                target = newTarget.target,
                iconOffset = newTarget.iconOffset,
                removeDamageInScreenOnDeath = newTarget.removeDamageInScreenOnDeath,
                targetRectTransform = icon,
            }
        );
    }

    public void removeElementFromList(int targetID)
    {
        if (Target(targetID) is not { } entry)
            return;

        targetInfoList.Remove(entry);
        if (entry.targetRectTransform != null)
            entry.targetRectTransform.Object.Destroy();
    }

    /// <summary>Removes a target here and on the other players' HUDs.</summary>
    public void removeElementFromListByPlayer(int targetID)
    {
        if (manager != null)
            manager.removeElementFromTargetListCalledByPlayer(targetID, player);
        removeElementFromList(targetID);
    }

    targetInfo Target(int id) => targetInfoList.Find(entry => entry.ID == id);

    /// <summary>Tells whether the target is ahead of the camera. Its numbers may reach in from beyond the edge of the view.</summary>
    bool Follow(targetInfo entry)
    {
        var point = mainCamera.WorldToScreen(entry.target.DrawnPosition + entry.iconOffset);
        if (point.Z > 0)
            entry.targetRectTransform.Position = point.XY.WithZ();
        return point.Z > 0;
    }
}
