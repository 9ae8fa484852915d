using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// The controls that a level needs, along the top of the screen under the compass for its first seconds. On getting into a vehicle
/// the strip shows the vehicle's own controls for a while, and on getting out the ones on foot again; on taking to the
/// water, the ones for swimming. A menu of the player's own, the scanner visor or a device's view puts away whatever strip
/// is showing. Taking in hand a gun whose keys do something else than the strip on foot says, such as the gravity gun,
/// or a pair, whose aim button fires the left gun, shows that gun's own strip.
/// The hint to pick up the level's weapon goes once the hero carries it.
/// </summary>
public sealed class ControlHints : Component
{
    const float SecondsShown = 9;

    /// <summary>
    /// About how wide a row of a vehicle's strip may grow, clear of the panels beside it; more hints are dealt out to
    /// rows stacked on.
    /// </summary>
    const float MostRowWidth = 580;

    /// <summary>
    /// How wide a row under the compass may grow, kept short of the mini map on the right, whose top the first row comes
    /// down beside, and as far from the left: fewer, wider rows keep the strip clear of the middle of the view.
    /// </summary>
    const float MostTopRowWidth = 2 * (1280 / 2 - MapBuilder.MiniMapReach - MapGap);

    /// <summary>The room left between a row under the compass and the mini map.</summary>
    const float MapGap = 12;

    /// <summary>
    /// The most rows a strip under the compass is dealt out to: a strip that would need more has its rows drawn smaller,
    /// so that two hold it. On the rooftops a third row came down to 290 px on a screen 720 high, over the roofs where the
    /// foes stand, giving way to their markers and coming back as the view moved.
    /// </summary>
    const int MostTopRows = 2;

    const float RowHeight = 48;

    /// <summary>Where a vehicle's strip goes: under the compass, or in the lower left above the gauges.</summary>
    const float UnderCompass = 128,
        SideMargin = 24,
        AboveGauges = 140;

    /// <summary>How far short of the screen's middle a strip in the lower left ends, clear of the vehicle there.</summary>
    const float LeftOfMiddle = 150;

    /// <summary>The screen's width in the units of a HUD laid out on 1280 × 720, which keeps the whole of that on screen.</summary>
    static float ScreenUnitsWide => Screen.Width / MathF.Min(Screen.Width / 1280f, Screen.Height / 720f);

    /// <summary>
    /// A vehicle's actions worth telling, in the order told, with what the strip calls them unless the vehicle's own
    /// binding names what the key does there.
    /// </summary>
    static readonly (GameAction Action, string Text)[] VehicleActions =
    [
        (Controls.Brake, "Brake"),
        (Controls.VehicleFire, "Fire"),
        (Controls.NextVehicleWeapon, "Next weapon"),
        (Controls.Boost, "Boost"),
        (Controls.VehicleJump, "Jump"),
        (Controls.Ascend, "Rise"),
        (Controls.Descend, "Sink"),
        (Controls.LandOrTakeOff, "Land"),
        (Controls.TurnLeft, "Turn left"),
        (Controls.TurnRight, "Turn right"),
        (Controls.Climb, "Climb"),
        (Controls.ChangeView, "View"),
        (Controls.Horn, "Horn"),
        (Controls.Eject, "Eject"),
    ];

    /// <summary>What the strip tells on taking to the water, when the hero's swimming allows it.</summary>
    static readonly (GameAction Action, string Text, Func<swimSystem, bool> Allowed)[] SwimActions =
    [
        (Controls.Rise, "Swim up", static swim => swim.moveUpAndDownEnabled),
        (Controls.Sink, "Dive", static swim => swim.moveUpAndDownEnabled),
        (Controls.Turbo, "Swim fast", static swim => swim.turboEnabled),
    ];

    /// <summary>The caps on foot, with the names of their actions.</summary>
    public List<(Text Cap, string Action)> Caps = [];

    /// <summary>The caps of the vehicle last got into; empty before.</summary>
    public List<(Text Cap, string Action)> VehicleCaps = [];

    public SceneObject OnFoot = null!;

    /// <summary>The strip of the vehicle last got into; null before.</summary>
    public SceneObject? InVehicle;

    /// <summary>The strip shown on taking to the water last; null before, and once out of it.</summary>
    public SceneObject? InWater;

    /// <summary>The strip of the gun in hand that tells its own keys; null while the gun in hand tells none.</summary>
    public SceneObject? InHand;

    /// <summary>The strip shown while the hero hangs from a ledge; null before, and once he has climbed up or let go.</summary>
    public SceneObject? OnLedge;

    public playerController Motor = null!;

    /// <summary>The hero's swimming, when it can swim.</summary>
    public swimSystem? Swim;

    /// <summary>The hero's scanner visor, whose reading sits where the strip does.</summary>
    public SceneTools.scannerSystem? Visor;

