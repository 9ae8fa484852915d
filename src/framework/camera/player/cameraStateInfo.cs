namespace Tavrin.Cameras;

/// <summary>One named way of framing the character.</summary>
public class cameraStateInfo
{
    public string Name = "";

    /// <summary>The camera point under the pivot; z is negative behind it.</summary>
    public Vec3 camPositionOffset;

    /// <summary>
    /// Metres out to the side at which the camera point stands where nothing is near, farther out than
    /// <see cref="camPositionOffset"/>'s and on its side; 0 for none. Walls are met from the state's own shoulder, and
    /// the camera comes in from this one as far as they leave it no room here.
    /// </summary>
    public float openShoulder;

    /// <summary>The pivot under the rig.</summary>
    public Vec3 pivotPositionOffset;

    /// <summary>The rig from the followed target, in the rig's axes. Smooth following ignores it.</summary>
    public Vec3 pivotParentPositionOffset;

    /// <summary>The lowest and highest pitch, in degrees; positive looks down.</summary>
    public Vec2 yLimits;
    public Vec3 originalCamPositionOffset;

    public float initialFovValue;
    public float fovTransitionSpeed = 10;
    public float maxFovValue;
    public float minFovValue = 17;

    public bool leanEnabled;
    public float maxLeanAngle;
    public float leanSpeed;
    public float leanResetSpeed;
    public float leanRaycastDistance;
    public float leanAngleOnSurfaceFound;
    public float leanHeight;

    public bool headTrackActive = true;

    /// <summary>The camera turns itself to the character's facing.</summary>
    public bool lookInPlayerDirection;
    public float lookInPlayerDirectionSpeed;
    public bool allowRotationWithInput;
    public float timeToResetRotationAfterInput;

    public bool useYLimitsOnLookAtTargetActive;
    public Vec2 YLimitsOnLookAtTargetActive = new(-20, 30);
    public bool cameraCollisionActive = true;

    /// <summary>The pitch that the camera starts with and returns to.</summary>
    public float pivotRotationOffset;
    public bool ignoreCameraShakeOnRunState;

    public cameraStateInfo() { }

    public cameraStateInfo(cameraStateInfo source) => assignCameraStateValues(source, 0);

    /// <summary>
    /// Moves offsets and limits a fraction of the way to the source's (0: at once) and copies the rest. The camera
    /// point crosses from one shoulder to the other in one go: on the way across, the middle of the view would lie on
    /// the character's head for as long as the glide took.
    /// </summary>
    public void assignCameraStateValues(cameraStateInfo source, float factor)
    {
        if (factor is > 0 and < 1)
        {
            if (camPositionOffset.X * source.camPositionOffset.X < 0)
                camPositionOffset.X = source.camPositionOffset.X;
            camPositionOffset = Vec3.Lerp(camPositionOffset, source.camPositionOffset, factor);
            pivotPositionOffset = Vec3.Lerp(pivotPositionOffset, source.pivotPositionOffset, factor);
            pivotParentPositionOffset = Vec3.Lerp(pivotParentPositionOffset, source.pivotParentPositionOffset, factor);
            yLimits = Vec2.Lerp(yLimits, source.yLimits, factor);
            openShoulder = Maths.Lerp(openShoulder, source.openShoulder, factor);
        }
        else
        {
            camPositionOffset = source.camPositionOffset;
            pivotPositionOffset = source.pivotPositionOffset;
            pivotParentPositionOffset = source.pivotParentPositionOffset;
            yLimits = source.yLimits;
            openShoulder = source.openShoulder;
        }

        Name = source.Name;
        originalCamPositionOffset = source.originalCamPositionOffset;
        initialFovValue = source.initialFovValue;
        fovTransitionSpeed = source.fovTransitionSpeed;
        maxFovValue = source.maxFovValue;
        minFovValue = source.minFovValue;
        leanEnabled = source.leanEnabled;
        maxLeanAngle = source.maxLeanAngle;
        leanSpeed = source.leanSpeed;
        leanResetSpeed = source.leanResetSpeed;
        leanRaycastDistance = source.leanRaycastDistance;
        leanAngleOnSurfaceFound = source.leanAngleOnSurfaceFound;
        leanHeight = source.leanHeight;
        headTrackActive = source.headTrackActive;
        lookInPlayerDirection = source.lookInPlayerDirection;
        lookInPlayerDirectionSpeed = source.lookInPlayerDirectionSpeed;
        allowRotationWithInput = source.allowRotationWithInput;
        timeToResetRotationAfterInput = source.timeToResetRotationAfterInput;
        useYLimitsOnLookAtTargetActive = source.useYLimitsOnLookAtTargetActive;
        YLimitsOnLookAtTargetActive = source.YLimitsOnLookAtTargetActive;
        cameraCollisionActive = source.cameraCollisionActive;
        pivotRotationOffset = source.pivotRotationOffset;
        ignoreCameraShakeOnRunState = source.ignoreCameraShakeOnRunState;
    }
}
