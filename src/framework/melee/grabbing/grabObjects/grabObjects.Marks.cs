/*
 * Drives the on-screen marks for something that could be grabbed: cursors, the key prompt with the
 * object's name, the weight measured against the character's strength, and an outline. Callers
 * pass the object or a state and the marks are set at once. The outline alone is remembered, in
 * currentOutlineObjectSystem, because it must be taken off the old object before another is lit.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// The cursors, icon, outline and weight that show what would be grabbed.
public partial class grabObjects
{
    public bool useCursor = true;
    public SceneObject cursor;
    public RectTransform cursorRectTransform;
    public SceneObject foundObjectToGrabCursor;

    public bool showGrabObjectIconEnabled;
    public SceneObject grabObjectIcon;
    public RectTransform iconRectTransform;
    public Text keyText;
    public string grabObjectActionName = "Grab Object";
    public string extraTextStartActionKey = "[";
    public string extraTextEndActionKey = "]";
    public SceneObject touchButtonIcon;

    /// <summary>Names the thing that the prompt offers to pick up, after the prompt's words.</summary>
    public Text objectNameText;

    public bool useObjectToGrabFoundShader;
    public Shader objectToGrabFoundShader;
    public float shaderOutlineWidth;
    public Color shaderOutlineColor;

    /// <summary>Has no effect with infinite strength, to which weight means nothing.</summary>
    public bool showCurrentObjectWeight;
    public SceneObject weightPanel;
    public Text currentObjectWeightText;
    public Color regularWeightTextColor;
    public Color tooHeavyWeightTextColor;

    /// <summary>
    /// The outline last lit for this character, or null. SetOutline uses it without a test, so its
    /// callers first make sure that it is set.
    /// </summary>
    outlineObjectSystem currentOutlineObjectSystem;

    public void enableOrDisableGeneralCursor(bool state)
    {
        // With useCursor off the call is ignored, so the cursor that OnStart hid is not brought
        // back from here.
        if (useCursor)
            cursor.Show(state);
    }

    public void enableOrDisableGeneralCursorFromExternalComponent(bool state) => enableOrDisableGeneralCursor(state);

    public void enableOrDisableFoundObjectToGrabCursor(bool state) => foundObjectToGrabCursor.Show(state);

    /// <summary>With false, puts the aiming cursor back in the middle.</summary>
    public void enableOrDisableGrabObjectCursor(bool state)
    {
        if (!state && cursorRectTransform != null)
            cursorRectTransform.AnchoredPosition = Vec2.Zero;
    }

    public void enableOrDisableIconButton(bool state) => grabObjectIcon.Show(state);

    public void setKeyText(bool state)
    {
        if (keyText == null)
            return;

        // Touch button and key text exclude each other, by the controls in use at the time of the
        // call. The state only decides whether the text is filled: a key named E gives [E] with
        // the default brackets.
        bool touch = playerInput.isUsingTouchControls();
        touchButtonIcon.Show(touch);
        keyText.Show(!touch);
        keyText.Value =
            state && !touch
                ? extraTextStartActionKey + playerInput.getButtonKey(grabObjectActionName) + extraTextEndActionKey
                : "";
    }

    /// <summary>A weapon is named as it is on the hot bar, anything else by its object's name.</summary>
    public void setObjectNameText(SceneObject found)
    {
        if (objectNameText == null)
            return;
        // An object without the component, or with its melee option off, fails the pattern and
        // leaves this null, which leads to the object's own name.
        var weapon = found.Get<grabPhysicalObjectSystem>() is { useMeleeAttackSystem: true } carried
            ? carried.mainGrabPhysicalObjectMeleeAttackSystem
            : null;
        objectNameText.Value = weapon != null ? weapon.getWeaponName() : found.Name;
    }

    public void checkObjectWeight(SceneObject found)
    {
        if (!showCurrentObjectWeight)
            return;

        // Infinite strength or missing grabObjectProperties gives zero, and zero hides the panel.
        float weight =
            !useInfiniteStrength && found.TryGet(out grabObjectProperties properties)
                ? properties.getObjectWeight()
                : 0;
        weightPanel.Active = weight > 0;
        currentObjectWeightText.Value = weight.ToText() + "Kg";
        // A weight equal to the strength is not too heavy: with a strength of 50, 50 keeps the
        // regular colour and 51 does not.
        currentObjectWeightText.Color = strengthAmount < weight ? tooHeavyWeightTextColor : regularWeightTextColor;
    }

    public void checkDisableWeightPanel()
    {
        if (showCurrentObjectWeight)
            weightPanel.Active = false;
    }

    /// <summary>Moves this character's outline to an object.</summary>
    public void checkIfSetNewShaderToObjectToGrabFound(SceneObject found)
    {
        // Has to come first: the condition below overwrites the field, and the old outline would
        // stay lit with nothing left to refer to it. It also leaves the field null when outlines
        // are turned off.
        checkIfSetOriginalShaderToPreviousObjectToGrabFound();
        if (
            useObjectToGrabFoundShader
            && (currentOutlineObjectSystem = found.GetInChildren<outlineObjectSystem>()) != null
        )
            SetOutline(true);
    }

    public void checkIfSetOriginalShaderToPreviousObjectToGrabFound()
    {
        if (currentOutlineObjectSystem == null)
            return;

        // The device finder outlines in the same character's name.
        if (
            usingDevicesManager == null
            || !usingDevicesManager.isCurrentDeviceToUseFound(currentOutlineObjectSystem.getMeshParent())
        )
            SetOutline(false);
        // Forgotten even when it was left lit for the device finder, so that this class does not
        // turn it off later.
        currentOutlineObjectSystem = null;
    }

    void SetOutline(bool state) =>
        currentOutlineObjectSystem.setOutlineState(
            state,
            objectToGrabFoundShader,
            shaderOutlineWidth,
            shaderOutlineColor,
            playerControllerManager
        );
}
