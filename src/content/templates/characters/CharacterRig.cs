using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// The parts of one character while it is being put together. Each feature has a builder that takes the rig, adds its
/// components, and wires them to and from those that came before it. A builder finds anything not named here with
/// <see cref="Part{T}"/>.
/// </summary>
public sealed class CharacterRig
{
    public CharacterRig(string name, Persona persona)
    {
        Persona = persona;
        Root = new SceneObject($"{name} Parent");
        Managers = Root.AddChild($"{name} Managers");
        Body = Managers.AddChild(name);
        GravityCenter = Body.AddChild("Gravity Center", Vec3.Up);
        CenterOfMass = GravityCenter.AddChild("IK Body COM");
        Model = CenterOfMass.AddChild("Model Holder", Vec3.Down);
        CameraRig = Managers.AddChild($"{name} Camera");
        Directory = Body.Add<playerComponentsManager>();
    }

    public Persona Persona { get; }

    /// <summary>Makes the motor: a character driven from outside, such as a ridden animal, has one of its own kind.</summary>
    public Func<playerController> NewMotor { get; init; } = static () => new playerController();
    public bool IsPlayer => Persona is not (Persona.Enemy or Persona.Ally);

    /// <summary>Holds everything of this character. This is the object to copy or to switch off.</summary>
    public SceneObject Root { get; }

    /// <summary>Holds the body and the camera rig, and carries the menus, saving and the map.</summary>
    public SceneObject Managers { get; }

    /// <summary>The object that walks about, with its origin at the feet. To other components this is the character.</summary>
    public SceneObject Body { get; }

    /// <summary>The pivot that the model tumbles about under changed gravity.</summary>
    public SceneObject GravityCenter { get; }

    /// <summary>The pivot that body poses tilt the model about.</summary>
    public SceneObject CenterOfMass { get; }

    /// <summary>Holds the skeleton and the skin, with its origin at the feet.</summary>
    public SceneObject Model { get; }

    /// <summary>Follows the body and turns with the look input. Enemies and allies aim with theirs.</summary>
    public SceneObject CameraRig { get; }

    public playerComponentsManager Directory { get; }
    public Figure Figure { get; set; } = null!;
    public Animator Animator { get; set; } = null!;

    /// <summary>The skinned mesh alone: hiding it leaves the bones, and what they carry, at work.</summary>
    public SceneObject Skin => Model.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)!.Object;
    public Body Rigidbody { get; set; } = null!;
    public CapsuleCollider Capsule { get; set; } = null!;
    public playerController Motor { get; set; } = null!;
    public gravitySystem Gravity { get; set; } = null!;
    public health Health { get; set; } = null!;
    public playerInputManager Input { get; set; } = null!;
    public playerCamera Camera { get; set; } = null!;
    public Transform CameraPivot { get; set; } = null!;

    /// <summary>Only characters who think for themselves have these two.</summary>
    public findObjectivesSystem Mind { get; set; } = null!;
    public AINavMesh Navigation { get; set; } = null!;

    /// <summary>The camera that draws.</summary>
    public Camera View { get; set; } = null!;

    public playerWeaponsManager Weapons { get; set; } = null!;

    /// <summary>The canvas for everything shown during play. Only players have one.</summary>
    public SceneObject Hud { get; set; } = null!;

    /// <summary>Pauses the game and opens every menu. Only players have one.</summary>
    public menuPause Hub { get; set; } = null!;
    public PauseMenu Menus { get; set; } = null!;

    /// <summary>The part of the HUD with this name, added if there is none yet.</summary>
    public SceneObject HudPart(string name) =>
        Hud.Transform.Children.FirstOrDefault(part => part.Object.Name == name)?.Object ?? Hud.Group(name).Object;

    /// <summary>A component that an earlier builder added, anywhere in this character.</summary>
    public T Part<T>()
        where T : class =>
        Root.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Body.Name} has no {typeof(T).Name} yet.");

    /// <summary>A sound source on the character. The player hears their own sounds flat; other characters' sound from where they stand.</summary>
    public AudioSource AddSpeaker(SceneObject holder, AudioSource speaker)
    {
        speaker.SpatialBlend = IsPlayer ? 0 : 1;
        return holder.Add(speaker);
    }

    public Transform Bone(HumanBone bone) =>
        Animator.GetBone(bone) ?? throw new InvalidOperationException($"{Body.Name} has no {bone} bone.");

    /// <summary>The last step of a composition: fills the directory and puts the character in its place.</summary>
    public CharacterRig Finish(Vec3 position, float yaw)
    {
        Directory.FillFrom(Root);
        Body.Transform.SetPose(position, Quat.Euler(0, yaw, 0));
        CameraRig.Transform.SetPose(Body.Transform);
        return this;
    }
}
