namespace Tavrin.Melee;

/// <summary>A surface that the surface search finds by distance, even where no ray reaches it.</summary>
public class hiddenMeleeSurface : Component
{
    public bool hiddenSurfaceEnabled = true;

    public bool isSurfaceEnabled() => hiddenSurfaceEnabled;

    public void setHiddenSurfaceEnabledState(bool state) => hiddenSurfaceEnabled = state;
}
