/*
 * Keeps one suspect under study until it is either made an enemy or forgotten. checkSuspect picks
 * the suspect, and WatchSuspect then does a frame's work: it turns toward the suspect and lets
 * Gaze add to one of two timers. Whichever timer first passes timeToCheckSuspect ends the study
 * through resetCheckThreatValues. While checkingThreat is set, AITurret stops its sweep.
 */
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.AI;

// Studying someone in the view trigger before opening fire.
public partial class manageAITarget
{
    /// <summary>Seconds in view that make a suspect an enemy, and seconds out of view after which it is forgotten.</summary>
    public float timeToCheckSuspect;

    /// <summary>How fast both of those times pass.</summary>
    public float speedMultiplier = 1;

    /// <summary>What the eye's ray hits.</summary>
    public LayerMask layerMask;
    public string wonderingCharacterStateName = "Wondering";

    public SceneObject posibleThreat;
    public bool checkingThreat;

    /// <summary>
    /// Set after the first look, so the question of showing the icon is settled once for each
    /// suspect.
    /// </summary>
    bool threatInfoStored;
    /// <summary>
    /// Both timers add up over the whole study, and neither resets the other. With a limit of 3,
    /// glimpses of 2 and 1.5 seconds make an enemy even with a gap of 2 between them.
    /// </summary>
    float timeToCheck;
    float timeWithoutThreatFound;

    public bool canCheckSuspect(int suspectLayer) => layerToCheckTargets.Contains(suspectLayer);

    public void checkSuspect(SceneObject suspect)
    {
        if (onSpotted || checkingThreat || !canCheckSuspect(suspect.Layer))
            return;
        if (!checkCharacterFaction(suspect, damageReceived: false))
            return;

        // Clearing placeToShoot makes WatchSuspect look up the new suspect's own.
        if (!checkRaycastToViewTarget || checkIfTargetIsPhysicallyVisible(suspect, checkingSuspect: true))
            (posibleThreat, placeToShoot, checkingThreat, hacking) = (suspect, null, true, false);
    }

    public void cancelCheckSuspect(SceneObject suspect)
    {
        if (onSpotted || !checkingThreat || !checkCharacterFaction(suspect, damageReceived: false))
            return;

        resetCheckThreatValues();
        // Reaches the AITurret method of this name, which levels the head and stows the weapon;
        // rename both together.
        Send("cancelCheckSuspectTurret");
    }

    public void resetCheckThreatValues()
    {
        ForgetSuspect();
        placeToShoot = null;
        if (characterStateIconManager != null)
            characterStateIconManager.disableCharacterStateIcon();
    }

    void ForgetSuspect()
    {
        (posibleThreat, checkingThreat, threatInfoStored) = (null, false, false);
        timeToCheck = timeWithoutThreatFound = 0;
    }

    void WatchSuspect()
    {
        if (posibleThreat == null || applyDamage.checkIfDead(posibleThreat))
        {
            resetCheckThreatValues();
            Send("cancelCheckSuspectTurret");
            return;
        }

        if (placeToShoot == null)
            placeToShoot = applyDamage.getPlaceToShoot(posibleThreat);
        // A player hidden from the AI gets no icon, while a suspect without a playerController
        // does.
        if (!threatInfoStored && (!posibleThreat.TryGet(out playerController motor) || motor.isCharacterVisibleToAI()))
            ShowIcon(wonderingCharacterStateName);
        threatInfoStored = true;

        LookAtPlaceToShoot();
        Gaze();
    }

    void Gaze()
    {
        var eye = rayCastPosition;
        // When the ray hits nothing, neither timer moves.
        if (!Physics.Raycast(eye.Position, eye.Forward, out var hit, layers: layerMask, triggers: false))
            return;

        if (hit.Transform.IsWithin(posibleThreat.Transform))
            timeToCheck += Time.Delta * speedMultiplier;
        else
            timeWithoutThreatFound += Time.Delta * speedMultiplier;

        // Must precede the reset, which clears posibleThreat.
        if (timeToCheck > timeToCheckSuspect)
            addEnemy(posibleThreat);
        if (timeToCheck > timeToCheckSuspect || timeWithoutThreatFound > timeToCheckSuspect)
            resetCheckThreatValues();
    }
}
