namespace Tavrin.Core;

/// <summary>A scroll view that moves by its bar and the wheel, but cannot be dragged.</summary>
public class preventClickDrag : ScrollView
{
    public override void OnBeginDrag(Pointer pointer) { }

    public override void OnDrag(Pointer pointer) { }

    public override void OnEndDrag(Pointer pointer) { }
}
