namespace Tavrin.Saving;

public partial class saveGameSystem : Component
{
    public void saveGameWhenReturningHomeMenu() { }

    public void reloadLastCheckpoint() { }
}
