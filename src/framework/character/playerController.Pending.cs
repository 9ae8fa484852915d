namespace Tavrin.Characters;

public partial class playerController : Component { }
