/*
 * Passes requests for named effects on to the matching entries of one list. Timed requests call
 * the overload with duration and amount, switched ones the overload with a bool; an effect reacts
 * only to the overload it overrides, since the base versions do nothing. A freeze, for example,
 * ignores a timed request.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>The effects that a character can be under. A request reaches every enabled effect of its name.</summary>
public class characterPropertiesSystem : Component
{
    public bool characeterStatesAffectedEnabled = true;
    public List<characterStateAffectedInfo> characterStateAffectedInfoList = [];

    public void activateStateAffected(string name, float duration, float amount)
    {
        foreach (var effect in characterStateAffectedInfoList)
            if (Answers(effect, name))
                effect.activateStateAffected(duration, amount);
    }

    public void activateStateAffected(string name) => activateOrDeactivateStateAffected(name, true);

    public void deactivateStateAffected(string name) => activateOrDeactivateStateAffected(name, false);

    public void activateOrDeactivateStateAffected(string name, bool state)
    {
        foreach (var effect in characterStateAffectedInfoList)
            if (Answers(effect, name))
                effect.activateStateAffected(state);
    }

    /// <summary>Enabled or not.</summary>
    public characterStateAffectedInfo getCharacterStateAffectedInfoByName(string name) =>
        characterStateAffectedInfoList.Named(name, static effect => effect.stateAffectedName);

    /// <summary>
    /// The var pattern also matches null, so the second test is what turns an unknown name into
    /// null.
    /// </summary>
    public SceneObject getCharacterStateAffectedInfoGameObjectByName(string name) =>
        getCharacterStateAffectedInfoByName(name) is var effect && effect != null ? effect.Object : null;

    /// <summary>
    /// The switch for the whole system, the effect's own switch and an exact name must all agree.
    /// </summary>
    bool Answers(characterStateAffectedInfo effect, string name) =>
        characeterStatesAffectedEnabled && effect.stateEnabled && effect.stateAffectedName == name;
}
