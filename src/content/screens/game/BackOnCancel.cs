namespace Tavrin.Content;

/// <summary>Works its button at the cancel press, Escape or the gamepad's east button, as the way back from its page.</summary>
public sealed class BackOnCancel : Component
{
    Button button = null!;

    protected override void OnStart() => button = Require<Button>();

    // Submit does nothing while the button is not usable: behind an advertisement, or as the curtain falls.
    protected override void OnFrame()
    {
        if (Ui.CancelPressed)
            button.Submit();
    }
}
