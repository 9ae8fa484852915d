using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Movement;

// Reading the pointers, and choosing where to walk from what a press met.
public partial class playerNavMeshSystem
{
    /// <summary>How far a spot handed in from outside may lie in its floor and still count as over it.</summary>
    const float SpotClearance = 0.05f;

    /// <summary>How far off a too-steep face the search for the ground below it starts, so that it leaves that face.</summary>
    const float SteepFaceClearance = 0.05f;

    const float AngleRounding = 0.001f;

    public readonly List<PointerHit> captureRaycastResults = [];
    readonly List<RayHit> vehicleHits = [];
    static readonly Comparison<RayHit> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Answers whether the rest of the frame's update is to be skipped: a press began on the panel.</summary>
    bool ReadPresses()
    {
        bool usingDevice = playerControllerManager.usingDevice;
        if (playerIsUsingDeviceChecked && usingDevice != playerIsUsingDevice)
            UpdatePanelOnDeviceUse(usingDevice);
        (playerIsUsingDevice, playerIsUsingDeviceChecked) = (usingDevice, true);
        ExpireDoubleClick();

        if (!touchPlatform)
            return ReadPointer(touchJoystick.convertMouseIntoFinger());
        foreach (var touch in Input.Touches)
            if (ReadPointer(touch))
                return true;
        return false;
    }

    bool ReadPointer(Touch touch)
    {
        currentTouch = touch;
        checkHoverPointAndClickElements(touch.Position);
        if (touch.Phase != TouchPhase.Began)
            return false;

        currentTouchPosition = touch.Position;
        captureRaycastResults.Clear();
        Ui.Raycast(currentTouchPosition, captureRaycastResults);
        if (pointAndClickPanel != null && captureRaycastResults.Exists(IsOnPanel))
            return true;

        if (mainCamera != null)
            checkRaycastPosition(mainCamera.ScreenToRay(currentTouchPosition));
        return false;
    }

    bool IsOnPanel(PointerHit hit) => hit.Target.Transform.IsWithin(pointAndClickPanel.Transform);

    /// <summary>Walks to the first surface below a point, as if the user had pressed it.</summary>
    public void checkRaycastPositionWithVector3(Vec3 position) =>
        checkRaycastPosition(new Ray(position + Vec3.Up * SpotClearance, Vec3.Down));

    /// <summary>Walks to a point as to a surface pressed, without looking at what lies there.</summary>
    public void setPlayerTargetPosition(Vec3 position)
    {
        positionToReach = position;
        ForgetElement();
        setTargetType(false, false, true);
        PlanTo();
    }

    public void checkRaycastPosition(Ray ray)
    {
        if (!Physics.Raycast(ray, out var hit, layers: layerToPress) || playerIsUsingDevice)
            return;

        (positionToReach, currentObjectPressed) = (hit.Point, hit.Object);
        if (hit.Body != null || applyDamage.isVehicle(hit.Object))
            PressVehicleBeneath(ref hit);

        int layer = currentObjectPressed.Layer;
        if (layerForGround.Contains(layer))
        {
            if (!PressSurface(hit))
                return;
        }
        else if (layerForElements.Contains(layer) && !checkPointAndClickElementPressed())
            return;

        PlanTo();
    }

    /// <summary>A press on a vehicle, or on something it carries, counts on the vehicle's own frame.</summary>
    void PressVehicleBeneath(ref RayHit hit)
    {
        Physics.RaycastAll(hit.Point + Vec3.Up, Vec3.Down, vehicleHits, 100, layerToPress);
        vehicleHits.Sort(NearestFirst);
        foreach (var below in vehicleHits)
            if (applyDamage.isVehicle(below.Object) && applyDamage.applyForce(below.Object) == null)
            {
                positionToReach = below.Point + below.Normal * 0.1f;
                currentObjectPressed = below.Object;
                hit = below;
                return;
            }
    }

    bool PressSurface(RayHit hit)
    {
        ForgetElement();
        if (playerControllerManager.playerIsAiming)
        {
            Print("player is aiming, so he can't move");
            return false;
        }
        if (playerIsUsingDevice)
        {
            Print("player is using a device, he can't move");
            return false;
        }

        // A face built at the steepest angle counts as that steep, whatever the rounding of its normal.
        float angle = Vec3.Angle(playerTransform.Up, hit.Normal);
        if (angle >= maxSurfaceAngle - AngleRounding)
        {
            if (!searchCorrectSurfaceOnHighAngle)
            {
                Print("not valid surface");
                return false;
            }

            Print("search for correct position");
            if (
                Physics.Raycast(
                    hit.Point + hit.Normal * SteepFaceClearance,
                    Vec3.Down,
                    out var ground,
                    layers: layerToFindGround
                )
            )
                positionToReach = ground.Point;
        }

        Print("pressed surface");
        if (usePointAndClickPanel && disablePointAndClickPanelOnSurfacePressed && PanelShown)
            ShowPanel(false);
        setTargetType(false, false, true);
        if (!usingPlayerNavmeshExternally)
            ShowTargetParticles();
        return true;
    }

    void ShowTargetParticles()
    {
        if (
            particlesInTransformToFollow != null
            && useParticlesToTargetPosition
            && canUseTargetParticles
            && !particlesInTransformToFollow.Active
        )
            particlesInTransformToFollow.Active = true;
    }

    /// <summary>Plans a path to the chosen spot, and makes it the target; without a path the character stands.</summary>
    void PlanTo()
    {
        if (agent == null)
            return;

        agent.Enabled = true;
        PlaceAgent();
        pathCorners.Clear();
        if (!agent.FindPath(positionToReach, currentNavMeshPath))
        {
            agent.Enabled = false;
            return;
        }

        targetSelected = true;
        transformToFollow.Transform.Position = positionToReach;
        targetToReach = transformToFollow;
    }
}