    /// <summary>The hero's hands for a weapon picked up, such as a blade or a bow.</summary>
    public Melee.grabbedObjectMeleeAttackSystem? Hands;

    /// <summary>The hero's hold on ledges, when he can catch them.</summary>
    public climbLedgeSystem? Ledges;

    bool hidden,
        driving,
        viewHeld,
        swimming,
        hanging,
        inMenu,
        scanning,
        touching;
    bool? padShown;

    /// <summary>What the strip calls the click now: a punch with the fists up or no blade to swing, a throw with a thing carried.</summary>
    string? clickShown;

    /// <summary>
    /// Whether the strip on foot tells the reload key, which reloads only in the firearms' mode: with the powers or the
    /// fists in hand it does nothing, and at the station the strip told it through the powers' mode. Nor does it with
    /// a thing carried in the hands, when the guns are put away.
    /// </summary>
    bool reloadTold = true;

    /// <summary>
    /// Whether the strip on foot tells the aim button, which does nothing while a thing is carried in the hands: on the
    /// docks, a crate picked up, the strip still told a click as Fire and the right button as Aim, where the click threw
    /// the crate and the right button did nothing.
    /// </summary>
    bool aimTold = true;

    /// <summary>
    /// Whether the strip on foot tells the mouse or the right stick as the look, which turns only the hero's own camera,
    /// out of sight, while a zone's fixed view holds the screen: in the laboratory's loading bay the strip told "Mouse
    /// Look" from the start, and the mouse turned nothing that could be seen.
    /// </summary>
    bool lookTold = true;

    /// <summary>The cap of the look on the strip on foot, which is no action's.</summary>
    Text? lookCap;

    /// <summary>
    /// Whether the strip on foot tells a level's button to draw or guard, which does nothing while a thing is carried in
    /// the hands.
    /// </summary>
    bool blockTold = true;

    /// <summary>
    /// What the level calls its button to draw or guard, told while a blade or the bow is in hand: with the fists it
    /// guards. In the pine camp the strip told "Right click Draw" before the bow had been picked up, where the button
    /// put the fists up to guard.
    /// </summary>
    string? guardTold;

    /// <summary>What the strip calls the button to draw or guard now.</summary>
    string? guardShown;

    /// <summary>The hero's hands, which carry a crate or a foe picked up, and throw it at a click.</summary>
    Melee.grabObjects? carrier;

    /// <summary>What the level calls its click of fire or attack, told while the click does not punch.</summary>
    string? clickTold;

    /// <summary>
    /// What the level calls the mode key, told for the mode that it leads to from the hero's first one; from another
    /// mode the strip names the mode that the key leads to. At the station the strip went on telling "Powers" with the
    /// hero in the powers' mode, where the key took him to close combat.
    /// </summary>
    string? modeTold;

    /// <summary>The mode that <see cref="modeTold"/> names, the one the key leads to from the hero's first mode.</summary>
    string? modeToldFor;

    /// <summary>What the strip calls the mode key now.</summary>
    string? modeShown;
    playerComponentsManager? parts;
    string gunInHand = "";
    bool pairInHand;
    List<Hint> onFoot = [];
    inputManager input = null!;

    public static ControlHints Build(SceneItem hud, Level level, playerController motor)
    {
        // The key to the powers follows the level's own hints for a hero who has powers to use there, and sprint and
        // jump come last, unless the level has already said what they do there. In the citadel the strip told only the
        // firearms' keys, as it had at the station, where a newcomer fought with the pistol and never slowed a foe.
        var told = level.Hints;
        (GameAction Action, string Text)[] always =
        [
            .. PowersTold(motor),
            (Controls.Sprint, "Sprint"),
            (Controls.Jump, "Jump"),
        ];
        var untold = always.Where(basic => !told.Any(hint => hint.Action == basic.Action));
        List<Hint> all =
        [
            new("W A S D", "Move", Pad: "Left Stick"),
            new("Mouse", Look, Pad: "Right Stick"),
            .. told.Concat(untold).Select(Hint.Of),
        ];
        var (strip, caps) = Strip(hud, "Control Hints", all, motor);
        var hints = hud.Object.Add(
            new ControlHints
            {
                OnFoot = strip,
                Motor = motor,
                Swim = motor.Object.Get<swimSystem>(),
                Ledges = motor.Object.Get<climbLedgeSystem>(),
                Hands = motor.Object.GetInChildren<Melee.grabbedObjectMeleeAttackSystem>(),
                onFoot = all,
                clickTold = all.Find(hint => hint.Action == Controls.Fire.Name)?.Text,
                modeTold = all.Find(hint => hint.Action == Controls.ChangeMode.Name)?.Text,
                guardTold = all.Find(hint => hint.Action == Controls.Block.Name)?.Text,
            }
        );
        hints.Caps.AddRange(OfActions(caps));
        hints.lookCap = LookCap(caps);
        return hints;
    }

