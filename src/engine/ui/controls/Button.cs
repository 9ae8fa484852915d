namespace Tavrin.Engine;

/// <summary>Raises an event when it is clicked, tapped or confirmed.</summary>
public class Button : Control
{
    public EventList Clicked = new();

    protected override void OnSubmit() => Clicked.Raise();
}
