/*
 * Pushes what a blow meets, in two separate ways: a message that asks a character to fall, and a
 * physical force on a body. The contact handler calls the push first and then the force, both
 * after damage. Both need currentPlayer set, since its axes give the directions.
 */
using Tavrin.Health;

namespace Tavrin.Melee;

public partial class hitCombat
{
    /// <summary>Force for each unit of the victim's mass, up and away from the attacker.</summary>
    public float addForceMultiplier;
    public ForceMode forceMode = ForceMode.Impulse;
    /// <summary>
    /// Also decides how BodyToPush finds the body, so it affects objects other than vehicles too.
    /// </summary>
    public bool applyImpactForceToVehicles = true;
    public float impactForceToVehiclesMultiplier = 0.2f;
    public bool ignoreForcesToApplyOnAttackActive;

    /// <summary>Serves one contact. Zero leaves the usual direction.</summary>
    public Vec3 customForceDirection;

    /// <summary>Unless 0, these two replace the usual strengths.</summary>
    public float customForceAmount,
        customForceToVehiclesMultiplier;

    /// <summary>Knocks down every character that is hit.</summary>
    public bool usePushCharacter;
    public bool pushCharacterOnce;
    public string pushCharacterFunctionName = "pushCharacter";

    public void checkPushCharactersOnObject(SceneObject met)
    {
        if (!usePushCharacter && !pushCharacterOnce || applyDamage.getCharacterOrVehicle(met) is not { } victim)
            return;

        Trace("Use push character on ", victim);
        victim.Send(pushCharacterFunctionName, currentPlayer.Transform.Forward);
        // Spent only on a character or vehicle, as other contacts return above and leave the
        // request waiting.
        pushCharacterOnce = false;
    }

    public void checkForceToApplyOnObject(SceneObject met)
    {
        if (ignoreForcesToApplyOnAttackActive)
            return;

        var direction = customForceDirection;
        // Cleared before the checks below, so a contact that moves nothing still uses up the
        // direction.
        customForceDirection = Vec3.Zero;
        float strength = customForceAmount != 0 ? customForceAmount : addForceMultiplier;
        if (strength == 0 || BodyToPush(met) is not { } body)
            return;

        // The sum is not normalized: two perpendicular unit axes give a length of about 1.41, so
        // strength 10 pushes with about 14.1 per unit of mass.
        if (direction == Vec3.Zero)
            direction = currentPlayer.Transform.Up + currentPlayer.Transform.Forward;
        // The vehicle factor scales the strength chosen above: 100 with the default 0.2 becomes
        // 20.
        if (applyImpactForceToVehicles && applyDamage.isVehicle(met))
            strength *=
                customForceToVehiclesMultiplier != 0
                    ? customForceToVehiclesMultiplier
                    : impactForceToVehiclesMultiplier;
        // Under Impulse, multiplying by mass gives light and heavy bodies the same change of
        // speed.
        body.AddForce(direction * strength * body.Mass, forceMode);
    }

    public void setAddForceMultiplierValue(float value) => addForceMultiplier = value;

    public void setCustomForceDirection(Vec3 direction) => customForceDirection = direction;

    /// <summary>
    /// Unlike the custom direction, this lasts over later contacts until set back to 0.
    /// </summary>
    public void setCustomForceAmount(float amount) => customForceAmount = amount;

    public void setCustomForceToVehiclesMultiplier(float value) => customForceToVehiclesMultiplier = value;

    public void setIgnoreForcesToApplyOnAttackActiveState(bool state) => ignoreForcesToApplyOnAttackActive = state;

    public void setUsePushCharacterState(bool state) => usePushCharacter = state;

    public void activePushCharacterOnce() => pushCharacterOnce = true;

    public void deactivatePushCHaracterOnce() => pushCharacterOnce = false;

    /// <summary>
    /// Null means there is nothing to push, and the caller then stops.
    /// </summary>
    Body BodyToPush(SceneObject met) =>
        applyImpactForceToVehicles ? applyDamage.applyForce(met)
        : applyDamage.canApplyForce(met) ? met.Get<Body>()
        : null;
}
