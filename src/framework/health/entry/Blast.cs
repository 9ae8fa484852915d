namespace Tavrin.Health;

/// <summary>One explosion: where and how far it reaches, whom it hurts, and how it pushes what it catches.</summary>
sealed class Blast
{
    public Vec3 Centre { get; init; }

    /// <summary>Metres.</summary>
    public float Radius { get; init; }
    public LayerMask Layers { get; init; } = LayerMask.All;

    /// <summary>Who set it off. Its own collider is spared unless <see cref="HurtsOwner"/>.</summary>
    public SceneObject Owner { get; init; }
    public bool HurtsOwner { get; init; }

    /// <summary>What went off, remembered by each health so that a character is hurt once, and the scale of a pull.</summary>
    public SceneObject Projectile { get; init; }
    public bool Kills { get; init; }
    public bool Explodes { get; init; }
    public bool Implodes { get; init; }
    public float Damage { get; init; }
    public bool PushesCharacters { get; init; }

    /// <summary>Pushes a vehicle's body once, whichever of its colliders was caught.</summary>
    public bool PushesVehicles { get; init; }
    public float VehicleForceMultiplier { get; init; } = 1;

    /// <summary>Per kilogram of what is pushed.</summary>
    public float Force { get; init; }
    public ForceMode ForceMode { get; init; }

    /// <summary>Nothing at or under this transform is touched; none when null.</summary>
    public Transform SparesWithin { get; init; }
    public bool IgnoresShield { get; init; }

    /// <summary>The remote event that what is caught fires; none when null.</summary>
    public string RemoteEvent { get; init; }
    public int TypeID { get; init; } = -1;
}
