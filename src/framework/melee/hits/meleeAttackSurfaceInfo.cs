namespace Tavrin.Melee;

/// <summary>Names what an object is made of, for whoever strikes it, and says what a thrown weapon does on it.</summary>
public class meleeAttackSurfaceInfo : Component
{
    public bool surfaceEnabled = true;

    /// <summary>Selects the attacker's <see cref="surfaceInfoOnMeleeAttack"/>.</summary>
    public string surfaceName = "";
    public bool ignoreSurfaceActive;

    /// <summary>Moves where a teleport to a weapon stuck in this surface ends.</summary>
    public bool useOffsetTransformOnWeaponThrow;
    public Transform offsetTransformOnWeaponThrow;
    public bool useOffsetDistanceOnWeaponThrow;
    public float offsetDistanceOnWeaponThrow;
    public bool disableInstaTeleportOnThisSurface;

    /// <summary>Lets the surface, not the weapon, decide whether a thrown weapon sticks.</summary>
    public bool setAttachMeleeWeaponOnSurfaceValue;
    public bool attachMeleeWeaponOnSurfaceValue;

    public bool useEventOnSurfaceDetected;
    public EventList eventOnSurfaceDeteceted = new();
    public bool useEventOnThrowWeapon;
    public EventList eventOnThrowWeapon = new();
    public bool useEventOnReturnWeapon;
    public EventList eventOnReturnWeapon = new();

    /// <summary>Remote events that a weapon's blow calls on this object.</summary>
    public bool useRemoteEvent;
    public List<string> remoteEventNameList = [];

    /// <summary>Remote events that it calls on the weapon.</summary>
    public bool useRemoteEventOnWeapon;
    public List<string> remoteEventOnWeaponNameList = [];

    string originalSurfaceName = "";

    protected override void OnStart() => originalSurfaceName = surfaceName;

    public bool isSurfaceEnabled() => surfaceEnabled && !ignoreSurfaceActive;

    public string getSurfaceName() => surfaceName;

    public void setNewSurfaceName(string name) => surfaceName = name;

    public void setOriginalSurfaceName() => surfaceName = originalSurfaceName;

    public void setIgnoreSurfaceActiveState(bool state) => ignoreSurfaceActive = state;

    public void setUseRemoteEventState(bool state) => useRemoteEvent = state;

    public void setUseRemoteEventOnWeaponState(bool state) => useRemoteEventOnWeapon = state;

    public void checkEventOnSurfaceDetected()
    {
        if (useEventOnSurfaceDetected)
            eventOnSurfaceDeteceted.Raise();
    }

    public void checkEventOnThrowWeapon()
    {
        if (useEventOnThrowWeapon)
            eventOnThrowWeapon.Raise();
    }

    public void checkEventOnReturnWeapon()
    {
        if (useEventOnReturnWeapon)
            eventOnReturnWeapon.Raise();
    }
}
