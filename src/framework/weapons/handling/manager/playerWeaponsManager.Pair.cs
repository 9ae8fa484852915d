/*
 * Runs a pair as two separate hand toggles that must be kept in step. changeDualWeapons sends the
 * present weapons back, records the new pair and raises the change flags; the draw itself comes
 * later through drawDualWeapons. Both drawDualWeapons and keepDualWeapons force the carry flags
 * and then call drawCurrentDualWeaponSelected once for each hand. When neither weapon is carried
 * any more, ChooseSingleAfterPair selects the weapon to go on with. The member fields outlast the
 * pair's use, so its marks can still be removed and the pair drawn again.
 */
namespace Tavrin.Weapons;

// Two weapons at once, one in each hand.
public partial class playerWeaponsManager
{
    public bool activateDualWeaponsEnabled = true;

    /// <summary>From the first hand's draw until both weapons have been told to go back.</summary>
    public bool usingDualWeapon;
    public IKWeaponSystem currentRightIKWeapon;
    public IKWeaponSystem currentLeftIkWeapon;
    public string currentRighWeaponName = "";

    /// <summary>Once a pair is put away the right weapon is held alone, unless this was cleared for that one time.</summary>
    public bool setRightWeaponAsCurrentSingleWeapon = true;
    public string currentLeftWeaponName = "";

    /// <summary>The pair was put away for an action, and is to come back after it.</summary>
    bool usingDualWeaponsPreviously;
    /// <summary>
    /// Lets the next drawDualWeapons go ahead although the character is not able and free. That
    /// call clears it, whether it draws or not.
    /// </summary>
    bool equippingDualWeaponsFromInventoryMenu;

    /// <summary>The weapon to go on with once the pair is away. Without one it is the right, or else the left.</summary>
    string singleWeaponNameToChangeFromNumberkeys;

    public playerWeaponSystem currentRightWeaponSystem => UnitOf(currentRightIKWeapon);
    public playerWeaponSystem currentLeftWeaponSystem => UnitOf(currentLeftIkWeapon);

    internal bool BothWeaponsBlocked => Pair.All(static weapon => weapon.surfaceDetected);
    WeaponsInHand Pair => new(currentRightIKWeapon, currentLeftIkWeapon);
    bool PairIsComplete => currentRightIKWeapon != null && currentLeftIkWeapon != null;
    bool PairInUseOrComing => usingDualWeapon || changingDualWeapon;

    IKWeaponSystem Member(bool right) => right ? currentRightIKWeapon : currentLeftIkWeapon;

    public bool isUsingDualWeapons() => usingDualWeapon;

    public bool isActivateDualWeaponsEnabled() => activateDualWeaponsEnabled;

    public void setUsingDualWeaponsState(bool state) => usingDualWeapon = state;

    /// <summary>
    /// Writes the same flag as setUsingDualWeaponsState.
    /// </summary>
    public void setSelectingWeaponState(bool state) => usingDualWeapon = state;

    public void inputDrawRightWeapon() => LeavePairOnInput(forRight: true);

    public void inputDrawLeftWeapon() => LeavePairOnInput(forRight: false);

    /// <summary>
    /// Has the same effect as inputDrawRightWeapon: the pair ends and the right weapon is the one
    /// to go on with.
    /// </summary>
    public void inputKeepDualWeapons() => LeavePairOnInput(forRight: true);

    /// <summary>
    /// Ignored during a move or a change to a pair, because leaving flips both hand toggles and
    /// would cut into the movement.
    /// </summary>
    void LeavePairOnInput(bool forRight)
    {
        if (
            generalWeaponsInputActive
            && usingDualWeapon
            && IsAbleAndFree
            && !currentWeaponIsMoving()
            && !changingDualWeapon
        )
            keepDualWeaponAndDrawSingle(forRight);
    }

