/*
 * Keeps the numbers of experience and level in step with each other, with the named stats and with
 * the bar. OnStart brings the loaded or scene-set level into effect, and getExperienceAmount then
 * adds each gain and lets checkLevel raise the level one step at a time, granting the rewards of
 * the level reached. Until startInitialized is set shortly after start, gains count but no text or
 * level-up panel appears. A timed multiplier scales gains while its routine runs.
 */
namespace Tavrin.Progression;

public partial class playerExperienceSystem
{
    Action? startQuietOver;

    protected override void OnStart()
    {
        if (!experienceSystemEnabled)
        {
            eventIfSystemDisabled.RaiseIf(useEventIfSystemDisabled);
            SetActive(experienceSliderPanel, false);
            return;
        }

        // CanvasPlace depends on these values, which are read once here; a canvas resized later
        // keeps the old ones.
        if (mainPlayerCamera != null)
        {
            mainCanvasSizeDelta = mainPlayerCamera.getMainCanvasSizeDelta();
            halfMainCanvasSizeDelta = mainCanvasSizeDelta * 0.5f;
            usingScreenSpaceCamera = mainPlayerCamera.isUsingScreenSpaceCamera();
        }

        // Saved totals already hold what the lower levels gave; granting it again would count it twice per load.
        bool savedStatsApplied = playerStatsManager != null && playerStatsManager.isLoadingGame;
        if (setLevelManually && currentLevel > 1)
            GrantLevelsBelowCurrent(savedStatsApplied);

        isLoadingGame = playerSkillManager != null && playerSkillManager.isLoadingGame;
        // Raises again the events of levels already reached, for entries that ask for it, because
        // effects in the scene are not part of the saved numbers. Entries whose levelNumber lies
        // above the current level are passed over.
        if (callEventOnLevelReachedOnLoadEnabled && isLoadingGame && currentLevel > 1)
            for (int i = 0; i < Math.Min(currentLevel, levelInfoList.Count); i++)
                if (
                    levelInfoList[i] is { callEventOnLevelReachedOnLoad: true } level
                    && level.levelNumber <= currentLevel
                )
                    level.eventsOnLevelReached.Raise();

        // Writes the numbers back, so the stats agree with what the manual level may have added
        // above.
        UpdateStat(totalExperiencePointsName, totalExperiencePoints);
        UpdateStat(currentLevelExperienceToNextLevelName, currentLevelExperienceToNextLevel);
        UpdateStat(currentLevelExperienceAmountName, currentLevelExperienceAmount);
        UpdateStat(totalExperienceAmountName, totalExperienceAmount);
        RefreshBar();
        if (hideExperienceSliderAfterTime)
            SetActive(experienceSliderPanel, false);

        After(Wait.Seconds(QuietSecondsAfterStart), startQuietOver ??= () => startInitialized = true);
    }

    /// <summary>
    /// At level 3, with requirements 100, 200 and 300, the loop runs for entries 0 and 1: the total
    /// grows by 300, levels 2 and 3 give their skill points, and 300 is left as the next
    /// requirement. With saved stats the totals stay untouched, but events and unlock marks are
    /// still set.
    /// </summary>
    void GrantLevelsBelowCurrent(bool savedStatsApplied)
    {
        for (int i = 0; i + 1 < currentLevel && i < levelInfoList.Count; i++)
        {
            if (!savedStatsApplied)
                totalExperienceAmount += levelInfoList[i].experienceRequiredToNextLevel;
            // A level set beyond the end of the table has no further entry to unlock.
            if (i + 1 >= levelInfoList.Count)
                continue;

            var reached = levelInfoList[i + 1];
            reached.eventsOnLevelReached.Raise();
            reached.levelUnlocked = true;
            if (!savedStatsApplied)
                totalExperiencePoints += reached.experiencePointsAmount;
            currentLevelExperienceToNextLevel = reached.experienceRequiredToNextLevel;
        }
    }

    public void getExperienceAmount(
        int newExperienceAmount,
        Transform objectTransform,
        bool useTransformAsExpTextPosition,
        string extraExperienceText
    )
    {
        if (!experienceSystemEnabled)
            return;

        // The fraction is cut off: 15 at a multiplier of 1.5 gives 22. The same whole number goes
        // into the totals and the floating text.
        int gain = (int)(newExperienceAmount * currentExperienceMultiplier);
        totalExperienceAmount += gain;
        currentLevelExperienceAmount += gain;
        if (experienceSlider != null)
            experienceSlider.Value = currentLevelExperienceAmount;
        UpdateStat(totalExperienceAmountName, totalExperienceAmount);
        UpdateStat(currentLevelExperienceAmountName, currentLevelExperienceAmount);

        // One gain may cross several levels: each level not yet reached takes its share of the gain in turn.
        int remaining = currentLevelExperienceAmount;
        // The pass over the table only limits how often checkLevel is tried. It tests the
        // requirement itself on each call, so a level that is not paid for is not granted.
        if (checkLevel())
            foreach (var level in levelInfoList)
                if (!level.levelUnlocked && currentLevel - 1 < levelInfoList.Count)
                {
                    remaining -= levelInfoList[currentLevel - 1].experienceRequiredToNextLevel;
                    if (remaining > 0)
                        checkLevel();
                }

        // The numbers and stats are already up to date at this point; only the display is skipped.
        if (!startInitialized)
            return;

        if (hideExperienceSliderAfterTime)
            showExperienceSlider();

        // A gain without a place in the world is announced as text through the event instead.
        if (useTransformAsExpTextPosition && objectTransform != null)
            ShowFloatingText(gain, objectTransform);
        else
            eventOnExperienceWithoutTextPosition.Raise(extraExperienceText + gain + XPExtraString);
    }

