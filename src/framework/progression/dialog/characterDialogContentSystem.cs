using Tavrin.Devices;

namespace Tavrin.Progression;

/// <summary>On a character: where its dialog content is, and the device through which it is spoken to.</summary>
public class characterDialogContentSystem : Component
{
    public dialogContentSystem mainDialogContentSystem;
    public electronicDevice mainElectronicDevice;
}
