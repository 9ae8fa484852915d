using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A platform that drops when a player touches it or has stood on it a while, and goes back to its place once it has
/// lain still long enough. Its body starts kinematic.
/// </summary>
public class fallingPlatform : Component
{
    /// <summary>Units per second on the way back, and the rate at which it turns back.</summary>
    public float movementSpeed;

    /// <summary>Drop at the first touch.</summary>
    public bool fallInTouch;

    /// <summary>Drop once a player has been on it longer than <see cref="fallDelay"/>.</summary>
    public bool fallInTime;
    public float fallDelay;

    /// <summary>A player who steps off sets the time on it back to 0.</summary>
    public bool resetDelayInExit;

    /// <summary>Seconds it must lie nearly still before it goes back.</summary>
    public float timeToBackInPosition;

    /// <summary>A push along its own down as it drops.</summary>
    public float extraForceInFall;

    /// <summary>Once touched, the time keeps running after the player has stepped off.</summary>
    public bool keepFallCheckOnFirstContact;
    public Body mainRigidbody;

    public bool inside;
    public bool platformFallen;
    public bool movePlatformToPosition;
    public bool checkingToFallPlatform;
    public float timeOnPlatform;
    public float fallenTime;
    public Vec3 originalPosition;
    public Quat originalRotation = Quat.Identity;

    Routine back;

    protected override void OnStart()
    {
        mainRigidbody = mainRigidbody.Or(Get<Body>());
        (originalPosition, originalRotation) = (Transform.Position, Transform.Rotation);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Object.HasTag("Player") || inside || platformFallen)
            return;

        inside = true;
        if (!checkingToFallPlatform)
            timeOnPlatform = 0;
        checkingToFallPlatform = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!collision.Object.HasTag("Player"))
            return;

        inside = false;
        if (resetDelayInExit)
            timeOnPlatform = 0;
    }

    protected override void OnFrame()
    {
        if (movePlatformToPosition)
            return;

        if (platformFallen)
        {
            if (mainRigidbody.Velocity.Length < 1)
            {
                fallenTime += Time.Delta;
                if (fallenTime > timeToBackInPosition)
                    Restart(ref back, GoBack());
            }
            return;
        }

        if (!inside && !(keepFallCheckOnFirstContact && checkingToFallPlatform))
            return;

        if (fallInTouch)
            Fall();
        if (fallInTime)
        {
            timeOnPlatform += Time.Delta;
            if (timeOnPlatform > fallDelay)
                Fall();
        }
    }

    void Fall()
    {
        if (platformFallen)
            return;

        mainRigidbody.Kinematic = false;
        mainRigidbody.AddForce(-Transform.Up * extraForceInFall);
        fallenTime = 0;
        inside = checkingToFallPlatform = false;
        platformFallen = true;
    }

    IEnumerator<Wait> GoBack()
    {
        platformFallen = false;
        mainRigidbody.Kinematic = true;
        movePlatformToPosition = true;
        while (Vec3.Distance(Transform.Position, originalPosition) > 0.01f)
        {
            float step = movementSpeed * Time.Delta;
            Transform.Position = Vec3.MoveTowards(Transform.Position, originalPosition, step);
            Transform.Rotation = Quat.Slerp(Transform.Rotation, originalRotation, step);
            yield return Wait.Frame;
        }
        movePlatformToPosition = false;
    }
}
