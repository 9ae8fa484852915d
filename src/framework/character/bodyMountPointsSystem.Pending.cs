namespace Tavrin.Characters;

public partial class bodyMountPointsSystem : Component { }
