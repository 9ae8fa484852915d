/*
 * Ties the names of the animator's parameters to the integer keys that the rest of the class uses
 * when it writes them. initilizeAnimatorIDValues fills the keys from the names and has to run
 * before the first animator update, since until then they are all 0. The names are plain public
 * fields, so a different animator can be served by changing them before that call. A later change
 * has no effect until the method runs again.
 */
namespace Tavrin.Characters;

// The names of the animator's parameters, hashed once.
public partial class playerController
{
    /// <summary>
    /// Each name has to match a parameter of the animator exactly, spaces included, because just
    /// its hash is passed on. The type has to match as well: AnimateFlags sends bools, Damp sends
    /// floats.
    /// </summary>
    public string forwardAnimatorName = "Forward";
    public string turnAnimatorName = "Turn";
    /// <summary>
    /// This pair and the strafe pair below start from the same axes, but differ in damping, and the
    /// strafe pair goes to zero at an obstacle.
    /// </summary>
    public string horizontalAnimatorName = "Horizontal";
    public string verticalAnimatorName = "Vertical";
    public string horizontalStrafeAnimatorName = "Horizontal Strafe";
    public string verticalStrafeAnimatorName = "Vertical Strafe";
    public string onGroundAnimatorName = "OnGround";
    public string crouchAnimatorName = "Crouch";
    public string movingAnimatorName = "Moving";
    /// <summary>
    /// Carries the vertical speed while airborne, not a flag for the jump.
    /// </summary>
    public string jumpAnimatorName = "Jump";
    /// <summary>
    /// The sign tells which leg leads and the size follows the forward amount, so it can reach 2 in
    /// a sprint when the amount was 1.
    /// </summary>
    public string jumpLegAnimatorName = "JumpLeg";
    public string strafeModeActiveAnimatorName = "Strafe Mode Active";
    public string movementInputActiveAnimatorName = "Movement Input Active";
    public string movementRelativeToCameraAnimatorName = "Movement Relative To Camera";
    /// <summary>
    /// Eases towards 1 while aiming and 0 otherwise. It is a float, so transitions should allow for
    /// values in between.
    /// </summary>
    public string movementIDAnimatorName = "Movement ID";
    /// <summary>
    /// Heads for 2 in the side view, 1 in tank mode and 0 in any other case.
    /// </summary>
    public string playerModeIDAnimatorName = "Player Mode ID";
    /// <summary>
    /// The chosen strafe pace, by default 1 for walking and 2 for running, rather than a measured
    /// speed.
    /// </summary>
    public string movementSpeedAnimatorName = "Movement Speed";
    /// <summary>
    /// Receives a bool in spite of its name: true once input has been missing long enough to count
    /// as idle.
    /// </summary>
    public string lastTimeInputPressedAnimatorName = "Last Time Input Pressed";
    public string carryingWeaponAnimatorName = "Carrying Weapon";
    public string aimingModeActiveAnimatorName = "Aiming Mode Active";
    public string playerStatusIDAnimatorName = "Player Status ID";
    public string idleIDAnimatorName = "Idle ID";
    public string strafeIDAnimatorName = "Strafe ID";
    public string crouchIDAnimatorName = "Crouch ID";
    public string airIDAnimatorName = "Air ID";
    public string airSpeedAnimatorName = "Air Speed";
    public string shieldActiveAnimatorName = "Shield Active";
    public string quickTurnRightDirectionName = "Quick Turn Right Direction";
    public string quickTurnLeftDirectionName = "Quick Turn Left Direction";
    public string quickTurnDirectionIDSpeedName = "Quick Turn Direction ID";
    /// <summary>
    /// Eases towards 1 or 0 for input present or absent; how far the stick is pushed makes no
    /// difference.
    /// </summary>
    public string inputAmountName = "Input Amount";

