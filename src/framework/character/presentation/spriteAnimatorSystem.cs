/*
 * Swaps a character between its model and a sprite, and drives the sprite's animator from the
 * motor's state. setSpriteAnimatorActiveState makes the swap and raises the matching event. While
 * the sprite is active, each frame notes input, tracks the jump flag, turns the sprite, optionally
 * classifies the camera's angle, mirrors the sprite and only then writes the results to the
 * animator. OnStart must have run first, since it stores the parameter hashes and the unmirrored
 * scale.
 */
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>Shows a character as a flat animated sprite that faces the camera, in place of its model.</summary>
public class spriteAnimatorSystem : Component
{
    public bool spriteAnimatorEnabled = true;
    /// <summary>
    /// Change it through setSpriteAnimatorActiveState. Setting it directly starts or stops the work
    /// per frame but leaves the model, the sprite and the motor as they were.
    /// </summary>
    public bool spriteAnimatorActive;

    /// <summary>Tell the sprite's animator from which side the camera sees the character.</summary>
    public bool adjustSpriteToRotationToCameraDirection;

    /// <summary>The most seconds for which the jump flag stays on.</summary>
    public float jumpAnimationDuration = 1;
    public EventList eventOnSpriteEnabled = new();
    public EventList eventOnSpriteDisabled = new();

    public string groundState = "Grounded";
    public string movingState = "Moving";
    public string airSpeedState = "Air Speed Y";
    public string jumpState = "Jump";
    public string runState = "Run";
    public string cameraAngleState = "Camera Angle";

    public playerController mainPlayerController;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public playerCamera mainPlayerCamera;
    public Transform mainCameraTransform;
    public Animator mainAnimator;
    public Animator mainSpriteAnimator;
    public SceneObject playerSpriteGameObject;
    public Transform playerSpriteTransform;

    /// <summary>Its rotation keeps the direction in which the character last moved.</summary>
    public Transform movementLastDirection;

    /// <summary>From 0, seen from behind, to 3, seen from the front.</summary>
    public int currentCameraAngleValue;

    (int Ground, int Moving, int AirSpeed, int Jump, int Run, int CameraAngle) parameters;
    Vec3 originalSpriteScale;
    /// <summary>
    /// Negative infinity keeps the moving flag off until the first input, even in the first moments
    /// of the game.
    /// </summary>
    float lastTimeMoving = float.NegativeInfinity;
    /// <summary>
    /// When the jump flag last changed, whether on or off.
    /// </summary>
    float lastTimeOnAir;
    bool jumpActive;

    playerController Motor => mainPlayerController;

    protected override void OnStart()
    {
        originalSpriteScale = playerSpriteTransform.LocalScale;
        parameters = (
            Animator.Hash(groundState),
            Animator.Hash(movingState),
            Animator.Hash(airSpeedState),
            Animator.Hash(jumpState),
            Animator.Hash(runState),
            Animator.Hash(cameraAngleState)
        );
    }

    protected override void OnFrame()
    {
        if (!spriteAnimatorActive)
            return;

        if (Motor.isPlayerUsingInput())
            lastTimeMoving = Time.Now;
        TrackJump();
        FaceCamera();
        if (adjustSpriteToRotationToCameraDirection)
            MeasureCameraAngle();
        // Multiplies the stored scale, not the current one, so holding left gives a steady mirror
        // image and does not flip it every frame. Without horizontal input the sprite keeps the
        // side it last faced.
        if (Motor.isPlayerUsingHorizontalInput())
            playerSpriteTransform.LocalScale = originalSpriteScale * new Vec3(Maths.Sign(Motor.rawAxisValues.X), 1, 1);
        updateAnimator();
    }