    /// <summary>
    /// The member for that hand must be set. Its name is left in
    /// singleWeaponNameToChangeFromNumberkeys, where ChooseSingleAfterPair finds it and prefers it
    /// to the usual choice.
    /// </summary>
    public void keepDualWeaponAndDrawSingle(bool drawRightWeaponActive)
    {
        var weapon = Member(drawRightWeaponActive);
        chooseDualWeaponIndex = weapon.getWeaponSystemKeyNumber();
        singleWeaponNameToChangeFromNumberkeys = weapon.getWeaponName();
        separateDualWeapons();
    }

    /// <summary>Pairs the current weapon with the first other one that is free.</summary>
    public void drawDualWeaponsIfNotCarryingWeapons()
    {
        if (
            !activateDualWeaponsEnabled
            || !IsAbleAndFree
            || usingDualWeapon
            || weaponsAreMoving()
            || !currentIKWeapon.weaponEnabled
        )
            return;

        string first = currentIKWeapon.getWeaponName();
        // Without an inventory, the first owned weapon that is outside a pair and has another name
        // is taken. Owning A, B and C with B already paired and A current gives A on the right and
        // C on the left.
        string second = UsesInventory
            ? playerInventoryManager.getFirstSingleWeaponSlot(first)
            : Owned
                .Where(static weapon => !weapon.weaponConfiguredAsDualWeapon)
                .Select(static weapon => weapon.getWeaponName())
                .FirstOrDefault(name => name != first);
        if (string.IsNullOrEmpty(second))
            return;
        changeDualWeapons(first, second);
        updateWeaponSlotInfo();
    }

    /// <summary>
    /// Either member gives the same order: for A right and B left, both A and B lead to a change to
    /// (A, B), so no weapon switches hands.
    /// </summary>
    void ChangeToPairOf(IKWeaponSystem weapon)
    {
        if (weapon.usingRightHandDualWeapon)
            changeDualWeapons(weapon.getWeaponName(), weapon.linkedDualWeaponName);
        else
            changeDualWeapons(weapon.linkedDualWeaponName, weapon.getWeaponName());
    }

    public void changeDualWeapons(string rightWeaponName, string lefWeaponName)
    {
        // Both weapons must be available; otherwise the present ones stay in the hands untouched.
        if (!checkIfWeaponIsAvailable(rightWeaponName) || !checkIfWeaponIsAvailable(lefWeaponName))
            return;

        if (isUsingWeapons())
            BreakOffReloads();

        if (isUsingWeapons() && usingDualWeapon)
            keepDualWeapons();
        else if (isUsingWeapons())
        {
            drawOrKeepWeapon(false);
            // Set only after the single weapon has been told to go, so that it is put away as a
            // single one.
            usingDualWeapon = true;
        }
        // Must follow the putting away: keepDualWeapons works on the member fields, which from
        // here on hold the new weapons.
        FormPair(rightWeaponName, lefWeaponName);
        // Nothing is drawn here. The flags leave the draw to the change that is now under way.
        changingDualWeapon = changingWeapon = keepingWeapon = true;
        HandWaitingPressToThePair();
    }

    void FormPair(string rightName, string leftName)
    {
        (currentRighWeaponName, currentLeftWeaponName) = (rightName, leftName);
        setCurrentRightIkWeaponByName(rightName);
        setCurrentLeftIKWeaponByName(leftName);
        // The names are recorded even if a weapon was not found, but the marks that link each
        // weapon to the other are set only when both members are there.
        if (!PairIsComplete)
            return;
        currentRightIKWeapon.setWeaponConfiguredAsDualWepaonState(true, leftName);
        currentLeftIkWeapon.setWeaponConfiguredAsDualWepaonState(true, rightName);
    }

    public void setCurrentRightIkWeaponByName(string weaponName) => SetMember(ref currentRightIKWeapon, weaponName);

    public void setCurrentLeftIKWeaponByName(string weaponName) => SetMember(ref currentLeftIkWeapon, weaponName);

    void SetMember(ref IKWeaponSystem member, string weaponName)
    {
        // Among several owned weapons of the same name the last one is taken. If there is none,
        // the former member stays in place and keeps its selection.
        if (OwnedNamed(weaponName).LastOrDefault() is not { } weapon)
            return;
        Deselect(member);
        member = weapon;
    }

