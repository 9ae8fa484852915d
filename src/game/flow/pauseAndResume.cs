namespace Tavrin.Game;

/// <summary>The level's pause button.</summary>
public class pauseAndResume : Component
{
    public bool pause;
    public SceneObject PauseMenu;

    /// <summary>Pauses as the game's window loses the focus, as a press of the button would: a player who looks away is not playing.</summary>
    public bool pauseOnFocusLost;

    // A window that opens behind another has not been left, so the focus must have been had first.
    bool hadFocus;

    public void onPause()
    {
        pause = !pause;
        Time.Scale = pause ? 0 : 1;
        PauseMenu.Active = pause;
    }

    protected override void OnStart() => pause = false;

    // Only as the focus goes, so that a player who resumes while the window is still in the background is obeyed; a
    // game already stood still, by another menu, is left to it.
    protected override void OnFrame()
    {
        bool focused = Input.HasFocus;
        if (hadFocus && !focused && pauseOnFocusLost && !pause && Time.Scale > 0)
            onPause();
        hadFocus = focused;
    }
}