    /// <summary>
    /// The mode key, which takes the hero from the firearms to the powers, when he has any: in their mode the click and
    /// the right button cast and aim them, and the keys that choose one show beside the chosen power.
    /// </summary>
    static (GameAction Action, string Text)[] PowersTold(playerController motor) =>
        motor.Object.Get<Tavrin.Abilities.otherPowers>() is { } powers
        && powers != null
        && powers.shootsettings.powersList.Count > 0
            ? [(Controls.ChangeMode, "Powers")]
            : [];

    /// <summary>The hints in rows of about equal width, none wider than <paramref name="widest"/> if it can be helped.</summary>
    static List<List<Hint>> Rows(IReadOnlyList<Hint> hints, float widest)
    {
        float total = hints.Sum(hint => hint.Width);
        return Dealt(hints, Math.Max(1, (int)MathF.Ceiling(total / widest)));
    }

    /// <summary>The hints in so many rows of about equal width.</summary>
    static List<List<Hint>> Dealt(IReadOnlyList<Hint> hints, int count)
    {
        var widths = hints.Select(hint => hint.Width).ToList();
        float total = widths.Sum();
        var rows = new List<List<Hint>> { new() };
        float before = 0;
        for (int i = 0; i < hints.Count; i++)
        {
            // A hint starts a new row once most of it would lie past the row's share of the whole width.
            if (rows[^1].Count > 0 && before + widths[i] / 2 > total * rows.Count / count)
                rows.Add([]);
            rows[^1].Add(hints[i]);
            before += widths[i];
        }
        return rows;
    }

    /// <summary>
    /// The hints in no more than <paramref name="most"/> rows, none wider than <paramref name="widest"/>, and how much
    /// smaller they are drawn for that: as they come where they fit, else split where the widest row is narrowest, and
    /// drawn smaller by as much as that row is too wide.
    /// </summary>
    static (List<List<Hint>> Rows, float Scale) Rows(IReadOnlyList<Hint> hints, float widest, int most)
    {
        var rows = Rows(hints, widest);
        if (rows.Count <= most && rows.Max(Width) <= widest)
            return (rows, 1);
        for (int count = rows.Count + 1; count <= most; count++)
            if (Dealt(hints, count) is var more && more.Max(Width) <= widest)
                return (more, 1);
        var best = Narrowest(hints, Math.Min(most, hints.Count));
        return (best, MathF.Min(1, widest / best.Max(Width)));
    }

    static float Width(List<Hint> row) => row.Sum(hint => hint.Width);

    /// <summary>The hints in order, split into so many rows that the widest of them is as narrow as it can be.</summary>
    static List<List<Hint>> Narrowest(IReadOnlyList<Hint> hints, int count)
    {
        if (count <= 1 || hints.Count <= 1)
            return
            [
                [.. hints],
            ];
        List<List<Hint>>? best = null;
        for (int first = 1; first <= hints.Count - count + 1; first++)
        {
            var rest = Narrowest([.. hints.Skip(first)], count - 1);
            List<List<Hint>> rows =
            [
                [.. hints.Take(first)],
                .. rest,
            ];
            if (best == null || rows.Max(Width) < best.Max(Width))
                best = rows;
        }
        return best!;
    }

    /// <summary>
    /// A key and what it does; <see cref="Action"/> names the action whose key it is, when it is one, and
    /// <see cref="Pad"/> what a gamepad has in place of a key that is no action's.
    /// </summary>
    record Hint(string Key, string Text, string? Action = null, string? Pad = null)
    {
        public static Hint Of((GameAction Action, string Text) told) =>
            new(told.Action.KeyText, told.Text, told.Action.Name);

        /// <summary>Roughly how wide its cap and label are drawn, by their letters.</summary>
        public float Width => 40 + 9 * (Key.Length + Text.Length);
    }

    /// <summary>
    /// The hints in one row, or in rows of about equal length stacked downwards when there are more than fit across a
    /// small screen, along the top under the compass: the hero stands in the middle of the lower screen. The caps come
    /// back with their hints, for those of actions to be named by their bindings.
    /// <para>
    /// Each row is seen through while the hero's view holds a sign's letters behind it, or a foe stands there, as the
    /// compass over it is: floated up beside a block on the rooftops, the view held the lookout's sign on its roof
    /// behind the compass and then behind the strip as he rose.
    /// </para>
    /// </summary>
    static (SceneObject Strip, List<(Text Cap, Hint Hint)> Caps) Strip(
        SceneItem parent,
        string name,
        IReadOnlyList<Hint> hints,
        playerController motor
    )
    {
        var made = Strip(parent, name, hints, Anchor.Top, new(0, -UnderCompass), MostTopRowWidth, MostTopRows);
        if (motor.getPlayerCameraManager() is { } camera && camera != null && camera.mainCamera != null)
            foreach (var row in made.Strip.Transform.ChildSpan)
                row.Object.Add(new SeeThroughOverFoes { Eye = camera.mainCamera });
        return made;
    }

