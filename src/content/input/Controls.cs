using Pad = Tavrin.Core.inputManager.joystickButtons;

namespace Tavrin.Content;

/// <summary>
/// Every action of the game and where it lies by default. Actions share a key where they never apply together; one
/// without a key is worked by the mouse wheel or the gamepad. The last argument names its on-screen button.
/// </summary>
public static partial class Controls
{
    // Filled by the declarations below, in their order.
    static readonly List<GameAction> Declared = [];

    public const string MovementGroup = "Movement";
    public static readonly GameAction Jump = Add(MovementGroup, "Jump", Key.Space, Pad.A, "Jump");
    public static readonly GameAction Sprint = Add(
        MovementGroup,
        "Sprint",
        Key.LeftShift,
        Pad.LeftStickClick,
        "Sprint"
    );
    public static readonly GameAction Crouch = Add(MovementGroup, "Crouch", Key.C, Pad.B, "Crouch");
    public static readonly GameAction Walk = Add(MovementGroup, "Walk", Key.CapsLock);
    public static readonly GameAction Dash = Add(MovementGroup, "Dash", Key.LeftAlt);
    public static readonly GameAction Glide = Add(MovementGroup, "Glide", Key.Space, Pad.A, "Jump");
    public static readonly GameAction Roll = Add(MovementGroup, "Roll", Key.LeftControl);
    public static readonly GameAction GrabSurface = Add(MovementGroup, "Grab Surface", Key.B);

    // Holding on to a wall in mid-air shares the use key: a device in reach takes the press instead.
    public static readonly GameAction GrabWall = Add(MovementGroup, "Hold On To Wall", Key.E, Pad.Y);

    /// <summary>Swimming, flight and the jetpack: up and down, and a burst of speed.</summary>
    public const string WaterAndAirGroup = "Water And Air";
    public static readonly GameAction Rise = Add(WaterAndAirGroup, "Rise", Key.Space, Pad.A, "Jump");
    public static readonly GameAction Sink = Add(WaterAndAirGroup, "Sink", Key.C, Pad.B, "Crouch");
    public static readonly GameAction Turbo = Add(
        WaterAndAirGroup,
        "Turbo",
        Key.LeftShift,
        Pad.LeftStickClick,
        "Sprint"
    );
    public static readonly GameAction Fly = Add(WaterAndAirGroup, "Fly", Key.PageUp);
    public static readonly GameAction Jetpack = Add(WaterAndAirGroup, "Jetpack", Key.PageDown);

    public const string GeneralGroup = "General";
    public static readonly GameAction Use = Add(GeneralGroup, "Activate Device", Key.E, Pad.Y, "Use");
    public static readonly GameAction ChangeMode = Add(GeneralGroup, "Change Mode", Key.H, Pad.BottomDPadY, "Mode");
    public static readonly GameAction ControlMode = Add(GeneralGroup, "Control Mode", Key.K);
    public static readonly GameAction NextControlMode = Add(GeneralGroup, "Next Control Mode", Key.L);
    public static readonly GameAction NextCharacter = Add(GeneralGroup, "Next Character", Key.N);
    public static readonly GameAction Scan = Add(GeneralGroup, "Scan", Key.Slash);

    public const string CameraGroup = "Camera";
    public static readonly GameAction ChangeView = Add(CameraGroup, "Change View", Key.V, Pad.TopDPadY, "View");
    public static readonly GameAction LockOn = Add(CameraGroup, "Lock On", Key.Mouse2, Pad.RightStickClick);
    public static readonly GameAction Zoom = Add(CameraGroup, "Zoom", Key.Z);
    public static readonly GameAction MoveCameraAway = Add(CameraGroup, "Move Camera Away", Key.Home);
    public static readonly GameAction ResetCamera = Add(CameraGroup, "Reset Camera", Key.End);
    public static readonly GameAction QuickTurn = Add(CameraGroup, "Quick Turn", Key.Insert);
    public static readonly GameAction ToggleCameraRotation = Add(CameraGroup, "Toggle Camera Rotation", Key.Delete);
    public static readonly GameAction LeanLeft = Add(CameraGroup, "Lean Left", Key.Comma);
    public static readonly GameAction LeanRight = Add(CameraGroup, "Lean Right", Key.Period);
    public static readonly GameAction RollCameraLeft = Add(CameraGroup, "Roll Camera Left", Key.Keypad7);
    public static readonly GameAction RollCameraRight = Add(CameraGroup, "Roll Camera Right", Key.Keypad9);
    public static readonly GameAction TurnCameraLeft = Add(CameraGroup, "Turn Fixed Camera Left", Key.Keypad4);
    public static readonly GameAction TurnCameraRight = Add(CameraGroup, "Turn Fixed Camera Right", Key.Keypad6);
    public static readonly GameAction CameraDistance = Add(CameraGroup, "Camera Distance", Key.None);

