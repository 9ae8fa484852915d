namespace Tavrin.Weapons;

public partial class weaponsAttachmentUIManager : Component { }