    /// <summary>The same strip pinned to another place: from the top its rows stack downwards, else upwards.</summary>
    static (SceneObject Strip, List<(Text Cap, Hint Hint)> Caps) Strip(
        SceneItem parent,
        string name,
        IReadOnlyList<Hint> hints,
        Anchor anchor,
        Vec2 offset,
        float widest,
        int most = int.MaxValue
    )
    {
        var whole = parent.Node(name, 0, 0).At(anchor, offset.X, offset.Y);
        whole.Object.Add(
            // Seconds of play: a player who pauses at once to look at the options comes back to the strip.
            new Fade
            {
                Out = true,
                Delay = SecondsShown,
                Seconds = 1,
                InGameTime = true,
            }
        );
        var caps = new List<(Text Cap, Hint Hint)>();
        var (rows, scale) = Rows(hints, widest, most);
        whole.Transform.LocalScale = new Vec3(scale, scale, 1);
        for (int row = 0; row < rows.Count; row++)
        {
            var line = whole
                .Chip($"Row {row + 1}", RowHeight)
                .At(
                    anchor,
                    0,
                    anchor == Anchor.Top ? -row * (RowHeight + 8) : (rows.Count - 1 - row) * (RowHeight + 8)
                );
            foreach (var hint in rows[row])
            {
                caps.Add((line.KeyCap(hint.Key), hint));
                line.Label(hint.Text, 16, bold: true);
                line.Spacer(4);
            }
        }
        return (whole.Object, caps);
    }

    /// <summary>Whether an area of the screen lies over a row of a strip that is showing.</summary>
    public bool Covers(Rect area) => RowUnder(area) != null;

    /// <summary>Where the row of a showing strip lies that an area of the screen lies over, if it does.</summary>
    public Rect? RowUnder(Rect area) =>
        RowUnder(OnFoot, area)
        ?? RowUnder(InVehicle, area)
        ?? RowUnder(InWater, area)
        ?? RowUnder(InHand, area)
        ?? RowUnder(OnLedge, area);

    static Rect? RowUnder(SceneObject? strip, Rect area)
    {
        if (strip == null || !strip.ActiveInHierarchy)
            return null;
        foreach (var row in strip.Transform.ChildSpan)
            if (
                row.Object.Active
                && row.LocalScale.X > 0
                && (ScreenLayout.AreaOf(row) ?? EdgeArrowsClear.Area(RectTransform.Of(row))) is var at
                && at.Overlaps(area)
            )
                return at;
        return null;
    }

    /// <summary>
    /// Has each row of a showing strip that lies where a foe's marker or bar stands give way to it, not drawn while it
    /// does, and the rest drawn again. Called before the marks are kept off the hints, they stay over their foes: in the
    /// canyon, aiming the launcher from the start, the row of the aim and reload keys lay where the two guards' markers
    /// under the far gate stood, and the markers, kept off it, came down over the guards themselves.
    /// </summary>
    public void GiveWayTo(List<Rect> marks)
    {
        GiveWayTo(OnFoot, marks);
        GiveWayTo(InVehicle, marks);
        GiveWayTo(InWater, marks);
        GiveWayTo(InHand, marks);
        GiveWayTo(OnLedge, marks);
    }

    static void GiveWayTo(SceneObject? strip, List<Rect> marks)
    {
        if (strip == null)
            return;
        foreach (var row in strip.Transform.ChildSpan)
        {
            row.LocalScale = Vec3.One;
            if (row.Object.ActiveInHierarchy && ScreenLayout.AreaOf(row) is { } at && marks.Exists(at.Overlaps))
                row.LocalScale = Vec3.Zero;
        }
    }

    /// <summary>Makes way for a panel, which would otherwise be drawn over by the strip.</summary>
    public void Hide()
    {
        hidden = true;
        PutAway();
    }

    /// <summary>
    /// Puts away whatever strip is showing as a device's view or a scene takes the screen, as the mini map and compass
    /// give way then: it lay over the top of the hack panel and the screens closed in on. What it covered is not shown
    /// again after, as after a menu.
    /// </summary>
    public void GiveWay(bool hudShown)
    {
        if (!hudShown)
            PutAway();
    }

    void PutAway()
    {
        OnFoot.Active = false;
        if (InVehicle != null)
            InVehicle.Active = false;
        if (InWater != null)
            InWater.Active = false;
        if (InHand != null)
            InHand.Active = false;
        if (OnLedge != null)
            OnLedge.Active = false;
    }

    protected override void OnStart()
    {
        input = Scene.Find<inputManager>()!;
        parts = Motor.Object.Get<playerComponentsManager>();
        carrier = Motor.Object.Get<Melee.grabObjects>();
        Visor ??= Motor.getPlayerCameraManager()?.scannerManager;
        // On a touch screen the buttons speak for themselves.
        hidden |= Application.Platform == Platform.Touch;
        OnFoot.Active = !hidden;
    }

