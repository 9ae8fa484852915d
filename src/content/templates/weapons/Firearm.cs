using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// Describes one gun: its look, the measurements that its poses are placed from, and how it fires. Points are in the
/// gun's space, whose origin is the middle of the palm on the grip and whose z runs along the barrel.
/// </summary>
public sealed record Firearm
{
    public required string Name { get; init; }

    /// <summary>The digit that selects it. Guns that share one share a pocket.</summary>
    public required int Key { get; init; }
    public required Texture Icon { get; init; }
    public required Action<MeshBuilder> Shape { get; init; }

    /// <summary>A slide, pump or rotor.</summary>
    public Action<MeshBuilder>? MovingPart { get; init; }

    /// <summary>The origin of the moving part's own space.</summary>
    public Vec3 Pivot { get; init; }

    public Vec3 Grip => Vec3.Zero;

    /// <summary>The middle of the other palm. A gun without one is held like a pistol.</summary>
    public Vec3? Foregrip { get; init; }

    /// <summary>The rear sight, which the eye looks over in first person.</summary>
    public required Vec3 Sight { get; init; }
    public required Vec3 Muzzle { get; init; }

    /// <summary>Metres that it reaches behind the grip.</summary>
    public float Stock { get; init; } = 0.05f;
    public float Length => Stock + Muzzle.Z;

    /// <summary>The recoil, as a multiple of a rifle's.</summary>
    public float Kick { get; init; } = 1;

    /// <summary>The magnification of its aim.</summary>
    public float Zoom { get; init; } = 1.3f;

    /// <summary>Sets how it fires. A variant adds to it: <c>gun with { Tuning = gun.Tuning + (g => ...) }</c>.</summary>
    public required Action<FiringUnitBuilder> Tuning { get; init; }

    /// <summary>
    /// What its keys do where that is not what the strip at a level's start says of every gun, as for a gun that fires
    /// nothing of its own: told along the top of the screen whenever it is taken in hand.
    /// </summary>
    public (GameAction Action, string Text)[] Told { get; init; } = [];

    /// <summary>Adds what it needs on a player who carries it, such as a gauge on the HUD.</summary>
    public Action<CharacterRig, playerWeaponSystem>? Fitting { get; init; }

    /// <summary>Only the look, as a child named "Mesh": for pickups and displays too.</summary>
    public SceneObject AddModel(SceneItem parent)
    {
        var model = new SceneObject("Mesh", parent);
        model.AddMesh(Meshes.Cached(Shape, Shape), Materials.Glossy);
        if (MovingPart is not null)
            model
                .AddChild(FiringUnitBuilder.MovingPartName, Pivot)
                .AddMesh(Meshes.Cached(MovingPart, MovingPart), Materials.Glossy);
        return model;
    }

    /// <summary>The gun with its tuned firing unit, yet to be given to a character.</summary>
    public playerWeaponSystem Build(SceneItem parent)
    {
        var builder = new FiringUnitBuilder(this, parent);
        Tuning(builder);
        return builder.Unit;
    }
}
