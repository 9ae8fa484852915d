using Tavrin.Characters;

namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>How far below the lowest fixed collider a character may go before it has fallen out, in metres.</summary>
    const float FallMargin = 2;

    /// <summary>How far beyond the fixed colliders a character may stray sideways, in metres.</summary>
    const float SideMargin = 5;

    /// <summary>
    /// Frames that random play may spend in other scenes before it is taken back to the one it was opened on, as the
    /// program's own random play with a scene or level chosen is.
    /// </summary>
    const int FramesAway = 600;

    /// <summary>
    /// Plays random input for so many frames. Fails as soon as a transform is not a number, a character has left the
    /// level or the hero is gone from the scene he started in, which are checked twice a second, or the hero's camera
    /// sees the hero from within or stands inside something else that is drawn, which are checked every frame. Play that has wandered from the scene this was opened
    /// on into the menus for ten seconds is taken back to it. Every key, finger and gamepad is let go at the end.
    /// </summary>
    /// <param name="framed">Checks in every frame, too, that the hero's camera keeps him framed, as on foot in a level.</param>
    public void Monkey(int seed, int frames, bool framed = false)
    {
        var monkey = new Monkey(Devices, seed);
        // A restart opens the same scene anew, and the hero should be back in it.
        string? heroScene = HasHero() ? Engine.Scene.Current.Name : null;
        Engine.Scene? checkedScene = null;
        Bounds? level = null;
        bool chosen = Engine.Scene.Current.Name == firstScene.Name;
        int away = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            monkey.Play();
            Frames();
            away = !chosen || Engine.Scene.Current.Name == firstScene.Name ? 0 : away + 1;
            if (away == FramesAway)
                App.Open(firstScene);
            bool hasHero = HasHero();
            if (hasHero)
            {
                CheckHeroSeenFromOutside($"at seed {seed}, frame {frame}");
                CheckCameraClearOfScenery($"at seed {seed}, frame {frame}");
                if (framed)
                    CheckHeroFramed($"at seed {seed}, frame {frame}");
            }
            if (frame % 30 != 0)
                continue;

            if (checkedScene != Engine.Scene.Current)
                (checkedScene, level) = (Engine.Scene.Current, LevelBounds());
            CheckPlaces(level, $"seed {seed}, frame {frame}");
            Assert.True(
                hasHero || heroScene != Engine.Scene.Current.Name,
                $"Nobody plays the hero in {Engine.Scene.Current.Name} any more at seed {seed}, frame {frame}."
            );
        }
        LetGoOfEverything();
        Frames();
    }

    static bool HasHero() => Engine.Scene.FindAll<playerController>().Exists(static motor => !motor.usedByAI);

    /// <summary>
    /// The box around the fixed, solid colliders of the running scene; null when it has none. The unseen walls round a
    /// level's edge are left out, as they reach far down below its ground: the lid over them spans it all the same.
    /// </summary>
    public static Bounds? LevelBounds()
    {
        Bounds? box = null;
        foreach (var collider in Engine.Scene.FindAll<Collider>())
            if (!collider.IsTrigger && collider.Body is null && collider.Object.Layer != Layers.IgnoreRaycast)
                box = box?.Including(collider.Bounds) ?? collider.Bounds;
        return box;
    }

    static void CheckPlaces(Bounds? level, string when)
    {
        string scene = Engine.Scene.Current.Name;
        foreach (var transform in Engine.Scene.FindAll<Transform>(includeInactive: true))
            Assert.True(
                IsFinite(transform.Matrix),
                $"{transform.Object.Name} in {scene} is not at a number at {when}: {transform.Matrix}"
            );

        if (level is not { } box)
            return;
        foreach (var character in Engine.Scene.FindAll<playerController>())
        {
            var at = character.Transform.Position;
            bool inside =
                at.Y > box.Min.Y - FallMargin
                && at.X > box.Min.X - SideMargin
                && at.X < box.Max.X + SideMargin
                && at.Z > box.Min.Z - SideMargin
                && at.Z < box.Max.Z + SideMargin;
            Assert.True(inside, $"{character.Object.Name} left {scene} at {when}: at {at}, the level spans {box}");
        }
    }

    static bool IsFinite(System.Numerics.Matrix4x4 m) =>
        float.IsFinite(
            m.M11
                + m.M12
                + m.M13
                + m.M14
                + m.M21
                + m.M22
                + m.M23
                + m.M24
                + m.M31
                + m.M32
                + m.M33
                + m.M34
                + m.M41
                + m.M42
                + m.M43
                + m.M44
        );

    void LetGoOfEverything()
    {
        foreach (var key in Keys.All)
            Devices.SetKey(key, false);
        for (int finger = 0; finger < 3; finger++)
            Devices.LiftTouch(finger);
        foreach (var axis in Enum.GetValues<GamepadAxis>())
            Devices.SetAxis(axis, 1, 0);
        Devices.DisconnectGamepad(1);
    }
}