    public const string WeaponsGroup = "Weapons";
    public static readonly GameAction Fire = Add(WeaponsGroup, "Fire", Key.Mouse0, Pad.RightTrigger, "Fire");
    public static readonly GameAction Aim = Add(WeaponsGroup, "Aim", Key.Mouse1, Pad.LeftTrigger, "Aim");
    public static readonly GameAction Reload = Add(WeaponsGroup, "Reload", Key.R, Pad.X, "Reload");
    public static readonly GameAction DrawWeapon = Add(WeaponsGroup, "Draw Weapon", Key.T, Pad.LeftDPadX, "Draw");
    public static readonly GameAction NextWeapon = Add(
        WeaponsGroup,
        "Next Weapon",
        Key.RightBracket,
        Pad.RightBumper,
        "Weapon"
    );
    public static readonly GameAction PreviousWeapon = Add(WeaponsGroup, "Previous Weapon", Key.LeftBracket);
    public static readonly GameAction ScrollWeapons = Add(WeaponsGroup, "Scroll Weapons", Key.None);
    public static readonly GameAction WeaponWheel = Add(WeaponsGroup, "Weapon Wheel", Key.Tab);
    public static readonly GameAction WeaponStrike = Add(WeaponsGroup, "Weapon Strike", Key.Q);
    public static readonly GameAction Grenade = Add(WeaponsGroup, "Grenade", Key.G, Pad.RightDPadX, "Grenade");
    public static readonly GameAction SecondaryAction = Add(WeaponsGroup, "Secondary Action", Key.X);
    public static readonly GameAction Attachments = Add(WeaponsGroup, "Attachments", Key.U);
    public static readonly GameAction ChangeGrip = Add(WeaponsGroup, "Change Grip", Key.Y);
    public static readonly GameAction PairWeapons = Add(WeaponsGroup, "Pair Weapons", Key.Keypad2);
    public static readonly GameAction LeftWeaponOnly = Add(WeaponsGroup, "Left Weapon Only", Key.Keypad0);
    public static readonly GameAction RightWeaponOnly = Add(WeaponsGroup, "Right Weapon Only", Key.KeypadPeriod);
    public static readonly GameAction WeaponPointer = Add(WeaponsGroup, "Weapon Pointer", Key.RightControl);
    public static readonly GameAction DropWeapon = Add(WeaponsGroup, "Drop Weapon", Key.Backspace);

    public const string GrabObjectsGroup = "Grab Objects";
    public static readonly GameAction Grab = Add(GrabObjectsGroup, "Grab Object", Key.F, Pad.Y, "Grab");
    public static readonly GameAction LaunchObject = Add(
        GrabObjectsGroup,
        "Launch Object",
        Key.Mouse0,
        Pad.RightTrigger,
        "Fire"
    );
    public static readonly GameAction RotateObject = Add(GrabObjectsGroup, "Rotate Object", Key.R, Pad.X);
    public static readonly GameAction ObjectDistance = Add(GrabObjectsGroup, "Object Distance", Key.None);
    public static readonly GameAction Attack = Add(GrabObjectsGroup, "Attack", Key.Mouse0, Pad.RightTrigger, "Fire");
    public static readonly GameAction HeavyAttack = Add(GrabObjectsGroup, "Heavy Attack", Key.Q, Pad.X, "Reload");
    public static readonly GameAction Block = Add(GrabObjectsGroup, "Block Attack", Key.Mouse1, Pad.LeftTrigger, "Aim");
    public static readonly GameAction DrawMeleeWeapon = Add(
        GrabObjectsGroup,
        "Draw Melee Weapon",
        Key.T,
        Pad.LeftDPadX,
        "Draw"
    );
    public static readonly GameAction ThrowMeleeWeapon = Add(
        GrabObjectsGroup,
        "Throw Melee Weapon",
        Key.G,
        Pad.RightDPadX,
        "Grenade"
    );
    public static readonly GameAction CuttingMode = Add(GrabObjectsGroup, "Cutting Mode", Key.U);

