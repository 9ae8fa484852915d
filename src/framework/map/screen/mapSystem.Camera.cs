/*
 * Drives the map camera in two modes, a flat view sized by orthographic half-height and a 3D view
 * sized by field of view, with mapViewIn2dActive choosing between them. The input methods only set
 * flags or store a size; the camera changes when setCameraSize runs its coroutine through
 * ApplySize, or when the view is recentred or reoriented. The last size given for each mode is
 * remembered separately, so sizes should go through the two assign methods.
 */
using System.Numerics;

namespace Tavrin.Maps;

// The map camera: its zoom buttons and scroll bar, its size or field of view, its centring and its orientation.
public partial class mapSystem
{
    public void inputZoomIn()
    {
        if (mapEnabled && mapOpened)
            currentMouseWheelPositiveValue = true;
    }

    public void inputZoomOut()
    {
        if (mapEnabled && mapOpened)
            currentMouseWheelNegativeValue = true;
    }

    public void zoomInEnabled() => zoomingIn = true;

    public void zoomOutEnabled() => zoomingOut = true;

    public void zoomInDisabled() => zoomingIn = false;

    public void zoomOutDisabled() => zoomingOut = false;

    public void setUsingScrollbarZoomState(bool state) => usingScrollbarZoom = state;

    public void setZoomByScrollBar(Scrollbar bar)
    {
        float min = mapViewIn2dActive ? minZoom : minZoom3d;
        float max = mapViewIn2dActive ? maxZoom : maxZoom3d;
        // The bar gives a share of maxZoom, held within the limits of the current view. In 2D with
        // minZoom 10 and maxZoom 50, a value of 0.5 gives 25, while 0.1 gives 5 and is raised to
        // 10.
        currentCameraSize = Math.Clamp(bar.Value * maxZoom, min, max);
    }

    /// <summary>Eases the camera to a new size; without the mini map in play the size is taken at once.</summary>
    public void setCameraSize(float value) => Restart(ref cameraSizeCoroutine, ChangeCameraSize(value));

    IEnumerator<Wait> ChangeCameraSize(float value)
    {
        changingCameraSize = true;
        if (!miniMapWindowEnabledInGame)
        {
            ApplySize(value);
            // Cleared here too: otherwise the zoom of an open map would wait for a change that has ended.
            changingCameraSize = false;
            yield break;
        }
        // Each frame covers the share t of what is left, and t grows with time, so the last step
        // takes all of it. From 10 to 20 in steps of 0.1 the sizes run 11, 12.8, 14.96 and so on.
        for (float t = 0; t < 1; )
        {
            t += getDeltaTime();
            float size = mapViewIn2dActive ? currentOrthographicSize : currentFieldOfView;
            if (size != value)
                ApplySize(size + (value - size) * Maths.Clamp01(t));
            yield return Wait.Frame;
        }
        changingCameraSize = false;
    }

    void ApplySize(float value)
    {
        if (mapViewIn2dActive)
            assignMapCameraOrthographicValue(value);
        else
            assignMapCameraFovValue(value);
    }

    public void assignMapCameraOrthographicValue(float value)
    {
        // Before the 3D view has first been used, the camera's own size property is enough. After
        // that the projection matrix is replaced instead, and only for a changed size while the 2D
        // view shows; otherwise the number is just stored.
        if (!viewTo3dHasBeenActive)
            mainMapCamera.OrthographicSize = value;
        else if (mapViewIn2dActive && value != currentOrthographicSize)
            mainMapCamera.CustomProjection = OrthographicProjection(value);
        currentOrthographicSize = value;
    }

    public void assignMapCameraFovValue(float value)
    {
        // The same rule as for the orthographic size, with the modes exchanged.
        if (!viewTo3dHasBeenActive)
            mainMapCamera.FieldOfView = value;
        else if (!mapViewIn2dActive && value != currentFieldOfView)
            mainMapCamera.CustomProjection = Camera.PerspectiveMatrix(value, aspect, near, far);
        currentFieldOfView = value;
    }

    Matrix4x4 OrthographicProjection(float halfHeight) => Camera.OrthographicMatrix(halfHeight, aspect, near, far);

    /// <summary>Moves the view back over the player.</summary>
    public void recenterCameraPosition() => Restart(ref resetCameraPositionCoroutine, Recenter());

    IEnumerator<Wait> Recenter()
    {
        // The target is read once, so a player who moves during the glide is not followed.
        var target = player.Transform.Position + (mapViewIn2dActive ? Vec3.Up * cameraOffset.Y : Vec3.Zero);
        var moved = mapViewIn2dActive ? Rig : mapSystemPivotTransform;
        // Stops within 0.1 of the target or once t reaches 1, so it ends even if the target is not
        // reached.
        for (float t = 0; Vec3.Distance(moved.Position, target) > 0.1f && t < 1; )
        {
            t += getDeltaTime();
            moved.Position = Vec3.Lerp(moved.Position, target, Maths.Clamp01(t * recenterCameraSpeed));
            yield return Wait.Frame;
        }
    }

    public Vec3 getCameraPosition()
    {
        var p = player.Transform.Position;
        // The axis across the map plane comes from the offset. With the player at (3, 2, 5) and an
        // offset of (0, 30, -10), XY gives (3, 2, -10), XZ gives (3, 32, 5) and the remaining case
        // (0, 2, 5). Only XZ adds to the player's own coordinate.
        return mapCameraMovementType switch
        {
            mapCameraMovement.XY => new Vec3(p.X, p.Y, cameraOffset.Z),
            mapCameraMovement.XZ => new Vec3(p.X, p.Y + cameraOffset.Y, p.Z),
            _ => new Vec3(cameraOffset.X, p.Y, p.Z),
        };
    }

    public void setMapOrientation(int mapCameraMovementTypeIndex, Transform mapOrientationTransform)
    {
        if ((mapCameraMovement)mapCameraMovementTypeIndex == mapCameraMovementType)
            return;
        // Movement type and offset have to be set before getCameraPosition is called, since it
        // reads both.
        mapCameraMovementType = (mapCameraMovement)mapCameraMovementTypeIndex;
        cameraOffset = mapOrientationTransform.Position;
        Rig.Position = getCameraPosition();
        mainMapCameraTransform.EulerAngles = mapOrientationTransform.EulerAngles;
    }
}
