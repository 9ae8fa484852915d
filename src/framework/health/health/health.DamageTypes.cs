/*
 * Adjusts a hit by its damage type, which can resist it, worsen it or turn it into healing. Take
 * calls DamageTypeStops once the shield has let the hit through, and the damage left in the hit
 * goes on to Wound. The lookup by ID serves hits, while the lookup by name serves the methods that
 * change a type during play.
 */
using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    /// <summary>How the character takes one type of damage.</summary>
    public class damageTypeInfo
    {
        public string Name = "";
        public int damageTypeID;
        public bool damageTypeEnabled = true;

        /// <summary>Above 0 it takes away one part in so many: 1 all, 2 half. Below 0 it is a weakness: -1 triples.</summary>
        public float damageTypeResistance = 1;
        public bool avoidDamageTypeIfBlockDamageActive;
        public bool useEventOnDamageType;
        public EventList eventOnDamageType = new();

        /// <summary>The hit heals instead of hurting.</summary>
        public bool obtainHealthOnDamageType;
        public float healthMultiplierOnDamageType;
        public bool useEventOnObtainHealthOnDamageType;
        public EventList eventOnObtainHealthOnDamageType = new();
        public bool stopDamageCheckIfHealthObtained;
        public bool disableDamageReactionOnDamageType;

        /// <summary>
        /// With 60 damage, a resistance of 4 leaves 45, 2 leaves 30 and -1 gives 180, while 0
        /// changes nothing. Values between 0 and 1 would go negative and are raised to 0.
        /// </summary>
        internal float Resisted(float damage) =>
            damageTypeResistance switch
            {
                > 0 => MathF.Max(damage - damage / damageTypeResistance, 0),
                < 0 => damage * (2 - damageTypeResistance),
                _ => damage,
            };
    }

    public bool useDamageTypeCheck;
    public List<damageTypeInfo> damageTypeInfoList = [];

    public void enableOrDisableDamageTypeInfo(string damageTypeName, bool state) =>
        DamageType(damageTypeName)?.damageTypeEnabled = state;

    public void increaseDamageTypeInfo(string damageTypeName, float extraValue) =>
        DamageType(damageTypeName)?.damageTypeResistance += extraValue;

    public void setObtainHealthOnDamageTypeState(string damageTypeName, bool state) =>
        DamageType(damageTypeName)?.obtainHealthOnDamageType = state;

    damageTypeInfo DamageType(string name) => damageTypeInfoList.Named(name, static type => type.Name);

    /// <summary>
    /// The first entry with the ID wins, so a duplicate further down has no effect. IDs below 1
    /// mean no type.
    /// </summary>
    damageTypeInfo DamageType(int id)
    {
        if (useDamageTypeCheck && id >= 1)
            foreach (var type in damageTypeInfoList)
                if (type.damageTypeID == id)
                    return type;
        return null;
    }

    /// <summary>Applies the hit's type, and tells whether that ends the hit.</summary>
    bool DamageTypeStops(ref Hit hit)
    {
        if (DamageType(hit.TypeID) is not { damageTypeEnabled: true } type)
            return false;

        bool applies = !(type.avoidDamageTypeIfBlockDamageActive && hit.Blocked);
        if (showDamageReceivedDebugInfo)
            Log.Info($"{type.Name} {applies}");
        // The hit goes on as an untyped one, with its damage as the block left it.
        if (!applies)
            return false;

        hit.Damage = type.Resisted(hit.Damage);
        hit.MutesReaction = type.disableDamageReactionOnDamageType;
        if (type.useEventOnDamageType)
            type.eventOnDamageType.Raise();
        if (!type.obtainHealthOnDamageType)
            return false;

        // Heals by the damage after resistance: 20 damage at resistance 2 and a multiplier of 1.5
        // heals 15. At resistance 1 nothing is left to heal with.
        getHealth(type.healthMultiplierOnDamageType * hit.Damage);
        if (type.useEventOnObtainHealthOnDamageType)
            type.eventOnObtainHealthOnDamageType.Raise();
        // Unless the type stops it, the hit still runs through Wound without damage of its own.
        hit.Damage = 0;
        return type.stopDamageCheckIfHealthObtained;
    }
}