    /// <summary>
    /// Kept as fields so that the updates of every step need not hash strings.
    /// </summary>
    int forwardAnimatorID,
        turnAnimatorID,
        horizontalAnimatorID,
        verticalAnimatorID,
        horizontalStrafeAnimatorID,
        verticalStrafeAnimatorID,
        onGroundAnimatorID,
        crouchAnimatorID,
        movingAnimatorID,
        jumpAnimatorID,
        jumpLegAnimatorID,
        strafeModeActiveAnimatorID,
        movementInputActiveAnimatorID,
        movementRelativeToCameraAnimatorID,
        movementIDAnimatorID,
        playerModeIDAnimatorID,
        movementSpeedAnimatorID,
        lastTimeInputPressedAnimatorID,
        carryingWeaponAnimatorID,
        aimingModeActiveAnimatorID,
        playerStatusIDAnimatorID,
        idleIDAnimatorID,
        strafeIDAnimatorID,
        crouchIDAnimatorID,
        airIDAnimatorID,
        airSpeedAnimatorID,
        shieldActiveAnimatorID,
        quickTurnRightDirectionID,
        quickTurnLeftDirectionID,
        quickTurnDirectionIDSpeedID,
        inputAmountID;

    /// <summary>
    /// A new parameter needs a name, a key and a line here. A key left out stays 0, and its writes
    /// would not reach the parameter.
    /// </summary>
    void initilizeAnimatorIDValues()
    {
        forwardAnimatorID = Animator.Hash(forwardAnimatorName);
        turnAnimatorID = Animator.Hash(turnAnimatorName);
        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
        verticalAnimatorID = Animator.Hash(verticalAnimatorName);
        horizontalStrafeAnimatorID = Animator.Hash(horizontalStrafeAnimatorName);
        verticalStrafeAnimatorID = Animator.Hash(verticalStrafeAnimatorName);
        onGroundAnimatorID = Animator.Hash(onGroundAnimatorName);
        crouchAnimatorID = Animator.Hash(crouchAnimatorName);
        movingAnimatorID = Animator.Hash(movingAnimatorName);
        jumpAnimatorID = Animator.Hash(jumpAnimatorName);
        jumpLegAnimatorID = Animator.Hash(jumpLegAnimatorName);
        strafeModeActiveAnimatorID = Animator.Hash(strafeModeActiveAnimatorName);
        movementInputActiveAnimatorID = Animator.Hash(movementInputActiveAnimatorName);
        movementRelativeToCameraAnimatorID = Animator.Hash(movementRelativeToCameraAnimatorName);
        movementIDAnimatorID = Animator.Hash(movementIDAnimatorName);
        playerModeIDAnimatorID = Animator.Hash(playerModeIDAnimatorName);
        movementSpeedAnimatorID = Animator.Hash(movementSpeedAnimatorName);
        lastTimeInputPressedAnimatorID = Animator.Hash(lastTimeInputPressedAnimatorName);
        carryingWeaponAnimatorID = Animator.Hash(carryingWeaponAnimatorName);
        aimingModeActiveAnimatorID = Animator.Hash(aimingModeActiveAnimatorName);
        playerStatusIDAnimatorID = Animator.Hash(playerStatusIDAnimatorName);
        idleIDAnimatorID = Animator.Hash(idleIDAnimatorName);
        strafeIDAnimatorID = Animator.Hash(strafeIDAnimatorName);
        crouchIDAnimatorID = Animator.Hash(crouchIDAnimatorName);
        airIDAnimatorID = Animator.Hash(airIDAnimatorName);
        airSpeedAnimatorID = Animator.Hash(airSpeedAnimatorName);
        shieldActiveAnimatorID = Animator.Hash(shieldActiveAnimatorName);
        quickTurnRightDirectionID = Animator.Hash(quickTurnRightDirectionName);
        quickTurnLeftDirectionID = Animator.Hash(quickTurnLeftDirectionName);
        quickTurnDirectionIDSpeedID = Animator.Hash(quickTurnDirectionIDSpeedName);
        inputAmountID = Animator.Hash(inputAmountName);
    }
}
