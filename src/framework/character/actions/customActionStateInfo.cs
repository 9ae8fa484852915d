namespace Tavrin.Characters;

/// <summary>An action that a character can start by name, whatever the letter case.</summary>
public class customActionStateInfo
{
    public string Name = "";
    public string categoryName = "";
    public bool stateEnabled = true;
    public actionSystem mainActionSystem;
    public bool useRandomActionSystemList;
    public List<actionSystem> randomActionSystemList = [];
    public bool followActionsOrder;
    public int currentActionIndex;
    public bool useActionOnAir;
    public actionSystem mainActionSystemOnAir;

    public bool canInterruptOtherActionActive;
    public List<string> actionListToInterrupt = [];
    public bool useCategoryToCheckInterrupt;
    public List<string> actionCategoryListToInterrupt = [];
    public EventList eventOnInterrupOtherActionActive = new();

    /// <summary>Raises the interrupt events even when the action may force its way in anyhow.</summary>
    public bool canForceInterruptOtherActionActive;
    public bool useEventOnInterruptedAction;
    public EventList eventOnInterruptedAction = new();

    public bool useProbabilityToActivateAction;

    /// <summary>From 0 to 1.</summary>
    public float probablityToActivateAction;
    public bool checkLockedCameraState;
    public bool lockedCameraState;
    public bool checkAimingState;
    public bool aimingState;

    /// <summary>Has variants for movement modes, each of which has a category ID of its own.</summary>
    public bool useCustomActionCategoryIDInfoList;
    public List<customActionCategoryIDInfo> customActionCategoryIDInfoList = [];
}

public class customActionCategoryIDInfo
{
    public int categoryID;
    public actionSystem mainActionSystem;
    public List<actionSystem> randomActionSystemList = [];
}

public class customActionStateCategoryInfo
{
    public string Name = "";
    public List<customActionStateInfo> actionStateInfoList = [];
}
