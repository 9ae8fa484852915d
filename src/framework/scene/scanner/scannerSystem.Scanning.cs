/*
 * Finds the scannable object in the middle of the view, keeps an icon on it, fills its progress
 * bar and marks its weak spots. OnStep drives it all: it advances a held scan, tracks the object
 * already selected, places the markers and casts the ray last, so a newly found object is first
 * tracked on the following step. The selection is shared through scannedObject,
 * objectToScanLocated and currentObjectToScan, which setScannedObjectInfo fills in and reset
 * clears. Markers live in healtWeakSpotList and are reused from one object to the next.
 */
using System.Globalization;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.SceneTools;

// The ray from the view's centre, the target icon that follows the object in sight, the progress bar and the
// weak-spot markers.
public partial class scannerSystem
{
    protected override void OnStep()
    {
        // Works on the selection left by the previous step, as tracking and the ray come later.
        if (holdScannerInputActive)
            executeScanner();
        if (scannerModeIsActivated)
            (screenWidth, screenHeight) = (Screen.Width, Screen.Height);

        TrackSelected();
        if (useWeakSpotScanner)
        {
            if (currentScannedObjectHealth != null)
                PlaceMarkers();
            if (currentScannedVehicle != null)
                PlaceMarkers();
        }
        if (scannerModeIsActivated)
            LookAlongTheView();
    }

    void TrackSelected()
    {
        if (!objectToScanLocated)
            return;
        // Checked before the position is read, since the object may have been destroyed after the
        // ray found it.
        if (scannedObject == null || scannedObject.IsDestroyed)
        {
            objectToScanLocated = false;
            return;
        }

        targetOnScreen = OnScreen(scannedObject.Transform.Position, out screenPoint);
        centerScreen = new(screenWidth / 2, screenHeight / 2, 0);
        if (useMaxDistanceToCameraCenter)
        {
            // A viewport point is measured in pixels like the centre it is compared with.
            var measured = usingScreenSpaceCamera
                ? new Vec3(screenPoint.X * screenWidth, screenPoint.Y * screenHeight, screenPoint.Z)
                : screenPoint;
            // In pixels: a viewport point of (0.6, 0.5) on a 1920 by 1080 screen is (1152, 540),
            // which with Z at 0 lies 192 from the centre (960, 540).
            currentDistanceToTarget = Vec3.Distance(measured, centerScreen);
            if (currentDistanceToTarget > maxDistanceToCameraCenter)
                targetOnScreen = false;
        }

        // Leaving the screen, or straying too far from its centre, drops the selection and empties
        // the bar. The object has to be met by the ray again to be taken up.
        if (!targetOnScreen)
        {
            if (iconRectTransform != null)
                iconRectTransform.AnchoredPosition = Vec2.Zero;
            scanIcon.Show(false);
            reset();
            return;
        }

        float step = scaneIconMovementSpeed * Time.Delta;
        if (iconRectTransform != null)
        {
            if (usingScreenSpaceCamera)
            {
                // Viewport points run from 0 to 1 from a corner, anchored positions from the
                // canvas centre: on a 1920 by 1080 canvas (0.75, 0.5) becomes (480, 0).
                iconPosition2d = screenPoint.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
                iconRectTransform.AnchoredPosition = Vec2.MoveTowards(
                    iconRectTransform.AnchoredPosition,
                    iconPosition2d,
                    step
                );
            }
            else
                iconRectTransform.Transform.Position = Vec3.MoveTowards(
                    iconRectTransform.Transform.Position,
                    screenPoint,
                    step
                );
        }
        // Only when the icon goes from hidden to shown does the clip play, backwards; it therefore
        // has to start from its end.
        if (scanIcon != null && !scanIcon.Active)
        {
            scanIcon.Active = true;
            if (iconAnimation != null && iconAnimation[scannerAnimationName] is { } clip)
            {
                clip.Speed = -1;
                clip.Time = clip.Length;
                iconAnimation.Play(scannerAnimationName);
            }
        }
        if (useAutoScanner)
            executeScanner();
    }

    /// <summary>The point as the interface places it: a viewport point with a screen-space camera, else pixels.</summary>
    bool OnScreen(Vec3 position, out Vec3 point)
    {
        // Without a camera nothing counts as on screen, so TrackSelected drops its target.
        if (mainCamera == null)
        {
            point = default;
            return false;
        }
        return mainCamera.Projects(position, usingScreenSpaceCamera, screenWidth, screenHeight, out point);
    }

