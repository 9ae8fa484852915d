using Tavrin.Saving;

namespace Tavrin.Content;

/// <summary>
/// Tells the player, on the home screen they arrive at, that the save made on the way there did not land: the scene
/// that told of it was left at once.
/// </summary>
public sealed class UnlandedSaveNotice : Component
{
    /// <summary>What holds the line, shown only while there is something to tell.</summary>
    public SceneObject panel = null!;
    public Text line = null!;

    protected override void OnStart()
    {
        string unlanded = saveGameSystem.TakeUnlandedElsewhere();
        panel.Active = unlanded.Length > 0;
        line.Value = unlanded;
    }
}
