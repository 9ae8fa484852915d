/*
 * Reads a number through TVR_Utils, either a stat or an inventory amount, and writes it into a
 * text with an optional extra string. The two show methods look the value up by name and pass it
 * to updateValueAmount, which other code can also call with a value it already has.
 */
using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>Shows one of a player's stats, or the amount of an inventory object, as text.</summary>
public class showValuesOnScreenSystem : Component
{
    /// <summary>Long enough for a saved game to have been applied.</summary>
    const float StartDelay = 0.3f;

    public bool showValueEnabled = true;
    public bool addExtraString;
    public string extraString = "";
    public bool addExtraStringAtStart;

    public string statNameToShow = "";
    public bool showStatValueOnStart;
    public string inventoryObjectNameToShow = "";
    public bool showInventoryObjectAmountOnStart;

    public SceneObject valueTextPanel;
    public Text valueText;
    public SceneObject playerGameObject;

    bool panelActive;

    protected override void OnStart()
    {
        if (!showValueEnabled)
            valueTextPanel.Show(false);
        if (showInventoryObjectAmountOnStart)
            After(Wait.Seconds(StartDelay), showInventoryObjectAmountByName);
        // Runs after the inventory read when both are on, and both write to the same text.
        if (showStatValueOnStart)
            After(Wait.Seconds(StartDelay), showStatByName);
    }

    public void showStatByName() => ShowIfKnown(statNameToShow, TVR_Utils.getStateValueByName);

    public void showInventoryObjectAmountByName() =>
        ShowIfKnown(inventoryObjectNameToShow, TVR_Utils.getInventoryObjectAmountByName);

    public void updateValueAmount(float newValue)
    {
        if (!showValueEnabled)
            return;

        // Starts false, so the first value shows the panel; later ones skip the call.
        if (!panelActive)
            valueTextPanel.Show(panelActive = true);

        string extra = addExtraString ? extraString : "";
        // With the extra string "pts", 5 becomes "5pts", or "pts5" when it goes first.
        valueText.Value = addExtraStringAtStart ? extra + newValue.ToText() : newValue.ToText() + extra;
    }

    void ShowIfKnown(string name, Func<string, SceneObject, float> read)
    {
        // A reading of -1 or less counts as unknown and leaves the text as it was, while zero is
        // shown.
        if (name != "" && read(name, playerGameObject) is > -1 and var value)
            updateValueAmount(value);
    }
}
