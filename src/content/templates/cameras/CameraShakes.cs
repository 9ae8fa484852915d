/*
 * Defines the named camera shakes and lets a scene object set one off by distance. All turns a few
 * figures for each shake into full settings through Named, and AddShakeSource attaches a source
 * that refers to a shake only by its name. The constants tie the two together.
 */
using Tavrin.Cameras;

namespace Tavrin.Content;

/// <summary>The shakes that can be started by name.</summary>
public static class CameraShakes
{
    /// <summary>
    /// AddShakeSource takes any string without checking it, so pass one of these constants rather
    /// than a literal.
    /// </summary>
    public const string Hit = "Hit";
    public const string Landing = "Landing";
    public const string Explosion = "Explosion";
    public const string Earthquake = "Earthquake";

    /// <summary>
    /// Builds new elements on each call, so changing a returned one does not alter a list fetched
    /// earlier.
    /// </summary>
    public static List<externalShakeInfoListElement> All() =>
        [
            Named(Hit, degrees: 1.2f, pace: 45, seconds: 0.18f),
            Named(Landing, degrees: 1.6f, pace: 28, seconds: 0.25f),
            Named(Explosion, degrees: 3, pace: 55, seconds: 0.55f),
            Named(Earthquake, degrees: 1.5f, pace: 30, seconds: 0.9f, repeats: 2),
        ];

    /// <summary>Lets an object shake the cameras of the players within a radius, less the farther they are.</summary>
    public static externalCameraShakeSystem AddShakeSource(this SceneObject source, string shake, float radius) =>
        source.Add(
            new externalCameraShakeSystem
            {
                externalShakeName = shake,
                shakeUsingDistance = true,
                minDistanceToShake = radius,
                layer = LayerMask.Of(GameLayers.Characters),
            }
        );

    /// <summary>
    /// Spreads one strength and one pace unevenly over the axes, so that they do not swing in step.
    /// For Explosion, 3 degrees become a rotation of 3, 2.1 and 2.4 and a shift of 0.045 on two
    /// axes. Zero repeats switches repeating off.
    /// </summary>
    static externalShakeInfoListElement Named(string name, float degrees, float pace, float seconds, int repeats = 0) =>
        new()
        {
            name = name,
            sameValueBothViews = true,
            useDamageShakeInThirdPerson = true,
            thirdPersonDamageShake = new()
            {
                shakeRotation = new Vec3(1, 0.7f, 0.8f) * degrees,
                shakeRotationSpeed = new Vec3(1, 0.77f, 0.61f) * pace,
                shakeRotationSmooth = 25,
                shakePosition = new Vec3(1, 1, 0) * degrees * 0.015f,
                shakePositionSpeed = new Vec3(0.83f, 1.1f, 0) * pace,
                shakePositionSmooth = 25,
                shakeDuration = seconds,
                repeatShake = repeats > 0,
                numberOfRepeats = repeats,
                delayBetweenRepeats = 0.4f,
            },
        };
}
