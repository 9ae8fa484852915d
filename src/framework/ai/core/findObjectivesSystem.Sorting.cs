/*
 * Keeps the lists of enemies and non-enemies up to date as colliders enter and leave the view
 * sphere. checkTriggerInfo filters each contact; an arrival goes on to Notice, which tests the
 * faction and then calls addEnemy, or addNotEnemey and ConsiderAsPartner. enemies and
 * enemyInfoList share their indexes, so addEnemy extends both and Unlist shortens both.
 * fullEnemyList outlives removal from those two and makes checkCharacterFaction answer hostile
 * until clearFullEnemiesList empties it. Contacts with parts of a body or vehicle are traced to
 * their owner, so that each owner is listed once.
 */
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.AI;

// Sorting whoever enters the view sphere into enemies and others.
public partial class findObjectivesSystem
{
    /// <summary>What is known of one listed enemy.</summary>
    public class enemyInfo
    {
        public string Name = "";
        public SceneObject enemyGameObject;
        public Transform enemyTransform;
        public Transform placeToShoot;
        public healthManagement enemeyHealthManagement;
        public playerController enemyPlayerController;
        public float lastTimeEnemyVisible;
        /// <summary>
        /// Stays 0 for anything without a playerController; FitRangesToTarget uses it as the extra
        /// range.
        /// </summary>
        public float characterRadius;
        public bool isCharacter;
        public bool isVehicle;
        public bool isOtherType;

        /// <summary>Those of its colliders that are inside the view sphere.</summary>
        public List<SceneObject> vehicleParts = [];
    }

    /// <summary>The view sphere: a trigger on an object of its own.</summary>
    public SphereCollider fovTrigger;
    public LayerMask layerToCheckTargets;
    public bool ignoreTriggersOnTargetDetection = true;

    /// <summary>Leaving the view sphere is no escape.</summary>
    public bool avoidLoseTrackOfDetectedTargets;
    public bool searchEnemiesAroundOnGetUpEnabled = true;

    /// <summary>Tells players, by remote event, when this character has them listed as an enemy.</summary>
    public bool addAndRemoveEnemyAroundToDetectedPlayers;
    public string sendCharacterAroundToAddName = "Add Character Around";
    public string sendCharacterAroundToRemoveName = "Remove Character Around";
    public bool sendRemoveEnemyAroundOnDeath;

    public bool useEventOnAnyTargetDetected;
    public EventList eventOnAnyTargetDetected = new();

    /// <summary>The enemies that the target is chosen among, in step with <see cref="enemyInfoList"/>.</summary>
    public List<SceneObject> enemies = [];
    public List<enemyInfo> enemyInfoList = [];
    public List<SceneObject> notEnemies = [];

    /// <summary>Everyone who has ever been an enemy, and so stays one whatever the factions say.</summary>
    public List<SceneObject> fullEnemyList = [];

    /// <summary>
    /// Holds back arrivals only; departures are still handled.
    /// </summary>
    public bool checkTargetsOnTriggerPaused;
    float checkTargetsOnTriggerPausedDuration;
    float lastTimeCheckTargetsOnTriggerPaused;

    /// <summary>The vehicle that the last faction test came upon, if any.</summary>
    vehicleHUDManager currentVehicleHUDManager;
    /// <summary>
    /// Set when the faction test finds a hostile driver in a vehicle.
    /// </summary>
    bool targetIsDriving;

    public void checkTriggerInfo(Collider col, bool isEnter)
    {
        var other = col.Object;
        // Triggers are ignored on request, so that a target's own trigger volumes do not count as
        // its body.
        if (!layerToCheckTargets.Contains(other.Layer) || (ignoreTriggersOnTargetDetection && col.IsTrigger))
            return;
        if (other == AIGameObject)
            return;

        // On departure the faction is tested anew to tell which list the object has to leave. With
        // avoidLoseTrackOfDetectedTargets on, neither list changes.
        if (isEnter)
            Notice(other);
        else if (avoidLoseTrackOfDetectedTargets)
            return;
        else if (checkCharacterFaction(other, damageReceived: false))
            removeEnemy(other);
        else
            removeNotEnemy(other);
    }

    public void checkObject(SceneObject objectToCheck) => ReportContact(objectToCheck, isEnter: true);

    public void setObjectOutOfRange(SceneObject objectToCheck) => ReportContact(objectToCheck, isEnter: false);

