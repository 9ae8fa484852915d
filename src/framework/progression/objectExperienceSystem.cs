/*
 * Pays out rewards through sendExperienceToAttacker, called directly or by the two
 * sendExperienceToPlayer methods, which pick the player first. Receiver settles who is paid, and
 * the playerComponentsManager on that character leads to the systems for experience, money, skills
 * and abilities, while inventory rewards go through applyDamage. Each reward depends on its own
 * switch or amount, and the reward event comes last. No record of a payout is kept here, so a
 * second call pays a second time.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Progression;

/// <summary>
/// What an enemy, a chest or another rewarding object hands to whoever defeated or used it: experience, money,
/// inventory objects, bag space or weight, skill points, a skill or an ability.
/// </summary>
public class objectExperienceSystem : Component
{
    /// <summary>
    /// Placeholder in messageOnGetSkill that gives way to skillToGetName before the message is
    /// shown; a text without it is shown unchanged.
    /// </summary>
    public const string SkillNameMark = "-SKILLNAME-";
    public const string AbilityNameMark = "-ABILITYNAME-";

    public bool useExperienceRandomRange;
    public Vec2 experienceRandomRange;
    public int experienceAmount;
    public bool useTransformAsExpTextPosition = true;
    public Transform objectTransform;
    public string extraExperienceText = "";

    public bool useMoneyRandomRange;
    public Vec2 moneyRandomRange;
    public int moneyAmount;

    public bool giveInventoryObject;
    public string inventoryObjectName = "";
    /// <summary>
    /// Counts for the single object only, since entries of inventoryElementInfoList carry their own
    /// amounts.
    /// </summary>
    public int inventoryObjectAmount;
    public Transform positionToInstantiateInventoryObjectPickup;
    public float maxRadiusToInstantiate;
    public float forceAmount;
    public float forceRadius;
    public ForceMode inventoryObjectForceMode;
    public bool giveInventoryObjectList;
    public List<inventoryElementInfo> inventoryElementInfoList = [];

    public bool increaseInventorySlotsAmount;
    public int extraInventorySlotsAmount;
    public bool increaseInventoryWeightLimit;
    public float extraWeightLimit;

    public bool getSkillPoints;
    public bool useSkillPointsRandomRange;
    public Vec2 skillPointsRandomRange;
    public int skillPointsAmount;

    public bool getSkill;
    public string skillToGetName = "";
    public bool showMessageOnGetSkill;
    public string messageOnGetSkill = "";

    public bool getAbility;
    public string abilityToGetName = "";
    public bool showMessageOnGetAbility;
    public string messageOnGetAbility = "";

    public bool setPlayerManually;
    /// <summary>
    /// Takes precedence over the player given by the caller and over playerToConfigure, because
    /// Receiver looks at it first.
    /// </summary>
    public bool sendAlwaysToMainPlayer;
    /// <summary>
    /// Has an effect only together with setPlayerManually, and only when no player was given.
    /// </summary>
    public bool searchPlayerByTagIfNotAssigned = true;
    public SceneObject playerToConfigure;
    public bool useEventOnReward;
    public EventList eventtOnReward = new();

    playerCharactersManager mainPlayerCharactersManager;

    public class inventoryElementInfo
    {
        public string Name = "";
        public int inventoryObjectAmount;
    }

    /// <summary>
    /// Falls back to this object's own transform where the scene assigned none, so the text and the
    /// dropped pickups have a place before the first payout.
    /// </summary>
    protected override void OnCreate()
    {
        objectTransform ??= Transform;
        positionToInstantiateInventoryObjectPickup ??= Transform;
    }

    public void sendExperienceToPlayer(SceneObject playerToUse) =>
        sendExperienceToAttacker(setPlayerManually ? playerToConfigure : playerToUse);

    /// <summary>
    /// There is no caller's player to turn to here, so the call does nothing unless
    /// setPlayerManually is set.
    /// </summary>
    public void sendExperienceToPlayerManually()
    {
        if (setPlayerManually)
            sendExperienceToAttacker(playerToConfigure);
    }

    public void sendExperienceToAttacker(SceneObject attackerGameObject)
    {
        var receiver = Receiver(attackerGameObject);
        // A missing receiver, or one without a playerComponentsManager, ends the payout here: no
        // reward is given and eventtOnReward is not raised.
        if (receiver == null || !receiver.TryGet(out playerComponentsManager directory))
            return;

        // A fixed amount of 0 still pays when a random range is in use and is not zero. A range of
        // 10 to 20 gives a whole number from 10 to 20, to which the player's own multiplier is
        // applied afterwards.
        if (experienceAmount != 0 || (useExperienceRandomRange && experienceRandomRange != Vec2.Zero))
            directory.mainPlayerExperienceSystem?.getExperienceAmount(
                useExperienceRandomRange
                    ? playerExperienceSystem.WholeNumberIn(experienceRandomRange)
                    : experienceAmount,
                objectTransform,
                useTransformAsExpTextPosition,
                extraExperienceText
            );

        if (moneyAmount != 0)
            directory.mainCurrencySystem?.increaseTotalMoneyAmount(
                useMoneyRandomRange && moneyRandomRange != Vec2.Zero
                    ? playerExperienceSystem.WholeNumberIn(moneyRandomRange)
                    : moneyAmount
            );

        if (giveInventoryObject)
            GiveObjects(receiver);
        if (increaseInventorySlotsAmount)
            applyDamage.addInventoryExtraSpace(receiver, extraInventorySlotsAmount);
        if (increaseInventoryWeightLimit)
            applyDamage.increaseInventoryBagWeight(extraWeightLimit, receiver);

        if (getSkillPoints)
            directory.mainPlayerExperienceSystem?.getSkillPoints(
                useSkillPointsRandomRange
                    ? playerExperienceSystem.WholeNumberIn(skillPointsRandomRange)
                    : skillPointsAmount
            );

        if (getSkill && directory.mainPlayerSkillsSystem != null)
        {
            directory.mainPlayerSkillsSystem.getSkillByName(skillToGetName);
            if (showMessageOnGetSkill)
                Tell(directory, messageOnGetSkill.Replace(SkillNameMark, skillToGetName));
        }

        if (getAbility && directory.mainPlayerAbilitiesSystem is playerAbilitiesSystem abilities)
        {
            abilities.enableAbilityByName(abilityToGetName);
            if (showMessageOnGetAbility)
                Tell(directory, messageOnGetAbility.Replace(AbilityNameMark, abilityToGetName));
        }

        // Comes after the reward calls, and also when every reward is switched off, as long as the
        // receiver passed the check at the top.
        eventtOnReward.RaiseIf(useEventOnReward);
    }

    /// <summary>
    /// Starts from the main player or the given object, and lets the main player stand in for a
    /// missing one only in manual mode with the search allowed. If a car is given as the attacker,
    /// its driver is the one returned.
    /// </summary>
    SceneObject Receiver(SceneObject given)
    {
        var receiver = sendAlwaysToMainPlayer ? MainPlayer() : given;
        if (receiver == null && setPlayerManually && searchPlayerByTagIfNotAssigned)
            receiver = MainPlayer();
        // A vehicle without a driver stays the receiver, so whether anything is paid then depends
        // on the vehicle having a playerComponentsManager.
        if (receiver != null && applyDamage.isVehicle(receiver) && applyDamage.getVehicleDriver(receiver) is { } driver)
            receiver = driver;
        return receiver;
    }

    SceneObject MainPlayer() => SceneManagers.Find(ref mainPlayerCharactersManager)?.getMainPlayerGameObject();

    void GiveObjects(SceneObject receiver)
    {
        // Zero counts as one object. The field itself is changed, so it reads 1 from then on.
        if (inventoryObjectAmount == 0)
            inventoryObjectAmount = 1;

        // List entries are passed on with the amounts they hold; a zero there is not raised to
        // one.
        if (giveInventoryObjectList)
            foreach (var element in inventoryElementInfoList)
                Give(receiver, element.Name, element.inventoryObjectAmount);
        else
            Give(receiver, inventoryObjectName, inventoryObjectAmount);
    }

    void Give(SceneObject receiver, string objectName, int amount) =>
        applyDamage.giveInventoryObjectToCharacter(
            receiver,
            objectName,
            amount,
            positionToInstantiateInventoryObjectPickup,
            forceAmount,
            maxRadiusToInstantiate,
            inventoryObjectForceMode,
            forceRadius
        );

    /// <summary>
    /// The message is dropped quietly when the directory has no screen info to show it.
    /// </summary>
    static void Tell(playerComponentsManager directory, string message) =>
        directory.getPickUpsScreenInfo()?.recieveInfo(message);
}
