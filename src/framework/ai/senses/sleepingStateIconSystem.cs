/*
 * Floats icons up from a sleeper for as long as it stays sedated. Switching the state on with
 * setSleepState finds the camera, reads the length of the sedation once and starts a routine,
 * which calls updateSleepState after each wait to spawn, retire and move the icons. Switching it
 * off stops that routine first, then destroys the icons and empties the list that all these steps
 * share.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.AI;

/// <summary>Letters that drift up from a sedated character.</summary>
public class sleepingStateIconSystem : Component
{
    readonly record struct sleepIconInfo(Transform iconTransform, float spawnTime, TextRenderer meshText);

    public SceneObject sleepIcon;
    public Transform spawnPosition;
    public float spawnPositionOffset;

    /// <summary>Seconds between icons.</summary>
    public float spawnRate;
    public int maxNumberOfIconsAtTime;
    public float lifeTime;
    public float increaseSizeSpeed;
    public float movementSpeed;
    public float verticalSpeed;

    /// <summary>The sideways sway: its amplitude, and radians per second.</summary>
    public float horizontalMovementAmount,
        horizontalMovementSpeed;

    /// <summary>The colour tells how soon the sleeper will wake.</summary>
    public bool changeTextColorToDuration;
    public Color startColor = Color.White;
    public Color endColor = Color.Red;

    /// <summary>The bone that this object moves to at the first sleep.</summary>
    public Transform parentToAttach;
    public Vec3 localOffset = new(0, 0, 0.13f);
    public health healthManager;

    public bool sleepStateActive;

    readonly List<sleepIconInfo> sleepIconList = [];
    /// <summary>
    /// Goes from 0 at the start of a sleep to 1 once sleepDuration has passed: with 10 seconds of
    /// sedation it stands at 0.5 after 5.
    /// </summary>
    float transitionColor;
    float sleepDuration;
    float lastTimeSpawn;
    Transform mainCameraTransform;
    Routine sleepCoroutine;

    /// <summary>
    /// A duration of zero turns the fade off, which also keeps updateSleepState from dividing by
    /// it.
    /// </summary>
    bool Fades => changeTextColorToDuration && sleepDuration > 0;

    public void setSleepState(bool state)
    {
        sleepStateActive = state;
        if (state)
        {
            getComponents();
            (transitionColor, sleepDuration) = (0, healthManager.getCurrentSedateDuration());
            activateSleepCorouine();
            return;
        }

        stopSleepCoroutine();
        foreach (var icon in sleepIconList)
            icon.iconTransform.Object.Destroy();
        sleepIconList.Clear();
    }

    /// <summary>
    /// The camera doubles as the sign that this has been done: once it is found, later sleeps leave
    /// parent and offset alone. Until then each call tries again.
    /// </summary>
    public void getComponents()
    {
        if (mainCameraTransform != null)
            return;

        mainCameraTransform = TVR_Utils.findMainPlayerCameraTransformOnScene();
        if (parentToAttach == null)
            return;

        Transform.Parent = parentToAttach;
        Transform.LocalPosition = localOffset;
    }

    public void activateSleepCorouine() => Restart(ref sleepCoroutine, Sleep());

    public void stopSleepCoroutine() => Stop(sleepCoroutine);

    public void updateSleepState()
    {
        if (Time.Now > lastTimeSpawn + spawnRate && sleepIconList.Count < maxNumberOfIconsAtTime)
            Spawn();

        // Backwards, because RemoveAt shifts the entries behind the removed one, and those have
        // been visited already.
        for (int i = sleepIconList.Count - 1; i >= 0; i--)
            if (Time.Now > sleepIconList[i].spawnTime + lifeTime)
            {
                sleepIconList[i].iconTransform.Object.Destroy();
                sleepIconList.RemoveAt(i);
            }
            else
                Drift(sleepIconList[i]);

        if (Fades)
            transitionColor += Time.Delta / sleepDuration;
    }

    IEnumerator<Wait> Sleep()
    {
        while (true)
        {
            yield return Wait.Step;
            updateSleepState();
        }
    }

    void Spawn()
    {
        var icon = sleepIcon.Copy(spawnPosition.Position + Vec3.Up * spawnPositionOffset, Quat.Identity, spawnPosition);
        var text = icon.GetInChildren<TextRenderer>();
        text.Color = startColor;
        sleepIconList.Add(new(icon.Transform, lastTimeSpawn = Time.Now, text));
    }

    void Drift(sleepIconInfo info)
    {
        var icon = info.iconTransform;
        // The phase comes from the clock and not from the icon's age, so all icons sway in step.
        float sway = horizontalMovementAmount * MathF.Sin(Time.Now * horizontalMovementSpeed);
        // The clamp keeps a long frame from moving an icon by more than one full offset. With a
        // delta of 0.02 and a movementSpeed of 5, an icon covers a tenth of it.
        icon.Position += (icon.Right * sway + Vec3.Up * verticalSpeed) * Maths.Clamp01(Time.Delta * movementSpeed);
        icon.LocalScale += Vec3.One * increaseSizeSpeed * Time.Delta;
        // Forward points from the camera to the icon, so icon.Right, used for the sway, runs
        // across the player's view.
        if (mainCameraTransform != null)
            icon.Rotation = Quat.LookRotation(icon.Position - mainCameraTransform.Position);
        if (Fades)
            info.meshText.Color = Color.Lerp(startColor, endColor, transitionColor);
    }
}
