/*
 * Looks up a position by name, marks it as current and runs Move, which brings this object's local
 * position to it over successive frames. Each request first stops the move in progress, so that
 * two moves do not pull at the position together.
 */
namespace Tavrin.SceneTools;

/// <summary>Moves an object to one of its named local positions, each at its own speed.</summary>
public class moveObjectSmoothlySystem : Component
{
    public class objectPositionStateInfo
    {
        public string Name = "";
        public Vec3 targetPosition;
        /// <summary>
        /// Only sets the duration in Move: 4 units at speed 2 give 2 seconds. It must be above
        /// zero.
        /// </summary>
        public float movementSpeed;
        public bool isCurrentPosition;
    }

    public List<objectPositionStateInfo> objectPositionStateInfoList = [];
    public objectPositionStateInfo currentObjectPositionStateInfo;

    Routine movementCoroutine;

    public void moveObjectToPosition(string positionName)
    {
        stopMoveObjectToPositionCoroutine();
        objectPositionStateInfo chosen = null;
        bool alreadyThere = false;
        foreach (var entry in objectPositionStateInfoList)
        {
            if (entry.Name != positionName)
            {
                // Also runs when no entry matches, so after an unknown name no entry is current.
                entry.isCurrentPosition = false;
                continue;
            }

            // Read before the flag is set on the next line, which would otherwise make it true
            // every time. If names repeat, the last match wins.
            alreadyThere = entry.isCurrentPosition;
            entry.isCurrentPosition = true;
            chosen = currentObjectPositionStateInfo = entry;
        }
        if (chosen != null && !alreadyThere)
            Restart(ref movementCoroutine, Move(chosen));
    }

    public void stopMoveObjectToPositionCoroutine() => Stop(movementCoroutine);

    IEnumerator<Wait> Move(objectPositionStateInfo entry)
    {
        float duration = Vec3.Distance(Transform.LocalPosition, entry.targetPosition) / entry.movementSpeed;
        float fraction = 0;
        float timer = 0;
        while (true)
        {
            fraction += Time.Delta / duration;
            // Blends from the present position, not the starting one, so it closes in early: with
            // fractions 0.25, 0.5 and 0.75 the distance left is 75%, 37.5% and about 9%.
            Transform.LocalPosition = Vec3.Lerp(Transform.LocalPosition, entry.targetPosition, Maths.Clamp01(fraction));
            timer += Time.Delta;
            // The second test ends the move a second after its duration even if something else
            // keeps pushing the object away.
            bool done = Vec3.Distance(Transform.LocalPosition, entry.targetPosition) < 0.03f || timer > duration + 1;
            yield return Wait.Frame;
            if (done)
                yield break;
        }
    }
}
