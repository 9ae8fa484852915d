/*
 * Walks the hero over a language pad in the gravity sample, then clicks the yard lamp and checks
 * that its hint and its buttons appear in Spanish.
 */
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class PointAndClickLanguageTests
{
    [Fact]
    public void After_the_spanish_pad_the_yard_lamp_its_hint_and_its_buttons_speak_spanish()
    {
        using var play = Play.Scene<GravitySample>();
        play.Teleport(GravitySample.LanguagePads + new Vec3(2.2f, 0, -1.5f));
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);

        play.Teleport(GravitySample.LampPlace + new Vec3(0, 0, -4));
        var navigation = play.Find<playerNavMeshSystem>();
        play.Until(() => navigation.playerNavMeshEnabled, 3);
        play.Seconds(1);
        var lamp = navigation.mainCamera.WorldToScreen(GravitySample.LampPlace + Vec3.Up * 1.2f).XY;
        play.Click(lamp);
        // The wait lets the hint of a single click appear and keeps that click apart from the pair
        // below, whose clicks are 0.15 s apart.
        play.Seconds(0.7f);
        Assert.True(play.Shows("Doble clic para ir hasta ella y encenderla"));
        Assert.False(play.Shows("Double-click to walk over"));

        play.Click(lamp);
        play.Seconds(0.15f);
        play.Click(lamp);
        play.Until(() => navigation.startUseDeviceButton.Active, 10, "the hero reaches the lamp");
        Assert.True(play.Shows("Encender"));
        // The button is found by its Spanish caption, so this click also depends on the
        // translation.
        play.Click("Encender");
        play.Frames(2);
        Assert.True(play.Find("Bulb").Active);
        Assert.True(play.Shows("Cancelar"));
    }
}
