/*
 * Holds two partner flags that other code can read and set, together with calls about partners,
 * targets and noises. Their bodies are empty, so calling them changes no state and starts no
 * detection.
 */
namespace Tavrin.AI;

public partial class findObjectivesSystem : Component
{
    public bool partnerFound;
    public bool followPartnerOnTrigger;

    public void removePartner() { }

    public void removeCurrentPartner() { }

    public void addPlayerAsPartner(SceneObject partner) { }

    public void clearFullEnemiesList() { }

    public void removeCharacterAsTargetOnSameFaction() { }

    public void resetAITargets() { }

    public void setObjectOutOfRange(SceneObject target) { }

    public void forceFovTriggerToDetectAnythingAround() { }

    public void checkNoisePosition(Vec3 position, float decibels, bool forceDetection, int noiseID) { }
}
