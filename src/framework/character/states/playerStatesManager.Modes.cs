namespace Tavrin.Characters;

// Player modes say what the character fights with: firearms, fists, a blade or powers.
public partial class playerStatesManager
{
    public class playerMode
    {
        public string nameMode = "";
        public bool modeEnabled = true;
        public bool isCurrentState;
        public EventList activatePlayerModeEvent = new();
        public EventList deactivatePlayerModeEvent = new();
    }

    public List<playerMode> playersMode = [];
    public bool useDefaultPlayersMode;
    public string defaultPlayersModeName = "Weapons";
    public string currentPlayersModeName = "";
    public Text currentPlayerModeText;
    public bool changeModeEnabled = true;
    public bool changeModeByInputEnabled = true;

    int currentStateIndex = -1;
    bool originalChangeModeByInputEnabledValue;

    public void inputChangeMode()
    {
        if (!changeModeByInputEnabled)
            return;
        if (canUseInput())
            setModeIndex();
        else if (HandsAreBusyForAMoment)
            Restart(ref modeKeyWaiting, ChangeModeOnceTheHandsAreFree());
    }

    /// <summary>
    /// The mode key waits for what holds the hands for a moment, a reload, a strike, a draw or a move of the body, which
    /// end by themselves: pressed as the Cutter recharged at the station, to take up the powers meanwhile, it was lost,
    /// and only a second press brought them up. At the wheel, at a device or in a menu it is not kept.
    /// </summary>
    bool HandsAreBusyForAMoment =>
        !(Motor.driving || Motor.usingDevice || Motor.usingSubMenu || Motor.playerMenuActive);

    Routine? modeKeyWaiting;

    IEnumerator<Wait> ChangeModeOnceTheHandsAreFree()
    {
        while (!canUseInput())
        {
            if (!changeModeByInputEnabled || !HandsAreBusyForAMoment)
                yield break;
            yield return Wait.Frame;
        }
        setModeIndex();
    }

    /// <summary>Goes on to the next enabled mode.</summary>
    public void setModeIndex()
    {
        if (changeModeEnabled)
            SwitchTo(NextIndex(playersMode, currentStateIndex, static mode => mode.modeEnabled));
    }

    public void setPlayerModeByName(string name) =>
        SwitchTo(playersMode.FindIndex(mode => mode.modeEnabled && mode.nameMode == name));

    /// <summary>Applies the current mode, again if it already was.</summary>
    public void setNextPlayerMode() => SwitchTo(currentStateIndex);

    public void updateCurrentPlayerMode() => setNextPlayerMode();

    public void updateCurrentPlayerModeByName(string name)
    {
        if (currentPlayersModeName == name)
            setNextPlayerMode();
    }

    public string getCurrentPlayersModeName() => currentPlayersModeName;

    /// <summary>The mode that the mode key goes on to from the current one, or "" when none is enabled.</summary>
    public string getNextPlayersModeName() =>
        NextIndex(playersMode, currentStateIndex, static mode => mode.modeEnabled) is >= 0 and var next
            ? playersMode[next].nameMode
            : "";

    public void setInitialPlayersModeOnStart(string name) =>
        (useDefaultPlayersMode, defaultPlayersModeName) = (true, name);

    public void setChangeModeByInputEnabledState(bool state) => changeModeByInputEnabled = state;

    public void setOriginalChangeModeByInputEnabledState() =>
        changeModeByInputEnabled = originalChangeModeByInputEnabledValue;

    public bool canUseInput() =>
        !(
            Motor.driving
            || Motor.usingDevice
            || Motor.usingSubMenu
            || Motor.playerMenuActive
            || Motor.actionActive
            || Motor.closeCombatAttackInProcess
        ) && (Weapons == null || !(Weapons.currentWeaponIsMoving() || Weapons.weaponsAreMoving()));

    bool HandsAreTaken =>
        (Powers != null && Powers.aimingInThirdPerson)
        || (
            Weapons != null
            && (Weapons.isUsingWeapons() || Weapons.isAimingWeapons())
            && !Weapons.drawKeepWeaponWhenModeChanged
        );

    void StartPlayerModes()
    {
        originalChangeModeByInputEnabledValue = changeModeByInputEnabled;
        if (useDefaultPlayersMode)
            playersMode.ForEach(mode => mode.isCurrentState = mode.nameMode == defaultPlayersModeName);

        int marked = playersMode.FindLastIndex(static mode => mode.isCurrentState && mode.modeEnabled);
        currentStateIndex = marked >= 0 ? marked : playersMode.FindIndex(static mode => mode.modeEnabled);
        setNextPlayerMode();
    }

    void SwitchTo(int index)
    {
        if (index < 0 || HandsAreTaken)
            return;

        var chosen = playersMode[currentStateIndex = index];
        currentPlayersModeName = chosen.nameMode;
        if (currentPlayerModeText != null)
            currentPlayerModeText.Value = chosen.nameMode;
        foreach (var mode in playersMode)
        {
            mode.deactivatePlayerModeEvent.RaiseIf(mode != chosen && mode.isCurrentState);
            mode.isCurrentState = mode == chosen;
        }
        chosen.activatePlayerModeEvent.Raise();
    }

    /// <summary>The next entry that is enabled, going round. -1 when none is.</summary>
    static int NextIndex<T>(List<T> entries, int current, Predicate<T> isEnabled) =>
        entries.FindIndex(Math.Min(current + 1, entries.Count), isEnabled) is >= 0 and var later
            ? later
            : entries.FindIndex(isEnabled);
}