    /// <summary>Raises the level when the current one's requirement is met; answers whether it rose.</summary>
    bool checkLevel()
    {
        // Stops at the chosen maximum, and keeps the index below inside the table for a level of 0
        // or one past the last entry.
        if ((useMaxLevel && currentLevel >= maxLevel) || levelInfoList.Count < currentLevel || currentLevel < 1)
            return false;

        var current = levelInfoList[currentLevel - 1];
        if (currentLevelExperienceAmount < current.experienceRequiredToNextLevel)
            return false;

        // The last entry has no level after it, so progress is held at its requirement, say 500 of
        // 500, and the total is held at its limit. Answering false ends the climb.
        if (currentLevel >= levelInfoList.Count)
        {
            currentLevelExperienceAmount = Math.Min(
                currentLevelExperienceAmount,
                current.experienceRequiredToNextLevel
            );
            totalExperienceAmount = Math.Min(totalExperienceAmount, totalExperienceAmountLimit);
            UpdateStat(totalExperienceAmountName, totalExperienceAmount);
            UpdateStat(currentLevelExperienceAmountName, currentLevelExperienceAmount);
            return false;
        }

        currentLevel++;
        var reached = currentLevelInfo = levelInfoList[currentLevel - 1];
        // Listeners already see the new currentLevel and currentLevelInfo, but the experience of
        // the former level has not been taken off yet and its rewards are still to come.
        reached.eventsOnLevelReached.Raise();
        reached.levelUnlocked = true;
        // The surplus carries over: 130 against a requirement of 100 leaves 30 towards the next
        // level.
        currentLevelExperienceAmount -= current.experienceRequiredToNextLevel;
        totalExperiencePoints += reached.experiencePointsAmount;
        RefreshBar();
        if (startInitialized)
            showLevelUpPanel();
        currentLevelExperienceToNextLevel = reached.experienceRequiredToNextLevel;

        // An amount reward adds a fixed or drawn value to the stat, any other reward sets a
        // yes-or-no stat, and either kind can unlock a skill slot as well.
        foreach (var reward in reached.statInfoList)
        {
            if (reward.statIsAmount)
                playerStatsManager?.increasePlayerStat(
                    reward.Name,
                    reward.useRandomRange ? WholeNumberIn(reward.randomRange) : reward.statExtraValue
                );
            else
                playerStatsManager?.enableOrDisableBoolPlayerStat(reward.Name, reward.newBoolState);

            if (reward.unlockSkill)
                playerSkillManager?.unlockSkillSlotByName(reward.skillNameToUnlock);
        }

        // Stats are written after the new values are complete, so a game saved from them holds the
        // level together with its remaining experience.
        UpdateStat(totalExperiencePointsName, totalExperiencePoints);
        UpdateStat(currentLevelExperienceToNextLevelName, currentLevelExperienceToNextLevel);
        UpdateStat(currentLevelExperienceAmountName, currentLevelExperienceAmount);
        UpdateStat(currentLevelName, currentLevel);
        return true;
    }

    /// <summary>A uniform draw between the two ends, rounded to the nearest whole number, halves to even.</summary>
    internal static int WholeNumberIn(Vec2 range) => (int)MathF.Round(Rng.Range(range.X, range.Y));

    /// <summary>
    /// The maximum is set ahead of the value, so the value is measured against the new level's
    /// requirement. Outside the table the bar is left alone and only the level text changes.
    /// </summary>
    void RefreshBar()
    {
        if (experienceSlider != null && currentLevel >= 1 && currentLevel <= levelInfoList.Count)
        {
            experienceSlider.MaxValue = levelInfoList[currentLevel - 1].experienceRequiredToNextLevel;
            experienceSlider.Value = currentLevelExperienceAmount;
        }

        if (currentLevelText != null)
            currentLevelText.Value = extraTextOnLevelNumber + currentLevel;
    }

    /// <summary>
    /// Multipliers do not add up: a new one ends the running one and starts its own full duration.
    /// </summary>
    public void setExperienceMultiplier(float experienceMultiplierAmount, float experienceMultiplierDuration)
    {
        stopSetExperienceMultiplier();
        Restart(
            ref experienceMultiplierCoroutine,
            Multiplying(experienceMultiplierAmount, experienceMultiplierDuration)
        );
    }

    public void stopSetExperienceMultiplier() => Stop(experienceMultiplierCoroutine);

    /// <summary>
    /// With amount 2 and duration 30, gains count double for 30 seconds. Afterwards the multiplier
    /// goes to 1, not to whatever it was before.
    /// </summary>
    IEnumerator<Wait> Multiplying(float amount, float duration)
    {
        currentExperienceMultiplier = amount;
        experienceMultiplerEnabled = true;
        eventOnExperienceMultiplerEnabled.Raise();
        SetActive(experienceMultiplierTextPanel, true);
        if (experienceMultiplerText != null)
            experienceMultiplerText.Value = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

        yield return Wait.Seconds(duration);

        currentExperienceMultiplier = 1;
        eventOnExperienceMultiplerDisabled.Raise();
        SetActive(experienceMultiplierTextPanel, false);
    }

    /// <summary>
    /// Panels are optional in the scene, so a missing one is passed over.
    /// </summary>
    static void SetActive(SceneObject panel, bool state)
    {
        if (panel != null)
            panel.Active = state;
    }
}
