using Tavrin.Characters;
using Tavrin.Game;
using Tavrin.Health;
using Timer = Tavrin.Game.Timer;

namespace Tavrin.Content;

/// <summary>Joins the game's rules to the characters: counts deaths as kills, and stops the fight when a panel shows.</summary>
public sealed class LevelReferee : Component
{
    public required playerComponentsManager Hero;
    public Timer Timer = null!;
    public _WinOnKills3 Kills = null!;

    /// <summary>Those whose death counts.</summary>
    public List<health> Enemies = [];

    /// <summary>Call once the level stands.</summary>
    public void WatchFighters()
    {
        Enemies = Scene.FindAll<health>(includeInactive: true).FindAll(fighter => fighter.HasTag("enemy"));
        foreach (var enemy in Enemies)
            enemy.deadFuncionCall.Add(Kills, static k => k.KillEnemyCount());

        // A dead hero has lost: the clock stops, and what the allies fell afterwards counts for nothing, so that
        // neither the time-up panel nor the win panel covers the hero's own.
        Hero.mainHealth.deadFuncionCall.Add(this, static r => r.Lose());
    }

    void Lose()
    {
        Timer.Enabled = false;
        Kills.RoundOver = true;
    }

    /// <summary>
    /// Takes the controls from the hero and frees the pointer, or gives them back. Fire held as the controls go is let
    /// go of with them: its release goes unheard, and the beam burned on under the panel until it had used its load.
    /// </summary>
    public void Interrupt(bool interrupted)
    {
        if (interrupted)
            Hero.mainPlayerWeaponsManager.letGoOfHeldTriggers();
        Hero.mainPauseManager.Interrupt(interrupted);
    }

    public void End(AudioClip sting)
    {
        Interrupt(true);
        Hero.mainHealth.invincible = true;
        Object.GetOrAdd<AudioSource>().PlayOneShot(sting);
    }
}
