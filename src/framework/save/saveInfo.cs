namespace Tavrin.Saving;

/// <summary>A saver's entry in a player's save system.</summary>
public class saveInfo
{
    public string Name = "";

    /// <summary>A disabled saver neither saves nor loads, but still sets its component up in a new game.</summary>
    public bool saveInfoEnabled = true;

    /// <summary>The base name of its file.</summary>
    public string saveFileName = "";
    public bool showDebugInfo;
    public saveGameInfo mainSaveGameInfo;
}
