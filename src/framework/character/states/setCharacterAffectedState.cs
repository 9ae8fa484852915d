namespace Tavrin.Characters;

/// <summary>On something that hits characters: puts a named effect on the one it hit.</summary>
public class setCharacterAffectedState : Component
{
    public bool affectStateEnabled = true;
    public string characterStateAffectedName = "";
    public float stateDuration;
    public float stateAmount;

    public void checkObjectDetected(SceneObject target)
    {
        if (
            affectStateEnabled
            && playerComponentsManager.TryFind(target, static d => d.mainCharacterPropertiesSystem, out var effects)
        )
            effects.activateStateAffected(characterStateAffectedName, stateDuration, stateAmount);
    }
}
