/*
 * Switches the open map between a flat orthographic view and a perspective view of the building's
 * blocks, and moves the camera between them. Two coroutines share the work, and their order
 * depends on the direction. Toward the blocks, LerpFromTo blends the projection first and then
 * starts SwingRig to tilt the camera. Toward the flat view, SwingRig straightens the camera first
 * and then starts the projection blend. Both read mapViewIn2dActive when they end, so it must be
 * set before they start. setQuick2dMap skips the animation.
 */
using System.Numerics;
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapSystem
{
    /// <summary>Turns the open map between the flat view (true) and the view of the building's blocks.</summary>
    public void set2dOr3ddMapView(bool state)
    {
        if (!map3dEnabled || state == mapViewIn2dActive)
            return;
        viewTo3dHasBeenActive = true;
        mapViewIn2dActive = state;
        mapCreatorManager.enableOrDisabled2dMap(state, currentBuildingIndex);
        mapCreatorManager.enableOrDisabled3dMap(!state, currentBuildingIndex);
        if (state)
        {
            // Set before the swing starts, because SwingRig blends to this matrix when it
            // finishes.
            ortho = OrthographicProjection(zoomWhenOpen);
            resetCameraPivotRotation(Vec3.Zero, Vec3.Zero, true);
            updateCurrentFloorNumber();
        }
        else
        {
            perspective = Camera.PerspectiveMatrix(zoomWhenOpen3d, aspect, near, far);
            // Just the projection starts here; the end of the blend attaches the rig and begins
            // the tilt.
            BlendToMatrix(perspective, maxTimeBetweenTransition);
            mapCreatorManager.setFloorActiveState(currentBuildingIndex, currentFloorIndex, false);
        }
        if (setColorOnCurrent3dMapPart)
            mapCreatorManager.set3dMapPartMeshColor(
                colorOnCurrent3dMapPart,
                state,
                currentBuildingIndex,
                currentFloorIndex,
                currentMapPartIndex
            );
        // While the blocks are in view, found icons from other floors of this building are let
        // through as well.
        enableOrDisableAllFloorsFoundMapIcon(!state);
        if (use3dMeshForPlayer)
            player3dMesh.Show(!state);
    }

    /// <summary>Back to the flat view at once, as the map closes.</summary>
    public void setQuick2dMap()
    {
        if (mapViewIn2dActive)
            return;
        mapViewIn2dActive = true;
        mapCreatorManager.enableOrDisabled3dMap(false, currentBuildingIndex);
        mapCreatorManager.enableOrDisabled2dMap(true, currentBuildingIndex);
        ortho = OrthographicProjection(zoomWhenClose);
        // Both coroutines are stopped before the values are set; one still running would write its
        // own projection or rotation over them on the next frame.
        Stop(cameraProjectionChangeCoroutine);
        Stop(cameraPivotResetRotationCoroutine);
        // Cleared by hand, since a stopped SwingRig does not reach the line that clears it.
        resetingCameraPosition = false;
        mapSystemPivotTransform.LocalRotation = Quat.Identity;
        mapSystemCameraTransform.LocalRotation = Quat.Identity;
        mainMapCamera.CustomProjection = ortho;
        currentOrthographicSize = zoomWhenClose;
        resetMapCamera3dValues();
        enableOrDisableAllFloorsFoundMapIcon(false);
        if (use3dMeshForPlayer)
            player3dMesh.Show(false);
    }

    /// <summary>
    /// The handle kept in cameraPivotResetRotationCoroutine is what lets setQuick2dMap stop a swing
    /// halfway.
    /// </summary>
    public void resetCameraPivotRotation(Vec3 pivotEulerRotation, Vec3 cameraEulerRotation, bool resetCameraValues) =>
        Restart(
            ref cameraPivotResetRotationCoroutine,
            SwingRig(pivotEulerRotation, cameraEulerRotation, resetCameraValues)
        );

    IEnumerator<Wait> SwingRig(Vec3 pivotEuler, Vec3 cameraEuler, bool resetValues)
    {
        resetingCameraPosition = true;
        var (pivotTarget, cameraTarget) = (Quat.Euler(pivotEuler), Quat.Euler(cameraEuler));
        // Each pass turns from the present rotation, not from the starting one, by a factor that
        // grows with t, so the swing speeds up. The loop has no time limit: it ends when both
        // targets are met, so reset3dCameraSpeed must be above zero for a rig that is not there
        // yet.
        for (float t = 0; ; )
        {
            t += getDeltaTime();
            mapSystemPivotTransform.LocalRotation = Quat.Slerp(
                mapSystemPivotTransform.LocalRotation,
                pivotTarget,
                t * reset3dCameraSpeed
            );
            mapSystemCameraTransform.LocalRotation = Quat.Slerp(
                mapSystemCameraTransform.LocalRotation,
                cameraTarget,
                t * reset3dCameraSpeed
            );
            // Lasts at least half a second, even if the rotations already match at the start.
            if (
                t >= 0.5f
                && mapSystemPivotTransform.LocalRotation == pivotTarget
                && mapSystemCameraTransform.LocalRotation == cameraTarget
            )
                break;
            yield return Wait.Frame;
        }
        // The pivot turns about Y and the camera about X, so the look angle takes one value from
        // each and agrees with the pose reached.
        currentLookAngle = new Vec2(pivotEuler.Y, cameraEuler.X);
        if (resetValues)
            resetMapCamera3dValues();
        if (mapViewIn2dActive)
            BlendToMatrix(ortho, maxTimeBetweenTransition);
        resetingCameraPosition = false;
    }

    public void resetMapCamera3dValues()
    {
        Rig.Rotation = Quat.Identity;
        // Undoes the parenting done at the end of the blend to perspective: the rig goes back
        // under the map creator, or to no parent if there is none.
        Rig.SetParent(mapCreatorManager != null ? mapCreatorManager.Transform : null);
        currentLookAngle = Vec2.Zero;
        currentPivotRotation = currentCameraRotation = Quat.Identity;
        mapSystemPivotTransform.LocalRotation = Quat.Identity;
        mapSystemCameraTransform.LocalRotation = Quat.Identity;
    }

    /// <summary>
    /// Starts from the projection in use at the moment, so a blend that replaces an unfinished one
    /// goes on from where the camera is.
    /// </summary>
    public void BlendToMatrix(Matrix4x4 targetMatrix, float duration) =>
        Restart(
            ref cameraProjectionChangeCoroutine,
            LerpFromTo(mainMapCamera.ProjectionMatrix, targetMatrix, duration)
        );

    /// <summary>Blends the camera's projection toward another over frames; the blend's own time is its factor.</summary>
    public IEnumerator<Wait> LerpFromTo(Matrix4x4 src, Matrix4x4 dest, float duration)
    {
        // While this is set, PlaceIcon keeps the icon labels hidden.
        changingCameraSize = true;
        for (float t = 0; t < duration; )
        {
            // t is both clock and blend factor. With a duration of 0.5 the factor gets to about
            // 0.5 and the line after the loop goes the rest of the way at once; with a duration of
            // 2 the target is reached at 1 and held.
            t += getDeltaTime() * transtionTo3dSpeed;
            mainMapCamera.CustomProjection = MatrixLerp(src, dest, t);
            yield return Wait.Frame;
        }
        mainMapCamera.CustomProjection = dest;
        if (!mapViewIn2dActive)
        {
            // The pivot is put below the rig by the height stored at start, and the rig is then
            // hung under the camera transform so that it follows the tilt.
            mapSystemPivotTransform.Position = Rig.Position - Vec3.Up * cameraOffset.Y;
            Rig.SetParent(mapSystemCameraTransform);
            resetCameraPivotRotation(
                new Vec3(0, inital3dCameraRotation.Y, 0),
                new Vec3(inital3dCameraRotation.X, 0, 0),
                false
            );
        }
        changingCameraSize = false;
    }

    /// <summary>
    /// Blends the sixteen cells separately and holds the factor between 0 and 1. A cell going from
    /// 2 to 6 at 0.25 becomes 3.
    /// </summary>
    public static Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float time)
    {
        float t = Maths.Clamp01(time);
        var blended = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        for (int column = 0; column < 4; column++)
            blended[row, column] = from[row, column] + (to[row, column] - from[row, column]) * t;
        return blended;
    }
}
