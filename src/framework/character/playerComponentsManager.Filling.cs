using System.Reflection;

namespace Tavrin.Characters;

public partial class playerComponentsManager
{
    /// <summary>Movement modes share one base class, so only their builders know which slot each belongs in.</summary>
    static readonly FieldInfo[] SlotsKnownByType =
    [
        .. typeof(playerComponentsManager)
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(slot => slot.FieldType != typeof(externalControllerBehavior)),
    ];

    /// <summary>Fills each empty slot with the first component of its type on the character, or else below <paramref name="root"/>.</summary>
    /// <param name="root">The object that groups the character with its camera and menus.</param>
    public void FillFrom(SceneItem root)
    {
        List<Component> candidates =
        [
            .. GetAll<Component>(),
            .. root.GetAllInChildren<Component>(includeInactive: true),
        ];
        foreach (var slot in SlotsKnownByType)
            if (slot.GetValue(this) is null)
                slot.SetValue(this, candidates.Find(slot.FieldType.IsInstanceOfType));
    }

    /// <summary>
    /// Finds one component through the directory on an object. False when the object, its directory or the component
    /// is missing: <c>playerComponentsManager.TryFind(other, static d => d.mainHealth, out var health)</c>.
    /// </summary>
    public static bool TryFind<T>(SceneItem character, Func<playerComponentsManager, T> slot, out T component)
        where T : Component
    {
        component =
            character != null && character.TryGet(out playerComponentsManager directory) ? slot(directory) : null;
        return component != null;
    }
}
