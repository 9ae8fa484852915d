namespace Tavrin.Game;

/// <summary>The level's pause button.</summary>
public class pauseAndResume : Component
{
    public bool pause;
    public SceneObject PauseMenu;

    public void onPause()
    {
        pause = !pause;
        Time.Scale = pause ? 0 : 1;
        PauseMenu.Active = pause;
    }

    protected override void OnStart() => pause = false;
}