    public const string CloseCombatGroup = "Close Combat";
    public static readonly GameAction Punch = Add(CloseCombatGroup, "Punch", Key.Mouse0, Pad.RightTrigger, "Fire");
    public static readonly GameAction Kick = Add(CloseCombatGroup, "Kick", Key.Q, Pad.X, "Reload");
    public static readonly GameAction Guard = Add(CloseCombatGroup, "Guard", Key.Mouse1, Pad.LeftTrigger, "Aim");
    public static readonly GameAction Dodge = Add(CloseCombatGroup, "Dodge", Key.LeftAlt);

    public const string AbilitiesGroup = "Abilities";
    public static readonly GameAction BulletTime = Add(AbilitiesGroup, "Bullet Time", Key.F4);
    public static readonly GameAction Hook = Add(AbilitiesGroup, "Grappling Hook", Key.I, Pad.None, "Hook");
    public static readonly GameAction UseAbility = Add(AbilitiesGroup, "Use Ability", Key.J);
    public static readonly GameAction AbilityWheel = Add(AbilitiesGroup, "Ability Wheel", Key.M);
    public static readonly GameAction AbilityEditor = Add(AbilitiesGroup, "Choose Wheel Abilities", Key.F3);
    public static readonly GameAction AbilityUp = Add(AbilitiesGroup, "Ability Up", Key.Keypad8);
    public static readonly GameAction AbilityDown = Add(AbilitiesGroup, "Ability Down", Key.Keypad5);
    public static readonly GameAction AbilityLeft = Add(AbilitiesGroup, "Ability Left", Key.Keypad1);
    public static readonly GameAction AbilityRight = Add(AbilitiesGroup, "Ability Right", Key.Keypad3);

    /// <summary>
    /// Every gamepad button has a use already, so the abilities are a second layer of them, under this one held: see
    /// <see cref="AbilityPadGroup"/>.
    /// </summary>
    public static readonly GameAction AbilityShortcuts = Add(
        AbilitiesGroup,
        "Ability Shortcuts",
        Key.None,
        Pad.LeftBumper
    );

    public const string PowersGroup = "Powers";
    public static readonly GameAction LiftAround = Add(PowersGroup, "Lift Around", Key.F2);
    public static readonly GameAction FirePower = Add(PowersGroup, "Fire Power", Key.Mouse0, Pad.RightTrigger, "Fire");
    public static readonly GameAction AimPower = Add(PowersGroup, "Aim Power", Key.Mouse1, Pad.LeftTrigger, "Aim");
    public static readonly GameAction PowerSecondary = Add(PowersGroup, "Power Secondary Action", Key.X);
    public static readonly GameAction NextPower = Add(PowersGroup, "Next Power", Key.RightBracket, Pad.RightBumper);
    public static readonly GameAction PreviousPower = Add(PowersGroup, "Previous Power", Key.LeftBracket);
    public static readonly GameAction ScrollPowers = Add(PowersGroup, "Scroll Powers", Key.None);
    public static readonly GameAction PowersWheel = Add(PowersGroup, "Powers Wheel", Key.Quote);
    public static readonly GameAction PowersEditor = Add(PowersGroup, "Arrange Powers", Key.KeypadDivide);

