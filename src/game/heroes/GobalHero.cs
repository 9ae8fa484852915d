namespace Tavrin.Game;

/// <summary>The hero buttons' choice.</summary>
public class GobalHero : Component
{
    /// <summary>From 1 to 3, or 0 while no hero has been chosen in this run.</summary>
    public static int HeroType
    {
        get => GameState.Current.ChosenHero;
        set => GameState.Current.ChosenHero = value;
    }

    public void Hero1() => HeroType = 1;

    public void Hero2() => HeroType = 2;

    public void Hero3() => HeroType = 3;
}
