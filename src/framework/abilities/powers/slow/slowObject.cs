using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// Marks an object that can be slowed for a while, with its own slow settings; a character lists it among its state
/// effects so that dodges and state triggers can slow it too.
/// </summary>
public class slowObject : characterStateAffectedInfo
{
    public bool useCustomSlowSpeed;
    public float customSlowSpeed;

    /// <summary>Receives the speed messages and carries the tint; the object itself when empty.</summary>
    public SceneObject objectToCallFunction;
    public bool useSlowObjectColor = true;
    public Color customSlowObjectsColor = new(0, 0, 0, 0);
    public bool useMeshesToIgnore;

    /// <summary>Roots whose renderers keep their colours.</summary>
    public List<Transform> meshesToIgnore = [];
    public EventList eventOnReducedSpeed = new();
    public EventList eventOnRegularSpeed = new();

    public List<Transform> objectsToIgnoreChildren = [];

    protected override void OnStart()
    {
        if (objectToCallFunction == null)
            objectToCallFunction = Object;
        if (!useMeshesToIgnore)
            return;
        foreach (var root in meshesToIgnore)
            if (root != null)
                Collect(root);
    }

    void Collect(Transform root)
    {
        if (!root.Object.ActiveInHierarchy)
            return;
        objectsToIgnoreChildren.Add(root);
        foreach (var child in root.Children)
            Collect(child);
    }

    public override void activateStateAffected(float duration, float amount) =>
        objectToCallFunction
            .Or(Object)
            .GetOrAdd<slowObjectsColor>()
            .startSlowObject(useSlowObjectColor, customSlowObjectsColor, amount, duration, this);

    public bool checkChildsObjectsToIgnore(Transform obj)
    {
        foreach (var root in meshesToIgnore)
            if (root != null && (obj.IsWithin(root)))
                return true;
        return false;
    }

    public SceneObject getObjectToCallFunction() => objectToCallFunction;

    public bool isUseCustomSlowSpeedEnabled() => useCustomSlowSpeed;

    public float getCustomSlowSpeed() => customSlowSpeed;

    public bool useMeshesToIgnoreEnabled() => useMeshesToIgnore;

    public void checkEventOnReducedSpeed() => eventOnReducedSpeed.Raise();

    public void checkEventOnRegularSpeed() => eventOnRegularSpeed.Raise();
}
