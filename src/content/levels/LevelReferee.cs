using Tavrin.Characters;
using Tavrin.Game;
using Timer = Tavrin.Game.Timer;

namespace Tavrin.Content;

/// <summary>Joins the game's rules to the characters: counts deaths as kills, and stops the fight when a panel shows.</summary>
public sealed class LevelReferee : Component
{
    public required playerComponentsManager Hero;
    public Timer Timer = null!;
    public _WinOnKills3 Kills = null!;

    /// <summary>Takes the controls from the hero and frees the pointer, or gives them back.</summary>
    public void Interrupt(bool interrupted)
    {
        Hero.mainPlayerController.changeScriptState(!interrupted);
        (Cursor.Locked, Cursor.Visible) = (!interrupted, interrupted);
    }

    public void End(AudioClip sting)
    {
        Interrupt(true);
        Object.GetOrAdd<AudioSource>().PlayOneShot(sting);
    }
}
