namespace Tavrin.Health;

/// <summary>Lists the scene's targets of damage numbers, and passes each number on to every player's HUD.</summary>
public class damageOnScreenInfoSystem : Component
{
    public const string DefaultName = "Damage On Screen Info Manager";

    public bool showDamageActive = true;
    public List<targetInfo> targetInfoList = [];
    public List<playerDamageOnScreenInfoSystem> playerDamageOnScreenInfoSystemList = [];

    /// <summary>The next ID, for targets and players alike.</summary>
    public int currentID;

    List<playerDamageOnScreenInfoSystem> Huds
    {
        get
        {
            playerDamageOnScreenInfoSystemList.RemoveAll(static hud => hud == null);
            return playerDamageOnScreenInfoSystemList;
        }
    }

    /// <summary>Returns the target's ID, or -1 while numbers are off.</summary>
    public int addNewTarget(Transform target, bool removeDamageInScreenOnDeath, Vec3 iconOffset)
    {
        if (!showDamageActive)
            return -1;

        var entry = new targetInfo
        {
            Name = target.Object.Name,
            ID = currentID++,
            target = target,
            iconOffset = iconOffset,
            removeDamageInScreenOnDeath = removeDamageInScreenOnDeath,
        };
        targetInfoList.Add(entry);
        Huds.ForEach(hud => hud.addNewTarget(entry));
        return entry.ID;
    }

    /// <summary>A player who joins late is given the targets so far.</summary>
    public void addNewPlayer(playerDamageOnScreenInfoSystem hud)
    {
        if (!showDamageActive)
            return;

        hud.damageOnScreenId = currentID++;
        playerDamageOnScreenInfoSystemList.Add(hud);
        targetInfoList.ForEach(hud.addNewTarget);
    }

    public void setDamageInfo(
        int targetID,
        float amount,
        bool damage,
        Vec3 direction,
        float healthAmount,
        float criticalDamageProbability
    )
    {
        if (showDamageActive)
            foreach (var hud in Huds)
                hud.setDamageInfo(targetID, amount, damage, direction, healthAmount, criticalDamageProbability);
    }

    public void removeElementFromList(int targetID) => removeElementFromTargetListCalledByPlayer(targetID, null);

    /// <summary>Removes a target everywhere but on the HUD of the player who asks.</summary>
    public void removeElementFromTargetListCalledByPlayer(int targetID, SceneObject player)
    {
        if (!showDamageActive)
            return;

        targetInfoList.RemoveAll(entry => entry.ID == targetID);
        foreach (var hud in Huds)
            if (player == null || hud.player != player)
                hud.removeElementFromList(targetID);
    }
}
