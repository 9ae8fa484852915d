using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Progression;

namespace Tavrin.Content;

public static class HealthBuilder
{
    static SceneObject HitFlash =>
        Template
            .Shared("Hit Flash", static root => Effects.Flash(root, Color.Hex(0xFFE2C4), 0.5f).PlayOnEnable = false)
            .Transform.Children[0]
            .Object;

    /// <summary>A hundred points of health, with weak spots and a voice. Players get their HUD, and others a floating bar.</summary>
    public static void AddHealth(this CharacterRig rig)
    {
        var health = rig.Health = rig.Body.Add(
            new health
            {
                playerControllerManager = rig.Motor,
                placeToShoot = rig.Body.AddChild("Place To Shoot", Vec3.Up * 1.3f).Transform,
                checkDamageReceiverOnChildrenTransform = true,
                impactDecalIndex = (int)SoundSurface.Flesh,
                damagePrefab = HitFlash,
            }
        );
        rig.Motor.healthManager = health;
        LinkRagdoll(rig);
        AddWeakSpots(rig);
        AddVoice(rig);

        if (!rig.IsPlayer)
        {
            health.WithBar(rig.Body.Name, BodyBuilder.Height);
            return;
        }

        health.useDamageTypeCheck = true;
        health.damageTypeInfoList.Add(
            new()
            {
                Name = "Explosion",
                damageTypeID = DamageTypes.Explosion,
                damageTypeResistance = 2,
            }
        );
        AddStats(rig);
        rig.AddHealthHud();
    }

    /// <summary>Sets both the health and its maximum.</summary>
    public static CharacterRig WithHealth(this CharacterRig rig, float amount)
    {
        rig.Health.healthAmount = rig.Health.maxHealthAmount = amount;
        return rig;
    }

    /// <summary>A shield that starts to recharge four seconds after the last hit. Not every character has one.</summary>
    public static shieldSystem AddShield(this CharacterRig rig, float amount)
    {
        var shield = rig.Health.AddShield(amount);
        if (rig.IsPlayer)
        {
            rig.AddShieldHud(shield);
            shield.playerStatsManager = rig.Health.playerStatsManager;
            rig.AddStat(shield.shieldStatName, amount)
                .eventToInitializeStat.Add(shield, static (s, value) => s.initializeShieldAmount(value));
        }
        return shield;
    }

    /// <inheritdoc cref="AddShield(CharacterRig, float)"/>
    public static shieldSystem AddShield(this health owner, float amount)
    {
        var shield = owner.Object.Add(
            new shieldSystem
            {
                useShield = true,
                shieldAmount = amount,
                maxShieldAmount = amount,
                mainHealth = owner,
                regenerateShield = true,
                constantShieldRegenerate = true,
                regenerateShieldSpeed = amount / 3,
                regenerateShieldTime = 4,
            }
        );
        (owner.useShield, owner.mainShieldSystem) = (true, shield);
        if (owner.settings.enemyHealthSlider != null)
            owner.settings.enemyHealthSlider = HealthBars.Shielded;
        return shield;
    }

    /// <summary>The capsule takes the hits while the character stands, and the limbs while it lies.</summary>
    static void LinkRagdoll(CharacterRig rig)
    {
        var (health, ragdoll) = (rig.Health, rig.Part<ragdollActivator>());
        (health.ragdollManager, ragdoll.healthManager) = (ragdoll, health);
        health.advancedSettings.haveRagdoll = health.advancedSettings.ragdollCanReceiveDamageOnImpact = true;
        health.addDamageReceiverToObject();
        health.addDamageReceiversToRagdoll();
        health.eventToResurrectAfterDelay.Add(ragdoll, static r => r.getUp());
    }

    /// <summary>
    /// Where a shot lands on an enemy or an ally matters, as the humanoid spots have it. Where one lands on the hero is
    /// the shooter's luck, and so makes no difference.
    /// </summary>
    static void AddWeakSpots(CharacterRig rig)
    {
        var health = rig.Health;
        health.advancedSettings.useWeakSpots = true;
        health.setHumanoidWeaKSpots();
        if (rig.IsPlayer)
            health.resetWeakSpotDamageMultipliers();
        foreach (var spot in health.advancedSettings.weakSpots)
            spot.useBoneTransformToAttachWeapons = true;
        health.updateDamageReceivers();
    }

    static void AddVoice(CharacterRig rig)
    {
        var voice = rig.AddSpeaker(
            rig.Body.AddChild("Voice", Vec3.Up * 1.6f),
            new AudioSource
            {
                MinDistance = 5,
                MaxDistance = 45,
                Volume = 0.7f,
            }
        );
        // The takes are gathered once: each look-up makes a new list.
        rig.Health.eventOnDamage.Add(voice, Sounds.Hurts, static (v, takes) => v.PlayOneShot(Rng.Pick(takes)));
    }

    static void AddStats(CharacterRig rig)
    {
        var health = rig.Health;
        health.playerStatsManager = rig.Part<playerStatsSystem>();

        var most = rig.AddStat(health.maxHealthStatName, health.maxHealthAmount);
        most.eventToInitializeStat.Add(health, static (h, value) => h.initializeMaxHealthAmount(value));
        most.eventToInitializeStatOnComponent.Add(health, static h => h.updatePlayerStatesManagerMaxHealthValue());
        most.eventToIncreaseStat.Add(health, static (h, value) => h.increaseMaxHealthAmount(value));

        var current = rig.AddStat(health.healthStatName, health.healthAmount);
        current.eventToInitializeStat.Add(health, static (h, value) => h.initializeHealthAmount(value));
        current.eventToInitializeStatOnComponent.Add(health, static h => h.updatePlayerStatsManagerValue());
        current.eventToAddAmount.Add(health, static (h, value) => h.getHealth(value));
        current.eventToUseStat.Add(health, static (h, value) => h.takeConstantDamageWithoutShield(value));

        // In a new game the stats follow the health, so that a scene has only one place to change it.
        most.initializeStatWithThisValue = current.initializeStatWithThisValue = false;
    }
}
