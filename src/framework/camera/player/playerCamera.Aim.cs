namespace Tavrin.Cameras;

public enum sideToAim
{
    Right = 1,
    Left = -1,
}

// Aiming over a shoulder.
public partial class playerCamera
{
    public bool changeCameraSideActive = true;
    public bool useCustomThirdPersonAimActive;
    public string customDefaultThirdPersonAimRightStateName = "";
    public string customDefaultThirdPersonAimLeftStateName = "";

    bool useCustomThirdPersonAimActivePaused;
    bool checkToKeepAfterAimingFromShooting;
    bool aimingFromShooting;

    public bool aimingInThirdPerson { get; private set; }
    public sideToAim aimSide { get; private set; } = sideToAim.Right;

    public void activateAiming()
    {
        aimingInThirdPerson = true;
        if (HeldByAZone)
        {
            setCameraState(defaultLockedCameraStateName);
            DropCustomAimStates();
        }
        else
        {
            changeAimSide((int)aimSide);
        }
        calibrateAccelerometer();
    }

    public void deactivateAiming()
    {
        aimingInThirdPerson = false;
        DropCustomAimStates();
        setCameraState(HeldByAZone ? defaultLockedCameraStateName : defaultThirdPersonStateName);
    }

    /// <summary>
    /// Whether a zone's placement holds the view. Gliding home from one, the view is still the locked camera's until it
    /// is there, yet the hero's own states are the ones it comes home to: an aim raised on the way out of the laboratory's
    /// loading bay took the locked camera's state, which stands at the pivot, and once home the camera stood in the
    /// hero's head, faded away wholly, for as long as he aimed.
    /// </summary>
    bool HeldByAZone => IsLocked && previousLockedCameraAxisInfo != null;

    /// <summary>Takes the aim state of a side: 1 is right.</summary>
    public void changeAimSide(int side) =>
        setCameraState(
            (useCustomThirdPersonAimActive, side) switch
            {
                (true, 1) => customDefaultThirdPersonAimRightStateName,
                (true, _) => customDefaultThirdPersonAimLeftStateName,
                (false, 1) => defaultThirdPersonAimRightStateName,
                (false, _) => defaultThirdPersonAimLeftStateName,
            }
        );

    /// <summary>Swaps the shoulder, when the player is aiming on purpose.</summary>
    public void changeAimSide()
    {
        bool onlyShooting = checkToKeepAfterAimingFromShooting || aimingFromShooting;
        if (changeCameraSideActive && Motor.aimingInThirdPerson && !onlyShooting && !firstPersonActive)
            setAimModeSide(true);
    }

    public void setAimModeSide(bool swap)
    {
        if (swap)
        {
            aimSide = aimSide == sideToAim.Right ? sideToAim.Left : sideToAim.Right;
            changeAimSide((int)aimSide);
        }
        if (powersManager != null)
            powersManager.setAimModeSide(aimSide == sideToAim.Right);
    }

    public void setUseCustomThirdPersonAimActiveState(bool state, string rightStateName, string leftStateName)
    {
        useCustomThirdPersonAimActive = state;
        if (!state)
            return;

        customDefaultThirdPersonAimRightStateName = string.IsNullOrEmpty(rightStateName)
            ? defaultThirdPersonAimRightStateName
            : rightStateName;
        customDefaultThirdPersonAimLeftStateName = string.IsNullOrEmpty(leftStateName)
            ? defaultThirdPersonAimLeftStateName
            : leftStateName;
    }

    /// <summary>While paused, the custom aim states outlast the end of an aim and a change of view.</summary>
    public void setUseCustomThirdPersonAimActivePausedState(bool state) => useCustomThirdPersonAimActivePaused = state;

    public bool isUseCustomThirdPersonAimActivePaused() => useCustomThirdPersonAimActivePaused;

    public void setCheckToKeepAfterAimingFromShootingState(bool state) => checkToKeepAfterAimingFromShooting = state;

    public void setAimingFromShootingState(bool state) => aimingFromShooting = state;

    void DropCustomAimStates() => useCustomThirdPersonAimActive &= useCustomThirdPersonAimActivePaused;

    /// <summary>
    /// Seconds after an aim is raised or lowered within which the view is turned to keep what the middle of the view is
    /// on there as the camera comes across to the new state's shoulder: time enough for the glide between the two, and
    /// for the wait before the camera goes out to the open one.
    /// </summary>
    const float AimKeptWhileTheShoulderChanges = 1.5f;

    /// <summary>Metres ahead within which the middle of the view is not kept on what it meets: a wall at the face.</summary>
    const float NearestKeptAim = 1;

    /// <summary>Metres ahead past which the middle of the view moves too little with the shoulder to be kept.</summary>
    const float FarthestKeptAim = 300;

    /// <summary>When an aim was last raised or lowered; the view keeps its aim across the shoulder's change until a while after.</summary>
    float aimChangedAt = float.NegativeInfinity;

    readonly List<RayHit> aimedHits = [];

    /// <summary>Degrees by which the rig is to be turned before the camera is next placed, to keep the aim.</summary>
    float aimKeepingTurn;

    /// <summary>
    /// The turn of the rig that brings the middle of the view back onto what it was on before the camera was placed,
    /// while an aim raised or lowered brings the camera across to the other state's shoulder; it is made before the
    /// camera is next placed, so that the camera is placed clear of walls from the rig as turned. The aim's shoulder
    /// stands nearer in than the one in the open, and carried in along with the camera the middle of the view moved
    /// sideways by as much: put on a guard's chest, it came off him as the shot raised the gun, and the shot went past.
    /// A camera that a wall holds in is left as it is, as the turn would follow the wall, and so is a view that the hand
    /// turns: swept through the citadel's gate corner, the turn added to the hand's took the hero out of the picture.
    /// </summary>
    void KeepTheAimAcrossTheShoulder(Vec3 eyeBefore)
    {
        aimKeepingTurn = 0;
        if (
            Time.Now > aimChangedAt + AimKeptWhileTheShoulderChanges
            || firstPersonActive
            || IsLocked
            || collisionSurfaceFound
            || horizontalInput != 0
        )
            return;
        var eye = mainCameraTransform;
        if ((eye.Position - eyeBefore).LengthSquared < 1e-8f)
            return;
        var ahead = eye.Forward;
        Physics.RaycastAll(eyeBefore, ahead, aimedHits, FarthestKeptAim, triggers: false);
        float? metres = null;
        foreach (var hit in aimedHits)
            if (!IsOwn(hit.Collider))
            {
                metres = hit.Distance;
                break;
            }
        if (metres is not { } distance || distance < NearestKeptAim)
            return;
        // Round the rig's upright axis, the camera standing where it now does: the turn that brings its line of sight
        // back through the point.
        var point = Rig.PointToLocal(eyeBefore + ahead * distance);
        float across = Rig.PointToLocal(eye.Position).X,
            round = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        // Across to the other shoulder, by a wall or at the player's word, the view keeps its heading: turned to keep
        // the point, it swept a metre and more aside, and in the citadel's gate corner took the hero out of the picture.
        if (round <= Math.Abs(across) + 0.01f || across * Rig.PointToLocal(eyeBefore).X < 0)
            return;
        aimKeepingTurn = (MathF.Atan2(point.X, point.Z) - MathF.Asin(across / round)) * Maths.RadToDeg;
    }

    void TurnToKeepTheAim()
    {
        YawRig(aimKeepingTurn);
        aimKeepingTurn = 0;
    }
}
