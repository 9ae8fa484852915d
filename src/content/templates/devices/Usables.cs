using Tavrin.Devices;
using Tavrin.Melee;

namespace Tavrin.Content;

/// <summary>Makes objects usable: <c>lamp.Usable("Switch on", "Switch off").OnUse(light, static (l, on) => l.Enabled = on)</c>.</summary>
public static class Usables
{
    public const string Tag = "device";

    /// <summary>
    /// Adds a child that is the device: a trigger and a prompt with the thing's name. The components of that child get the
    /// messages "setCurrentUser" and "activateDevice".
    /// </summary>
    /// <param name="height">Of the prompt above the thing's origin.</param>
    public static deviceStringAction AddPrompt(
        this SceneObject thing,
        string action,
        float reach = 2,
        float height = 1.6f
    )
    {
        thing.GetOrAdd<outlineObjectSystem>();
        var device = thing.AddChild($"{thing.Name} Device");
        (device.Tag, device.Layer) = (Tag, Layers.IgnoreRaycast);
        device.Add(new SphereCollider { Radius = reach, IsTrigger = true });
        return device.Add(
            new deviceStringAction
            {
                deviceName = thing.Name,
                deviceAction = action,
                actionOffset = height,
                useLocalOffset = false,
                showIcon = true,
                showTouchIconButton = true,
                reloadDeviceActionOnPress = true,
            }
        );
    }

    /// <summary>A device that each use toggles. Its <c>functionToUseDevice</c> is raised every time.</summary>
    /// <param name="secondAction">What the prompt says after every other use.</param>
    public static electronicDevice Usable(
        this SceneObject thing,
        string action,
        string secondAction = "",
        float reach = 2,
        float height = 1.6f
    )
    {
        var prompt = thing.AddPrompt(action, reach, height);
        prompt.secondaryDeviceAction = secondAction;
        var device = prompt.Object.Add(new electronicDevice { useOnlyForTrigger = true });
        device.functionToUseDevice.Add(prompt, static p => p.changeActionName(!p.showingSecondaryAction));

        // A device in use does not notice players coming and going, so the on and off are kept by the prompt instead.
        device.functionToUseDevice.Add(device, static d => d.setUsingDeviceState(false));
        return device;
    }

    /// <summary>Calls an operation at each use: with true the first time, then with false, and so on.</summary>
    public static electronicDevice OnUse<T>(this electronicDevice device, T target, Action<T, bool> operation)
        where T : class
    {
        var relay = device.Object.GetOrAdd<UseRelay>();
        if (relay.Switched.Count == 0)
            device.functionToUseDevice.Add(
                relay,
                static r => r.Switched.Raise(r.Require<deviceStringAction>().showingSecondaryAction)
            );
        relay.Switched.Add(target, operation);
        return device;
    }

    sealed class UseRelay : Component
    {
        public EventList<bool> Switched = new();
    }
}
