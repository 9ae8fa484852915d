using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// A control board inside a vehicle: buttons, toggles, sliders and scrollbars that raise the events bound to them,
/// sending a number or a yes or no and writing it beside them. Switches marked so go back to how they started when the
/// board goes off, and the driver can pick up a panel of the board and move or turn it with the look axes.
/// </summary>
public class vehicleInterface : Component
{
    public bool interfaceCanBeEnabled = true;
    public bool interfaceEnabled;
    public SceneObject vehicle;
    public SceneObject interfaceCanvas;
    public List<interfaceElement> interfaceElementList = [];
    public bool useInterfacePanelInfoList;
    public vehicleHUDManager HUDManager;

    /// <summary>A picked panel rides on this handle.</summary>
    public RectTransform interfacePanelParent;

    /// <summary>Units per unit of axis and frame.</summary>
    public float movePanelSpeed = 2;

    /// <summary>Degrees per unit of axis and frame.</summary>
    public float rotatePanelSpeed = 2;
    public List<interfacePanelInfo> interfacePanelInfoList = [];

    /// <summary>Set after the first frame; presses before it are ignored.</summary>
    public bool startInitialized;
    public playerInputManager playerInput;
    public Vec2 axisValues;
    public RectTransform currentInterfacePanelSelected;
    public bool interfacePanelSelected;
    public bool movingPanel;
    public bool rotatingPanel;

    /// <summary>One control of the board and what it sends.</summary>
    public class interfaceElement
    {
        public string Name = "";
        public SceneObject uiElement;

        /// <summary>Raised on a press when the control sends no value.</summary>
        public EventList eventToCall = new();
        public bool eventSendValues;
        public bool containsAmount;

        /// <summary>The control's 0 to 1 position is scaled to the top of <see cref="range"/>.</summary>
        public bool containsRange;
        public Vec2 range;
        public float currentAmountValue;
        public bool containsBool;

        /// <summary>Its yes or no goes back to how it started when the board goes off.</summary>
        public bool disableWhenVehicleOff;
        public bool originalBoolValue;
        public bool currentBoolValue;
        public bool setValueOnText;
        public Text valuetText;
        public bool useCustomValueOnText;
        public string boolActiveCustomText = "";
        public string boolNoActiveCustomText = "";
        public eventParameters.eventToCallWithAmount eventToCallAmount = new();
        public eventParameters.eventToCallWithBool eventToCallBool = new();
    }

    /// <summary>A panel that the driver can move and turn, and put back.</summary>
    public class interfacePanelInfo
    {
        public string Name = "";
        public RectTransform uiRectTransform;
        public Transform panelParent;
        public Vec3 originalPosition;
        public Quat originalRotation = Quat.Identity;
    }

    protected override void OnStart()
    {
        if (!interfaceCanBeEnabled)
            interfaceCanvas.Show(false);

        foreach (var element in interfaceElementList)
        {
            var widget = element.uiElement;
            float position =
                element.containsRange && element.range.Y != 0
                    ? element.currentAmountValue / element.range.Y
                    : element.currentAmountValue;
            if (widget.TryGet(out Toggle toggle))
                toggle.IsOn = element.currentBoolValue;
            else if (widget.TryGet(out Scrollbar scrollbar))
                scrollbar.Value = position;
            else if (widget.TryGet(out Slider slider))
                slider.Value = position;
            if (element.containsBool)
                element.originalBoolValue = element.currentBoolValue;
        }
        enableOrDisableInterface(false);

        if (useInterfacePanelInfoList)
            foreach (var panel in interfacePanelInfoList)
                (panel.originalPosition, panel.originalRotation) = (
                    panel.uiRectTransform.Transform.LocalPosition,
                    panel.uiRectTransform.Transform.LocalRotation
                );
    }

    protected override void OnFrame()
    {
        if (interfaceEnabled && useInterfacePanelInfoList && interfacePanelSelected && playerInput != null)
        {
            axisValues = playerInput.getPlayerMouseAxis();
            var handle = interfacePanelParent.Transform;
            if (movingPanel)
                handle.LocalPosition += (handle.Right * axisValues.X + handle.Up * axisValues.Y) * movePanelSpeed;
            if (rotatingPanel)
                handle.LocalEulerAngles += new Vec3(
                    axisValues.Y * rotatePanelSpeed,
                    -axisValues.X * rotatePanelSpeed,
                    0
                );
        }
        startInitialized = true;
    }

