using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Maps;

namespace Tavrin.AI;

// Who is an enemy, and how hacking changes that.
public partial class manageAITarget
{
    const string FriendTag = "friend";

    /// <summary>The view sphere: a trigger on an object of its own.</summary>
    public SphereCollider fovTrigger;
    public LayerMask layerToCheckTargets;
    public characterFactionManager factionManager;

    public SceneObject hackDevice;
    public string factionToChangeName = "Friend Turrets";

    public List<SceneObject> enemies = [];
    public List<SceneObject> notEnemies = [];

    /// <summary>Everyone who has ever been an enemy, and so stays one whatever the factions say.</summary>
    public List<SceneObject> fullEnemyList = [];

    /// <summary>Someone is at the panel, and the turret holds still.</summary>
    public bool hacking;

    /// <summary>After a failed hack, crouching no longer fools the turret.</summary>
    bool hackFailed;
    bool hasBeenAttacked;
    bool enemyAlertActive;

    /// <summary>Whether an object is hostile. A vehicle is judged by its driver.</summary>
    public bool checkCharacterFaction(SceneObject character, bool damageReceived)
    {
        if (character == null || character == Object)
            return false;
        if (fullEnemyList.Contains(character))
            return true;

        var member =
            character.Get<characterFactionManager>()
            ?? characterFactionManager.DriverOf(applyDamage.getVehicleHUDManager(character));
        return member != null && factionManager.IsHostile(member, damageReceived);
    }

    public void checkPossibleTarget(SceneObject objectToCheck)
    {
        if (objectToCheck.TryGet(out Collider collider))
            CheckContact(collider, isEnter: true);
    }

    public void enemyDetected(SceneObject enemy)
    {
        if (checkCharacterFaction(enemy, damageReceived: false))
            addEnemy(enemy);
    }

    public void addEnemy(SceneObject enemy)
    {
        if (!enemies.Contains(enemy))
            enemies.Add(enemy);
        if (!fullEnemyList.Contains(enemy))
            fullEnemyList.Add(enemy);
    }

    public void enemyLost(SceneObject enemy) => removeEnemy(enemy);

    public void removeEnemy(SceneObject enemy)
    {
        factionManager.removeDetectedEnemyFromFaction(enemy);
        enemies.Remove(enemy);
    }

    public void addNotEnemey(SceneObject notEnemy)
    {
        if (notEnemy.Get<characterFactionManager>() != null && !notEnemies.Contains(notEnemy))
            notEnemies.Add(notEnemy);
    }

    public void removeNotEnemy(SceneObject notEnemy) => notEnemies.Remove(notEnemy);

    /// <summary>Bind this to the damage event that carries the attacker.</summary>
    public void checkShootOrigin(SceneObject attacker)
    {
        if (onSpotted || !checkCharacterFaction(attacker, damageReceived: true))
            return;

        addEnemy(attacker);
        factionManager.addDetectedEnemyFromFaction(attacker);
        hasBeenAttacked = true;
    }

    /// <summary>A message from a comrade who has spotted someone.</summary>
    public void enemyAlert(SceneObject target)
    {
        enemyDetected(target);
        enemyAlertActive = !onSpotted;
    }

    /// <summary>A message that the faction's relations have changed.</summary>
    public void checkCharactersAroundAI() => notEnemies.ForEach(enemyDetected);

    /// <summary>A message that someone has changed sides.</summary>
    public void sendSignalToRemoveCharacterAsTarget(SceneObject character)
    {
        removeEnemy(character);
        fullEnemyList.Remove(character);
        if (posibleThreat == character)
            resetCheckThreatValues();
    }

    public void activateHack() => hacking = true;

    public void setIncorrectlyHackedState() => (hacking, hackFailed) = (false, true);

    public void setCorrectlyHackedState()
    {
        hacking = false;
        if (hackDevice != null && hackDevice.TryGet(out enemyHackPanel panel))
            panel.disablePanelHack();

        Object.Tag = FriendTag;
        factionManager.changeCharacterToFaction(factionToChangeName);
        if (TryGet(out mapObjectInformation icon))
            icon.addMapObject("Friend");
        if (TryGet(out health life))
            life.hacked();

        ForgetEveryone();
        factionManager.removeCharacterAsTargetOnSameFaction(Object);

        // Those in view are something else to the turret now, and it to them.
        foreach (var collider in GetAll<Collider>().Append(fovTrigger).Where(static c => c.Enabled))
        {
            collider.Enabled = false;
            collider.Enabled = true;
        }
    }

    void ForgetEveryone()
    {
        while (enemies.Count > 0)
            removeEnemy(enemies[^1]);
        notEnemies.Clear();
        fullEnemyList.Clear();
        resetCheckThreatValues();
    }

    void CheckContact(Collider other, bool isEnter)
    {
        if (other.IsTrigger || !canCheckSuspect(other.Object.Layer) || (isEnter && paused))
            return;

        bool hostile = checkCharacterFaction(other.Object, damageReceived: false);
        if (hostile && isEnter)
            addEnemy(other.Object);
        else if (hostile)
            enemyLost(other.Object);
        else if (isEnter)
            addNotEnemey(other.Object);
        else
            removeNotEnemy(other.Object);
    }
}