    public const string VehiclesGroup = "Vehicles";
    public static readonly GameAction Accelerate = Add(VehiclesGroup, "Accelerate", Key.W, Pad.RightTrigger);
    public static readonly GameAction Reverse = Add(VehiclesGroup, "Reverse", Key.S, Pad.LeftTrigger);
    public static readonly GameAction Brake = Add(VehiclesGroup, "Brake", Key.Space, Pad.B, "Crouch");
    public static readonly GameAction Boost = Add(VehiclesGroup, "Boost", Key.LeftShift, Pad.LeftStickClick, "Sprint");
    public static readonly GameAction Horn = Add(VehiclesGroup, "Horn", Key.H, Pad.RightStickClick, "Horn");
    public static readonly GameAction Eject = Add(VehiclesGroup, "Eject", Key.X, touchButton: "Eject");

    // The vehicles that jump, climb, fly or turn on the spot; none of them uses all of these together with the brake.
    // The ball climbs on the west button, since the north one is the use button's, which gets out.
    public static readonly GameAction VehicleJump = Add(VehiclesGroup, "Vehicle Jump", Key.F, Pad.A, "Jump");
    public static readonly GameAction Climb = Add(VehiclesGroup, "Climb", Key.Q, Pad.X, "Climb");
    public static readonly GameAction LandOrTakeOff = Add(VehiclesGroup, "Land Or Take Off", Key.G, Pad.X, "Land");
    public static readonly GameAction TurnLeft = Add(VehiclesGroup, "Turn Left", Key.Z, Pad.LeftBumper, "Turn Left");
    public static readonly GameAction TurnRight = Add(
        VehiclesGroup,
        "Turn Right",
        Key.C,
        Pad.RightBumper,
        "Turn Right"
    );
    public static readonly GameAction Ascend = Add(VehiclesGroup, "Ascend", Key.Space, Pad.A, "Ascend");
    public static readonly GameAction Descend = Add(VehiclesGroup, "Descend", Key.LeftControl, Pad.B, "Descend");

    // The vehicle's own gravity power, on the keys of the character's, which it never uses while driving.
    public static readonly GameAction VehicleGravity = Add(VehiclesGroup, "Vehicle Gravity", Key.KeypadPlus);
    public static readonly GameAction EndVehicleGravity = Add(VehiclesGroup, "End Vehicle Gravity", Key.KeypadMinus);
    public static readonly GameAction VehicleGravitySpeed = Add(
        VehiclesGroup,
        "Vehicle Gravity Speed",
        Key.KeypadEnter
    );

    // The weapons of an armed vehicle; 1 to 9 choose one too.
    public static readonly GameAction VehicleFire = Add(VehiclesGroup, "Vehicle Fire", Key.Mouse0, Pad.X, "Fire");
    public static readonly GameAction NextVehicleWeapon = Add(
        VehiclesGroup,
        "Next Vehicle Weapon",
        Key.RightBracket,
        Pad.RightDPadX,
        "Next Weapon"
    );
    public static readonly GameAction VehicleCursor = Add(VehiclesGroup, "Free Cursor", Key.Tab, touchButton: "Cursor");
    public static readonly GameAction PreviousVehicleWeapon = Add(
        VehiclesGroup,
        "Previous Vehicle Weapon",
        Key.LeftBracket,
        touchButton: "Previous Weapon"
    );

    public const string DevicesGroup = "Devices";
    public static readonly GameAction ZoomIn = Add(DevicesGroup, "Zoom In", Key.Equals, Pad.RightBumper);
    public static readonly GameAction ZoomOut = Add(DevicesGroup, "Zoom Out", Key.Minus, Pad.LeftBumper);
    public static readonly GameAction ScrollZoom = Add(DevicesGroup, "Scroll Zoom", Key.None);
    public static readonly GameAction ResetTurn = Add(DevicesGroup, "Reset Rotation", Key.Backslash);
    public static readonly GameAction ResetView = Add(DevicesGroup, "Reset Rotation And Position", Key.Semicolon);
    public static readonly GameAction ReadAbout = Add(DevicesGroup, "Examine Message", Key.F10);
    public static readonly GameAction CancelExamine = Add(DevicesGroup, "Cancel Examine", Key.F12);

