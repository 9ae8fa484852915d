namespace Tavrin.Engine;

/// <summary>The ears, usually on a camera. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    internal override void Attach() => Object.App.Audio.Listeners.Add(this);

    internal override void Detach() => Object.App.Audio.Listeners.Remove(this);
}
