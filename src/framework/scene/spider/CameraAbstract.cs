using Tavrin.Vehicles;

namespace Tavrin.SceneTools;

/// <summary>
/// A camera that orbits what it watches: it follows a target point that the look input swings about the subject,
/// pulls in when something stands between them, and lets obstructions cast only their shadows.
/// </summary>
public abstract class CameraAbstract : Component
{
    public enum PositionInterpolation
    {
        Slerp = 0,
        Lerp = 1,
        SmoothDamp = 2,
    }

    public bool showDebug;
    public Transform observedObject;
    public Transform camTarget;
    public Camera cam;
    public float translationSpeed;
    public float rotationSpeed;
    public float XSensitivity;
    public float YSensitivity;
    public PositionInterpolation positionInterpolationType;
    public Vec3 velocity = Vec3.Zero;

    /// <summary>Degrees from the swing axis at the highest place.</summary>
    public float camUpperAngleMargin = 30;

    /// <summary>Degrees from the swing axis at the lowest place.</summary>
    public float camLowerAngleMargin = 60;
    public bool enableClipZoom;
    public LayerMask clipZoomLayer;

    /// <summary>Shares of the start distance.</summary>
    public float clipZoomPaddingFactor;
    public float clipZoomMinDistanceFactor;

    /// <summary>
    /// The camera's own room, in world units: what the subject's view is pulled in front of is swept with a ball this
    /// wide, so that the near plane keeps clear of a wall the camera comes to beside or behind, not only of one the
    /// line to it meets.
    /// </summary>
    public float clipZoomRadius = 0.2f;
    public Raycasting.SphereCast clipZoomRayPlayerToCam;
    public float maxCameraDistance;
    public RayHit hitInfo;
    public bool enableObstructionHiding;
    public LayerMask obstructionHidingLayer;

    /// <summary>In hundredths of a world unit at unit scale.</summary>
    public float rayRadiusObstructionHiding;
    public Raycasting.SphereCast hideRayCamToPlayer;
    public RayHit[] camObstructions = [];
    public List<bool> camObstructionsCastingMode = [];
    public Vec2 axisValues;
    public vehicleController mainVehicleController;
    public vehicleCameraController mainVehicleCameraController;

    protected override void OnCreate()
    {
        cam = Get<Camera>();
        var target = new SceneObject(Object.Name + " Target");
        camTarget = target.Transform;
        camTarget.SetPose(Transform.Position, Transform.Rotation);

        maxCameraDistance = Vec3.Distance(observedObject.Position, Transform.Position);
        clipZoomRayPlayerToCam = new(observedObject.Position, camTarget.Position, clipZoomRadius, observedObject, null);
        hideRayCamToPlayer = new(
            Transform.Position,
            observedObject.Position,
            rayRadiusObstructionHiding * Transform.Scale.Y * 0.01f,
            Transform,
            observedObject
        );
        Transform.SetParent(null);

        if (camLowerAngleMargin <= camUpperAngleMargin)
        {
            Log.Error("Upper Angle has to be smaller than Lower Angle", this);
            (camUpperAngleMargin, camLowerAngleMargin) = (45, 90);
        }
    }

    /// <summary>The axis the look input swings the camera about sideways.</summary>
    public abstract Vec3 getHorizontalRotationAxis();

    /// <summary>The axis the look input swings the camera about up and down.</summary>
    public abstract Vec3 getVerticalRotationAxis();

    bool CameraOn => cam != null ? cam.Enabled : Enabled;

    protected override void OnFrame()
    {
        axisValues = mainVehicleCameraController.gameIsPaused()
            ? Vec2.Zero
            : mainVehicleController.getPlayerMouseAxis();
        if (mainVehicleController.driving)
        {
            RotateCameraHorizontal(axisValues.X * XSensitivity, false);
            RotateCameraVertical(-axisValues.Y * YSensitivity, false);
        }
        if (!CameraOn)
            return;
        if (enableClipZoom)
            clipZoom();
        if (enableObstructionHiding)
            hideObstructions();
    }

