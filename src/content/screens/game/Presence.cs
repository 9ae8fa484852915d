namespace Tavrin.Content;

/// <summary>Raises events as its object is shown and hidden, for scenes whose logic only switches objects.</summary>
public sealed class Presence : Component
{
    public EventList Appeared = new(),
        Vanished = new();

    protected override void OnEnable() => Appeared.Raise();

    protected override void OnDisable() => Vanished.Raise();
}
