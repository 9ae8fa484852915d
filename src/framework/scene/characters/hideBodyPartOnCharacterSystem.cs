using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Shrinks a body part to nothing, as a head taken off by a shot, usually under a short slow motion.</summary>
public class hideBodyPartOnCharacterSystem : Component
{
    public bool hideBodyPartEnabled = true;
    public bool useTimeBullet = true;

    /// <summary>Seconds.</summary>
    public float timeBulletDuration = 3;
    public float timeScale = 0.2f;
    public Transform currentBodyPartToHide;

    /// <summary>The slow motion starts even while hiding is off.</summary>
    public void hideBodyPart()
    {
        if (useTimeBullet)
            TVR_Utils.activateTimeBulletXSeconds(timeBulletDuration, timeScale);
        setBodyPartScale();
    }

    public void hideBodyPart(Transform newBodyPart)
    {
        currentBodyPartToHide = newBodyPart;
        hideBodyPart();
    }

    public void hideBodyPartWithoutBulletTimeCheck() => setBodyPartScale();

    public void hideBodyPartWithoutBulletTimeCheck(Transform newBodyPart)
    {
        currentBodyPartToHide = newBodyPart;
        setBodyPartScale();
    }

    public void setBodyPartScale()
    {
        if (hideBodyPartEnabled && currentBodyPartToHide != null)
            currentBodyPartToHide.LocalScale = Vec3.Zero;
    }

    public void setUseTimeBulletValue(bool state) => useTimeBullet = state;

    public void setHideBodyPartEnabledState(bool state) => hideBodyPartEnabled = state;

    public void setUseTimeBulletValueFromEditor(bool state) => setUseTimeBulletValue(state);

    public void setHideBodyPartEnabledStateFromEditor(bool state) => setHideBodyPartEnabledState(state);

    /// <summary>Authoring only: nothing to refresh in the running game.</summary>
    public void updateComponent() { }
}
