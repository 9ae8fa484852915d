namespace Tavrin.Saving;

// It keeps no file yet, so a load starts from the configured state.
public partial class saveMissionsInfo
{
    public override void loadGame(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        initializeValues();
}
