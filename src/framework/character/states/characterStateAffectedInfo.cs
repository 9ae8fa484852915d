namespace Tavrin.Characters;

/// <summary>An effect, such as being slowed or frozen, that can be put on a character by name.</summary>
public class characterStateAffectedInfo : Component
{
    public bool stateEnabled = true;
    public string stateAffectedName = "";
    public bool stateAffectedActive;

    /// <summary>For effects that wear off.</summary>
    public virtual void activateStateAffected(float duration, float amount) { }

    /// <summary>For effects that are switched.</summary>
    public virtual void activateStateAffected(bool state) { }

    public bool isStateAffectedActive() => stateAffectedActive;
}
