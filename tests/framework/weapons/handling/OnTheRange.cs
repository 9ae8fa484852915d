/*
 * Gives the weapon tests a common start, short names for the current weapon, and waits that end
 * when the weapon is drawn or put away. Open loads the range and returns once the rifle is ready;
 * the extension members then act on that play or on another one whose hero is armed. The members
 * read the current weapon anew on each use, so their result follows a change of weapon.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

/// <summary>Steps that the tests of weapon handling share.</summary>
static class OnTheRange
{
    /// <summary>The sample range, with the rifle in hand.</summary>
    public static Play Open(Action<playerWeaponsManager>? adjust = null)
    {
        // The adjustment runs while the scene is set up, before the wait for the weapon, so
        // settings changed in it already hold when the test begins. Null changes nothing.
        var play = Play.Scene<RangeSample>(() => adjust?.Invoke(Scene.Find<playerWeaponsManager>()!));
        play.UntilReady();
        return play;
    }

    extension(Play play)
    {
        public playerWeaponsManager Arms => play.Hero.weaponsManager;
        public IKWeaponSystem Held => play.Arms.currentIKWeapon;
        public int Loaded => play.Held.getProjectilesInMagazine();

        // Returns the time waited. The position of the hands is asked for only with a single
        // weapon in third person; a pair counts as ready without it, so a test that needs a pair's
        // hands in place must allow more time.
        public float UntilReady() =>
            play.Until(() =>
                play.Arms is var arms
                && arms.isUsingWeapons()
                && !arms.checkIfWeaponStateIsBusy()
                && arms.checkPlayerIsNotCarringWeapons()
                && (arms.isFirstPersonActive() || arms.usingDualWeapon || arms.currentWeaponWithHandsInPosition())
            );

        public void UntilHolstered() =>
            play.Until(() =>
                !play.Arms.isUsingWeapons() && !play.Arms.currentWeaponIsMoving() && !play.Arms.IKManager.usingWeapons
            );

        public void ChangeTo(Key key)
        {
            play.Press(key);
            play.UntilReady();
        }

        public void RaiseAt(string target)
        {
            // The aim button stays down afterwards, and the caller has to release it.
            play.Hold(Key.Mouse1);
            play.Seconds(0.6f);
            play.AimAt(play.Find(target).Transform.Position + Vec3.Up * 1.2f);
        }

        /// <summary>The cartridges that the current weapon uses while a button is held.</summary>
        public int ShotsIn(float seconds, Key button = Key.Mouse0)
        {
            // The count is a plain difference, so it holds only if the same weapon stays in hand
            // and no reload fills the magazine in between.
            int before = play.Loaded;
            play.Press(button, seconds);
            return before - play.Loaded;
        }

        /// <summary>The same with the aim held, the weapon raised first.</summary>
        public int AimedShotsIn(float seconds)
        {
            play.Hold(Key.Mouse1);
            play.Seconds(0.6f);
            int shots = play.ShotsIn(seconds);
            play.Release(Key.Mouse1);
            return shots;
        }
    }

    public static void AssertOnGrips(WeaponPoses poses) =>
        Assert.All(
            poses.handsInfo,
            hand =>
            {
                Assert.Equal(1, hand.HandIKWeight);
                Near.Equal(hand.position.Position, hand.handTransform.Position, 0.02f);
            }
        );

    /// <summary>
    /// Compares local positions, so the hero's own movement does not matter, and allows about a
    /// centimetre.
    /// </summary>
    public static bool IsAt(this IKWeaponSystem weapon, Transform pose) =>
        Vec3.Distance(weapon.weaponTransform.LocalPosition, pose.LocalPosition) < 0.011f;
}
