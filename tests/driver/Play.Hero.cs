using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>The motor of the first character that a player controls.</summary>
    /// <remarks>
    /// Scripted players ask for it many times a frame, and walking the whole scene each time made the driver, not the
    /// game, most of a long test's time. The engine keeps the live motors listed, so while only one of them is the
    /// player's that is the answer; with more, the first in the scene's order is.
    /// </remarks>
    public playerController Hero
    {
        get
        {
            playerController? only = null;
            foreach (var motor in Engine.Scene.Live<playerController>())
                if (!motor.usedByAI)
                {
                    if (only != null)
                        return FirstHeroInTheScene();
                    only = motor;
                }
            return only ?? FirstHeroInTheScene();
        }
    }

    static playerController FirstHeroInTheScene() =>
        Engine.Scene.FindAll<playerController>().Find(motor => !motor.usedByAI)
        ?? throw new InvalidOperationException("There is no hero in the scene.");

    public playerCamera HeroCamera => Hero.getPlayerCameraManager();

    /// <summary>Opens a bare floor at height 0 with the managers and a hero, who is left standing at the origin.</summary>
    /// <param name="furnish">Adds to the scene and changes the hero, before anything starts.</param>
    public static Play Stage(Action<CharacterRig>? furnish = null, Persona hero = Persona.Ranger)
    {
        var play = Scene(() =>
        {
            new SceneObject("Floor", localPosition: Vec3.Down).Solid(new(400, 1, 400));
            var rig = HeroTemplate.Build(hero: hero);
            furnish?.Invoke(rig);
            Managers.Build();
        });
        play.Seconds(0.2f);
        return play;
    }

    /// <summary>Puts the hero somewhere, at rest and with the camera behind, and lets it find its feet.</summary>
    public void Teleport(Vec3 position, float yaw = 0)
    {
        var hero = Hero;
        foreach (var part in (Transform[])[hero.Transform, hero.playerCameraTransform])
        {
            part.SetPose(position, Quat.Euler(0, yaw, 0));
            part.SkipBlending();
        }
        hero.setPlayerVelocityToZero();
        hero.setLastTimeFalling();
        Frames(3);
    }

    /// <summary>Turns the hero's camera until the middle of the view is on a point.</summary>
    public void AimAt(Vec3 point)
    {
        var camera = HeroCamera;

        // The camera hangs off to one side, so each turn moves it as well: a few rounds close in.
        for (int round = 0; round < 4; round++)
        {
            var angles = Quat.LookRotation(point - Hero.mainCameraTransform.Position).EulerAngles;
            float pitch = Maths.WrapAngle(angles.X);
            camera.Transform.Rotation = Quat.Euler(0, angles.Y, 0);
            camera.pivotCameraTransform.LocalRotation = Quat.Euler(pitch, 0, 0);
            camera.lookAngle = new(0, pitch);
            Frames();
        }
    }

    /// <summary>
    /// Fires the weapon in hand once at a point. A press raises a lowered weapon and fires as soon as it is up, so the
    /// shot may come a moment after the press.
    /// </summary>
    public void FireAt(Vec3 point, Key button = Key.Mouse0)
    {
        var arms = Hero.weaponsManager;
        var gun = arms.isAimingWeapons() ? null : arms.currentIKWeapon?.weaponSystemManager;
        int loaded = gun?.getProjectilesInMagazine() ?? 0;
        AimAt(point);
        Press(button);
        if (gun != null)
            Until(() => gun.getProjectilesInMagazine() < loaded, seconds: 1);
    }
}
