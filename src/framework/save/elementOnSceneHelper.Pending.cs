/*
 * Accepts requests to register an element or hand it stats, and does nothing.
 */
namespace Tavrin.Saving;

public partial class elementOnSceneHelper : Component
{
    public void setNewInstantiatedElementOnSceneManagerIngameWithInfo() { }

    public void setStatsSearchingByInfo(int elementScene, int elementID) { }
}