    /// <summary>
    /// The name is only traced. The weapon to go on with is chosen by ChooseSingleAfterPair, from
    /// singleWeaponNameToChangeFromNumberkeys if that is set and otherwise from the pair.
    /// </summary>
    public void changeSingleWeapon(string singleWeaponName)
    {
        Trace($"set single weapon {singleWeaponName}");
        // With the pair in the hands, ChooseSingleAfterPair is reached through keepDualWeapons,
        // once neither weapon is carried. In other cases it has to be called here.
        if (isUsingWeapons() && usingDualWeapon)
        {
            BreakOffReloads();
            keepDualWeapons();
        }
        else
            ChooseSingleAfterPair();

        usingDualWeapon = changingDualWeapon = usingDualWeaponsPreviously = false;
        disableDualWeaponStateOnWeapons();
        changingWeapon = keepingWeapon = changingSingleWeapon = true;
    }

    public void separateDualWeapons()
    {
        changeSingleWeapon(singleWeaponNameToChangeFromNumberkeys);
        // Comes after the change, so the two are still marked as a pair while they are put away.
        // The member fields still hold them at this point.
        Unpair(Pair);
        updateSingleWeaponSlotInfo();
    }

    static void Unpair(WeaponsInHand weapons)
    {
        foreach (var weapon in weapons)
            weapon.setWeaponConfiguredAsDualWepaonState(false, "");
    }

    public void removeWeaponConfiguredAsDualWeaponState(int keyNumberToSearch)
    {
        foreach (var weapon in OwnedWithKey(keyNumberToSearch))
            Unpair(new(weapon));
    }

    public void disableDualWeaponStateOnWeapons()
    {
        SetWheelPairState(false);
        foreach (var weapon in Pair)
        {
            weapon.setUsingDualWeaponState(false);
            // A weapon still on its way is flagged as leaving the pair; one at rest has that flag
            // cleared.
            weapon.setDisablingDualWeaponState(weapon.moving);
        }
        IKManager.setUsingDualWeaponState(false);
    }

    void SetWheelPairState(bool state)
    {
        if (mainWeaponListManager != null)
            mainWeaponListManager.usingDualWepaon = state;
    }

    /// <summary>Draws the pair again, as a change when it is still on its way to the holsters.</summary>
    void ReturnToPair()
    {
        // drawCurrentDualWeaponSelected turns away a moving weapon, so drawing at once could bring
        // out only one of the two.
        if (Pair.Any(static weapon => weapon.moving))
            changingDualWeapon = changingWeapon = keepingWeapon = true;
        else
            drawDualWeapons();
    }

    public void drawDualWeapons()
    {
        // Marks both as not carried, so that both toggles below draw.
        ForceCarryFlags(false);
        updateCanMoveValue();
        if (!playerIsDead && (equippingDualWeaponsFromInventoryMenu || IsAbleAndFree))
        {
            drawRightWeapon();
            drawLeftWeapon();
        }
        else
            usingDualWeapon = false;
        equippingDualWeaponsFromInventoryMenu = false;
    }

    public void keepDualWeapons()
    {
        ForceCarryFlags(true);

        // Both must go, so neither may be refused for being in the middle of a move.
        foreach (var weapon in Pair)
            weapon.stopWeaponMovement();
        drawRightWeapon();
        drawLeftWeapon();
    }

    /// <summary>Each hand is a toggle. Setting both flags first makes them go the same way.</summary>
    void ForceCarryFlags(bool carried)
    {
        // With the right weapon drawn and the left one not, two plain toggles would put the right
        // away and draw the left.
        foreach (var weapon in Pair)
            weapon.weaponSystemManager.setWeaponCarryStateAtOnce(carried);
    }

    public void drawRightWeapon() => drawCurrentDualWeaponSelected(true);

    public void drawLeftWeapon() => drawCurrentDualWeaponSelected(false);

