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

    /// <summary>
    /// Places the shown numbers again from the view as the frame is drawn from it, the camera having turned since: at the
    /// screen's edge, a number placed from the view a frame old stood on the screen over a foe who had left it.
    /// </summary>
    public void placeShownNumbers()
    {
        if (!showDamageActive || showDamagePaused)
            return;
        foreach (var entry in targetInfoList)
            if (entry.target != null && entry.targetRectTransform != null && entry.containsNumberToShow)
                entry.targetRectTransform.Show(Follow(entry));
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

    /// <summary>
    /// Places the target's numbers over him and tells whether they are drawn: only while the place over him lies ahead of
    /// the camera and within its view, where they are kept wholly on the screen. In the hill fort a number over a foe
    /// gone past the screen's right edge was drawn at the edge, away from him, or cut off by it.
    /// </summary>
    bool Follow(targetInfo entry)
    {
        var point = mainCamera.WorldToScreen(entry.target.DrawnPosition + entry.iconOffset);
        if (point.Z <= 0 || !mainCamera.PixelRect.Contains(point.XY))
            return false;
        var icon = entry.targetRectTransform;
        icon.Position = point.XY.WithZ();
        if (ScreenLayout.AreaOf(icon.Transform) is { } drawn)
            icon.MoveWithinScreen(drawn);
        return true;
    }
}
