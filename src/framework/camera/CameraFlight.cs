namespace Tavrin.Cameras;

static class CameraFlight
{
    /// <summary>
    /// Flies a camera back to its place under its parent, quickly at first and landing softly. It ends as soon as the
    /// eye could not tell the difference, so that control is not withheld for nothing.
    /// </summary>
    public static IEnumerator<Wait> Home(
        Transform camera,
        Vec3 place,
        float duration,
        Func<float> frameTime,
        Action done
    )
    {
        for (float timer = 0; !IsAt(camera, place) && timer <= duration + 1; )
        {
            timer += frameTime();
            float t = timer / duration;
            camera.SetLocalPose(
                Vec3.Lerp(camera.LocalPosition, place, t),
                Quat.Slerp(camera.LocalRotation, Quat.Identity, t)
            );
            yield return Wait.Frame;
        }

        camera.SetLocalPose(place, Quat.Identity);
        done();
    }

    static bool IsAt(Transform camera, Vec3 place) =>
        Quat.Angle(camera.LocalRotation, Quat.Identity) < 0.2f && Vec3.Distance(camera.LocalPosition, place) < 0.01f;
}
