/*
 * Fits three held-fire gadgets to a gun that is being built: a beam, a flame and a healing mist.
 * Each method makes the visible effect under the muzzle first, then the component that does the
 * work, and last takes the settings from gun.Gadget() and ties the component to their press and
 * release actions. The order matters, because the component and the actions are handed the objects
 * made before them. The beam's hit effects wait as inactive children, and the two jets as streams
 * that do not play on enable.
 */
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Builds the gadgets that pour out of a gun for as long as fire is held.</summary>
static class Emitters
{
    /// <summary>
    /// Methods in this block are called as if they were the builder's own, as in gun.AddLaser().
    /// </summary>
    extension(FiringUnitBuilder gun)
    {
        public void AddLaser()
        {
            var beam = gun.Muzzle.AddChild("Beam");
            beam.Add(new LineRenderer { SharedMaterial = Materials.Beam(GunModels.Ruby * 1.6f) });
            // The three are separate objects because the laser is given each by itself. They start
            // inactive, so that no smoke or glow shows before something is hit.
            var (smoke, sparks, flare) = (Hidden(beam, "Smoke"), Hidden(beam, "Sparks"), Hidden(beam, "Flare"));
            Effects.Smoke(smoke, size: 0.25f);
            // With a count of 0 and then a loop at a rate of 70, the sparks are a steady shower
            // and not a single burst.
            var shower = Effects.Sparks(sparks, GunModels.Amber, count: 0);
            (shower.Loop, shower.Rate) = (true, 70);
            // The sparks face out of the surface struck. The glow stands off it by half its size, so that the surface
            // does not cut it off in a straight edge.
            Effects.Halo(sparks, GunModels.Ruby, size: 0.8f).Transform.LocalPosition = Vec3.Forward * 0.4f;
            Effects.Halo(flare, GunModels.Ruby, size: 0.4f);

            // Damage and energy have the same rate of 0.08, so a change to one alone alters how
            // much harm a unit of energy buys. The hum's repeat rate is its own length, so that it
            // starts again as it ends.
            var laser = beam.Add(
                new weaponLaser
                {
                    weaponManager = gun.Unit,
                    layer = GameLayers.Targets,
                    laserDamage = 7,
                    useMinTimeToUseLaserDamageRate = true,
                    laserDamageRate = 0.08f,
                    useEnergyRate = 0.08f,
                    amountEnergyUsed = 1,
                    maxWidth = 0.16f,
                    minWidth = 0.7f,
                    pulseSpeed = 14,
                    laserEffect = Sounds.LaserHum,
                    playSoundRate = Sounds.LaserHum.Length,
                    mainAudioSource = Munitions.Speaker(beam, reach: 35),
                    hitSmoke = smoke,
                    hitSparks = sparks,
                    laserLight = flare,
                }
            );
            // The actions are static and capture nothing: the laser reaches them as the argument
            // given to Add.
            var buttons = gun.Gadget();
            buttons.downButtonAction.Add(laser, static l => l.enableWeaponLaser());
            buttons.upButtonAction.Add(laser, static l => l.disableWeaponLaser());
        }

        public void AddFlame()
        {
            // The lifetime is worked out from FlameJet.Reach, so the flame seen follows a change
            // of reach. At speed 13 for a twelfth of the reach in seconds, and with no drag, a
            // particle goes about 13/12 of the reach, a little past it.
            var jet = Jet(Effects.Fire(gun.Muzzle, size: 0.3f), speed: 13, seconds: FlameJet.Reach / 12);
            (jet.Rate, jet.Growth, jet.Gravity) = (110, 5, -2);
            var spray = gun.Unit.Object.Add(
                new flamethrowerWeapon
                {
                    weaponManager = gun.Unit,
                    mainParticleSystem = jet,
                    useEnergyRate = 0.08f,
                    amountEnergyUsed = 1,
                    soundEffect = Sounds.JetLoop,
                    playSoundRate = Sounds.JetLoop.Length,
                    mainAudioSource = Munitions.Speaker(gun.Muzzle, reach: 35),
                }
            );
            // Sits on the muzzle while the spray sits on the unit's own object, and is given the
            // spray, which must therefore be made first.
            gun.Muzzle.Add(new FlameJet { Spray = spray });
            var buttons = gun.Gadget();
            buttons.downButtonAction.Add(spray, static s => s.enableWeapon());
            buttons.upButtonAction.Add(spray, static s => s.disableWeapon());
        }

        public void AddHealer()
        {
            // At speed 14 for 0.6 seconds without drag, the mist carries about 8.4 metres.
            var mist = Jet(Effects.Sparkles(gun.Muzzle, GunModels.Mint), speed: 14, seconds: 0.6f);
            (mist.Rate, mist.Growth) = (120, 2.5f);
            // Heals and harms by the same amount at the same rate, so switching the mode changes
            // only which of the two it does. It starts out healing, which the mist's first colour,
            // Mint, matches.
            var healer = gun.Unit.Object.Add(
                new healerWeapon
                {
                    layer = GameLayers.Targets,
                    useWithCharacters = true,
                    useWithVehicles = true,
                    healModeActive = true,
                    canGatherHealth = true,
                    canHeal = true,
                    healRate = 0.12f,
                    healtAmount = 4,
                    canDamage = true,
                    damageRate = 0.12f,
                    damageAmount = 4,
                }
            );
            var buttons = gun.Gadget();
            buttons.shootSoundEffect = Sounds.Heal;
            buttons.downButtonAction.Add(healer, static h => h.downButtonAction());
            // The healer is not given the mist, as the laser and the spray are given their
            // effects, so the buttons must play and stop it themselves.
            buttons.downButtonAction.Add(mist, static m => m.Play());
            buttons.upButtonAction.Add(healer, static h => h.upButtonAction());
            buttons.upButtonAction.Add(mist, static m => m.Stop());
            buttons.secondaryAction.Add(healer, static h => h.changeMode());
            // Reads the mode that changeMode has just set, so it has to be added after that
            // action. Leaving healing turns the mist Ruby, and coming back turns it Mint.
            buttons.secondaryAction.Add(
                mist,
                healer,
                static (m, h) => m.StartColor = h.healModeActive ? GunModels.Mint : GunModels.Ruby
            );
        }
    }

    /// <summary>Turns a stock stream of particles into one that waits, and then shoots along the barrel.</summary>
    static ParticleSystem Jet(ParticleSystem stream, float speed, float seconds)
    {
        // Drops whatever pose the stock effect came with, so that the stream starts at the muzzle
        // and points the way it does.
        stream.Transform.ResetLocalPose();
        // Stock effects may be made of several nested streams. One left to play on enable would
        // pour out as soon as the gun appeared.
        foreach (var part in stream.GetAllInChildren<ParticleSystem>())
            part.PlayOnEnable = false;
        (stream.StartSpeed, stream.Lifetime, stream.Spread, stream.Radius, stream.Drag) = (speed, seconds, 4, 0.01f, 0);
        (stream.CollidesWith, stream.Bounce, stream.FadeIn) = (GameLayers.World, 0.1f, 0);
        return stream;
    }

    /// <summary>
    /// The child is inactive before anything is added to it, so an effect built on it later does
    /// not play until the child is activated.
    /// </summary>
    static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        child.Active = false;
        return child;
    }
}
