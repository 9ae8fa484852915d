/*
 * Deep-copies a scene object with its children and components. CopyShape first builds the whole
 * tree in a scene of its own and records each original with its twin; only then are component
 * fields filled, by way of CopyPlan. Values met in those fields go through Map, which hands back
 * plain and shared ones as they are and copies others once. Copy finally moves the tree to its
 * parent or the target scene, poses it and refreshes it.
 */
using System.Collections;

namespace Tavrin.Engine;

/// <summary>Marks a non-public field that a copy should take over.</summary>
/// <remarks>
/// A copy takes public fields and publicly settable properties that keep their own value. Everything else is
/// run-time state, and starts afresh from the constructor.
/// </remarks>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

interface ICopiesItself
{
    /// <summary>
    /// The copy arrives newly created and already recorded; references put into it should go
    /// through the copier's Map, or they still point at the original's objects.
    /// </summary>
    void CopyTo(object copy, Copier copier);
}

/// <summary>Makes one deep copy, remembering what each original became.</summary>
public sealed class Copier
{
    /// <summary>
    /// Keyed by reference, so two equal but distinct objects get a copy each, while one object held
    /// twice stays one in the copy.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    Copier() { }

    internal static SceneObject Copy(SceneObject original, Transform? parent, (Vec3 Position, Quat Rotation)? pose)
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        // Built dormant, so that no call sees it half made.
        var copier = new Copier();
        var copy = copier.CopyShape(original, new Scene(original.App, original.Name), null);
        // Waits until the whole tree has twins, so that a field pointing at a later sibling or
        // child is mapped to its twin.
        foreach (var (from, to) in copier.components)
            CopyPlan.For(from.GetType()).CopyFields(from, to, copier);

        if (parent == null)
            copy.MoveTo(original.App.Scenes.Target);
        else
        {
            copy.Transform.Unlink();
            copy.Transform.Link(parent);
        }

        // A null pose does not match, and the copied local pose stays.
        if (pose is var (position, rotation))
            copy.Transform.SetPose(position, rotation);
        copy.Refresh();
        return copy;
    }

    /// <summary>What a value of the original is in the copy.</summary>
    internal T Map<T>(T value) => value is null || CopyPlan.Traits<T>.IsPlain ? value : (T)MapObject(value);

    object MapObject(object value)
    {
        // Must come before the IsShared test: scene items count as shared, so one inside the tree
        // becomes its twin here, while one outside it is returned unchanged below.
        if (copies.TryGetValue(value, out var copy))
            return copy;

        var plan = CopyPlan.For(value.GetType());
        if (plan.IsShared)
            return value;
        // Arrays are handled ahead of the switch because they are ILists too, but of fixed size,
        // and their Add throws.
        if (value is Array array)
            return MapItems((Array)(copies[value] = array.Clone()), plan);

        // Recorded before it is filled, so that a cycle leading back to this value finds the copy
        // instead of recursing forever.
        copies[value] = copy = plan.Create(value);
        switch (value)
        {
            case ICopiesItself custom:
                custom.CopyTo(copy, this);
                break;
            case IList list:
                foreach (object? item in list)
                    ((IList)copy).Add(Map(item));
                break;
            case IDictionary table:
                foreach (DictionaryEntry entry in table)
                    ((IDictionary)copy).Add(Map(entry.Key), Map(entry.Value));
                break;
            default:
                plan.CopyFields(value, copy, this);
                break;
        }
        return copy;
    }

    Array MapItems(Array array, CopyPlan plan)
    {
        // The clone already holds plain items, so an int array needs no loop.
        if (!plan.HasPlainItems)
            for (int i = 0; i < array.Length; i++)
                array.SetValue(Map(array.GetValue(i)), i);
        return array;
    }

    SceneObject CopyShape(SceneObject original, Scene scene, Transform? parent)
    {
        var copy = new SceneObject(original.Name, scene, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
        };
        copy.Transform.SetLocalPose(original.Transform.LocalPosition, original.Transform.LocalRotation);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.Transform.Interpolate = original.Transform.Interpolate;
        copies[original] = copy;

        foreach (var component in original.Components)
        {
            var twin =
                component is Transform
                    ? copy.Transform
                    : (Component)CopyPlan.For(component.GetType()).Create(component);
            // The transform came with the new object; only other components have to be added.
            if (twin is not Transform)
                copy.Hold(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.ChildSpan)
            CopyShape(child.Object, scene, copy.Transform);
        return copy;
    }
}
