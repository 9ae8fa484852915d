/*
 * Puts one bobbing component on the object of the character's view and shares it between the motor
 * and the camera. Its motion comes from a table of named states, made by three small factories:
 * one for stillness, one for steps and one for shaking. States are referred to by their names as
 * plain strings, so a renamed state has to be renamed wherever the component's settings mention
 * it.
 */
using Tavrin.Cameras;
using static Tavrin.Cameras.headBob;

namespace Tavrin.Content;

public static class HeadBobBuilder
{
    /// <summary>The sway of walking in first person, and the shakes of both views.</summary>
    public static void AddHeadBob(this CharacterRig rig)
    {
        rig.Motor.updateHeadbobState = true;
        // Motor and camera must hold the same instance, since the current state lives in it. The
        // idle names and the external force name below each match an entry of the table.
        rig.Motor.headBobManager = rig.Camera.headBobManager = rig.View.Object.Add(
            new headBob
            {
                playerCameraManager = rig.Camera,
                playerControllerManager = rig.Motor,
                headBobEnabled = true,
                bobStatesList = States(),
                currentState = "Static Idle",
                staticIdleName = "Static Idle",
                useDynamicIdle = true,
                dynamicIdleName = "Dynamic Idle",
                timeToActiveDynamicIdle = 4,
                resetSpeed = 6,
                jumpStartMaxIncrease = new(1.5f, 0, 0),
                jumpStartSpeed = 6,
                jumpEndMaxDecrease = new(2.5f, 0, 0),
                jumpEndSpeed = 12,
                jumpResetSpeed = 5,
                externalShakeEnabled = true,
                externalForceStateName = "External Force",
                externalShakeInfoList = CameraShakes.All(),
            }
        );
    }

    /// <summary>
    /// A method and not a shared field, so that each character gets states of its own. For steps,
    /// size is the height of the bob and pace the speed of the sideways sway, with the vertical
    /// speed twice that: Walking moves 0.025 up and down at 15 and 0.0175 sideways at 7.5. External
    /// Force has no amplitude or speed of its own.
    /// </summary>
    static List<bobStates> States() =>
        [
            Still("Static Idle"),
            Still("Air"),
            Still("Jump Start"),
            Still("Jump End"),
            Stride("Dynamic Idle", size: 0.008f, pace: 0.8f),
            Stride("Walking", size: 0.025f, pace: 7.5f),
            Stride("Running", size: 0.04f, pace: 10),
            Stride("Crouching", size: 0.02f, pace: 4.5f),
            Stride("Run Crouching", size: 0.03f, pace: 7),
            Tremor("Sprint Shake", degrees: 0.2f, pace: 11),
            Tremor("Shaking", degrees: 0.4f, pace: 25),
            Tremor("High Shaking", degrees: 0.9f, pace: 35),
            Tremor("External Force", degrees: 0, pace: 0),
        ];

    /// <summary>
    /// With no transform style the state moves nothing, yet it still needs an entry so that its
    /// name can be found.
    /// </summary>
    static bobStates Still(string name) => new() { Name = name, bobTransformStyle = bobTransformType.none };

    /// <summary>A figure of eight: down on each foot, and from side to side once in two.</summary>
    static bobStates Stride(string name, float size, float pace) =>
        new()
        {
            Name = name,
            bobTransformStyle = bobTransformType.both,
            enableBobIn = viewTypes.firstPerson,
            posAmount = new(size * 0.7f, size, 0),
            posSpeed = new(pace, pace * 2, 0),
            posSmooth = 12,
            eulAmount = new(size * 4, 0, size * 8),
            eulSpeed = new(pace * 2, 0, pace),
            eulSmooth = 12,
        };

    /// <summary>
    /// Rotation alone, in both views, where steps show only in first person. The axes run at uneven
    /// speeds so that the shake does not look like a plain swing: High Shaking turns 0.9, 0.54 and
    /// 0.9 degrees at 70, 45.5 and 35.
    /// </summary>
    static bobStates Tremor(string name, float degrees, float pace) =>
        new()
        {
            Name = name,
            bobTransformStyle = bobTransformType.onlyRotation,
            enableBobIn = viewTypes.both,
            eulAmount = new Vec3(1, 0.6f, 1) * degrees,
            eulSpeed = new Vec3(2, 1.3f, 1) * pace,
            eulSmooth = 15,
        };
}
