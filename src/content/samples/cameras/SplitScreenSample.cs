using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Two heroes seen from above, one on the keyboard and one on a gamepad. The view parts when they do.</summary>
public sealed class SplitScreenSample : Sample
{
    public override string Name => "sample-split-screen";

    public override void Build()
    {
        Grounds();
        var first = HeroTemplate.Build(new(-1.5f, 0, 0));
        var second = HeroTemplate.Build(new(1.5f, 0, 0), hero: Persona.Vanguard);
        first.Input.useOnlyKeyboard = true;

        // Without a gamepad the second hero waits, rather than following the first one's keys.
        second.Input.horizontalString = second.Input.verticalString = "";
        second.View.Require<AudioListener>().Enabled = false;
        ShareEffects(first, second);
        HalfScreenInterfaces(first, second);

        var view = new CameraZones().TopDown("Both players", Vec3.Zero, height: 11);
        view.startGameWithThisView = view.useMultiplePlayers = true;
        view.playerForViewList = [first.Body, second.Body];
        view.canRotateCameraHorizontally = view.canChangeCameraToFreeViewByInput = view.canUseZoom = false;
        foreach (var camera in new[] { first.Camera, second.Camera })
        {
            camera.setFollowingMultipleTargetsState(true);
            camera.setMultipleTargetsToFollowList([first.Body.Transform, second.Body.Transform]);
            camera.multipleTargetsMaxHeight = camera.multipleTargetsHeightMultiplier = 0;
        }

        var managers = Managers.Build();
        managers.Input.allowKeyboardAndGamepad = false;
        managers.Players.mainDynamicSplitScreenSystem = Splitter(managers.Root, first, second);

        // Numbered anew, the first hero uses up no gamepad.
        var numbering = new eventTriggerSystem.eventInfo { useEventFunction = true };
        numbering.eventFunction.Add(managers.Players, static players => players.setPlayerID());
        managers.Root.Add(
            new eventTriggerSystem
            {
                triggerEventAtStart = true,
                dontUseDelay = true,
                eventList = [numbering],
            }
        );
    }

    static void Grounds()
    {
        Scenery.Backdrop(reach: 34);
        Scenery.Floor(Vec3.Zero, new(44, 5));
        Scenery.Floor(new(0, 0, 12.5f), new(5, 20));
        Scenery.Floor(new(0, 0, -12.5f), new(5, 20));
        Scenery.Sign(new(-6, 0, 1), "Split screen\nKeyboard and gamepad\nWalk apart");
        for (int i = 0; i < 8; i++)
        {
            var outward = Quat.Euler(0, 22.5f + i * 45, 0) * Vec3.Forward;
            Scenery.Bush(outward * 10);
            Scenery.Rock(outward * 19);
            Scenery.Crate(outward * 13.5f, yaw: i * 25);
        }
        Scenery.Barrel(new(-12, 0, 1.5f), Theme.Danger);
        Scenery.Barrel(new(12, 0, 1.5f), Theme.Cool);
    }

    /// <summary>Photos and effects are the first player's to work, and show on both halves.</summary>
    static void ShareEffects(CharacterRig first, CharacterRig second)
    {
        second.Input.multiAxesList.Find(group => group.axesName == Controls.PhotoModeGroup)!.currentlyActive = false;
        var effects = first.Part<cameraEffectSystem>();
        effects.renderExtraCameras = true;
        effects.extraCameraEffectSystemList.Add(
            second.View.Object.Add(
                new extraCameraEffectSystem { maincameraEffectSystem = effects, mainCamera = second.View }
            )
        );
    }

    /// <summary>
    /// Both views cover the whole screen, so each player's interface, photo mode's keys too, is laid out in a half of
    /// its own, the first's on the left: otherwise the two would be drawn one over the other.
    /// </summary>
    static void HalfScreenInterfaces(CharacterRig first, CharacterRig second)
    {
        foreach (var (rig, left) in ((CharacterRig, float)[])[(first, 0), (second, 0.5f)])
        {
            var eye = rig
                .Hub.Object.AddChild("Interface Camera")
                .Add(
                    new Camera
                    {
                        Viewport = new(left, 0, 0.5f, 1),
                        Mask = LayerMask.None,
                        Clear = ClearMode.Nothing,
                        ShowsFogAndShadows = false,
                    }
                );
            rig.Hub.mainCanvasCamera = eye;
            foreach (var canvas in rig.Hub.canvasInfoList.Select(info => info.mainCanvas).Prepend(rig.Hub.mainCanvas))
                (canvas.Mode, canvas.Camera, canvas.ReferenceResolution) = (
                    CanvasMode.Camera,
                    eye,
                    ScreenLayouts.HalfWidthInterface
                );
        }
    }

    /// <summary>A mask over half of the first camera's picture, edged with a dark line.</summary>
    static dynamicSplitScreenSystem Splitter(SceneObject owner, CharacterRig first, CharacterRig second)
    {
        var splitter = first.View.Object.AddChild("Splitter", Vec3.Forward * 0.2f);
        Panel("Mask", new(0, -0.5f, 0), new(2, 1, 1), new Material(Shader.DepthMask));
        Panel("Line", new(0, 0, -0.005f), new(2, 0.002f, 1), Materials.Unlit(Theme.Night));
        splitter.SetLayerOfTree(GameLayers.Splitter);
        first.View.Clear = ClearMode.Depth;

        var system = owner.Add(
            new dynamicSplitScreenSystem
            {
                usingTopDownView = true,
                splitter = splitter,
                secondPlayerCameraCullingMask = second.View.Mask.Without(GameLayers.Splitter),
                regularCameraCullingMask = second.View.Mask,
            }
        );
        system.setDynamicSplitScreenActiveState(true, first.Body, second.Body);
        return system;

        void Panel(string name, Vec3 position, Vec3 size, Material material)
        {
            var panel = splitter.AddChild(name, position);
            panel.Transform.LocalScale = size;
            panel.AddMesh(Meshes.Quad, material).CastsShadows = false;
        }
    }
}
