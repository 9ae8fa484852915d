/*
 * Carries the amount that a chest or a drop writes onto each copy it makes; both methods here have
 * empty bodies.
 */
namespace Tavrin.Inventory;

public partial class pickUpObject : Component
{
    public void checkTriggerInfoByGameObject(SceneObject character) { }

    public void activateObjectTrigger() { }

    public int amount;
    public bool ignoreExamineObjectBeforeStoreEnabled;
    public SphereCollider mainSphereCollider;
}
