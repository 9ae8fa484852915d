/*
 * Switches on one member of a group of objects through Exclusive.Show; previews, purchase panels
 * and play controls are separate groups, so a change in one leaves the other two as they were.
 */
namespace Tavrin.Game;

/// <summary>Shows one hero at a time in the menu, with its purchase panel or its play control.</summary>
public class Select : Component
{
    public SceneObject showHero01,
        showHero02,
        showHero03;
    public SceneObject Buy02,
        Buy03;
    public SceneObject PlayHero1,
        PlayHero2,
        PlayHero3;

    public void ShowHero1() => ShowPreview(1);

    public void ShowHero2() => ShowPreview(2);

    public void ShowHero3() => ShowPreview(3);

    /// <summary>
    /// The number is a place in the list, not a hero: hero 1 has no purchase panel, so hero 2's
    /// comes first.
    /// </summary>
    public void BuyHero2() => Exclusive.Show(1, Buy02, Buy03);

    public void BuyHero3() => Exclusive.Show(2, Buy02, Buy03);

    public void ShowStartHero1() => ShowPlayControl(1);

    public void ShowStartHero2() => ShowPlayControl(2);

    public void ShowStartHero3() => ShowPlayControl(3);

    void ShowPreview(int hero) => Exclusive.Show(hero, showHero01, showHero02, showHero03);

    void ShowPlayControl(int hero) => Exclusive.Show(hero, PlayHero1, PlayHero2, PlayHero3);
}
