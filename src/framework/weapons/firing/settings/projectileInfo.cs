namespace Tavrin.Weapons;

/// <summary>The parameters of one projectile. It writes into this record while it lives, so two never share one.</summary>
public class projectileInfo : ShotSettings
{
    /// <summary>The character or vehicle that damage and kills are credited to.</summary>
    public SceneObject owner;
    public SceneObject target;

    /// <summary>The shooter's aim at the moment of firing.</summary>
    public Vec3 forwardDirection;

    public LayerMask targetToDamageLayer;
    public LayerMask targetForScorchLayer;
    public bool useCustomIgnoreTags;
    public List<string> customTagsToIgnoreList = [];
    public bool allowDamageForProjectileOwner;
    public int impactDecalIndex;

    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];
    public bool useRemoteEventOnObjectsFoundOnExplosion;
    public string remoteEventNameOnExplosion = "";

    public bool projectilesPoolEnabled;
    public int maxAmountOfPoolElementsOnWeapon;

    public bool Explodes => isExplosive || isImplosive;

    public projectileInfo Clone() => (projectileInfo)MemberwiseClone();

    // How a new record starts. Its lists are only ever replaced, never filled, so records may share them.
    static readonly projectileInfo Blank = new();
    static readonly Action<projectileInfo, projectileInfo> CopyOwnFields = CompileCopy<projectileInfo>(
        typeof(projectileInfo).GetFields(
            System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.DeclaredOnly
        )
    );

    /// <summary>Puts back what a shooter and the flight wrote here, as in a new record.</summary>
    public projectileInfo Cleared()
    {
        CopyOwnFields(Blank, this);
        return this;
    }
}
