namespace Tavrin.Game;

/// <summary>Keeps the chosen hero switched on in the level, and the other two off.</summary>
public class Choice : Component
{
    public SceneObject Hero1,
        Hero2,
        Hero3;

    protected override void OnFrame() => Exclusive.Show(GobalHero.HeroType, Hero1, Hero2, Hero3);
}
