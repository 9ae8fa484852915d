namespace Tavrin.SceneTools;

/// <summary>Project settings are an editing matter; the running game has its own and changes none.</summary>
public static class applyPresetSystem
{
    public static void TVRapplyProjectSettings() { }
}