    /// <summary>Whether an object is hostile. A vehicle is judged by its driver.</summary>
    /// <param name="damageReceived">It has just hurt this character, which may turn even a friend into an enemy.</param>
    public bool checkCharacterFaction(SceneObject character, bool damageReceived)
    {
        // Cleared first, so that afterwards it can only belong to the object tested last. Notice
        // reads it right after its own call.
        currentVehicleHUDManager = null;
        if (character == null)
            return false;
        // Comes before the factions, so a former enemy stays hostile even if its faction has since
        // turned friendly.
        if (fullEnemyList.Contains(character))
            return true;
        if (character.TryGet(out characterFactionManager member))
            return factionManager.IsHostile(member, damageReceived);

        currentVehicleHUDManager = applyDamage.getVehicleHUDManager(character);
        // Reached by objects without a faction of their own. A vehicle nobody drives is not
        // hostile.
        if (characterFactionManager.DriverOf(currentVehicleHUDManager) is not { } driver)
            return false;
        if (!factionManager.IsHostile(driver, damageReceived))
            return false;

        // More than a test: the hostile driver is listed here as an enemy in his own right, and
        // the true answer lets the caller list the vehicle too.
        addEnemy(driver.Object);
        return targetIsDriving = true;
    }

    public void enemyDetected(SceneObject col)
    {
        if (checkCharacterFaction(col, damageReceived: false))
            addEnemy(col);
    }

    public void addEnemy(SceneObject enemyToAdd)
    {
        if (enemies.Contains(enemyToAdd))
            return;
        // Raised for the first enemy on an empty list, not for those that join it.
        if (enemies.Count == 0 && useEventOnAnyTargetDetected)
            eventOnAnyTargetDetected.Raise();

        // Finds the character or vehicle that the object belongs to; an object that belongs to
        // none stands for itself.
        var owner = applyDamage.getCharacterOrVehicle(enemyToAdd) is var whole && whole != null ? whole : enemyToAdd;
        // When a car's body is listed and its door comes into view, both lead to the same car: the
        // door is added to the parts, and no second entry is made.
        if (enemies.IndexOf(owner) is >= 0 and var index)
        {
            if (!enemyInfoList[index].vehicleParts.Contains(enemyToAdd))
                enemyInfoList[index].vehicleParts.Add(enemyToAdd);
            return;
        }

        var info = Describe(owner, enemyToAdd);
        // Both lists grow together, so that one index fits both.
        enemies.Add(owner);
        enemyInfoList.Add(info);
        if (WantsToBeTold(info))
            applyDamage.sendCharacterAroundToAdd(owner, AITransform, sendCharacterAroundToAddName);
        if (!fullEnemyList.Contains(owner))
            fullEnemyList.Add(owner);

        // The new enemy may be the partner itself, for instance after it has hurt this character.
        // It is dropped before the character gets out of the vehicle.
        if (partnerFound && fullEnemyList.Contains(partner))
        {
            removePartner();
            getOffFromVehicle();
        }
    }

    public void enemyLost(SceneObject enemyToRemove) => removeEnemy(enemyToRemove);

    public void removeEnemy(SceneObject enemyToRemove)
    {
        if (enemies.IndexOf(enemyToRemove) is >= 0 and var index)
        {
            // Has to come before Unlist, which removes the record that the message is built from.
            TellGone(enemyInfoList[index]);
            Unlist(index);
        }
        else
            RemovePart(enemyToRemove);
    }

    public void addNotEnemey(SceneObject notEnemy)
    {
        // Objects without a faction component of their own are not listed, and each of the others
        // is listed once.
        if (notEnemy.Get<characterFactionManager>() != null && !notEnemies.Contains(notEnemy))
            notEnemies.Add(notEnemy);
    }

    public void removeNotEnemy(SceneObject notEnemy) => notEnemies.Remove(notEnemy);

    public void setCheckTargetsOnTriggerPausedState(bool state) => checkTargetsOnTriggerPaused = state;

    /// <summary>How long, from now, a pause begun with <see cref="setCheckTargetsOnTriggerPausedState"/> lasts.</summary>
    public void setPauseTargetDetectionOnTriggerDuration(float newDuration) =>
        (checkTargetsOnTriggerPausedDuration, lastTimeCheckTargetsOnTriggerPaused) = (newDuration, Time.Now);

    /// <summary>Has everything inside the view sphere reported as entering again.</summary>
    public void forceFovTriggerToDetectAnythingAround()
    {
        fovTrigger.Enabled = false;
        fovTrigger.Enabled = true;
    }

    public void searchEnemiesAround()
    {
        // From the end, so that no remaining entry has to shift.
        while (enemies.Count > 0)
            Unlist(enemies.Count - 1);
        notEnemies.Clear();
        closestTarget();
        // The lists have to be empty by now, because addEnemy skips whoever is still listed.
        if (searchEnemiesAroundOnGetUpEnabled)
            forceFovTriggerToDetectAnythingAround();
    }