    /// <summary>Draws one hand's weapon, or keeps it if it is drawn.</summary>
    public void drawCurrentDualWeaponSelected(bool isRightWeapon)
    {
        if (!PairIsComplete)
            return;

        // Only members of the pair may stay selected, so a single weapon left over from before
        // loses its selection.
        foreach (var other in weaponsList)
            if (other.currentWeapon && other != currentRightIKWeapon && other != currentLeftIkWeapon)
                Deselect(other);

        var weapon = currentIKWeapon = Member(isRightWeapon);
        Select(weapon);
        Trace($"drawing right weapon {isRightWeapon} {weapon.getWeaponName()}");
        // The weapon is already selected by now, but a move under way is not reversed. This is why
        // keepDualWeapons stops both movements first.
        if (weapon.moving)
            return;

        bool draw = !weapon.weaponSystemManager.carryingWeapon();
        if (draw)
        {
            // The first hand to draw puts the pair in use, before drawOrKeepWeapon runs.
            SetWheelPairState(usingDualWeapon = true);
            getCurrentWeaponRotation(currentRightIKWeapon);
        }
        // The hand is assigned before the move starts, so that the weapon travels with the
        // settings of its own side.
        GiveHandTo(weapon, isRightWeapon);
        drawOrKeepWeapon(draw);

        // Checked after each hand. When a pair is put away, the first weapon to go still finds the
        // other carried; only after the second does the pair end and a single weapon get selected.
        if (Pair.Any(static member => member.weaponSystemManager.carryingWeapon()))
            enableOrDisableWeaponsHUD(CarryingInView = true);
        else
        {
            usingDualWeapon = false;
            disableDualWeaponStateOnWeapons();
            ChooseSingleAfterPair();
        }
        disableFreeFireModeState();
    }

    void GiveHandTo(IKWeaponSystem weapon, bool right)
    {
        if (right)
            IKManager.setIKWeaponsRightHandSettings(weapon.thirdPersonWeaponInfo);
        else
            IKManager.setIKWeaponsLeftHandSettings(weapon.thirdPersonWeaponInfo);
        if (isThirdPersonView)
            IKManager.setUsingDualWeaponState(true);
        weapon.JoinPair(right);
    }

    /// <summary>
    /// A weapon named beforehand comes first, then the right one if it is allowed and available,
    /// then the left. With A right, B left and setRightWeaponAsCurrentSingleWeapon cleared, B is
    /// chosen and the flag returns to true, so the next time it is A again.
    /// </summary>
    void ChooseSingleAfterPair()
    {
        foreach (var weapon in Pair)
            Deselect(weapon);
        string heir =
            singleWeaponNameToChangeFromNumberkeys
            ?? (
                setRightWeaponAsCurrentSingleWeapon && checkIfWeaponIsAvailable(currentRighWeaponName)
                    ? currentRighWeaponName
                    : currentLeftWeaponName
            );
        // The exception for the right weapon is used up only when it had a say. If a name was
        // given, the flag keeps its value.
        if (singleWeaponNameToChangeFromNumberkeys == null)
            setRightWeaponAsCurrentSingleWeapon = true;
        // Used once; left in place, it would also decide the end of the next pair.
        singleWeaponNameToChangeFromNumberkeys = null;
        setWeaponByName(heir);
        weaponChanged();
    }

    /// <summary>
    /// Starts the third-person move of one hand, in the direction carryingWeaponInThirdPerson
    /// gives: true draws, false keeps. A hand without a member is ignored.
    /// </summary>
    public void dualWeaponReadyToMove(bool isRightWeapon)
    {
        if (Member(isRightWeapon) != null)
            Member(isRightWeapon).drawOrKeepWeaponThirdPerson(carryingWeaponInThirdPerson);
    }

    public void dualWeaponReadyToMoveDirectlyOnDrawHand(bool isRightWeapon)
    {
        if (Member(isRightWeapon) != null)
            Member(isRightWeapon).placeWeaponDirectlyOnDrawHand(carryingWeaponInThirdPerson);
    }
}
