using Tavrin.Characters;

namespace Tavrin.Core;

/// <summary>A trigger zone that shows a hint to the players inside it.</summary>
public class infoPanelOnScreenSystem : Component
{
    public bool infoPanelEnabled = true;

    /// <summary>The zone switches itself off when the last player has left it.</summary>
    public bool showPanelInfoOnlyFirstTime;
    public List<string> tagsToCheck = [];
    public LayerMask layermaskToCheck;

    /// <summary>Which of the player's panels shows the hint.</summary>
    public string panelName = "Default";

    /// <summary>May hold <see cref="ActionText.Placeholder"/>, for the key of <see cref="includedActionNameOnText"/>.</summary>
    public string panelOnScreenText = "";
    public string includedActionNameOnText = "";

    /// <summary>The point that the panel stays over; the zone itself if left empty.</summary>
    public Transform objectToFollow;
    public Vec3 panelOffset;
    public bool useFixedPanelPosition;
    public bool useSeparatedTransformForEveryView;
    public Transform transformForThirdPerson;
    public Transform transformForFirstPerson;

    public List<SceneObject> playerFoundList = [];
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    public void checkTriggerInfo(Collider collider, bool isEnter)
    {
        var visitor = collider.Object;
        if (!infoPanelEnabled || !layermaskToCheck.Contains(visitor.Layer) || !tagsToCheck.Contains(visitor.Tag))
            return;

        playerFoundList.Remove(visitor);
        if (isEnter)
            playerFoundList.Add(currentPlayer = visitor);
        enableOrdisablePanelInfoFromPlayer(visitor, isEnter);
        if (playerFoundList.Count > 0)
            return;

        currentPlayer = null;
        if (showPanelInfoOnlyFirstTime)
            SwitchOff();
    }

    public void enableOrdisablePanelInfoFromPlayer(SceneObject playerToCheck, bool enablePanel)
    {
        if (
            !playerComponentsManager.TryFind(
                playerToCheck,
                static d => d.mainPlayerInfoPanelOnScreenSystem,
                out var panels
            )
        )
            return;

        objectToFollow = objectToFollow.Or(Transform);
        if (enablePanel)
            panels.getNewPanelInfo(this);
        else
            panels.disablePanelInfo(objectToFollow);
    }

    /// <summary>With a player inside, hides the hint and switches the zone off.</summary>
    public void disablePanelText()
    {
        if (playerFoundList.Count == 0)
            return;

        disablePanelInfoFromAllPlayersRemotely();
        SwitchOff();
    }

    public void disablePanelInfoFromAllPlayersRemotely() =>
        playerFoundList.ForEach(player => enableOrdisablePanelInfoFromPlayer(player, false));

    void SwitchOff() => Object.Active = infoPanelEnabled = false;
}
