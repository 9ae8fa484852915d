/*
 * Gives a character the sound of its steps, jumps and hard landings, and gives a player footprints
 * and audible noise as well. AddFootsteps puts a footStepManager on a child of the body, then has
 * Foot hang a trigger sphere with a footStep under each foot bone. SoundsLike marks ground with a
 * surface name, and Surface builds the manager's entry of the same name with the sounds for it.
 * The manager has to be in rig.Motor.stepManager before Foot runs, because Foot reads it from
 * there.
 */
using Tavrin.AI;
using Tavrin.SceneTools;
using static Tavrin.AI.footStep;
using static Tavrin.AI.footStepManager;

namespace Tavrin.Content;

public static class FootstepsBuilder
{
    static readonly Material PrintInk = Materials.Sprite(Color.Hex(0x14110F, 0.3f));

    /// <summary>Makes steps on this piece of ground sound like something other than concrete.</summary>
    public static SceneObject SoundsLike(this SceneObject ground, SoundSurface surface)
    {
        // The enum member's name is the key that joins ground to sounds: Surface writes the same
        // string into its entry, so both sides must keep using ToString. A second call on the same
        // ground overwrites the name.
        ground.GetOrAdd<footStepSurfaceSystem>().surfaceName = surface.ToString();
        return ground;
    }

    /// <summary>The sound of steps and jumps. A player also leaves prints, and can be heard by enemies.</summary>
    public static void AddFootsteps(this CharacterRig rig)
    {
        var holder = rig.Body.AddChild("Footsteps");
        var speaker = rig.AddSpeaker(
            holder,
            new AudioSource
            {
                MinDistance = 2,
                MaxDistance = 22,
                Volume = 0.55f,
            }
        );
        var steps = rig.Motor.stepManager = holder.Add(
            new footStepManager
            {
                playerManager = rig.Motor,
                layer = GameLayers.World,
                soundsEnabled = true,
                cameraAudioSource = speaker,
                footSteps = [.. Enum.GetValues<SoundSurface>().Select(Surface)],
                useFootStepStateList = true,
                footStepStateList = Gaits(heard: rig.IsPlayer),
                currentFootStepStateName = "Walking",
                noiseDetectionLayer = LayerMask.Of(GameLayers.Characters),
                useNoiseMesh = false,
                useFootPrints = rig.IsPlayer,
                leftFootPrint = Print,
                rightFootPrint = Print,
                maxFootPrintDistance = 0.3f,
                distanceBetweenPrintsInFisrtPerson = 0.12f,
                vanishFootPrints = true,
                vanishSpeed = 0.08f,
            }
        );

        // Both feet are made only now because Foot copies rig.Motor.stepManager, which the
        // statement above fills; made earlier, they would get whatever was there before.
        steps.leftFootStep = Foot(rig, HumanBone.LeftFoot, footType.left, speaker);
        steps.rightFootStep = Foot(rig, HumanBone.RightFoot, footType.right, speaker);
        (steps.leftFoot, steps.leftFootCollider) = (steps.leftFootStep.Object, steps.leftFootStep.Require<Collider>());
        (steps.rightFoot, steps.rightFootCollider) = (
            steps.rightFootStep.Object,
            steps.rightFootStep.Require<Collider>()
        );

        rig.Motor.useEventOnJump = rig.Motor.callEventOnFallDamage = true;
        rig.Motor.eventOnJump.Add(speaker, static s => s.PlayOneShot(Sounds.Jump));
        rig.Motor.eventOnFallDamage.Add(speaker, static s => s.PlayOneShot(Sounds.Land));
    }

