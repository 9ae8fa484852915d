namespace Tavrin.Weapons;

/// <summary>One kind of arrow: the firing unit that shoots it, and how the pull strengthens it.</summary>
public class bowWeaponSystemInfo
{
    public string Name = "";
    public int bowWeaponID;
    public bool isCurrentBowWeapon;

    public bool checkArrowsOnInventory;
    public string arrowInventoryObjectName = "";

    public bool checkSurfaceTypeDetected;
    public List<arrowSurfaceTypeInfo> arrowSurfaceTypeInfoList = [];

    public simpleWeaponSystem mainSimpleWeaponSystem;

    public bool showArrowTypeIcon = true;
    public Texture bowIcon;

    public bool usePullBowMultipliers;

    /// <summary>Seconds of pull that take one unit off the arrow's down force.</summary>
    public float pullBowForceRateMultiplier = 0.1f;

    /// <summary>The down force of an arrow loosed at once.</summary>
    public float initialPullBowForceRateMultiplier = 30;

    /// <summary>Damage multiplier gained per second of pull.</summary>
    public float pullBowDamageRateMultiplier = 0.1f;
    public float maxPullBowDamageRateMultiplier = 10;

    public bool useEventOnBowSelected;
    public EventList eventOnBowSelected = new();
    public EventList eventOnBowUnselected = new();
}
