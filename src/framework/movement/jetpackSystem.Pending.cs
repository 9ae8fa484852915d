using Tavrin.Characters;

namespace Tavrin.Movement;

public partial class jetpackSystem : externalControllerBehavior { }