    public void setSpriteAnimatorActiveState(bool state)
    {
        if (!spriteAnimatorEnabled || state == spriteAnimatorActive)
            return;

        spriteAnimatorActive = mainSpriteAnimator.Enabled = state;
        mainAnimator.Enabled = !state;
        // With the model's animator off, clips can no longer move the body, so the motor is told
        // to push it by physics, and root motion is switched off below.
        Motor.setUseFirstPersonPhysicsInThirdPersonActiveState(state);
        Motor.setCharacterMeshGameObjectState(!state);
        Motor.setCharacterMeshesListToDisableOnEventState(!state);
        Motor.setUseRootMotionActiveState(!state);
        if (mainPlayerWeaponsManager != null)
            mainPlayerWeaponsManager.enableOrDisableEnabledWeaponsMesh(!state);

        playerSpriteGameObject.Show(state);
        checkEventState(state);
    }

    public void checkEventState(bool state) => (state ? eventOnSpriteEnabled : eventOnSpriteDisabled).Raise();

    public void updateAnimator()
    {
        mainSpriteAnimator.SetBool(parameters.Ground, Motor.playerOnGround);
        // Input at 2.0 keeps the flag on until 2.4, which bridges short gaps such as a change of
        // direction.
        mainSpriteAnimator.SetBool(parameters.Moving, Time.Now < lastTimeMoving + 0.4f);
        mainSpriteAnimator.SetFloat(parameters.AirSpeed, Motor.getVerticalSpeed(), 0.1f, Time.StepLength);
        mainSpriteAnimator.SetBool(parameters.Jump, jumpActive);
        mainSpriteAnimator.SetBool(parameters.Run, Motor.running);
        mainSpriteAnimator.SetFloat(parameters.CameraAngle, currentCameraAngleValue);
    }

    /// <param name="degrees">Between the camera's forward and the way the character goes.</param>
    public static int ClassifyCameraAngle(float degrees) =>
        MathF.Abs(degrees) switch
        {
            < 30 => 0,
            < 60 => 1,
            < 150 => 2,
            _ => 3,
        };

    void TrackJump()
    {
        // A step may have taken the request up before this frame's call could see it.
        if (!jumpActive && (Motor.jumpInput || Motor.lastJumpTime > lastTimeOnAir))
            (jumpActive, lastTimeOnAir) = (true, Time.Now);

        float elapsed = Time.Now - lastTimeOnAir;
        bool rising = !Motor.playerOnGround && Motor.getVerticalSpeed() >= 0;
        // A jump flagged at 10.0 that starts to fall at 10.4 ends just after 10.5. With the
        // default duration, one still rising ends just after 11.0. Storing the time again at the
        // end keeps the same lastJumpTime from raising the flag a second time.
        if (jumpActive && ((elapsed > 0.5f && !rising) || (elapsed > jumpAnimationDuration && !Motor.playerOnGround)))
            (jumpActive, lastTimeOnAir) = (false, Time.Now);
    }

    void FaceCamera()
    {
        var sprite = playerSpriteTransform;
        // Takes only the yaw of the line from camera to sprite, so a camera looking down does not
        // tip the sprite over. For an upright sprite, a yaw of 90 becomes the angles (0, 90, 0).
        float yaw = Quat.LookRotation(sprite.Position - mainCameraTransform.Position).EulerAngles.Y;
        sprite.EulerAngles = sprite.Up * yaw;
    }

    void MeasureCameraAngle()
    {
        // Height is dropped so that only the horizontal heading counts, and a zero vector is
        // skipped because it has no direction to look along.
        var move = Motor.currentMoveInput with { Y = 0 };
        if (Motor.isPlayerUsingInput() && move != Vec3.Zero)
            movementLastDirection.Rotation = Quat.LookRotation(move);

        var camera = mainPlayerCamera.Transform;
        // Measured without input too, so moving the camera round a standing character still
        // changes the value. The sign is dropped: -45 and 45 both give 1, and 170 gives 3. A limit
        // belongs to the higher class, so exactly 30 gives 1.
        currentCameraAngleValue = ClassifyCameraAngle(
            Vec3.SignedAngle(camera.Forward, movementLastDirection.Forward, camera.Up)
        );
    }
}