    public void clearFullEnemiesList() => fullEnemyList.Clear();

    public void resetAITargets()
    {
        if (onSpotted || runningAway || enemies.Count > 0)
            removeTargetInfo();
        resetCheckThreatValues();
        // Before the new search: the characters around are reported again, and anyone left in
        // fullEnemyList would be hostile without a look at the factions.
        clearFullEnemiesList();
        searchEnemiesAround();
    }

    void ReportContact(SceneObject other, bool isEnter)
    {
        // An object without a collider is ignored, since the filters work on one.
        if (other != null && other.TryGet(out Collider collider))
            checkTriggerInfo(collider, isEnter);
    }

    void Notice(SceneObject other)
    {
        // A paused AI notices nobody unless targetDetectionActiveOnPausedAIState allows it.
        if (checkTargetsOnTriggerPaused || (AIPaused && !targetDetectionActiveOnPausedAIState))
            return;

        bool hostile = checkCharacterFaction(other, damageReceived: false);
        if (showDebugPrint)
            Log.Info($"checking target {other.Name} {hostile} {IsOfPartnerFaction(other)}");
        if (hostile)
        {
            addEnemy(other);
            return;
        }

        addNotEnemey(other);
        // From a vehicle the driver is considered, otherwise the object itself. The driver is
        // looked up before ConsiderAsPartner runs, whose own faction test overwrites
        // currentVehicleHUDManager.
        ConsiderAsPartner(characterFactionManager.DriverOf(currentVehicleHUDManager)?.Object ?? other);
    }

    void EndDetectionPauseInTime()
    {
        // A duration of 3 set at 10 ends the pause once the clock passes 13.
        if (
            !checkTargetsOnTriggerPaused
            || Time.Now <= lastTimeCheckTargetsOnTriggerPaused + checkTargetsOnTriggerPausedDuration
        )
            return;

        // Has to be cleared first, or Notice would discard everything that the restarted trigger
        // reports.
        checkTargetsOnTriggerPaused = false;
        forceFovTriggerToDetectAnythingAround();
    }

    static enemyInfo Describe(SceneObject enemy, SceneObject partSeen)
    {
        var info = new enemyInfo
        {
            Name = enemy.Name,
            enemyGameObject = enemy,
            enemyTransform = enemy.Transform,
            enemeyHealthManagement = applyDamage.getHealthManagement(enemy),
            placeToShoot = applyDamage.getPlaceToShoot(enemy),
            isCharacter = applyDamage.isCharacter(enemy),
            isVehicle = applyDamage.isVehicle(enemy),
            lastTimeEnemyVisible = Time.Now,
        };
        info.isOtherType = !info.isCharacter && !info.isVehicle;
        // The part that was seen opens the list, so that RemovePart can count down to zero.
        if (info.isVehicle)
            info.vehicleParts.Add(partSeen);
        if (info.isCharacter)
            info.enemyPlayerController = applyDamage.getPlayerControllerComponent(enemy);
        if (info.enemyPlayerController != null)
            info.characterRadius = info.enemyPlayerController.characterRadius;
        return info;
    }

    /// <summary>A vehicle is gone with the last of its parts; a character stays until its own collider leaves.</summary>
    void RemovePart(SceneObject part)
    {
        var owner = applyDamage.getCharacterOrVehicle(part);
        // Nothing to do for an object without an owner, or whose owner is not listed.
        if (owner == null || enemies.IndexOf(owner) is not (>= 0 and var index))
            return;

        var info = enemyInfoList[index];
        if (!info.isVehicle)
            TellGone(info);
        else if (info.vehicleParts.Remove(part) && info.vehicleParts.Count == 0)
            Unlist(index);
    }

    void Unlist(int index)
    {
        // Needs the entry, so it comes before the removal. The caller must pass a valid index.
        factionManager.removeDetectedEnemyFromFaction(enemies[index]);
        enemies.RemoveAt(index);
        enemyInfoList.RemoveAt(index);
    }

    /// <summary>
    /// Characters with a playerController that the AI uses are left out, as are vehicles and other
    /// objects, which have none recorded.
    /// </summary>
    bool WantsToBeTold(enemyInfo info) =>
        addAndRemoveEnemyAroundToDetectedPlayers
        && info.enemyPlayerController != null
        && !info.enemyPlayerController.usedByAI;

    void TellGone(enemyInfo info)
    {
        if (WantsToBeTold(info))
            applyDamage.sendCharacterAroundToRemove(info.enemyGameObject, AITransform, sendCharacterAroundToRemoveName);
    }
}
