namespace Tavrin.Content;

/// <summary>
/// Enemies and allies: the hero's builders, driven by move orders in place of input. They stand idle until
/// <see cref="Troops"/> gives them a mind.
/// </summary>
public static class NpcTemplate
{
    /// <inheritdoc cref="HeroTemplate.Build"/>
    public static CharacterRig Enemy(Vec3 position, float yaw = 0, string name = "Enemy", Figure? figure = null) =>
        Build(new CharacterRig(name, Persona.Enemy), position, yaw, figure);

    /// <inheritdoc cref="HeroTemplate.Build"/>
    public static CharacterRig Ally(Vec3 position, float yaw = 0, string name = "Ally") =>
        Build(new CharacterRig(name, Persona.Ally), position, yaw);

    static CharacterRig Build(CharacterRig rig, Vec3 position, float yaw, Figure? figure = null)
    {
        rig.AddBody(figure);
        rig.AddMotor();
        rig.AddInput();
        rig.AddCamera();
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
        rig.AddHealth();
        rig.AddHitReactions();
        rig.AddWeapons();
        rig.AddGrabbing();
        rig.AddCloseCombat();
        rig.AddMeleeWeapons();
        return rig.Finish(position, yaw);
    }
}
