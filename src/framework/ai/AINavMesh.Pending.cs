namespace Tavrin.AI;

public partial class AINavMesh : Component
{
    public void pauseAI(bool state) { }
}
