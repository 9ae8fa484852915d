namespace Tavrin.Content;

/// <summary>
/// Bare hands: a yard to fight in ahead, with partners to punch, a stone post to jar the fists and a boxer who fights
/// back; to the left, crates to grab, carry, throw and put in their places.
/// </summary>
public sealed partial class HandsSample : HeroSample
{
    public override string Name => "sample-hands";
    protected override Persona Persona => Persona.Brawler;
    protected override float Reach => 32;

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Pistol).Weapons.startGameWithCurrentWeapon = false;
        hero.Part<Tavrin.Characters.playerStatesManager>().setInitialPlayersModeOnStart(CloseCombatBuilder.Mode);
        hero.Health.resurrectAfterDelayEnabled = true;
        hero.Health.resurrectDelay = 3;

        Scenery.Sign(
            new(-2, 0, 2),
            $"Fists\n{Controls.Punch.Said}: punch, again for a combo. {Controls.Kick.Said}: kick.\n{Controls.Guard.Said}: guard.{ControlWords.Where($" {Controls.Dodge.Said}: dodge.")}\n{Controls.ChangeMode.Said}: the pistol, and back.",
            yaw: 40
        );
        hero.AddGrabPower();
        FightYard();
        CrateYard();
        Troops.BakeNavigation();
    }
}
