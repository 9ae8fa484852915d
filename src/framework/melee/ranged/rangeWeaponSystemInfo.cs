using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>One firing unit of a character's ranged melee attacks, and how the character stands while it fires.</summary>
public class rangeWeaponSystemInfo
{
    public string Name = "";
    public int rangeWeaponID;
    public bool isCurrentWeapon;

    /// <summary>Strafe mode, with this animation ID, during held fire.</summary>
    public bool useStrafeMode;
    public int strafeIDUsed;

    /// <summary>The strafe state from before held fire; an ID of -1 means that none is saved.</summary>
    public bool previousStrafeMode;
    public int previousStrafeID = -1;

    /// <summary>This crouch animation ID during held fire.</summary>
    public bool setNewCrouchID;
    public int crouchIDUsed;

    /// <summary>The crouch ID from before held fire; -1 means that none is saved.</summary>
    public int previousCrouchID = -1;
    public simpleWeaponSystem mainSimpleWeaponSystem;
}
