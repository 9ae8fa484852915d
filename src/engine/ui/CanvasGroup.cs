namespace Tavrin.Engine;

/// <summary>Fades or switches off everything at and below its object.</summary>
public sealed class CanvasGroup : Element
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>Off disables every control in the group.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off lets the pointer through to whatever is behind.</summary>
    public bool ReceivesPointer { get; set; } = true;
}
