namespace Tavrin.Core;

/// <summary>
/// One named setting that a build applies to a character or a body: whichever of its values are used go to the event
/// lists bound to them, in order.
/// </summary>
public class NamedSetting
{
    public string Name = "";
    public bool settingEnabled = true;

    public bool useBoolState;
    public bool boolState;
    public EventList<bool> eventToSetBoolState = new();

    public bool useFloatValue;
    public float floatValue;
    public EventList<float> eventToSetFloatValue = new();

    public bool useStringValue;
    public string stringValue = "";
    public EventList<string> eventToSetStringValue = new();

    public bool useVector3Value;
    public Vec3 vector3Value;
    public EventList<Vec3> eventToSetVector3Value = new();

    /// <summary>Calls one list or the other, by the state.</summary>
    public bool useRegularValue;
    public bool regularValue;
    public EventList eventToEnableActiveValue = new();
    public EventList eventToDisableActiveValue = new();

    /// <summary>Raises the list of each used value when the setting is enabled, and tells each value it applied.</summary>
    public void Apply(Action<string> applied)
    {
        if (!settingEnabled)
            return;
        if (useBoolState)
        {
            eventToSetBoolState.Raise(boolState);
            applied(boolState ? "True" : "False");
        }
        if (useFloatValue)
        {
            eventToSetFloatValue.Raise(floatValue);
            applied(floatValue.ToText());
        }
        if (useStringValue)
        {
            eventToSetStringValue.Raise(stringValue);
            applied(stringValue);
        }
        if (useVector3Value)
        {
            eventToSetVector3Value.Raise(vector3Value);
            applied(vector3Value.ToString());
        }
        if (useRegularValue)
        {
            (regularValue ? eventToEnableActiveValue : eventToDisableActiveValue).Raise();
            applied(regularValue ? "True" : "False");
        }
    }
}
