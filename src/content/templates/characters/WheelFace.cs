namespace Tavrin.Content;

/// <summary>
/// The face that the ability, power and weapon wheels share: a glass disc with the track of the slots, an arrow from
/// the middle that points at the chosen slot, and in the middle the chosen one's name over a caption.
/// </summary>
readonly record struct WheelFace(
    RectTransform Wheel,
    Image Back,
    RectTransform Slots,
    RectTransform Arrow,
    RectTransform Tip,
    Text Name
)
{
    /// <summary>Builds the face, hidden, in the middle of a menu.</summary>
    /// <param name="radius">Canvas units from the wheel's middle to a slot's.</param>
    /// <param name="tipInset">How far inside the track the arrow's tip stops.</param>
    public static WheelFace On(
        RectTransform menu,
        string name,
        float radius,
        float slotSize,
        float tipInset,
        string caption
    )
    {
        var wheel = menu.Node(name, 2 * radius + slotSize, 2 * radius + slotSize).At(Anchor.Center).Hidden();
        var back = wheel.Disc("Ring", Theme.Glass, 2 * radius + slotSize + 16);
        wheel.Ring("Track", Theme.Edge, 2 * radius, 2);
        var slots = wheel.Node("Slots", 0, 0).At(Anchor.Center);

        var arrow = wheel.Node("Arrow", 0, 0).At(Anchor.Center);
        var tip = arrow.Node("Arrow Tip", 18, 18).At(Anchor.Center, 0, radius - tipInset);
        tip.Disc("Point", Theme.Accent, 18);
        float shaft = radius - tipInset - 10;
        arrow.Plate("Shaft", Theme.Accent, 2).Sized(4, shaft).At(Anchor.Center, 0, shaft / 2);

        var label = wheel.Label("", Theme.HeadingSize, bold: true).At(Anchor.Center, 0, 8);
        wheel.Caption(caption).At(Anchor.Center, 0, -24);
        return new(wheel, back, slots, arrow, tip, label);
    }
}
