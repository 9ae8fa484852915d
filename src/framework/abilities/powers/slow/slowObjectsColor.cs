/*
 * Runs one timed slow from the first message to the clean-up. startSlowObject sets the state,
 * sends the slow-down messages and records the renderers; OnFrame then counts time and tints,
 * first towards the slow colour and then back, until Finish undoes it all and destroys the
 * component. The four lists filled by RecordRenderers run in parallel: index i refers to the same
 * material in each. startSlowObject must be called before the first frame, since OnFrame and
 * Finish rely on what it sets.
 */
namespace Tavrin.Abilities;

/// <summary>
/// A slow in progress, put on an object while it lasts: it tells the object and its children to slow down, tints the
/// object's materials, fades them back, restores the speed and then removes itself. Of the slow's duration the first
/// four fifths are slowed and the last fifth restores.
/// </summary>
public class slowObjectsColor : Component
{
    /// <summary>Below this speed factor the object's AI stops moving altogether and its animation speed is overridden.</summary>
    const float FreezingFactor = 0.09f;

    const string ColorProperty = "_Color";

    public string setReducedVelocityString = "setReducedVelocity";
    public string setNormalVelocityString = "setNormalVelocity";
    public string setCanMoveAIStateString = "setCanMoveAIState";
    public string setOverrideAnimationSpeedActiveStateString = "setOverrideAnimationSpeedActiveState";
    public Color slowColor;
    public float slowValue;
    public float slowDownDuration;
    public bool useSlowObjectColor;

    /// <summary>
    /// Counts from the start of the current phase, not of the whole slow: it returns to 0 when the
    /// fade back begins.
    /// </summary>
    public float timer;
    public bool changeToSlow = true;
    public bool changeToNormal;
    public slowObject slowObjectManager;
    public SceneObject objectToCallFunction;
    public bool renderPartsStored;

    /// <summary>One entry for each material of each recorded renderer.</summary>
    public List<Renderer> rendererParts = [];
    List<int> materialIndices = [];
    public List<Color> originalColor = [];
    public List<Color> transistionColor = [];

    /// <summary>The freeze messages went out, and must be undone at the end.</summary>
    bool frozen;

    public void startSlowObject(
        bool useSlowObjectColorValue,
        Color newSlowColor,
        float newSlowValue,
        float newSlowDownDuration,
        slowObject newSlowObjectComponent
    )
    {
        useSlowObjectColor = useSlowObjectColorValue;
        slowColor = newSlowColor;
        slowValue = newSlowValue;
        slowDownDuration = newSlowDownDuration;
        timer = 0;
        (changeToSlow, changeToNormal) = (true, false);
        slowObjectManager = newSlowObjectComponent;
        objectToCallFunction = newSlowObjectComponent.getObjectToCallFunction();

        // The object's own speed outranks the caller's and must be settled before the message and
        // the freeze test read it. With a custom speed of 0.05, a caller's 0.2 still ends in a
        // freeze.
        if (slowObjectManager.isUseCustomSlowSpeedEnabled())
            slowValue = slowObjectManager.getCustomSlowSpeed();
        slowObjectManager.checkEventOnReducedSpeed();

        if (objectToCallFunction != null)
        {
            objectToCallFunction.Broadcast(setReducedVelocityString, slowValue);
            if (slowValue < FreezingFactor)
            {
                objectToCallFunction.Broadcast(setCanMoveAIStateString, false);
                objectToCallFunction.Broadcast(setOverrideAnimationSpeedActiveStateString, true);
                frozen = true;
            }
        }

        // Recorded once per component: on a restart the materials may already be tinted, and
        // reading them again would store the tint as the original colour.
        if (!renderPartsStored && useSlowObjectColor)
            RecordRenderers();
    }

    void RecordRenderers()
    {
        renderPartsStored = true;
        foreach (var renderer in Object.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled || !renderer.Object.ActiveInHierarchy)
                continue;
            if (
                slowObjectManager.useMeshesToIgnoreEnabled()
                && slowObjectManager.checkChildsObjectsToIgnore(renderer.Transform)
            )
                continue;
            var materials = renderer.Materials;
            if (materials.Length == 0 || !materials[0].HasProperty(ColorProperty))
                continue;
            for (int j = 0; j < materials.Length; j++)
            {
                // A renderer with three materials adds three entries, and all four lists must grow
                // together.
                rendererParts.Add(renderer);
                materialIndices.Add(j);
                originalColor.Add(materials[j].GetColor(ColorProperty));
                transistionColor.Add(slowColor);
            }
        }
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (useSlowObjectColor)
            Blend(Maths.Clamp(timer, 0, 1));

        // With a duration of 6, the slowed phase ends at 4.8 seconds, the timer restarts, and
        // Finish comes 1.2 seconds later. A duration of 0 passes both tests in the same frame.
        if (changeToSlow && timer >= 0.8f * slowDownDuration)
        {
            timer = 0;
            (changeToSlow, changeToNormal) = (false, true);
            // From here Blend heads for the original colours, while the speed stays reduced until
            // Finish.
            for (int i = 0; i < transistionColor.Count; i++)
                transistionColor[i] = originalColor[i];
        }

        if (changeToNormal && timer >= 0.2f * slowDownDuration)
            Finish();
    }

    void Blend(float amount)
    {
        // Each step starts from the material's present colour, so steps compound, and the target
        // is met exactly when amount reaches 1, one second into the phase.
        for (int i = 0; i < rendererParts.Count; i++)
        {
            var renderer = rendererParts[i];
            // A renderer destroyed during the slow is skipped, not removed, which keeps the lists
            // aligned.
            if (renderer == null)
                continue;
            var material = renderer.Materials[materialIndices[i]];
            var current = material.GetColor(ColorProperty);
            material.SetColor(ColorProperty, current + (transistionColor[i] - current) * amount);
        }
    }

    void Finish()
    {
        // Writes the exact originals, because a short fade back does not reach them: for a
        // duration of 2 it lasts 0.4 seconds, so amount stops near 0.4.
        if (useSlowObjectColor)
            for (int i = 0; i < rendererParts.Count; i++)
                if (rendererParts[i] != null)
                    rendererParts[i].Materials[materialIndices[i]].SetColor(ColorProperty, originalColor[i]);

        if (objectToCallFunction != null)
        {
            objectToCallFunction.Broadcast(setNormalVelocityString);
            if (frozen)
            {
                objectToCallFunction.Broadcast(setCanMoveAIStateString, true);
                objectToCallFunction.Broadcast(setOverrideAnimationSpeedActiveStateString, false);
                frozen = false;
            }
        }
        slowObjectManager.checkEventOnRegularSpeed();
        // Comes last because it ends the component; the next slow gets a new one, which records
        // the renderers afresh.
        DestroyNow();
    }
}
