/*
 * Scales an object toward a target size in a routine, one step a frame, with events before and
 * after. setScaleState finds a state by name and passes its size to changeScale, which starts the
 * routine over.
 */
namespace Tavrin.SceneTools;

/// <summary>Grows or shrinks an object to named sizes.</summary>
public class setObjectScaleSystem : Component
{
    public class scaleStateInfo
    {
        public string Name = "";
        public Vec3 objectScale;
        public EventList eventOnStartChangeScale = new();
        public EventList eventOnStopChangeScale = new();
    }

    const float CloseEnough = 0.01f;

    public Transform objectToScale;
    /// <summary>
    /// Must be above zero, or a scale not yet close to its target never gets there.
    /// </summary>
    public float changeScaleSpeed;
    public List<scaleStateInfo> scaleStateInfoList = [];

    scaleStateInfo currentScaleStateInfo;
    Routine scaleCoroutine;

    public void setScaleState(string scaleStateName)
    {
        foreach (var state in scaleStateInfoList.Where(state => state.Name == scaleStateName))
        {
            currentScaleStateInfo = state;
            changeScale(state.objectScale);
        }
    }

    public void changeScale(Vec3 newScale) => Restart(ref scaleCoroutine, ScaleTo(newScale));

    IEnumerator<Wait> ScaleTo(Vec3 target)
    {
        currentScaleStateInfo?.eventOnStartChangeScale.Raise();
        float fraction = 0;
        do
        {
            // At speed 2 this reaches 1 after half a second; blending from the scale already
            // reached can end the loop sooner.
            fraction += Time.Delta * changeScaleSpeed;
            objectToScale.LocalScale = Vec3.Lerp(objectToScale.LocalScale, target, fraction);
            yield return Wait.Frame;
        } while (Vec3.Distance(objectToScale.LocalScale, target) >= CloseEnough);

        currentScaleStateInfo?.eventOnStopChangeScale.Raise();
    }
}