    static footStep Foot(CharacterRig rig, HumanBone bone, footType side, AudioSource speaker)
    {
        // With a radius of 0.055 around a centre 0.06 below the bone, the sphere reaches from
        // 0.005 to 0.115 below it.
        var sole = rig.Bone(bone).Object.AddChild($"{bone} Step", new(0, -0.06f, 0.05f));
        sole.Layer = Layers.IgnoreRaycast;
        sole.Add(new SphereCollider { Radius = 0.055f, IsTrigger = true });
        return sole.Add(
            new footStep
            {
                footSide = side,
                layer = GameLayers.World,
                waitTimeBetwennRunSteps = 0.3f,
                mainFootStepManager = rig.Motor.stepManager,
                playerControllerManager = rig.Motor,
                audioSource = speaker,
            }
        );
    }

    /// <summary>
    /// Array.IndexOf gives -1 for a surface that is not in Surfaces.TerrainLayers, and checkTerrain
    /// is false in just those cases, so the index counts only where the flag is set. Reordering
    /// that array changes the indexes.
    /// </summary>
    static footStepsLayer Surface(SoundSurface surface) =>
        new()
        {
            Name = surface.ToString(),
            poolSounds = [.. Sounds.Steps(surface)],
            checkTerrain = Surfaces.TerrainLayers.Contains(surface),
            terrainTextureIndex = Array.IndexOf(Surfaces.TerrainLayers, surface),
        };

    static List<footStepState> Gaits(bool heard)
    {
        var jumping = Gait("Jumping", interval: 0.1f, volume: 0.6f, noise: 0);
        var landing = Gait("Air Landing", interval: 0.15f, volume: 1.2f, noise: 6);
        // Landing hands over to "Walking" after 0.14, just under its own interval of 0.15. That
        // name must match an entry of the list below, as must the manager's starting state.
        jumping.playSoundOnce = landing.playSoundOnce = true;
        (landing.setNewStateAfterDelay, landing.newStateDelay, landing.newStateName) = (true, 0.14f, "Walking");
        return
        [
            Gait("Walking", interval: 0.36f, volume: 0.7f, noise: 4),
            Gait("Running", interval: 0.28f, volume: 1, noise: 10),
            Gait("Crouching", interval: 0.5f, volume: 0.3f, noise: 0),
            Gait("Run Crouching", interval: 0.34f, volume: 0.45f, noise: 2),
            jumping,
            landing,
        ];

        // Walking for a player, with volume 0.7 and noise 4, gets a volume range of 0.56 to 0.7, a
        // noise radius of 4 and an expansion speed of 16. Crouching has noise 0, so useNoise is
        // false even for a player.
        footStepState Gait(string name, float interval, float volume, float noise) =>
            new()
            {
                Name = name,
                stepInterval = interval,
                feetVolumeRange = new(volume * 0.8f, volume),
                useNoise = heard && noise > 0,
                useNoiseDetection = true,
                noiseRadius = noise,
                noiseExpandSpeed = noise * 4,
                noiseDecibels = volume,
            };
    }

    static SceneObject Print =>
        Template.Shared(
            "Footprint",
            static print =>
            {
                // The sole lies ahead of the origin and the heel behind it. Their corners end at
                // about -0.029 and -0.051, which leaves a gap of some 0.02 between them.
                var mesh = Meshes.Cached(
                    "Footprint",
                    static shape => shape.Face(Oval(0.05f, 0.052f, 0.085f)).Face(Oval(-0.09f, 0.04f, 0.042f))
                );
                print.AddMesh(mesh, PrintInk).CastsShadows = false;
                print.Add(new fadeObject { sendObjectToPoolSystemToDisable = true });
            }
        );

    /// <summary>
    /// Eight corners, 45 degrees apart and starting at 22.5, are unit directions stretched by the
    /// half sizes and then moved ahead. For the sole, the first corner is about (0.020, 0, 0.129).
    /// Height stays 0, so the shape is flat.
    /// </summary>
    static Vec3[] Oval(float ahead, float halfWidth, float halfLength) =>
        [
            .. Enumerable
                .Range(0, 8)
                .Select(i =>
                    Quat.Euler(0, 45 * i + 22.5f, 0) * Vec3.Forward * new Vec3(halfWidth, 0, halfLength)
                    + Vec3.Forward * ahead
                ),
        ];
}