    public const string PhotoModeGroup = "Photo Mode";
    public static readonly GameAction PhotoMode = Add(PhotoModeGroup, "Photo Mode", Key.F5);
    public static readonly GameAction TakePhoto = Add(PhotoModeGroup, "Take Photo", Key.F6);
    public static readonly GameAction PhotoUp = Add(PhotoModeGroup, "Raise Camera", Key.Space, Pad.RightTrigger);
    public static readonly GameAction PhotoDown = Add(PhotoModeGroup, "Lower Camera", Key.LeftControl, Pad.LeftTrigger);
    public static readonly GameAction PhotoTurbo = Add(
        PhotoModeGroup,
        "Fast Camera",
        Key.LeftShift,
        Pad.LeftStickClick
    );
    public static readonly GameAction PhotoRollLeft = Add(PhotoModeGroup, "Tilt Photo Left", Key.Q, Pad.LeftBumper);
    public static readonly GameAction PhotoRollRight = Add(PhotoModeGroup, "Tilt Photo Right", Key.E, Pad.RightBumper);
    public static readonly GameAction PhotoHoldStill = Add(PhotoModeGroup, "Hold Photo Still", Key.Delete);
    public static readonly GameAction Gallery = Add(PhotoModeGroup, "Gallery", Key.F11);
    public static readonly GameAction CameraEffect = Add(PhotoModeGroup, "Camera Effect", Key.F7);
    public static readonly GameAction PreviousCameraEffect = Add(PhotoModeGroup, "Previous Camera Effect", Key.F8);
    public static readonly GameAction NextCameraEffect = Add(PhotoModeGroup, "Next Camera Effect", Key.F9);

    public const string MenusGroup = "Menus";
    public static readonly GameAction Pause = Add(MenusGroup, "Pause", Key.Escape, Pad.Start, "Pause");
    public static readonly GameAction Back = Add(MenusGroup, "Back", Key.None, Pad.B);
    public static readonly GameAction PlayerMenu = Add(MenusGroup, "Player Menu", Key.P, Pad.Back);
    public static readonly GameAction NextPage = Add(MenusGroup, "Next Page", Key.RightBracket, Pad.RightBumper);
    public static readonly GameAction PreviousPage = Add(MenusGroup, "Previous Page", Key.LeftBracket, Pad.LeftBumper);
    public static readonly GameAction Friends = Add(MenusGroup, "Friends", Key.O);
    public static readonly GameAction Inventory = Add(MenusGroup, "Inventory", Key.BackQuote, Pad.None, "Inventory");

    // The map: open it, and step through a building's floors while it is open; it zooms with the zoom keys.
    public const string MapGroup = "Map";
    public static readonly GameAction Map = Add(MapGroup, "Map", Key.RightShift);
    public static readonly GameAction MapFloorUp = Add(MapGroup, "Map Floor Up", Key.KeypadPlus);
    public static readonly GameAction MapFloorDown = Add(MapGroup, "Map Floor Down", Key.KeypadMinus);

    // While a player drives something from afar: its own actions, read through the thing's input.
    public const string RemoteControlGroup = "Remote Control";
    public static readonly GameAction TakeControl = Add(RemoteControlGroup, "Take Control", Key.Quote);
    public static readonly GameAction RemoteJump = Add(RemoteControlGroup, "Remote Jump", Key.Space, Pad.A);
    public static readonly GameAction RemoteBrake = Add(RemoteControlGroup, "Remote Brake", Key.LeftControl, Pad.B);
    public static readonly GameAction RemoteImpulse = Add(RemoteControlGroup, "Remote Impulse", Key.LeftAlt, Pad.X);
    public static readonly GameAction RemoteRun = Add(
        RemoteControlGroup,
        "Remote Run",
        Key.LeftShift,
        Pad.LeftStickClick
    );

