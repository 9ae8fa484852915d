using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// A wind or a current: pushes every body in it along one direction each frame, and carries a gliding player through
/// the glider instead of shoving its body. Its trigger calls <see cref="addNewObject"/> and <see cref="removeObject"/>.
/// </summary>
public class addForceToObjectSystem : Component
{
    public class rigidbodyInfo
    {
        public string Name = "";
        public bool isPlayer;
        public SceneObject mainObject;
        public Body mainRigidbody;
        public externalControllerBehavior mainExternalControllerBehavior;
    }

    public string playerTag = "Player";
    public bool affectToPlayerOnlyOnAIr;
    public bool affectOnlyOnParagliderActive;
    public float forceAmountOnParaglider;
    public float forceAmountCharacters;
    public float forceAmountRegularObjects;
    public ForceMode forceModeCharacters;
    public ForceMode forceModeRegularObjects;

    /// <summary>Kept for the settings' sake: the push always runs once a frame.</summary>
    public bool addForceInUpdate;
    public List<rigidbodyInfo> rigidbodyInfoList = [];
    public bool objectsDetected;

    /// <summary>Its forward is the push.</summary>
    public Transform forceDirection;
    public Vec3 forceDirectionForward;
    public rigidbodyInfo currentRigidbodyInfo;

    public void addNewObject(SceneObject newObject)
    {
        if (
            newObject == null
            || newObject.Get<Body>() is not { } body
            || rigidbodyInfoList.Exists(info => info.mainObject == newObject)
        )
            return;

        var info = new rigidbodyInfo { mainObject = newObject, mainRigidbody = body };
        if (newObject.HasTag(playerTag))
        {
            info.isPlayer = true;
            var glider = newObject.Get<playerComponentsManager>()?.mainParagliderSystem;
            if (glider != null)
            {
                info.mainExternalControllerBehavior = glider;
                glider.setExternalForceActiveState(true);
            }
        }
        rigidbodyInfoList.Add(info);
        objectsDetected = true;
    }

    protected override void OnFrame()
    {
        if (!objectsDetected)
            return;

        forceDirectionForward = forceDirection.Forward;
        foreach (var info in rigidbodyInfoList)
        {
            currentRigidbodyInfo = info;
            if (info.mainRigidbody == null)
                continue;

            if (!info.isPlayer)
            {
                info.mainRigidbody.AddForce(forceDirectionForward * forceAmountRegularObjects, forceModeRegularObjects);
                continue;
            }

            var glider = info.mainExternalControllerBehavior;
            if (affectToPlayerOnlyOnAIr && (glider == null || glider.isCharacterOnGround()))
                continue;

            if (affectOnlyOnParagliderActive)
                glider?.updateExternalForceActiveState(forceDirectionForward, forceAmountOnParaglider);
            else
                info.mainRigidbody.AddForce(forceDirectionForward * forceAmountCharacters, forceModeCharacters);
        }
    }

    public void removeObject(SceneObject objectToRemove)
    {
        rigidbodyInfoList.RemoveAll(info => info.mainObject == null);
        int index = rigidbodyInfoList.FindIndex(info => info.mainObject == objectToRemove);
        if (index >= 0)
        {
            Release(rigidbodyInfoList[index]);
            rigidbodyInfoList.RemoveAt(index);
        }
        objectsDetected = rigidbodyInfoList.Count > 0;
    }

    public void removeAllObjects()
    {
        foreach (var info in rigidbodyInfoList)
            Release(info);
        rigidbodyInfoList.Clear();
        objectsDetected = false;
    }

    // Entering told the glider of the wind whatever the settings, so leaving always takes it back: otherwise its
    // count of winds never returns to nothing and the last one keeps pushing it.
    static void Release(rigidbodyInfo info)
    {
        if (info.isPlayer)
            info.mainExternalControllerBehavior?.setExternalForceActiveState(false);
    }
}