    protected override void OnFrame()
    {
        if (hidden)
            return;
        if (Hands is { carryingObject: true } && onFoot.Exists(hint => hint.Action == Controls.Grab.Name))
            Drop(Controls.Grab.Name);
        bool carrying = carrier != null && carrier.isGrabbedObject() && !carrier.isCarryingMeleeWeapon();
        if (clickTold != null && parts != null && ClickWords(parts, carrying) is var click && click != clickShown)
            TellWords(Controls.Fire.Name, clickShown = click);
        if (parts != null && (Reloads(parts) && !carrying) != reloadTold)
            ShowHint(Controls.Reload.Name, reloadTold = !reloadTold);
        if (!carrying != aimTold)
            ShowHint(Controls.Aim.Name, aimTold = !carrying);
        if (!carrying != blockTold)
            ShowHint(Controls.Block.Name, blockTold = !carrying);
        if (!LookTurnsNothing != lookTold && lookCap != null)
            Show(lookCap, lookTold = !lookTold);
        if (
            guardTold != null
            && (Hands is { carryingObject: true } ? guardTold : Guard) is var guard
            && guard != guardShown
        )
            TellWords(Controls.Block.Name, guardShown = guard);
        if (
            modeTold != null
            && parts?.mainPlayerStatesManager is { } states
            && states.getCurrentPlayersModeName() != ""
            && states.getNextPlayersModeName() is var next
            && (next == (modeToldFor ??= next) ? modeTold : next) is var mode
            && mode != modeShown
        )
            TellWords(Controls.ChangeMode.Name, modeShown = mode);
        // A strip out of sight waits to be laid out for the other device until it shows again.
        bool inSight =
            OnFoot.Active
            || InVehicle is { Active: true }
            || InWater is { Active: true }
            || OnLedge is { Active: true };
        if (input.gamepadButtonsShown != padShown && (inSight || padShown == null))
        {
            padShown = input.gamepadButtonsShown;
            TellDevice();
        }
        // What a menu or the visor's reading covered is not shown again on closing it; the next change of what the hero
        // does has its strip.
        if (Motor.playerMenuActive != inMenu && (inMenu = Motor.playerMenuActive))
            PutAway();
        bool visor = Visor is { scannerModeIsActivated: true };
        if (visor != scanning && (scanning = visor))
            PutAway();
        // The on-screen controls, switched on from the pause menu, speak for themselves as on a touch screen.
        if (input.useTouchControls != touching && (touching = input.useTouchControls))
            PutAway();
        bool inWater = Swim is { swimSystemActive: true };
        if (inWater != swimming)
            TakeToWater(swimming = inWater);
        bool onLedge = Ledges is { climbingLedge: true, activateClimbAction: false };
        if (onLedge != hanging)
            HangFromLedge(hanging = onLedge);
        string gun = Motor.weaponsManager is { } arms && arms.isUsingWeapons() ? arms.getCurrentWeaponName() : "";
        // A pair may come into the hands after its right gun's name does.
        bool pair = Motor.weaponsManager is { usingDualWeapon: true };
        if (gun != gunInHand || pair != pairInHand)
            TakeInHand(gunInHand = gun, pairInHand = pair);
        // Driven into a zone's fixed view or out of it, the vehicle's view key stops or starts to act.
        if (!TakeToOrFromTheVehicle() && driving && ViewHeld != viewHeld)
            RebuildVehicleStrip();
        // A change behind the menu or the reading keeps its strip away with the rest: a gun that came into the hand
        // with the map open had its strip come up over the map.
        if (inMenu || scanning || touching)
            PutAway();
    }