    protected override void OnLateFrame()
    {
        float t = Time.Delta * translationSpeed;
        Transform.Position = positionInterpolationType switch
        {
            PositionInterpolation.Slerp => observedObject.PointToWorld(
                Vec3.Slerp(
                    observedObject.PointToLocal(Transform.Position),
                    observedObject.PointToLocal(camTarget.Position),
                    t
                )
            ),
            PositionInterpolation.Lerp => Vec3.Lerp(Transform.Position, camTarget.Position, t),
            _ => Vec3.SmoothDamp(Transform.Position, camTarget.Position, ref velocity, 1 / translationSpeed),
        };
        Transform.Rotation = Quat.Slerp(Transform.Rotation, camTarget.Rotation, Time.Delta * rotationSpeed);
        // The way to the target swings round the subject and may cut through a wall, and the subject has moved since
        // the target was kept clear: the camera is kept short of what stands between them where it now is.
        if (enableClipZoom && CameraOn && Pulled(Transform.Position) is { } clear)
            Transform.Position = clear;

        var view = mainVehicleCameraController.getVehicleMainCameraTransform();
        if (view != null)
            view.SetPose(Transform.Position, Transform.Rotation);
    }

    public void RotateCameraHorizontal(float angle, bool onlyTarget = true)
    {
        var axis = getHorizontalRotationAxis();
        camTarget.RotateAround(observedObject.Position, axis, angle);
        if (!onlyTarget)
            Transform.RotateAround(observedObject.Position, axis, angle);
    }

    public void RotateCameraVertical(float angle, bool onlyTarget = true)
    {
        clampAngle(ref angle);
        float c = Vec3.SignedAngle(
            getHorizontalRotationAxis(),
            camTarget.Position - observedObject.Position,
            camTarget.Right
        );
        if (c + angle > -camUpperAngleMargin)
            angle = -camUpperAngleMargin - c;
        if (c + angle < -camLowerAngleMargin)
            angle = -camLowerAngleMargin - c;

        var axis = getVerticalRotationAxis();
        camTarget.RotateAround(observedObject.Position, axis, angle);
        if (!onlyTarget)
            Transform.RotateAround(observedObject.Position, axis, angle);
    }

    /// <summary>Wraps to a half turn either way.</summary>
    public void clampAngle(ref float angle)
    {
        angle %= 360;
        if (angle == -180)
            angle = 180;
        else if (angle > 180)
            angle -= 360;
        else if (angle < -180)
            angle += 360;
    }

    /// <summary>Pulls camera and target in front of whatever lies between the subject and the target.</summary>
    public void clipZoom()
    {
        clipZoomRayPlayerToCam.setEnd(camTarget.Position);
        clipZoomRayPlayerToCam.setDistance(maxCameraDistance);
        if (Pulled(clipZoomRayPlayerToCam.getEnd()) is { } clear)
            Transform.Position = camTarget.Position = clear;
        else
            camTarget.Position = clipZoomRayPlayerToCam.getEnd();
    }

    /// <summary>
    /// Where a camera meant for <paramref name="point"/> stands clear of what lies between it and the subject: the
    /// camera's ball where it first touches on the way out, less the padding, but never nearer the subject than the
    /// least distance; none when the way is clear. A subject that stands nearer than the least distance to what is in
    /// the way, as a spider on a wall does, is watched from the open side instead, the way turned back off that
    /// surface: the least distance kept on the first way would put the camera through it, and the view would show the
    /// inside of the wall and what lies behind.
    /// </summary>
    Vec3? Pulled(Vec3 point)
    {
        var observed = observedObject.Position;
        var (way, distance) = ((point - observed).Normalized, Vec3.Distance(observed, point));
        if (!Physics.SphereCast(observed, clipZoomRadius, way, out hitInfo, distance, clipZoomLayer, false))
            return null;
        float least = clipZoomMinDistanceFactor * maxCameraDistance;
        float padding = clipZoomPaddingFactor * maxCameraDistance;
        if (hitInfo.Distance < least)
        {
            way = Vec3.Reflect(way, hitInfo.Normal);
            if (!Physics.SphereCast(observed, clipZoomRadius, way, out hitInfo, distance, clipZoomLayer, false))
                return observed + way * distance;
            return observed + way * MathF.Max(hitInfo.Distance - padding, 0);
        }
        float free = MathF.Max(hitInfo.Distance - padding, least);
        return free < distance ? observed + way * free : null;
    }

