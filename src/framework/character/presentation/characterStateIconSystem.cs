/*
 * Keeps at most one current state and shows that state's icon in the form that suits the view.
 * setCharacterStateIcon hides the old icon, looks the new state up by name, records the time and
 * shows it. OnLateFrame then turns the icon to the camera and hides it when its time is up.
 * enableOrDisableCharacterIcon alone decides between the two forms, so a change of view only has
 * to call it again for the current state.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>Shows one icon for a character's state, such as surprise: above its head, or on screen in first person.</summary>
public class characterStateIconSystem : Component
{
    public class characterStateInfo
    {
        public string Name = "";
        public SceneObject iconGameObjectThirdPerson;
        public SceneObject iconGameObjectFirstPerson;
        public bool hideAfterTime;
        public float hideAfterTimeAmount;
        public bool useSound;
        public AudioClip stateClip;
    }

    public bool statesEnabled = true;
    public bool useIconsOnlyOnScreen;
    public List<characterStateInfo> characterStateInfoList = [];
    public AudioSource mainAudioSource;
    public playerController playerControllerManager;

    /// <summary>What the icons face: the main player's camera, unless set.</summary>
    public Transform mainCameraTransform;

    characterStateInfo currentCharacterState;
    float shownSince;

    /// <summary>
    /// Empty when nothing is shown. Asking for the state already showing is therefore ignored and
    /// restarts neither its timer nor its sound, but once it has expired the same state can be
    /// shown again.
    /// </summary>
    public string currentCharacterStateName => currentCharacterState?.Name ?? "";

    protected override void OnLateFrame()
    {
        if (currentCharacterState is not { } state)
            return;

        var icon = state.iconGameObjectThirdPerson;
        // An icon shown at 12.0 with an amount of 3 goes on the first late frame after 15.0.
        if (state.hideAfterTime && Time.Now > shownSince + state.hideAfterTimeAmount)
            disableCharacterStateIcon();
        else if (icon != null && icon.Active && mainCameraTransform != null)
            icon.Transform.Rotation = Quat.LookRotation(icon.Transform.Position - mainCameraTransform.Position);
    }

    /// <summary>A name that no state has hides the icon that was shown.</summary>
    public void setCharacterStateIcon(string stateName)
    {
        if (!statesEnabled || stateName == currentCharacterStateName)
            return;

        disableCharacterStateIcon();
        if (characterStateInfoList.Named(stateName, static s => s.Name) is not { } state)
            return;

        (currentCharacterState, shownSince) = (state, Time.Now);
        enableOrDisableCharacterIcon(state, true);
        if (state.useSound)
            playSound(state.stateClip);
    }

    public void disableCharacterStateIcon()
    {
        currentCharacterState = null;
        // Goes through the whole list, so that an icon switched on directly through
        // enableOrDisableCharacterIcon is hidden too.
        foreach (var state in characterStateInfoList)
            enableOrDisableCharacterIcon(state, false);
    }

    public void checkCharacterStateIconForViewChange()
    {
        if (currentCharacterState != null)
            enableOrDisableCharacterIcon(currentCharacterState, true);
    }

    public void enableOrDisableCharacterIcon(characterStateInfo state, bool shown)
    {
        if (!statesEnabled)
            return;

        checkMainCameraTransform();
        var motor = playerControllerManager;
        bool both = motor == null;
        // Without a motor the view is unknown, so both icons are shown and useIconsOnlyOnScreen
        // has no effect. With one, exactly one form is shown and the other is hidden in the same
        // call.
        bool onScreen = !both && (motor.firstPersonActive || motor.usingDevice || useIconsOnlyOnScreen);
        state.iconGameObjectThirdPerson.Show(shown && !onScreen);
        state.iconGameObjectFirstPerson.Show(shown && (onScreen || both));
    }

    public void checkMainCameraTransform()
    {
        if (mainCameraTransform == null)
            mainCameraTransform = TVR_Utils.findMainPlayerCameraTransformOnScene();
    }

    public void playSound(AudioClip clip)
    {
        if (mainAudioSource != null && mainAudioSource.IsLive)
            mainAudioSource.PlayOneShot(clip);
    }
}