    /// <summary>
    /// Getting out later in the frame than the hints were read, as by the eject key that the vehicle itself reads, takes
    /// the vehicle's strip away in that frame, as the gauges on foot come back: a cockpit's strip in the lower left
    /// stayed a frame over them. Getting in, the gauges have gone as its strip comes, a frame on.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!hidden && driving && TakeToOrFromTheVehicle() && (inMenu || scanning || touching))
            PutAway();
    }

    /// <summary>Puts up the vehicle's strip on getting in and the one on foot on getting out.</summary>
    /// <returns>Whether the hero got in or out since the strips were last changed.</returns>
    bool TakeToOrFromTheVehicle()
    {
        if (Motor.driving == driving)
            return false;
        driving = Motor.driving;
        RebuildVehicleStrip();
        if (InHand != null)
            InHand.Active = false;
        // Shown again from the start, each on its own.
        OnFoot.Active = false;
        OnFoot.Active = !driving;
        return true;
    }

    /// <summary>
    /// Lays the strips out again for the keys or the gamepad, whose names are as long as they are, on the first frame
    /// and on taking up a gamepad or going back to the keys. A strip that has faded stays away.
    /// </summary>
    void TellDevice()
    {
        bool shown = OnFoot.Active;
        PutOut(OnFoot);
        (OnFoot, var caps) = Strip(Object, "Control Hints", Named(OnDevice(onFoot)), Motor);
        OnFoot.Active = shown;
        Caps.Clear();
        Caps.AddRange(OfActions(caps));
        lookCap = LookCap(caps);
        if (!lookTold && lookCap != null)
            Show(lookCap, false);
        if (!reloadTold)
            ShowHint(Controls.Reload.Name, false);
        if (!aimTold)
            ShowHint(Controls.Aim.Name, false);
        if (!blockTold)
            ShowHint(Controls.Block.Name, false);
        if (InWater != null)
        {
            shown = InWater.Active;
            TakeToWater(true);
            if (InWater != null)
                InWater.Active = shown;
        }
        if (OnLedge != null)
        {
            shown = OnLedge.Active;
            HangFromLedge(true);
            OnLedge?.Active = shown;
        }
        if (InHand != null)
        {
            (shown, bool onFootShown) = (InHand.Active, OnFoot.Active);
            TakeInHand(gunInHand, pairInHand);
            OnFoot.Active = onFootShown;
            InHand?.Active = shown;
        }
        if (InVehicle == null)
            return;
        shown = InVehicle.Active;
        RebuildVehicleStrip();
        InVehicle?.Active = shown;
    }

    /// <summary>
    /// What the click of fire or attack does now: a throw of what the hands carry; a punch with the fists up, or with no
    /// blade to swing, as they come up for it; else what the level calls it, such as a blade's swing. In the temple
    /// court the strip told the fists' click as a swing.
    /// </summary>
    string ClickWords(playerComponentsManager parts, bool carrying) =>
        carrying ? Throw
        : CloseCombatBuilder.ClickPunches(parts) ? Punch
        : clickTold!;

    /// <summary>Names an action on the strip on foot by what its key does now, as the click of fire or attack.</summary>
    void TellWords(string action, string told)
    {
        int at = onFoot.FindIndex(hint => hint.Action == action);
        if (at < 0)
            return;
        onFoot[at] = onFoot[at] with { Text = told };
        // A hint is its key's plate, then its words, side by side in its row.
        foreach (var (cap, _) in Caps.Where(cap => cap.Action == action))
        {
            var plate = cap.Transform.Parent!;
            var row = plate.Parent!;
            if (
                plate.SiblingIndex + 1 < row.Children.Count
                && row.Children[plate.SiblingIndex + 1].Get<Text>() is { } words
            )
            {
                // The words' rectangle takes their new width, and the row lays its plates and words out again round it.
                words.Value = told;
                words.Sized(MathF.Ceiling(words.PreferredSize.X), MathF.Ceiling(words.PreferredSize.Y));
            }
        }
    }

    /// <summary>What the strip calls a click of attack with the fists.</summary>
    const string Punch = "Punch";

    /// <summary>What the strip calls the click that throws what the hands carry.</summary>
    const string Throw = "Throw";

    /// <summary>What the strip calls the button that puts the fists up to guard.</summary>
    const string Guard = "Guard";

    /// <summary>What the strip calls the mouse's or the right stick's turning of the view.</summary>
    const string Look = "Look";

    static Text? LookCap(List<(Text Cap, Hint Hint)> caps) =>
        caps.Find(cap => cap.Hint is { Action: null, Text: Look }).Cap;

    /// <summary>
    /// Leaves an action's hint out of the strip on foot from now on, and out of the row showing it, which closes up round
    /// the rest; a row with nothing left goes.
    /// </summary>
    void Drop(string action)
    {
        onFoot.RemoveAll(hint => hint.Action == action);
        ShowHint(action, false);
        Caps.RemoveAll(cap => cap.Action == action);
    }

    /// <summary>Whether the hero's mode is the firearms', in which the reload key reloads.</summary>
    static bool Reloads(playerComponentsManager parts)
    {
        var states = parts.mainPlayerStatesManager;
        return states == null || states.getCurrentPlayersModeName() is "" or PlayerModesBuilder.Weapons;
    }

    /// <summary>
    /// Shows an action's hint in the strip on foot, or leaves it out for now, the rest of its row closing up round it;
    /// a row with nothing left showing goes while it has none.
    /// </summary>
    void ShowHint(string action, bool shown)
    {
        foreach (var (cap, _) in Caps.Where(cap => cap.Action == action))
            Show(cap, shown);
    }

    /// <summary>Shows the hint of a cap, or leaves it out for now, as <see cref="ShowHint"/> does an action's.</summary>
    static void Show(Text cap, bool shown)
    {
        // A hint is its key's plate, its words and the space after them, side by side in its row.
        var plate = cap.Transform.Parent!;
        var row = plate.Parent!;
        int at = plate.SiblingIndex;
        for (int i = at; i < Math.Min(at + 3, row.Children.Count); i++)
            row.Children[i].Object.Active = shown;
        bool any = false;
        foreach (var part in row.ChildSpan)
            any |= part.Object.Active;
        row.Object.Active = any;
    }

    /// <summary>A strip that is rebuilt is gone at once: it would otherwise be drawn with the new one until the frame ends.</summary>
    static void PutOut(SceneObject strip)
    {
        strip.Active = false;
        strip.Destroy();
    }

    void RebuildVehicleStrip()
    {
        if (InVehicle != null)
            PutOut(InVehicle);
        InVehicle = null;
        VehicleCaps.Clear();
        viewHeld = ViewHeld;
        if (driving && Motor.getCurrentVehicle() is { } vehicle && vehicle != null)
            InVehicle = BuildVehicleStrip(vehicle);
    }

    void TakeToWater(bool entering)
    {
        if (InWater != null)
            PutOut(InWater);
        InWater = null;
        if (!entering)
            return;
        OnFoot.Active = false;
        InHand?.Active = false;
        List<Hint> hints =
        [
            .. SwimActions.Where(told => told.Allowed(Swim!)).Select(told => Hint.Of((told.Action, told.Text))),
        ];
        hints = OnDevice(hints);
        if (hints.Count == 0)
            return;
        InWater = Strip(Object, "Swim Control Hints", Named(hints), Motor).Strip;
    }

    /// <summary>
    /// Tells how to climb up and how to let go while the hero hangs from a ledge, in place of the other strips: a push
    /// toward the wall climbs, and one away from it lets go. On the rooftops, caught at the edge of a roof, the strip had
    /// named only the jump key for ledges, which climbed nothing, and the hero hung there not knowing how to get up.
    /// </summary>
    void HangFromLedge(bool hanging)
    {
        if (OnLedge != null)
            PutOut(OnLedge);
        OnLedge = null;
        if (!hanging)
            return;
        OnFoot.Active = false;
        InWater?.Active = false;
        InHand?.Active = false;
        var (_, _, forward, back) = Keys.Movement;
        List<Hint> hints =
        [
            new(forward.ToString(), "Climb up", Pad: "Left Stick up"),
            new(back.ToString(), "Let go", Pad: "Left Stick down"),
        ];
        OnLedge = Strip(Object, "Ledge Control Hints", Named(OnDevice(hints)), Motor).Strip;
    }

    /// <summary>Shows the strip of a gun just taken in hand, when it tells keys of its own, in place of the others.</summary>
    void TakeInHand(string gun, bool pair)
    {
        if (InHand != null)
            PutOut(InHand);
        InHand = null;
        var told = pair
            ? WeaponsBuilder.PairTold
            : Firearms.All.FirstOrDefault(firearm => firearm.Name == gun)?.Told ?? [];
        var hints = OnDevice([.. told.Select(Hint.Of)]);
        // At the wheel the vehicle's strip tells the keys, in the same place.
        if (hints.Count == 0 || driving)
            return;
        OnFoot.Active = false;
        if (InWater != null)
            InWater.Active = false;
        InHand = Strip(Object, "Weapon Control Hints", SharedOnce(Named(hints)), Motor).Strip;
    }

    SceneObject BuildVehicleStrip(SceneObject vehicle)
    {
        var own = vehicle.GetInChildren<inputActionManager>() ?? vehicle.GetInParents<inputActionManager>();
        // As the caps' own names go.
        List<Hint> hints = input.gamepadButtonsShown
            ? [Hint.Of((Controls.Accelerate, "Drive")), Hint.Of((Controls.Reverse, "Reverse"))]
            : [new("W A S D", "Drive")];
        var told = VehicleActions
            .Where(told => told.Action != Controls.ChangeView || ViewChanges(vehicle))
            .Select(told => (told.Action, Text: Told(own, told.Action, told.Text)));
        if (WayOut is { } wayOut)
            told = told.Append((wayOut, "Get out"));
        hints.AddRange(
            told.Where(told => told.Text != null && (!input.gamepadButtonsShown || OnPad(told.Action.Name)))
                .Select(told => Hint.Of((told.Action, told.Text!)))
        );

        // The vehicle fills the middle of the lower screen, where the strip on foot lies, so the vehicle's strip goes
        // along the top under the compass; a cockpit's display takes that place, and its strip goes in the lower left
        // corner, above the gauges and short of the vehicle's middle.
        bool cockpit = vehicle.GetInChildren<shipInterfaceInfo>(includeInactive: true) != null;
        var (strip, caps) = cockpit
            ? Strip(
                Object,
                "Vehicle Control Hints",
                SharedOnce(Named(hints)),
                Anchor.BottomLeft,
                new(SideMargin, AboveGauges),
                MathF.Min(MostRowWidth, ScreenUnitsWide / 2 - LeftOfMiddle - SideMargin)
            )
            : Strip(
                Object,
                "Vehicle Control Hints",
                SharedOnce(Named(hints)),
                Anchor.Top,
                new(0, -UnderCompass),
                MostRowWidth
            );
        VehicleCaps.AddRange(OfActions(caps));
        return strip;
    }

    /// <summary>
    /// Whether the hero's camera is held by a zone's fixed view, which holds a vehicle's view too: its view key then
    /// only says that the camera is locked.
    /// </summary>
    bool ViewHeld => Motor.getPlayerCameraManager() is { } camera && camera != null && !camera.isCameraTypeFree();

    /// <summary>
    /// Whether the mouse and the right stick turn nothing that can be seen: a zone's fixed view holds the screen, and it
    /// neither turns nor moves by them.
    /// </summary>
    bool LookTurnsNothing =>
        ViewHeld
        && Motor.getPlayerCameraManager().currentLockedCameraAxisInfo
            is not (
                { cameraCanRotate: true }
                or { canMoveCamera: true }
                or { canRotateCameraHorizontally: true, useMouseInputToRotateCameraHorizontally: true }
            );

    /// <summary>Whether the view key gives the vehicle another view: it has more than one, and it may change them now.</summary>
    bool ViewChanges(SceneObject vehicle)
    {
        if (ViewHeld)
            return false;
        var hub = Tavrin.Health.applyDamage.getVehicleHUDManager(vehicle);
        var view = hub != null ? hub.getVehicleCameraController() : null;
        return view == null || view.cameraChangeEnabled && view.vehicleCameraStates.Count(state => state.enabled) > 1;
    }

    /// <summary>
    /// The key that gets the hero out: in his own ball, the key that rolled him up lets him out again, and on a gamepad,
    /// which has no button for that, the use button, which the ball answers as every other vehicle does.
    /// </summary>
    GameAction? WayOut
    {
        get
        {
            if (Motor.isSphereModeActive())
                return input.gamepadButtonsShown ? Controls.Use : Controls.SphereMode;
            bool useKey =
                !playerComponentsManager.TryFind(Motor, static d => d.mainUsingDevicesSystem, out var devices)
                || devices == null
                || devices.useDeviceButtonEnabled;
            return useKey ? Controls.Use : null;
        }
    }

    /// <summary>Actions on one button, as two that the player has bound to one key, are told once, with both meanings.</summary>
    static List<Hint> SharedOnce(List<Hint> hints) =>
        [
            .. hints
                .GroupBy(hint => hint.Key)
                .Select(same => same.First() with { Text = string.Join(" / ", same.Select(hint => hint.Text)) }),
        ];

    static IEnumerable<(Text Cap, string Action)> OfActions(List<(Text Cap, Hint Hint)> caps) =>
        caps.Where(cap => cap.Hint.Action != null).Select(cap => (cap.Cap, cap.Hint.Action!));

    /// <summary>
    /// What a vehicle's key does there: the name its binding was given, else <paramref name="usual"/>; null when the
    /// vehicle does not bind it.
    /// </summary>
    static string? Told(inputActionManager? own, GameAction action, string usual)
    {
        var bound = own?.GroupNamed(action.Group)?.axes.Where(entry => entry.Name == action.Name).ToList() ?? [];
        if (bound.Count == 0)
            return null;
        return bound.Select(entry => entry.actionName).FirstOrDefault(name => name != action.Name) ?? usual;
    }

    /// <summary>
    /// The hints with their caps named as the player will press them: an action by its binding on the keys or the
    /// gamepad in use, and a hint of no action by what a gamepad has in its place.
    /// </summary>
    List<Hint> Named(List<Hint> hints) => [.. hints.Select(hint => hint with { Key = KeyOf(hint) })];

    string KeyOf(Hint hint)
    {
        bool pad = input.gamepadButtonsShown;
        if (
            hint.Action != null
            && ControlWords.Named(hint.Action, ControlWords.InUse(input), input) is { Length: > 0 } bound
        )
            return bound;
        return pad && hint.Pad != null ? hint.Pad : hint.Key;
    }

    /// <summary>
    /// Whether a gamepad has a button for the action. A key that no button does is not told while a gamepad is in use:
    /// the key's name would send the player to a button of the same name that does something else.
    /// </summary>
    bool OnPad(string action) =>
        input.multiAxesList.Any(group =>
            group.axes.Exists(entry =>
                entry.Name == action && entry.joystickButton != inputManager.joystickButtons.None
            )
        );

    /// <summary>
    /// The hints that the device in use has a way to press: on a gamepad, those of actions with a button of their own
    /// or one under the abilities' shoulder, and those of no action, which name the pad's own in their place.
    /// </summary>
    List<Hint> OnDevice(List<Hint> hints) =>
        input.gamepadButtonsShown
            ?
            [
                .. hints.Where(hint =>
                    hint.Action == null
                    || OnPad(hint.Action)
                    || ControlWords.PadLayer.Any(layered => layered.OnKeys.Name == hint.Action)
                ),
            ]
            : hints;
}
