using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>Bound to a trigger or device that passes the character: gives it a body, or its own back.</summary>
public class setCustomCharacterStateTriggerSystem : Component
{
    public bool triggerEnabled = true;
    public bool setRegularCharacter;
    public string customCharacterNameToConfigure = "";

    public void checkCustomCharacterToActivate(SceneObject character)
    {
        if (!triggerEnabled || character == null)
            return;
        if (!character.TryGet(out playerComponentsManager parts))
            return;

        var bodies = parts.getCustomCharacterControllerManager();
        if (bodies == null)
            return;

        if (!setRegularCharacter)
            bodies.setCustomCharacterControllerState(customCharacterNameToConfigure);
        else if (bodies.isCustomCharacterControllerActive())
            bodies.disableCustomCharacterControllerState();
    }
}
