/*
 * Looks up a noise by name and sounds it in up to three ways: a detection signal, a growing sphere
 * and an event. setNoiseState passes the matching entry to activateNoise through
 * currentNoiseState, which is kept so that the noise can be repeated without its name. Each entry
 * switches its own signal and event, while useNoiseMesh switches the sphere for all entries.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.AI;

/// <summary>A set of named noises, such as a whistle or a knock, for events to sound.</summary>
public class customNoiseSystem : Component
{
    public class noiseStateInfo
    {
        public string Name = "";
        public bool stateEnabled = true;
        public bool useNoise;
        public float noiseRadius;
        /// <summary>
        /// At zero or less the sphere is destroyed on its first step, without growing.
        /// </summary>
        public float noiseExpandSpeed;
        public bool useNoiseDetection;
        public LayerMask noiseDetectionLayer;
        public bool showNoiseDetectionGizmo;
        public float noiseDecibels = 1;
        public bool forceNoiseDetection;
        public int noiseID = -1;
        public bool useNoiseEvent;
        public EventList noiseEvent = new();
    }

    public List<noiseStateInfo> noiseStateInfoList = [];
    public bool useNoiseMesh = true;
    public string mainNoiseMeshManagerName = noiseMeshSystem.ManagerName;

    /// <summary>This object, unless set.</summary>
    public Transform noiseOriginTransform;

    noiseStateInfo currentNoiseState;
    noiseMeshSystem noiseMeshManager;

    /// <summary>Sounds every enabled noise of this name.</summary>
    public void setNoiseState(string name)
    {
        // The loop does not stop at a match: entries that share a name sound in list order, and
        // the last of them is the one activateNoise repeats.
        foreach (var state in noiseStateInfoList)
        {
            if (!state.stateEnabled || state.Name != name)
                continue;

            currentNoiseState = state;
            activateNoise();
        }
    }

    /// <summary>Sounds the last noise again.</summary>
    public void activateNoise()
    {
        // Before any name has matched the state is null, which fails the pattern too, so the call
        // does nothing.
        if (currentNoiseState is not { stateEnabled: true, useNoise: true } state)
            return;

        var position = noiseOriginTransform.Or(Transform).Position;
        if (state.useNoiseDetection)
            applyDamage.sendNoiseSignal(
                state.noiseRadius,
                position,
                state.noiseDetectionLayer,
                state.noiseDecibels,
                state.forceNoiseDetection,
                state.showNoiseDetectionGizmo,
                state.noiseID
            );
        if (useNoiseMesh && SceneManagers.FindOrCreate(ref noiseMeshManager, mainNoiseMeshManagerName))
            noiseMeshManager.addNoiseMesh(state.noiseRadius, position + Vec3.Up, state.noiseExpandSpeed);
        if (state.useNoiseEvent)
            state.noiseEvent.Raise();
    }
}
