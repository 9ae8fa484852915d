/*
 * Switches the target and mirrors its state in objectActive, which changeActiveState inverts.
 * OnStart brings the two into line, from initialState or from the target's own state.
 */
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Switches an object on and off.</summary>
public class setGameObjectActiveState : Component
{
    /// <summary>This object when empty.</summary>
    public SceneObject objectToActive;
    public bool setInitialState;
    public bool initialState;
    public bool objectActive;

    SceneObject Target => objectToActive.Or(Object);

    protected override void OnStart() => setActiveState(setInitialState ? initialState : Target.Active);

    public void setActiveState(bool state) => Target.Active = objectActive = state;

    public void changeActiveState() => setActiveState(!objectActive);
}
