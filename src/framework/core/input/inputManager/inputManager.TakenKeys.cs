namespace Tavrin.Core;

// Keys that an open screen, device or menu reads for itself. No action of any character fires on a taken key, so that
// a password typed into a computer does not also work the hero. A key still held when it is given back stays out of
// the actions until it is released: the press that the screen read never reaches the hero a moment later.
public partial class inputManager
{
    readonly Dictionary<Component, Key[]> keyTakers = [];
    readonly HashSet<Key> takenKeys = [];
    readonly HashSet<Key> keysHeldAfterGivingBack = [];

    /// <summary>Keeps these keys from every action until <see cref="giveBackKeys"/>; taking again replaces the set.</summary>
    public void takeKeys(Component taker, IEnumerable<Key> keys)
    {
        keyTakers[taker] = [.. keys.Where(static key => key != Key.None)];
        GatherTakenKeys();
    }

    public void giveBackKeys(Component taker)
    {
        if (!keyTakers.Remove(taker, out var keys))
            return;
        foreach (var key in keys)
            if (Input.IsHeld(key) || Input.WentUp(key))
                keysHeldAfterGivingBack.Add(key);
        GatherTakenKeys();
    }

    /// <summary>The key of the first action of this name, in any group; none when there is no such action.</summary>
    public Key keyOfAction(string actionName)
    {
        foreach (var group in multiAxesList)
        foreach (var action in group.axes)
            if (action.Name == actionName)
                return action.key;
        return Key.None;
    }

    /// <summary>Whether a screen or device reads this key, or read it and it has not been released since.</summary>
    public bool isKeyTaken(Key key) =>
        Ui.CancelTaken && (key == Key.Escape || key.IsGamepad && key.OnAnyGamepad == Gamepad.East)
        || Ui.ConfirmTaken
            && (key is Key.Return or Key.KeypadEnter || key.IsGamepad && key.OnAnyGamepad == Gamepad.South)
        || (takenKeys.Count > 0 || keysHeldAfterGivingBack.Count > 0)
            && (takenKeys.Contains(key) || keysHeldAfterGivingBack.Contains(key));

    // A key held over is free once a frame has passed with it neither held nor just released.
    void ReleaseKeysHeldOver()
    {
        if (keysHeldAfterGivingBack.Count > 0)
            keysHeldAfterGivingBack.RemoveWhere(static key => !Input.IsHeld(key) && !Input.WentUp(key));

        // A taker that was destroyed without giving its keys back.
        foreach (var taker in keyTakers.Keys)
            if (taker == null)
            {
                keyTakers.Remove(taker);
                GatherTakenKeys();
                break;
            }
    }

    void GatherTakenKeys()
    {
        takenKeys.Clear();
        foreach (var keys in keyTakers.Values)
            takenKeys.UnionWith(keys);
    }
}