    void PlaceMarkers()
    {
        // Runs while a health or vehicle with weak spots is selected. Spare markers, and those
        // whose spot is gone, are passed over.
        foreach (var marker in healtWeakSpotList)
        {
            if (!marker.used || marker.target == null)
                continue;
            bool shown = OnScreen(marker.target.Position, out var point);
            marker.healthElementGameObject.Show(shown);
            if (!shown || marker.healthElementRectTransform == null)
                continue;
            if (usingScreenSpaceCamera)
                marker.healthElementRectTransform.AnchoredPosition =
                    point.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
            else
                marker.healthElementRectTransform.Transform.Position = new(point.X, point.Y, 0);
        }
    }

    /// <summary>
    /// Losing sight of the object clears only lookingObject; the selection stays until
    /// TrackSelected finds it off screen or something else resets it.
    /// </summary>
    void LookAlongTheView()
    {
        var view = mainCameraTransform != null ? mainCameraTransform : mainCamera?.Transform;
        if (view == null)
            return;
        // The nearest hit must carry scanElementInfo on the collider's own object, so another
        // object of the same layers in front blocks the scan. The player's main collider is passed
        // through.
        if (
            Physics.Raycast(
                view.Position,
                view.Forward,
                out hit,
                distanceToScan,
                layer,
                triggers: false,
                passingThrough: playerControllerManager?.getMainCollider()
            ) && hit.Collider.Object.TryGet<scanElementInfo>(out _)
        )
        {
            var seen = hit.Collider.Object;
            if (!objectToScanLocated)
            {
                (scannedObject, objectToScanLocated) = (seen, true);
                setScannedObjectInfo();
            }
            else if (scannedObject != seen)
            {
                // Taken up again on the next step, with the scan started over.
                (scannedObject, objectToScanLocated) = (seen, true);
                setScannedObjectInfo();
                reset();
            }
            // While this is set enableScanner refuses to toggle, so releasing the scan input on an
            // object restarts its scan instead of closing the visor.
            lookingObject = true;
        }
        else
            lookingObject = false;
    }

    public void executeScanner()
    {
        if (!objectToScanLocated || currentObjectToScan == null)
            return;
        // An object already read skips the bar and shows its text at once. This check also keeps
        // scanObject, and the event it may raise, from running again on later steps.
        if (!currentObjectToScan.isScanned())
        {
            if (scanStatus != null)
                scanStatus.Value = scanningString;
            if (slider != null)
            {
                // At a scanSpeed of 0.5 a bar with a maximum of 1 takes two seconds. With no
                // slider the scan completes on the first call.
                slider.Value += Time.Delta * scanSpeed;
                if (slider.Value < slider.MaxValue)
                    return;
            }
            currentObjectToScan.scanObject();
        }
        objectChecked();
    }

    /// <summary>
    /// Needs currentObjectToScan to be set, which executeScanner has checked. It runs again on
    /// later steps while the scan goes on, writing the same texts.
    /// </summary>
    void objectChecked()
    {
        if (slider != null)
            slider.Value = slider.MaxValue;
        if (objectInfo != null)
            objectInfo.Value = currentObjectToScan.dataObject.info;
        if (objectName != null)
            objectName.Value = currentObjectToScan.dataObject.name;
        if (scanStatus != null)
            scanStatus.Value = scanCompleteString;
    }

    /// <summary>
    /// Clears the selection and the readout but not the object's read mark. The icon, lookingObject
    /// and the held input are left to the callers.
    /// </summary>
    public void reset()
    {
        if (slider != null)
            slider.Value = 0;
        if (scanStatus != null)
            scanStatus.Value = scanVisorActiveString;
        if (objectInfo != null)
            objectInfo.Value = emptyScannerInfoString;
        if (objectName != null)
            objectName.Value = "";
        (scannedObject, currentObjectToScan, currentGameObjectInScanner) = (null, null, null);
        (currentScannedVehicle, currentScannedObjectHealth) = (null, null);
        if (useWeakSpotScanner)
        {
            foreach (var marker in healtWeakSpotList)
            {
                // Markers are hidden and freed rather than destroyed, so that Mark can use them
                // again.
                marker.healthElementGameObject.Show(false);
                marker.used = false;
            }
            healthInfoParent.Show(false);
        }
        objectToScanLocated = false;
    }

