/*
 * A click or confirm reaches OnSubmit, which flips IsOn; its setter raises Changed only when the
 * value differs, and Arrange then copies the state to the mark, if there is one.
 */
namespace Tavrin.Engine;

/// <summary>A check box.</summary>
public class Toggle : Control
{
    public EventList<bool> Changed = new();

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Changed.Raise(value);
        }
    }

    protected override void OnSubmit() => IsOn = !IsOn;

    internal override bool Arrange()
    {
        if (Mark != null)
            Mark.Active = IsOn;
        return base.Arrange();
    }
}
