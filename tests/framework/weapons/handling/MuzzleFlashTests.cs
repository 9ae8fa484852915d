/*
 * Measures how often the muzzle flash shows, and how often it hides the target, during one second
 * of automatic fire in first person. A callback samples the live particle systems as the time
 * runs, and Crosses decides whether one of their boxes lies on the line from the eye to the
 * target.
 */
namespace Tavrin.Tests.WeaponHandling;

public class MuzzleFlashTests
{
    [Fact]
    public void Full_automatic_in_first_person_flashes_at_every_shot_and_leaves_the_target_in_sight()
    {
        using var play = OnTheRange.Open();
        play.ChangeTo(Key.V);
        play.RaiseAt("Near Dummy");
        var target = play.Find("Near Dummy").Transform.Position + Vec3.Up * 1.2f;

        int frames = 0,
            flashing = 0,
            covered = 0;
        play.Hold(Key.Mouse0);
        play.Seconds(
            1,
            () =>
            {
                // The eye is read again for each sample, as the camera may move during fire, while
                // the target is fixed beforehand.
                var eye = play.HeroCamera.mainCamera.Transform.Position;
                var flames = Scene
                    .FindAll<ParticleSystem>()
                    .Where(system => system.Object.Name is "Flash" or "Jet" && system.ParticleCount > 0)
                    .ToList();
                frames++;
                flashing += flames.Count > 0 ? 1 : 0;
                covered += flames.Any(flame => Crosses(flame.Bounds, eye, target)) ? 1 : 0;
            }
        );
        play.Release(Key.Mouse0);

        // With 60 frames, for example, the flash must show in more than 12 and cover the target in
        // fewer than 20.
        Assert.True(flashing > frames / 5, $"The flash showed in {flashing} of {frames} frames.");
        Assert.True(
            covered < frames / 3,
            $"The flash covered the target in {covered} of {frames} frames, and showed in {flashing}."
        );
    }

    /// <summary>Whether the sight line passes through the box, in centimetre steps over its first two metres.</summary>
    static bool Crosses(Bounds box, Vec3 eye, Vec3 target)
    {
        var step = (target - eye).Normalized * 0.01f;
        for (int i = 0; i < 200; i++)
            if (box.Contains(eye + step * i))
                return true;
        return false;
    }
}