    public void setScannedObjectInfo()
    {
        if (scannedObject == null || !scannedObject.TryGet(out currentObjectToScan))
            return;
        currentGameObjectInScanner = currentObjectToScan.dataGameObject;
        if (!useWeakSpotScanner || currentGameObjectInScanner == null)
            return;

        var target = currentGameObjectInScanner;
        // The health may sit on the object itself or be reached through a damage receiver on it;
        // the object's own comes first.
        currentScannedObjectHealth =
            target.Get<health>() ?? (target.TryGet<characterDamageReceiver>(out var part) ? part.healthManager : null);
        if (currentScannedObjectHealth == null || currentScannedObjectHealth.advancedSettings.weakSpots.Count == 0)
        {
            // Set back to null so that OnStep places no markers for a health without weak spots;
            // the object is then tried as a vehicle in the same way.
            currentScannedObjectHealth = null;
            currentScannedVehicle =
                target.Get<vehicleHUDManager>()
                ?? (target.TryGet<vehicleDamageReceiver>(out var piece) ? piece.hudManager : null);
            if (currentScannedVehicle == null || currentScannedVehicle.advancedSettings.damageReceiverList.Count == 0)
            {
                currentScannedVehicle = null;
                return;
            }
        }
        addHealthWeakSpotList();
    }

    public void addHealthWeakSpotList()
    {
        // Spot i takes marker i, and EndPass then puts away the markers beyond the last spot. They
        // get their screen positions from PlaceMarkers.
        healthInfoParent.Show(true);
        if (currentScannedObjectHealth != null)
        {
            var spots = currentScannedObjectHealth.advancedSettings.weakSpots;
            for (int i = 0; i < spots.Count; i++)
                Mark(i, spots[i].spotTransform, spots[i].killedWithOneShoot, spots[i].damageMultiplier);
            EndPass(
                spots.Count,
                currentScannedObjectHealth.getCharacterName(),
                currentScannedObjectHealth.healthAmount
            );
        }
        if (currentScannedVehicle != null)
        {
            var spots = currentScannedVehicle.advancedSettings.damageReceiverList;
            for (int i = 0; i < spots.Count; i++)
                Mark(i, spots[i].spotTransform, spots[i].killedWithOneShoot, spots[i].damageMultiplier);
            EndPass(spots.Count, currentScannedVehicle.vehicleName, currentScannedVehicle.healthAmount);
        }
    }

    void Mark(int index, Transform spot, bool killsAtOnce, float multiplier)
    {
        // Indices come in order from 0, so the list is at most one short and a single copy is
        // enough.
        if (index >= healtWeakSpotList.Count)
        {
            var copy = healthElement.Copy(healthInfoParent.Transform);
            copy.Transform.LocalScale = Vec3.One;
            copy.Transform.LocalPosition = Vec3.Zero;
            var record = copy.Get<weakSpotInfo>()?.elementInfo ?? new healthElementInfo();
            // Points the record at this copy, so that showing or hiding the marker acts on its own
            // object; the text and rectangle are looked up only if the record lacks them.
            record.healthElementGameObject = copy;
            record.healthSpot ??= copy.GetInChildren<Text>(includeInactive: true);
            record.healthElementRectTransform ??= copy.Get<RectTransform>();
            healtWeakSpotList.Add(record);
        }
        var marker = healtWeakSpotList[index];
        marker.target = spot;
        // The invariant culture keeps the decimal point whatever the system's language: 2.5 reads
        // "x2.5".
        if (marker.healthSpot != null)
            marker.healthSpot.Value = killsAtOnce ? "Death" : "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        marker.used = true;
    }

    void EndPass(int count, string name, float amount)
    {
        // With five markers from an earlier object and three spots now, markers 3 and 4 are hidden
        // and freed.
        for (int i = count; i < healtWeakSpotList.Count; i++)
        {
            healtWeakSpotList[i].healthElementGameObject.Show(false);
            healtWeakSpotList[i].used = false;
        }
        if (objectScannedHealthNameText != null)
            objectScannedHealthNameText.Value = name;
        // Written when the markers are assigned, not on each step, so the figure is the health at
        // that moment.
        if (objectScannedHealthAmountText != null)
            objectScannedHealthAmountText.Value = Maths.RoundToInt(amount).ToString(CultureInfo.InvariantCulture);
    }
}
