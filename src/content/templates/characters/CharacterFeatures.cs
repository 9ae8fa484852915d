namespace Tavrin.Content;

/// <summary>The one list of what a character is made of, shared by the hero and by enemies and allies.</summary>
public static class CharacterFeatures
{
    /// <summary>
    /// Runs every feature's builder, in an order where each finds what it wires to already made. A player also gets
    /// its screens, its camera's tools, and what only a player does; enemies and allies leave those out.
    /// </summary>
    public static CharacterRig AddFeatures(this CharacterRig rig, Figure? figure = null)
    {
        rig.AddBody(figure);
        rig.AddMotor();
        rig.AddInput();
        rig.AddCamera();
        if (rig.IsPlayer)
        {
            rig.AddMenus();
            rig.AddReticles();
            rig.AddPhotos();
        }
        rig.AddGravity();
        rig.AddFootsteps();
        rig.AddInverseKinematics();
        rig.AddRagdoll();
        rig.AddActions();
        rig.AddDeviceUse();
        rig.AddPlayerModes();
        rig.AddMovementModes();
        rig.AddWaterAndAir();
        rig.AddStateEffects();
        rig.AddStateIcons();
        rig.AddFaction();
        if (rig.IsPlayer)
        {
            rig.AddIdles();
            rig.AddStats();
        }
        rig.AddHealth();
        rig.AddHitReactions();
        rig.AddWeapons();
        if (rig.IsPlayer)
            rig.AddPickups();
        rig.AddGrabbing();
        rig.AddCloseCombat();
        rig.AddMeleeWeapons();
        rig.AddRopesAndWalls();
        rig.AddGravityModes();
        rig.AddOtherBodies();
        if (rig.IsPlayer)
        {
            rig.AddBow();
            rig.AddClimbing();
            rig.AddInventory();
            rig.AddEconomy();
            rig.ArrangesTheBar();
            rig.WearsArmorAndLooks();
            rig.AddMissions();
            rig.ConnectMenus();
            rig.AddFriendList();
            rig.AddHiding();
            rig.AddAbilities();
            rig.AddPointAndClick();
            rig.AddDive();
        }
        rig.AddMap();
        rig.AddProgression();
        if (rig.IsPlayer)
            rig.AddSavers();
        rig.AddTools();
        return rig;
    }
}