    public void enableOrDisableInterface(bool state)
    {
        if (!interfaceCanBeEnabled)
            return;

        interfaceEnabled = state;
        interfaceCanvas.Show(state);
        if (state)
            return;

        foreach (var element in interfaceElementList)
        {
            if (!element.disableWhenVehicleOff || !element.containsBool)
                continue;

            bool value = element.originalBoolValue;
            var widget = element.uiElement;
            if (widget.TryGet(out Toggle toggle))
                toggle.IsOn = value;
            else if (widget.TryGet(out Scrollbar scrollbar))
                scrollbar.Value = value ? 1 : 0;
            else if (widget.TryGet(out Slider slider))
                slider.Value = value ? 1 : 0;
            element.currentBoolValue = value;
            ShowBool(element);
            if (element.eventToCallBool.Count > 0)
                element.eventToCallBool.Raise(value);
        }
    }

    public void setInterfaceCanvasState(bool state) => interfaceCanvas.Show(state);

    public void setInterfaceCanBeEnabledState(bool state) => interfaceCanBeEnabled = state;

    /// <summary>A control of the board was pressed or changed.</summary>
    public void checkPressedUIElememt(SceneObject uiElement)
    {
        if (!startInitialized || !interfaceCanBeEnabled)
            return;

        Log.Info(uiElement.Name);
        foreach (var element in interfaceElementList)
        {
            if (element.uiElement != uiElement)
                continue;

            if (!element.eventSendValues)
            {
                if (element.eventToCall.Count > 0)
                    element.eventToCall.Raise();
                continue;
            }
            if (element.containsAmount)
                SendAmount(element);
            if (element.containsBool)
                SendBool(element);
        }
    }

    static void SendAmount(interfaceElement element)
    {
        var widget = element.uiElement;
        float amount =
            widget.TryGet(out Scrollbar scrollbar) ? scrollbar.Value
            : widget.TryGet(out Slider slider) ? slider.Value
            : 0;
        if (element.containsRange)
            amount *= element.range.Y;
        element.currentAmountValue = amount;
        if (element.setValueOnText && element.valuetText != null)
            element.valuetText.Value = amount.ToText("F0");
        element.eventToCallAmount.Raise(amount);
    }

    static void SendBool(interfaceElement element)
    {
        var widget = element.uiElement;
        bool value =
            widget.TryGet(out Toggle toggle) ? toggle.IsOn
            : widget.Get<Button>() != null ? !element.currentBoolValue
            : widget.TryGet(out Scrollbar scrollbar) ? scrollbar.Value != 0
            : widget.TryGet(out Slider slider) ? slider.Value != 0
            : (widget.Get<Image>() != null || widget.Get<RawImage>() != null) && !element.currentBoolValue;
        element.currentBoolValue = value;
        ShowBool(element);
        element.eventToCallBool.Raise(value);
    }

    static void ShowBool(interfaceElement element)
    {
        if (!element.setValueOnText || element.valuetText == null)
            return;

        bool value = element.currentBoolValue;
        element.valuetText.Value =
            element.useCustomValueOnText ? (value ? element.boolActiveCustomText : element.boolNoActiveCustomText)
            : value ? "True"
            : "False";
    }

    public void setMoveInterfacePanelPressed(RectTransform panel)
    {
        checkInterfacePanelInfoPressed(panel);
        movingPanel = !movingPanel;
    }

    public void setRotateInterfacePanelPressed(RectTransform panel)
    {
        checkInterfacePanelInfoPressed(panel);
        rotatingPanel = !rotatingPanel;
    }

    /// <summary>Picks up a panel onto the handle, or puts it back under its own parent.</summary>
    public void checkInterfacePanelInfoPressed(RectTransform panel)
    {
        if (!useInterfacePanelInfoList)
            return;

        var record = interfacePanelInfoList.Find(info => info.uiRectTransform == panel);
        if (record == null)
            return;

        interfacePanelSelected = !interfacePanelSelected;
        if (interfacePanelSelected)
        {
            currentInterfacePanelSelected = panel;
            var driver = HUDManager != null ? HUDManager.getCurrentDriver() : null;
            playerInput = driver != null ? driver.Get<playerInputManager>() : null;
            interfacePanelParent.Transform.SetPose(panel.Transform.Position, panel.Transform.Rotation);
            panel.Transform.SetParent(interfacePanelParent.Transform);
        }
        else
        {
            panel.Transform.SetParent(record.panelParent);
            currentInterfacePanelSelected = null;
        }
    }

    /// <summary>Puts a panel back where it started.</summary>
    public void resetInterfacePanelInfoPressed(RectTransform panel)
    {
        var record = interfacePanelInfoList.Find(info => info.uiRectTransform == panel);
        if (record == null)
            return;

        panel.Transform.LocalPosition = record.originalPosition;
        panel.Transform.LocalRotation = record.originalRotation;
    }

    /// <summary>Adds a control record, to be filled in by the code that builds the board.</summary>
    public void addInterfaceElement() => interfaceElementList.Add(new() { Name = "New Element" });
}
