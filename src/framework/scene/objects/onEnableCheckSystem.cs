namespace Tavrin.SceneTools;

/// <summary>Raises an event each time its object is switched on.</summary>
public class onEnableCheckSystem : Component
{
    public bool checkEnabled;
    public EventList eventOnEnabled = new();

    protected override void OnEnable() => eventOnEnabled.RaiseIf(checkEnabled);
}
