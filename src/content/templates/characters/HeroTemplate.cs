namespace Tavrin.Content;

/// <summary>The character that a player controls, with its camera and HUD.</summary>
public static class HeroTemplate
{
    /// <summary>Builds a hero in the scene or template that is being built.</summary>
    /// <param name="yaw">Degrees to the right of the world's forward.</param>
    public static CharacterRig Build(Vec3 position = default, float yaw = 0, Persona hero = Persona.Ranger)
    {
        var rig = new CharacterRig(hero.ToString(), hero);
        rig.AddBody();
        rig.AddMotor();
        rig.AddInput();
        rig.AddCamera();
        rig.AddMenus();
        rig.AddReticles();
        rig.AddPhotos();
        rig.AddGravity();
        rig.AddFootsteps();
        rig.AddInverseKinematics();
        rig.AddRagdoll();
        rig.AddActions();
        rig.AddDeviceUse();
        rig.AddPlayerModes();
        rig.AddMovementModes();
        rig.AddStateEffects();
        rig.AddStateIcons();
        rig.AddFaction();
        rig.AddIdles();
        rig.AddStats();
        rig.AddHealth();
        rig.AddHitReactions();
        rig.AddWeapons();
        rig.AddPickups();
        rig.AddGrabbing();
        rig.AddCloseCombat();
        rig.AddMeleeWeapons();
        rig.AddBow();
        rig.ConnectMenus();
        rig.AddFriendList();
        rig.AddHiding();
        return rig.Finish(position, yaw);
    }
}