    /// <summary>What stands between camera and subject is drawn as its shadow alone, until it stands there no more.</summary>
    public void hideObstructions()
    {
        for (int i = 0; i < camObstructions.Length; i++)
            if (camObstructions[i].Collider != null && camObstructions[i].Collider.Get<MeshRenderer>() is { } renderer)
                renderer.ShadowsOnly = camObstructionsCastingMode[i];

        camObstructions = hideRayCamToPlayer.castRayAll(obstructionHidingLayer);
        camObstructionsCastingMode.Clear();
        foreach (var obstruction in camObstructions)
        {
            var renderer = obstruction.Collider.Get<MeshRenderer>();
            camObstructionsCastingMode.Add(renderer != null && renderer.ShadowsOnly);
            if (renderer != null)
                renderer.ShadowsOnly = true;
        }
    }

    public Camera getCamera() => cam;

    public Transform getCameraTarget() => camTarget;

    public Vec3 getCamTargetPosition() => camTarget.Position;

    public Quat getCamTargetRotation() => camTarget.Rotation;

    public void setTargetPosition(Vec3 position) => camTarget.Position = position;

    public void setTargetRotation(Quat rotation) => camTarget.Rotation = rotation;

    public Transform getObservedObject() => observedObject;
}

/// <summary>Follows a subject on walls and ceilings: it orbits the subject's own up and damps the pitch its tilting causes.</summary>
public class SmoothCamera : CameraAbstract
{
    public float rollDamp;
    public Vec3 lastObservedObjectNormal;

    protected override void OnCreate()
    {
        base.OnCreate();
        lastObservedObjectNormal = observedObject.Up;
        camTarget.SetParent(observedObject);
    }

    public override Vec3 getHorizontalRotationAxis() => observedObject.Up;

    public override Vec3 getVerticalRotationAxis() => camTarget.Right;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (rollDamp != 0)
        {
            float a = Vec3.SignedAngle(lastObservedObjectNormal, observedObject.Up, camTarget.Right);
            RotateCameraVertical(-a * rollDamp, onlyTarget: true);
        }
        lastObservedObjectNormal = observedObject.Up;
    }
}

/// <summary>Watches from an upright place, however the subject tilts, carried along by the subject's moves.</summary>
public class SpectatingCamera : CameraAbstract
{
    public Vec3 lastPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        lastPosition = observedObject.Position;
    }

    public override Vec3 getHorizontalRotationAxis() => Vec3.Up;

    public override Vec3 getVerticalRotationAxis() => camTarget.Right;

    protected override void OnFrame()
    {
        base.OnFrame();
        var position = observedObject.Position;
        camTarget.Position += position - lastPosition;
        lastPosition = position;
        var flat = Vec3.ProjectOnPlane(position - camTarget.Position, Vec3.Up);
        if (flat != Vec3.Zero)
            camTarget.LookAt(position, Vec3.Up);
    }
}

/// <summary>Transform hierarchies to be left alone by a tool that works over a whole model.</summary>
public class KROIgnoreTransformAndChilds : Component
{
    public List<Transform> childsToIgnore = [];
    public List<Transform> objectsToIgnoreChildren = [];
    public int numberOfChilds;

    public void setChildrenList()
    {
        objectsToIgnoreChildren.Clear();
        foreach (var root in childsToIgnore)
            objectsToIgnoreChildren.AddRange(root.GetAllInChildren<Transform>(includeInactive: true));
        numberOfChilds = objectsToIgnoreChildren.Count;
    }

    public void removeChildList()
    {
        objectsToIgnoreChildren.Clear();
        numberOfChilds = 0;
    }

    public List<Transform> getChildrenList() => objectsToIgnoreChildren;
}
