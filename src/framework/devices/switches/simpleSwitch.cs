using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A push button, or a switch that stays on or off, with a clip, a sound, and either event lists or a message by
/// name to a target object.
/// </summary>
public class simpleSwitch : Component
{
    /// <summary>When off, every press is ignored.</summary>
    public bool buttonEnabled = true;
    public AudioClip pressSound;

    /// <summary>Before acting, tell the target who pressed.</summary>
    public bool sendCurrentUser;
    public bool notUsableWhileAnimationIsPlaying = true;

    /// <summary>A push button; otherwise a switch with two positions.</summary>
    public bool useSingleSwitch = true;
    public bool buttonUsesAnimation = true;
    public string switchAnimationName = "simpleSwitch";
    public float animationSpeed = 1;

    /// <summary>Act through the event lists; otherwise send <see cref="activeFunctionName"/> to the target.</summary>
    public bool useEventLists = true;

    /// <summary>Raised by every press of a push button.</summary>
    public EventList objectToCallFunctions = new();
    public EventList turnOnEvent = new();
    public EventList turnOffEvent = new();
    public SceneObject objectToActive;
    public string activeFunctionName = "";

    /// <summary>The message carries this switch's own object.</summary>
    public bool sendThisButton;
    public AudioSource audioSource;
    public ClipPlayer buttonAnimation;
    public deviceStringAction deviceStringActionManager;

    public bool switchTurnedOn;
    public SceneObject currentPlayer;

    /// <summary>The two-position clip has not been played yet.</summary>
    public bool firstAnimationPlay = true;

    protected override void OnStart()
    {
        audioSource = audioSource.Or(Get<AudioSource>());
        if (buttonUsesAnimation && switchAnimationName != "")
            buttonAnimation = buttonAnimation.Or(Get<ClipPlayer>());
        deviceStringActionManager = deviceStringActionManager.Or(Get<deviceStringAction>());
    }

    public void setCurrentUser(SceneObject user) => currentPlayer = user;

    public void setCurrentPlayer(SceneObject player) => currentPlayer = player;

    public void setButtonEnabledState(bool state) => buttonEnabled = state;

    public void activateDevice()
    {
        if (!buttonEnabled)
            return;
        if (
            buttonUsesAnimation
            && (
                buttonAnimation == null
                || notUsableWhileAnimationIsPlaying && buttonAnimation.IsPlaying(switchAnimationName)
            )
        )
            return;

        if (useSingleSwitch)
            playSingleAnimation();
        else
        {
            switchTurnedOn = !switchTurnedOn;
            playDualAnimation(switchTurnedOn);
            setDeviceStringActionState(switchTurnedOn);
        }

        if (sendCurrentUser && currentPlayer != null && objectToActive != null)
            objectToActive.Send("setCurrentUser", currentPlayer);

        if (useEventLists)
        {
            if (useSingleSwitch)
                objectToCallFunctions.Raise();
            else
                (switchTurnedOn ? turnOnEvent : turnOffEvent).Raise();
        }
        else if (objectToActive != null)
        {
            if (sendThisButton)
                objectToActive.Send(activeFunctionName, Object);
            else
                objectToActive.Send(activeFunctionName);
        }
    }

    public void playSingleAnimation()
    {
        if (buttonUsesAnimation && buttonAnimation?[switchAnimationName] is { } clip)
        {
            clip.Speed = animationSpeed;
            clip.Time = 0;
            buttonAnimation.Play(switchAnimationName);
        }
        PlayPressSound();
    }

    /// <summary>Runs the two-position clip forwards or back; a press while it runs turns it round where it is.</summary>
    public void playDualAnimation(bool forward)
    {
        if (buttonUsesAnimation && buttonAnimation?[switchAnimationName] is { } clip)
        {
            if (!clip.IsPlaying)
                clip.NormalizedTime = forward ? 0 : 1;
            clip.Speed = forward ? 1 : -1;
            if (firstAnimationPlay)
            {
                buttonAnimation.Play(switchAnimationName);
                firstAnimationPlay = false;
            }
            else
                buttonAnimation.CrossFade(switchAnimationName);
        }
        PlayPressSound();
    }

    public void setDeviceStringActionState(bool state)
    {
        if (deviceStringActionManager != null)
            deviceStringActionManager.changeActionName(state);
    }

    void PlayPressSound()
    {
        if (audioSource != null && pressSound != null)
            audioSource.PlayOneShot(pressSound);
    }
}
