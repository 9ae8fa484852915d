/*
 * Gives each floating bar an ID and relays later calls about it, by that ID, to the HUDs that draw
 * it. A HUD joins through addNewPlayer, which sends it none of the bars already numbered, so it
 * should join before they are made. Here a bar is only a name, an owner and an ID; amounts,
 * colours and visibility go straight to the HUDs. Relays that read Huds do nothing while
 * showSlidersActive is off.
 */
namespace Tavrin.Health;

/// <summary>Numbers the scene's floating health bars, and passes each change on to every player's HUD.</summary>
public class healthBarManagementSystem : Component
{
    public const string DefaultName = "Health Bar Manager";

    /// <summary>
    /// Stands in for the HUDs while bars are off, so callers can walk it without a test for null.
    /// It is static and shared, so nothing may be added to it.
    /// </summary>
    static readonly List<playerHealthBarManagementSystem> Nobody = [];

    public bool showSlidersActive = true;
    public List<healthSliderInfo> healthSliderInfoList = [];
    public List<playerHealthBarManagementSystem> playerHealthBarManagementSystemList = [];
    /// <summary>
    /// The last ID given out. It is raised before use, so from 0 the first bar gets 1, and removing
    /// a bar does not lower it, which keeps an old ID from reaching a new bar.
    /// </summary>
    public int currentID;

    List<playerHealthBarManagementSystem> Huds
    {
        get
        {
            // Reading this can change the list, so take it once, before a walk: a List that loses
            // an item while it is being walked throws.
            playerHealthBarManagementSystemList.RemoveAll(static hud => hud == null);
            return showSlidersActive ? playerHealthBarManagementSystemList : Nobody;
        }
    }

    public void addNewPlayer(playerHealthBarManagementSystem hud)
    {
        // A HUD offered while bars are off is not remembered, and has to be offered again once
        // they are on.
        if (showSlidersActive)
            playerHealthBarManagementSystemList.Add(hud);
    }

    /// <summary>Returns the new bar's ID, or -1 while bars are off.</summary>
    public int addNewTargetSlider(
        SceneObject sliderOwner,
        SceneObject sliderPrefab,
        Vec3 sliderOffset,
        float healthAmount,
        float shieldAmount,
        string ownerName,
        Color textColor,
        Color sliderColor,
        bool healthBarSliderActiveOnStart,
        bool useHealthSlideInfoOnScreen
    )
    {
        if (!showSlidersActive)
            return -1;

        // Has to come before the loop: the ID is raised in here, and the HUDs and the caller are
        // then given that same number.
        healthSliderInfoList.Add(
            new()
            {
                Name = ownerName,
                sliderOwner = sliderOwner.Transform,
                ID = ++currentID,
            }
        );
        foreach (var hud in Huds)
            hud.addNewTargetSlider(
                sliderOwner,
                sliderPrefab,
                ownerName,
                currentID,
                healthBarSliderActiveOnStart,
                useHealthSlideInfoOnScreen,
                sliderOffset,
                healthAmount,
                shieldAmount,
                textColor,
                sliderColor
            );
        return currentID;
    }

    /// <summary>
    /// With no player named, no HUD is left out.
    /// </summary>
    public void removeTargetSlider(int objectID) => removeElementFromObjectiveListCalledByPlayer(objectID, null);

    /// <summary>Removes a bar everywhere but on the HUD of the player who has already dropped it.</summary>
    public void removeElementFromObjectiveListCalledByPlayer(int objectID, SceneObject player)
    {
        // Huds would be empty anyway, but without this the entry below would go while the HUDs
        // kept their bars.
        if (!showSlidersActive)
            return;

        healthSliderInfoList.RemoveAll(bar => bar.ID == objectID);
        // With HUDs for players A and B, naming A tells only B's; null tells both.
        foreach (var hud in Huds)
            if (player == null || hud.getPlayerGameObject() != player)
                hud.removeTargetSlider(objectID);
    }

    public void setSliderAmount(int objectID, float value) => updateSliderAmount(objectID, value);

    /// <summary>
    /// A plain loop creates no delegate, where a lambda holding the ID and value would create one
    /// at each change.
    /// </summary>
    public void updateSliderAmount(int objectID, float value)
    {
        foreach (var hud in Huds)
            hud.updateSliderAmount(objectID, value);
    }

    public void setShieldSliderAmount(int objectID, float value) => updateShieldSliderAmount(objectID, value);

    public void updateShieldSliderAmount(int objectID, float value)
    {
        foreach (var hud in Huds)
            hud.updateShieldSliderAmount(objectID, value);
    }

    public void updateSliderMaxValue(int objectID, float maxValue) =>
        Huds.ForEach(hud => hud.updateSliderMaxValue(objectID, maxValue));

    public void updateShieldSliderMaxValue(int objectID, float maxValue) =>
        Huds.ForEach(hud => hud.updateShieldSliderMaxValue(objectID, maxValue));

    public void setSliderInfo(int objectID, string newName, Color textColor, Color backgroundColor) =>
        udpateSliderInfo(objectID, newName, textColor, backgroundColor);

    public void udpateSliderInfo(int objectID, string newName, Color textColor, Color backgroundColor) =>
        Huds.ForEach(hud => hud.udpateSliderInfo(objectID, newName, textColor, backgroundColor));

    public void setSliderVisibleState(int objectID, bool state) =>
        Huds.ForEach(hud => hud.setSliderVisibleState(objectID, state));

    public void setSliderVisibleStateForPlayer(int objectID, SceneObject player, bool state) =>
        HudOf(player)?.setSliderVisibleState(objectID, state);

    public void setSliderLocatedState(int objectID, bool state) =>
        Huds.ForEach(hud => hud.setSliderLocatedState(objectID, state));

    public void setSliderLocatedStateForPlayer(int objectID, SceneObject player, bool state) =>
        HudOf(player)?.setSliderLocatedState(objectID, state);

    public void updateSliderOffset(int objectID, float value) =>
        playerHealthBarManagementSystemList.ForEach(hud => hud.updateSliderOffset(objectID, value));

    /// <summary>
    /// Only passes the switch on. It leaves showSlidersActive as it is, so it cannot bring back
    /// bars that are off here, as Huds is empty then.
    /// </summary>
    public void enableOrDisableHealhtBars(bool state) => Huds.ForEach(hud => hud.enableOrDisableHealhtBars(state));

    public void enableHealhtBars() => enableOrDisableHealhtBars(true);

    public void disableHealhtBars() => enableOrDisableHealhtBars(false);

    public void pauseOrResumeShowHealthSliders(bool state) =>
        Huds.ForEach(hud => hud.pauseOrResumeShowHealthSliders(state));

    // Asked on every hit, so it searches without a closure.
    playerHealthBarManagementSystem HudOf(SceneObject player)
    {
        foreach (var hud in Huds)
            if (hud.getPlayerGameObject() == player)
                return hud;
        // Also the answer for any player while bars are off. Both callers use a null-conditional
        // call, so nothing happens then.
        return null;
    }
}
