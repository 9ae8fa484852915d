/*
 * Runs one bank or shop in the level, from its stock list to its opening and closing. OnStart
 * finds the catalogue and turns the configured elements into bankInventoryList. Each call of
 * activateInventoryBank then starts openOrClose, which flips usingInventoryBank and drives
 * animation, sound, player state and menu from it. setCurrentPlayer has to come first, because the
 * menus are reached through that player's components. Closing also checks whether the bank is
 * empty and may raise an event.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

/// <summary>
/// A bank in the level (a locker, a counter, a chest of one's own): using it plays its opening and opens the bank menu,
/// or the shop when it is a vendor. It shows the scene-wide bank, or a list of its own.
/// </summary>
public class inventoryBankSystem : Component
{
    public float openBankDelay;
    public string animationName = "";
    public AudioClip openSound;
    public AudioClip closeSound;
    public ClipPlayer mainAnimation;
    public AudioSource mainAudioSource;
    public List<inventoryListElement> inventoryListManagerList = new();
    /// <summary>
    /// Not read in this class, where bankInventoryList is built whatever its value.
    /// </summary>
    public bool useInventoryFromThisBank;
    public bool useAsVendorSystem;
    public bool useGeneralBuyPriceMultiplier;
    public float generalBuyPriceMultiplayerPercentage = 1;
    public float generalSellPriceMultiplayerPercentage = 1;

    /// <summary>Kept for stored settings: the sell factor applies under <see cref="useGeneralBuyPriceMultiplier"/>.</summary>
    public bool useGeneralSellPriceMultiplier;
    public bool infiniteVendorAmountAvailable;
    public bool attachToTransformActive;
    public Transform transformToAttach;
    public Vec3 localOffset;
    public Transform positionToSpawnObjects;
    public bool useEventOnInventoryEmpty;
    public EventList eventOnInventoryEmpty = new();
    public bool repeatEventOnInventoryEmpty;
    public string mainInventoryManagerName = "Main Inventory Manager";

    /// <summary>
    /// The one open or closed state: openOrClose flips it, and setUsingInventoryBankState sets it
    /// directly.
    /// </summary>
    public bool usingInventoryBank;
    public List<inventoryInfo> bankInventoryList = new();
    /// <summary>
    /// Remembers that the empty event has been raised; without repeatEventOnInventoryEmpty it is
    /// then not raised again, even if the bank is refilled and emptied.
    /// </summary>
    public bool eventOnInventoryEmptyActivated;
    public inventoryListManager mainInventoryManager;
    /// <summary>
    /// Result of the catalogue search; once true, the search is not repeated.
    /// </summary>
    public bool mainInventoryManagerLocated;
    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public inventoryManager currentPlayerInventoryManager;
    public playerController playerControllerManager;
    public usingDevicesSystem usingDevicesManager;
    public vendorUISystem currentPlayerVendorUISystem;
    public Routine openCoroutine;
    public bool firstAnimationPlay = true;
    public string[] inventoryManagerListString = [];
    public List<inventoryManager.inventoryManagerStringInfo> inventoryManagerStringInfoList = new();

    /// <summary>
    /// The catalogue must be located before the list is built, since each element is looked up in
    /// it.
    /// </summary>
    protected override void OnStart()
    {
        if (mainAnimation == null)
            mainAnimation = Get<ClipPlayer>();
        if (mainAudioSource == null)
            mainAudioSource = Get<AudioSource>();
        locateCatalogue();
        buildBankList();
        if (attachToTransformActive && transformToAttach != null)
        {
            // The parent is set first so that localOffset is measured from the new parent.
            Transform.Parent = transformToAttach;
            Transform.LocalPosition = localOffset;
        }
    }

    void locateCatalogue()
    {
        if (mainInventoryManagerLocated)
            return;
        mainInventoryManagerLocated = SceneManagers.FindOrCreate(ref mainInventoryManager, mainInventoryManagerName);
    }

    /// <summary>
    /// Adds to bankInventoryList without clearing it, so a second call would list everything twice.
    /// Without a catalogue the bank stays empty.
    /// </summary>
    void buildBankList()
    {
        if (mainInventoryManager == null)
            return;
        foreach (var element in inventoryListManagerList)
        {
            if (!element.addObjectToList)
                continue;
            // An element the catalogue doesn't know is reported and skipped, and the rest of the
            // list still loads.
            if (vendorSystem.catalogueEntry(mainInventoryManager, element) is not { } entry)
            {
                Log.Warning(
                    "WARNING: The inventory bank system configured on the object "
                        + Object.Name
                        + " hasn't the proper inventory objects to pick by the player properly configured. Make sure the inventory list on this component has the correct fields ",
                    this
                );
                continue;
            }
            // A vendor's record takes the price factors and the infinite stock setting; a plain
            // bank only needs the catalogue entry with the configured amount.
            bankInventoryList.Add(
                useAsVendorSystem
                    ? vendorSystem.stockRecord(
                        entry,
                        element,
                        useGeneralBuyPriceMultiplier,
                        generalBuyPriceMultiplayerPercentage,
                        generalSellPriceMultiplayerPercentage,
                        infiniteVendorAmountAvailable
                    )
                    : new inventoryInfo(entry) { Name = entry.Name, amount = element.amount }
            );
        }
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        mainPlayerComponentsManager = player != null ? player.Get<playerComponentsManager>() : null;
        if (mainPlayerComponentsManager == null)
            return;
        currentPlayerInventoryManager = mainPlayerComponentsManager.getInventoryManager();
        playerControllerManager = mainPlayerComponentsManager.getPlayerController();
        usingDevicesManager = mainPlayerComponentsManager.getUsingDevicesSystem();
        currentPlayerVendorUISystem = mainPlayerComponentsManager.getVendorUISystem();
    }

    /// <summary>Opens a closed bank and closes an open one.</summary>
    public void activateInventoryBank() => Restart(ref openCoroutine, openOrClose());

    /// <summary>
    /// Opening plays animation and sound, marks the player as using a device, waits, and then shows
    /// the menu. Closing takes the same path without the wait and ends with the empty check.
    /// </summary>
    IEnumerator<Wait> openOrClose()
    {
        // A second pass serves only to shut the bank again. If the player left during the delay,
        // the state goes from true to false, the closing steps run, and the loop ends.
        while (true)
        {
            usingInventoryBank = !usingInventoryBank;
            playAnimation(usingInventoryBank);
            if (mainAudioSource != null && (usingInventoryBank ? openSound : closeSound) is { } sound)
            {
                TVR_Utils.checkAudioSourcePitch(mainAudioSource);
                mainAudioSource.PlayOneShot(sound);
            }
            if (playerControllerManager != null)
                playerControllerManager.setUsingDeviceState(usingInventoryBank);
            // Only opening waits, so that the menu appears after openBankDelay; a closing bank
            // shuts its menu at once.
            if (usingInventoryBank)
                yield return Wait.Seconds(openBankDelay);

            // The menu's owner is told which bank it will show before the menu is opened below.
            if (usingInventoryBank && useAsVendorSystem && currentPlayerVendorUISystem != null)
                currentPlayerVendorUISystem.setCurrentInventoryBankSystem(Object);
            else if (usingInventoryBank && !useAsVendorSystem && currentPlayerInventoryManager != null)
                currentPlayerInventoryManager.setCurrentInventoryBankSystem(Object);

            // A player who walked off during the delay finds the bank shut again.
            if (usingInventoryBank && usingDevicesManager != null && !usingDevicesManager.existInDeviceList(Object))
                continue;

            if (useAsVendorSystem)
            {
                if (currentPlayerVendorUISystem != null)
                    currentPlayerVendorUISystem.openOrCloseVendorMenu(usingInventoryBank);
            }
            else if (currentPlayerInventoryManager != null)
                currentPlayerInventoryManager.openOrCloseInventoryBankMenu(usingInventoryBank);

            // Checked after the menu is closed, when the player has finished taking objects.
            if (!usingInventoryBank)
                checkEventOnInventoryEmpty();
            yield break;
        }
    }

    /// <summary>
    /// Closing is the opening clip played backwards. Does nothing without a player component or a
    /// clip of that name.
    /// </summary>
    void playAnimation(bool forward)
    {
        if (mainAnimation == null || mainAnimation[animationName] is not { } clip)
            return;
        clip.Speed = forward ? 1 : -1;
        // Only a resting clip is moved to its start or end. If a 2 second opening is reversed at
        // 0.5, it runs back from 0.5 instead of jumping to 2.
        if (!mainAnimation.IsPlaying(animationName))
            clip.Time = forward ? 0 : clip.Length;
        // The very first run uses Play, and later ones cross-fade.
        if (firstAnimationPlay)
        {
            mainAnimation.Play(animationName);
            firstAnimationPlay = false;
        }
        else
            mainAnimation.CrossFade(animationName);
    }

    /// <summary>
    /// Changes the state alone, with no animation, sound or menu call. Setting it to false still
    /// runs the empty check, as a normal closing does.
    /// </summary>
    public void setUsingInventoryBankState(bool state)
    {
        usingInventoryBank = state;
        if (!state)
            checkEventOnInventoryEmpty();
    }

    public void checkEventOnInventoryEmpty()
    {
        if (!useEventOnInventoryEmpty || (eventOnInventoryEmptyActivated && !repeatEventOnInventoryEmpty))
            return;
        // Empty means no records in the list; a record whose amount is 0 still counts as content.
        if (bankInventoryList.Count > 0)
            return;
        eventOnInventoryEmpty.Raise();
        eventOnInventoryEmptyActivated = true;
    }

    public Transform getPositionToSpawnObjects() => positionToSpawnObjects;

    /// <summary>
    /// Hands out the bank's own list, not a copy, so whatever callers add or remove changes this
    /// bank and its empty check.
    /// </summary>
    public List<inventoryInfo> getBankInventoryList() => bankInventoryList;

    /// <summary>
    /// Authoring: refreshes the category and kind names from the catalogue. Without a catalogue the
    /// earlier names stay.
    /// </summary>
    public void getInventoryListManagerList()
    {
        if (mainInventoryManager != null)
            (inventoryManagerListString, inventoryManagerStringInfoList) = inventoryBankManager.nameLists(
                mainInventoryManager
            );
    }

    /// <summary>
    /// Authoring: copies each element's object name into its Name, replacing the "New Object" given
    /// to new lines.
    /// </summary>
    public void setInventoryObjectListNames()
    {
        foreach (var element in inventoryListManagerList)
            element.Name = element.inventoryObjectName;
    }

    public void addNewInventoryObjectToInventoryListManagerList() =>
        inventoryListManagerList.Add(new inventoryListElement { Name = "New Object" });
}
