namespace Tavrin.Game;

/// <summary>Turns the pages of the level select.</summary>
public class LVSelect : Component
{
    public Animator anim;

    public void Level1() => anim.SetTrigger("LV1");

    public void Level2() => anim.SetTrigger("LV2");
}