    /// <summary>
    /// The gamepad's abilities, while <see cref="AbilityShortcuts"/> is held: the directional pad presses the four ability
    /// icons, A uses the current ability, X holds the wheel open, Y throws the hook and lets it go, and B dashes; the
    /// right stick's click opens the mission log (<see cref="PadMissionLog"/>) and the right bumper the map
    /// (<see cref="PadMap"/>).
    /// </summary>
    public const string AbilityPadGroup = "Ability Pad";
    public static readonly GameAction PadAbilityUp = Add(AbilityPadGroup, "Pad Ability Up", Key.None, Pad.TopDPadY);
    public static readonly GameAction PadAbilityDown = Add(
        AbilityPadGroup,
        "Pad Ability Down",
        Key.None,
        Pad.BottomDPadY
    );
    public static readonly GameAction PadAbilityLeft = Add(
        AbilityPadGroup,
        "Pad Ability Left",
        Key.None,
        Pad.LeftDPadX
    );
    public static readonly GameAction PadAbilityRight = Add(
        AbilityPadGroup,
        "Pad Ability Right",
        Key.None,
        Pad.RightDPadX
    );
    public static readonly GameAction PadUseAbility = Add(AbilityPadGroup, "Pad Use Ability", Key.None, Pad.A);
    public static readonly GameAction PadAbilityWheel = Add(AbilityPadGroup, "Pad Ability Wheel", Key.None, Pad.X);
    public static readonly GameAction PadHook = Add(AbilityPadGroup, "Pad Grappling Hook", Key.None, Pad.Y);
    public static readonly GameAction PadDash = Add(AbilityPadGroup, "Pad Dash", Key.None, Pad.B);

    /// <summary>The gravity power, and turning a floating body straight or onto the surface ahead.</summary>
    public const string GravityGroup = "Gravity";
    public static readonly GameAction GravityPower = Add(GravityGroup, "Gravity Power", Key.KeypadPlus);
    public static readonly GameAction EndGravityPower = Add(GravityGroup, "End Gravity Power", Key.KeypadMinus);
    public static readonly GameAction GravitySpeed = Add(GravityGroup, "Gravity Speed", Key.KeypadEnter);
    public static readonly GameAction ReverseGravity = Add(GravityGroup, "Reverse Gravity", Key.KeypadMultiply);
    public static readonly GameAction StraightenUp = Add(GravityGroup, "Straighten Up In Zero Gravity", Key.RightAlt);
    public static readonly GameAction LandAhead = Add(GravityGroup, "Land On The Surface Ahead", Key.Mouse3);
    public static readonly GameAction SphereMode = Add(GravityGroup, "Sphere Mode", Key.Return);

    // Added after the others, so that bindings saved before keep their places.
    public static readonly GameAction MissionLog = Add(MenusGroup, "Mission Log", Key.F1, Pad.None, "Missions");

    // The experience page leads on to the skills menu.
    public static readonly GameAction Experience = Add(MenusGroup, "Experience", Key.UpArrow);

    /// <summary>Moves a conversation on a line; a dialog panel's buttons take the pointer instead.</summary>
    public static readonly GameAction NextDialogLine = Add(MenusGroup, "Next Dialog Line", Key.RightArrow);

    /// <summary>On the gamepad the mission log is the right stick's click under <see cref="AbilityShortcuts"/>.</summary>
    public static readonly GameAction PadMissionLog = Add(MenusGroup, "Pad Mission Log", Key.None, Pad.RightStickClick);

    /// <summary>
    /// The developer console. Its key is shared with reading an examined object's message, which only answers while the
    /// hero is examining; the console does not open then.
    /// </summary>
    public static readonly GameAction Console = Add(MenusGroup, "Console", Key.F10);

    /// <summary>Hands a ridden spider to its own wandering, and back.</summary>
    public static readonly GameAction SpiderMode = Add(VehiclesGroup, "Spider Mode", Key.DownArrow);

    /// <summary>A leap in slow motion, still firing; pressed again on the ground it gets up.</summary>
    public static readonly GameAction Dive = Add(MovementGroup, "Bullet Time Dive", Key.Mouse4);

    /// <summary>Calling one's mount over, and taking a creature's body and leaving it.</summary>
    public const string BodiesGroup = "Bodies";
    public static readonly GameAction CallMount = Add(BodiesGroup, "Call Mount", Key.LeftArrow);
    public static readonly GameAction CreatureBody = Add(BodiesGroup, "Creature Body", Key.Pause);

    /// <summary>On the gamepad the map is the right bumper under <see cref="AbilityShortcuts"/>.</summary>
    public static readonly GameAction PadMap = Add(MapGroup, "Pad Map", Key.None, Pad.RightBumper);
}
