/*
 * Switches a listed screen effect on or off and draws it over the camera's image. Most public
 * calls first move currentCameraEffectIndex and then go through setCameraEffectActiveState, which
 * checks permission, sets the flags and raises the entry's events. Rendering reads only the
 * resulting flags and currentCameraEffect, and extra cameras draw the same effect through
 * extraRenderImage.
 */
namespace Tavrin.Cameras;

/// <summary>Runs one effect at a time, out of a named list, on the camera beside it.</summary>
public class cameraEffectSystem : Component, IImageEffect
{
    public class cameraEffectInfo
    {
        public string Name = "";

        /// <summary>A main effect comes back whenever another is switched off.</summary>
        public bool activeAsMainCameraEffect;
        public cameraEffect mainCameraEffect;
        public EventList eventToEnableEffect = new();
        public EventList eventToDisableEffect = new();
    }

    public bool cameraEffectEnabled = true;
    public bool renderEffectActive = true;
    public bool startWithCameraEffectActive;

    /// <summary>Nothing but the start may switch or change the effect.</summary>
    public bool cameraEffectChangeDisabled;
    public int currentCameraEffectIndex;
    public List<cameraEffectInfo> cameraEffectInfoList = [];
    public bool renderExtraCameras;
    public List<extraCameraEffectSystem> extraCameraEffectSystemList = [];
    public Camera mainCamera;

    /// <summary>
    /// Set by the first permitted switch if the effect is to start active; it ends the exemption in
    /// canUseCameraEffect.
    /// </summary>
    bool cameraEffectAtStartConfigured;

    public bool cameraEffectActive { get; private set; }
    public cameraEffect currentCameraEffect { get; private set; }

    public bool HasImageEffect =>
        renderEffectActive && cameraEffectActive && currentCameraEffect != null && currentCameraEffect.useRenderEffect;

    /// <summary>
    /// The index must point into the list, so an empty list makes this throw.
    /// </summary>
    cameraEffectInfo Selected => cameraEffectInfoList[currentCameraEffectIndex];

    protected override void OnStart()
    {
        if (startWithCameraEffectActive)
            setCameraEffectActiveState(true);
        // Read back from the outcome, because the switch above may have been refused.
        Enabled = cameraEffectActive;
    }

    public void OnImageEffect(RenderTexture source, RenderTexture destination) =>
        extraRenderImage(source, destination, mainCamera);

    public void extraRenderImage(RenderTexture source, RenderTexture destination, Camera camera)
    {
        // The plain copy is needed when no effect runs, or the destination would not receive the
        // image.
        if (HasImageEffect)
            currentCameraEffect.renderEffect(source, destination, camera);
        else
            destination.CopyFrom(source);
    }

    /// <summary>
    /// With changes disabled, one switch still passes if the effect is to start active; after that
    /// all are refused.
    /// </summary>
    public bool canUseCameraEffect() =>
        cameraEffectEnabled
        && (!cameraEffectChangeDisabled || (startWithCameraEffectActive && !cameraEffectAtStartConfigured));

    /// <summary>
    /// Replaces what is drawn but not the selected index, so the next EnableSelected overwrites it.
    /// </summary>
    public void setCurrentCameraEffect(cameraEffect effect) => currentCameraEffect = effect;

    public void setCameraEffectActiveState(bool state)
    {
        if (!canUseCameraEffect())
            return;

        // Must follow the permission check, or the start's own switch would be refused when
        // changes are disabled.
        cameraEffectAtStartConfigured |= startWithCameraEffectActive;
        // Switching on keeps the selected entry. Switching off looks for the last main entry: if
        // there is one it is selected and the effect stays active, and only without one does the
        // effect go off.
        Enabled = cameraEffectActive = state || SelectMain(cameraEffectInfoList.FindLastIndex(IsMain));
        if (cameraEffectActive)
            EnableSelected();
        else
            Selected.eventToDisableEffect.Raise();

        if (renderExtraCameras)
            extraCameraEffectSystemList.ForEach(extra => extra.Enabled = cameraEffectActive);
    }

    public void enableOrDisableCameraEffectActive() => setCameraEffectActiveState(!cameraEffectActive);

    public void inputEnableOrDisableCameraEffectActive() => enableOrDisableCameraEffectActive();

    public void setCameraEffectByName(string name)
    {
        if (Select(name))
            setCameraEffectActiveState(true);
    }

    public void setMainCameraEffectByName(string name)
    {
        if (!Select(name))
            return;
        // Select has already moved the index, so the named entry becomes the only main one.
        cameraEffectInfoList.ForEach(entry => entry.activeAsMainCameraEffect = entry == Selected);
        setCameraEffectActiveState(true);
    }

    public void disableMainCameraEffectActiveState(string name)
    {
        if (!Select(name))
            return;
        // Cleared before switching off, or this same entry could be found as the main one and come
        // straight back.
        Selected.activeAsMainCameraEffect = false;
        setCameraEffectActiveState(false);
    }

    public void checkIfMainCameraEffectsAreActive()
    {
        // Takes the first main entry, while switching off falls back to the last: with mains at 0
        // and 2, this selects 0.
        if (SelectMain(cameraEffectInfoList.FindIndex(IsMain)))
            setCameraEffectActiveState(true);
    }

    public void setNextCameraEffect() => Cycle(1);

    public void inputSetNextCameraEffect() => Cycle(1);

    public void setPreviousCameraEffect() => Cycle(-1);

    public void inputSetPreviousCameraEffect() => Cycle(-1);

    static bool IsMain(cameraEffectInfo entry) => entry.activeAsMainCameraEffect;

    bool Select(string name) => Select(cameraEffectInfoList.FindIndex(entry => entry.Name == name));

    bool Select(int index)
    {
        // A failed search gives -1, which leaves the selection as it was and is reported as false.
        if (index >= 0)
            currentCameraEffectIndex = index;
        return index >= 0;
    }

    bool SelectMain(int index)
    {
        if (index >= 0)
            Log.Info("main camera effect active " + cameraEffectInfoList[index].Name);
        return Select(index);
    }

    void EnableSelected()
    {
        currentCameraEffect = Selected.mainCameraEffect;
        Selected.eventToEnableEffect.Raise();
    }

    void Cycle(int step)
    {
        if (!canUseCameraEffect())
            return;

        // Raised before the index moves, so that the event belongs to the entry being left.
        Selected.eventToDisableEffect.Raise();
        // Adding the count keeps the remainder from going negative: with 4 entries, a step of -1
        // from 0 gives 3, and a step of 1 from 3 gives 0.
        Select((currentCameraEffectIndex + step + cameraEffectInfoList.Count) % cameraEffectInfoList.Count);
        EnableSelected();
        if (!cameraEffectActive)
            setCameraEffectActiveState(true);
    }
}
