/*
 * Shows the current line of a conversation and works out which line follows it. The shared state
 * is the position, currentDialogContentIndex: setNextDialog, setDialogContentAnswer and the two
 * condition results move it, then updateDialogContent reads the line at the new position and
 * redraws the panel. Where a line or an answer has a condition, the move is split in two: the
 * events are raised with the position unchanged, and the step completes when a listener reports
 * true or false. closeDialog still needs the position, because the line it ends on can choose the
 * conversation that plays next time.
 */
using System.Globalization;
using Tavrin.Characters;

namespace Tavrin.Progression;

// Showing a line on the panel, moving between lines and answers, and closing.
public partial class dialogSystem
{
    /// <summary>
    /// Caps the redraws in RandomTarget, so that a sparse list such as 1 and 100, where nearly
    /// every number drawn is not an entry, cannot keep it looping.
    /// </summary>
    const int RandomDrawsBeforeFallback = 16;

    /// <summary>The current line, or none when the position is outside the conversation.</summary>
    dialogInfo Line =>
        currentDialogContentIndex >= 0 && currentDialogContentIndex < currentDialogInfoList.Count
            ? currentDialogInfoList[currentDialogContentIndex]
            : null;

    /// <summary>Where the current line's texts come from: the language template when there is one.</summary>
    simpleDialogInfo TemplateLine =>
        useDialogContentTemplate && currentDialogContentIndex >= 0 && currentDialogContentIndex < dialogInfoList.Count
            ? dialogInfoList[currentDialogContentIndex]
            : null;

    /// <summary>
    /// The fallback works on null only: a template line whose text is empty is shown empty, not
    /// replaced by the content's own text.
    /// </summary>
    string LineText => TemplateLine?.dialogContent ?? Line?.dialogContent ?? "";

    string OwnerName => TemplateLine?.dialogOwnerName ?? Line?.dialogOwnerName ?? "";

    /// <summary>
    /// Unlike the texts, the sound has no fallback: once there is a template line, its clip is used
    /// even when it is null, and the line is then silent.
    /// </summary>
    AudioClip LineSound => TemplateLine != null ? TemplateLine.dialogLineSound : Line?.dialogLineSound;

    /// <summary>
    /// Needs a current line, since the fallback reads Line unchecked. A template with fewer answers
    /// than the content still works: with two template texts for three answers, the third keeps the
    /// content's own text.
    /// </summary>
    string AnswerText(int index) =>
        TemplateLine?.dialogLineInfoList is { } answers && index < answers.Count
            ? answers[index].dialogLineContent
            : Line.dialogLineInfoList[index].dialogLineContent;

    string Subtitle(string text) => OwnerName + ": " + text;

    /// <summary>
    /// Redraws everything for the line at the current position, so callers set
    /// currentDialogContentIndex first. A position outside the conversation draws nothing: it logs
    /// a warning, goes back to 0 and leaves the panel as it was.
    /// </summary>
    public void updateDialogContent()
    {
        var line = Line;
        if (line == null)
        {
            Log.Warning(
                "WARNING: Dialog index not configured properly for an ID configured as "
                    + currentDialogContentIndex
                    + " \nMake sure to adjust this dialog content with the proper values",
                this
            );
            currentDialogContentIndex = 0;
            return;
        }

        int answers = line.dialogLineInfoList.Count;
        string text = LineText;
        // The choice is kept in the field because the anchor step and LayOutAnswers below write to
        // whichever text was picked here.
        mainLineText = answers == 0 ? mainLineTextWithoutOptions : mainLineTextWithOptions;
        SetText(mainLineText, text);
        SetActive(dialogContentWithoutOptions, answers == 0);
        SetActive(dialogContentWithOptions, answers > 0);

        SetActive(simpleDialogContent, playDialogWithoutPausingPlayerActions);
        if (playDialogWithoutPausingPlayerActions)
            SetText(simpleDialogText, Subtitle(text));

        if (useCustomTextAnchorAndAligment)
        {
            var anchored = playDialogWithoutPausingPlayerActions ? simpleDialogText : mainLineText;
            if (anchored != null)
                anchored.Alignment = currentCompleteDialogInfo.textAnchor;
        }

        // Has to run after the line's text is set, because it may overwrite that text with the
        // previous line's, and before previousDialogLine is updated further down.
        if (answers > 0)
            LayOutAnswers(line);

        if (currentDialogContentSystem.showDialogOnwerName)
            SetText(currentDialogOwnerNameText, OwnerName);

        SceneObject toSelect;
        if (line.isEndOfDialog)
        {
            SetActive(closeDialogButton, true);
            SetActive(nextLineButton, false);
            toSelect = closeDialogButton;
        }
        else
        {
            SetActive(nextLineButton, line.useNexLineButton);
            SetActive(closeDialogButton, false);
            toSelect = line.useNexLineButton ? nextLineButton : null;
        }

        if (answers > 0)
            ShowAnswers(line, answers);
        else
            SetActive(dialogOptionsPanel, false);

        // Comes after ShowAnswers, which switches on the button of every answer it lays out,
        // used-up ones included. Run earlier, this hiding would be undone.
        foreach (var answer in line.dialogLineInfoList)
            if (answer.lineDisabled && answer.dialogLineButton != null)
                answer.dialogLineButton.Object.Active = false;
        // Reached with nothing chosen when the line has neither a close nor a next button to
        // select; the first answer still enabled then takes the selection. An answer that fails
        // its stat test can be selected too, and is refused only when chosen.
        toSelect ??= line
            .dialogLineInfoList.Find(static a => a.dialogLineButton != null && !a.lineDisabled)
            ?.dialogLineButton.Object;

        if (dialogOptionsScrollRect != null)
            (dialogOptionsScrollRect.VerticalPosition, dialogOptionsScrollRect.HorizontalPosition) = (0, 0.5f);

        if (!line.activateWhenDialogClosed)
            checkDialogEvents();
        previousDialogLine = text;

        if (dialogAudioSource != null)
        {
            if (dialogAudioSource.IsPlaying)
                dialogAudioSource.Stop();
            if (line.useDialogLineSound && LineSound != null)
                dialogAudioSource.PlayOneShot(LineSound);
        }

        if (useAnimations && !string.IsNullOrEmpty(line.animationName))
            Restart(
                ref characterAnimationCoroutine,
                PlayingAnimation(line.animationName, line.delayToPlayAnimation, line.animationUsedOnPlayer)
            );

        if (pauseManager != null && toSelect != null)
            pauseManager.setSelectedUIGameObject(toSelect);
    }

    /// <summary>With answers, the panel shows the line above them, the previous line, or nothing but the answers.</summary>
    void LayOutAnswers(dialogInfo line)
    {
        bool withLine;
        if (line.showPreviousDialogLineOnOptions)
        {
            SetText(mainLineText, previousDialogLine);
            withLine = true;
        }
        else
            withLine = !string.IsNullOrEmpty(line.dialogContent);

        CopyPlace(
            dialogOptionsPanelRectTransform,
            withLine ? dialogOptionsWithDialogLinePosition : dialogOptionsWithoutDialogLinePosition
        );
        CopyPlace(
            dialogOptionsScrollRectRectTransform,
            withLine ? dialogOptionsListSizeWithDialog : dialogOptionsListSizeWithoutDialog
        );
    }

    static void CopyPlace(RectTransform target, RectTransform source)
    {
        if (target != null && source != null)
            (target.AnchoredPosition, target.SizeDelta) = (source.AnchoredPosition, source.SizeDelta);
    }

    /// <summary>
    /// Reuses one growing set of buttons for all lines. With four buttons and two answers, buttons
    /// 0 and 1 are filled and 2 and 3 hidden. Without a prefab the set cannot grow, and answers
    /// beyond the last button are not shown.
    /// </summary>
    void ShowAnswers(dialogInfo line, int answers)
    {
        SetActive(dialogOptionsPanel, true);
        while (dialogPanelInfoList.Count < answers && dialogOptionPrefab != null)
            dialogPanelInfoList.Add(NewAnswerButton());

        // The tests come first because the loop below reads their results for the colour and the
        // suffix.
        foreach (var answer in line.dialogLineInfoList)
            if (answer.useStatToShowLine)
                TestStat(answer);

        for (int i = 0; i < answers && i < dialogPanelInfoList.Count; i++)
        {
            var answer = line.dialogLineInfoList[i];
            var button = dialogPanelInfoList[i];
            // Buttons pass from line to line, so the link is renewed at each showing;
            // setDialogContentAnswer relies on it to turn a pressed button back into an answer.
            answer.dialogLineButton = button.dialogOptionButton;
            button.dialogOptionGameObject.Active = true;
            string text = AnswerText(i);
            Color color = regularAnswerColor;
            if (answer.useStatToShowLine)
            {
                color = answer.answerNotAvailable ? notAvailableAnswerColor : availableAnswerColor;
                text += answer.extraDialogLineContent;
            }
            if (button.dialogOptionText != null)
            {
                button.dialogOptionText.Value = text;
                button.dialogOptionText.Color = color;
            }
        }

        for (int i = answers; i < dialogPanelInfoList.Count; i++)
            dialogPanelInfoList[i].dialogOptionGameObject.Active = false;
    }

    dialogPanelInfo NewAnswerButton()
    {
        var copy = dialogOptionPrefab.Copy(Vec3.Zero, Quat.Identity, dialogOptionsParent);
        copy.Active = true;
        copy.Transform.LocalScale = Vec3.One;
        copy.Transform.LocalPosition = Vec3.Zero;
        return new dialogPanelInfo
        {
            Name = copy.Name,
            dialogOptionGameObject = copy,
            dialogOptionButton = copy.Get<Button>() ?? copy.GetInChildren<Button>(),
            dialogOptionText = copy.GetInChildren<Text>(),
        };
    }

    /// <summary>
    /// Writes the result onto the answer, where it stays until the line is shown again; choosing
    /// the answer reads that stored result and does not test again. Without a stats system an
    /// amount counts as 0 and a state as false. With 50 against a minimum of 56, the answer is
    /// unavailable and its suffix is " (Strength -&gt; 56 )".
    /// </summary>
    void TestStat(dialogLineInfo answer)
    {
        bool available;
        string value;
        if (answer.statIsAmount)
        {
            float amount = mainPlayerStatsSystem != null ? mainPlayerStatsSystem.getStatValue(answer.statName) : 0;
            available = amount >= answer.minStateValue;
            // The suffix names what the answer asks for, not what the player has: a player reads
            // "(Strength -> 50)" as "needs 50", so showing his own 50 against a 56 misleads him.
            value = answer.minStateValue.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            bool state = mainPlayerStatsSystem != null && mainPlayerStatsSystem.getBoolStatValue(answer.statName);
            available = state == answer.boolStateValue;
            value = answer.boolStateValue ? "True" : "False";
        }
        answer.extraDialogLineContent = " (" + answer.statName + " -> " + value + " )";
        answer.answerNotAvailable = !available;
    }

    /// <summary>
    /// Leaves the current line by the first rule that applies: a fixed or random jump, then a
    /// condition, then simply the next line. Stepping past the last line closes the dialog.
    /// </summary>
    public void setNextDialog()
    {
        var line = Line;
        if (line == null)
            return;
        if (line.disableDialogAfterSelect)
            line.dialogInfoDisabled = true;
        currentDialogInfo = line;

        if (line.changeToDialogInfoID)
        {
            int target = line.useRandomDialogInfoID
                ? RandomTarget(
                    line.useRandomDialogRange,
                    line.randomDialogRange,
                    line.randomDialogIDList,
                    line.dialogInfoIDToActivate
                )
                : line.dialogInfoIDToActivate;
            currentDialogContentIndex = target;
            // The redirect is followed once: the line it leads to is shown without checking
            // whether that one is disabled as well.
            if (Line is { dialogInfoDisabled: true } disabled)
                currentDialogContentIndex = disabled.dialogInfoIDToJump;
            updateDialogContent();
        }
        else if (line.checkConditionForNextLine)
        {
            Log.Info("checking dialog condition", this);
            // The position stays put here. A listener finishes the move through
            // setNextDialogWithConditionCheckResult, which reads its two targets from this same
            // line.
            if (line.useEventToSendPlayerToCondition)
                line.eventToSendPlayerToCondition.Raise(playerGameObject);
            line.eventToCheckConditionForNextLine.Raise();
        }
        else
        {
            currentDialogContentIndex++;
            if (currentDialogContentIndex >= currentDialogInfoList.Count)
                closeDialog();
            else
                updateDialogContent();
        }
    }

    /// <summary>
    /// A line picked at random, from a range or from a list. A list is drawn from between its first entry and one past
    /// its last until the draw is an entry; after a few misses (a list out of order makes many) an entry is taken
    /// directly, and an empty list keeps the fixed target.
    /// </summary>
    static int RandomTarget(bool useRange, Vec2 range, List<int> list, int fixedTarget)
    {
        if (useRange)
            return (int)Rng.Range(range.X, range.Y);
        if (list.Count == 0)
            return fixedTarget;

        int first = list[0],
            last = list[^1];
        for (int draw = 0; draw < RandomDrawsBeforeFallback; draw++)
        {
            int number = (int)Rng.Range(first, last + 1);
            // Pulls a draw of one past the last entry back onto it: for 2, 5, 7 an 8 becomes 7,
            // while a 3 is no entry and is drawn again. In a descending list, numbers above the
            // last entry are ordinary, so they are left alone.
            if (number > last && first <= last)
                number--;
            if (list.Contains(number))
                return number;
        }
        return list[Rng.Range(0, list.Count)];
    }

    /// <summary>
    /// Finds the answer by its button among the current line's answers only, so a button linked to
    /// none of them does nothing. A random target takes precedence over a condition: an answer with
    /// both set never raises its condition events.
    /// </summary>
    public void setDialogContentAnswer(Button buttonToCheck)
    {
        var line = Line;
        if (line == null)
            return;
        int index = line.dialogLineInfoList.FindIndex(a => a.dialogLineButton == buttonToCheck);
        if (index < 0)
            return;

        var answer = currentDialogLineInfo = line.dialogLineInfoList[index];
        if (answer.answerNotAvailable)
        {
            if (showDebugPrint)
                Log.Info("answer not available", this);
            return;
        }

        if (line.disableDialogAfterSelect)
            line.dialogInfoDisabled = true;

        int target;
        if (answer.useRandomDialogInfoID)
            target = RandomTarget(
                answer.useRandomDialogRange,
                answer.randomDialogRange,
                answer.randomDialogIDList,
                answer.dialogInfoIDToActivate
            );
        else if (answer.checkConditionForNextLine)
        {
            if (answer.disableLineAfterSelect)
                answer.lineDisabled = true;
            // Set before the events are raised, because a listener may report its result at once,
            // and setDialogAnswerConditionCheckResult ignores results while this is -1.
            currentDialogAnswerIndex = index;
            if (answer.useEventToSendPlayerToCondition)
                answer.eventToSendPlayerToCondition.Raise(playerGameObject);
            answer.eventToCheckConditionForNextLine.Raise();
            return;
        }
        else
            target = answer.dialogInfoIDToActivate;

        currentDialogContentIndex = target;
        if (answer.disableLineAfterSelect)
            answer.lineDisabled = true;
        updateDialogContent();
    }

    /// <summary>
    /// A target outside the conversation is a way to end it: the dialog closes instead of warning
    /// and returning to the first line.
    /// </summary>
    public void setNextDialogWithConditionCheckResult(bool state)
    {
        Log.Info("dialog condition result is " + (state ? "True" : "False"), this);
        var line = Line;
        if (line == null)
            return;
        currentDialogInfo = line;
        currentDialogContentIndex = state
            ? line.dialogInfoIDToActivateOnConditionTrue
            : line.dialogInfoIDToActivateOnConditionFalse;
        if (Line != null)
            updateDialogContent();
        else
            closeDialog();
    }

    /// <summary>
    /// Accepts one result per chosen answer: the index goes back to -1, so a second report is
    /// ignored. Unlike the result for a line, a target outside the conversation does not close the
    /// dialog but goes to updateDialogContent, which warns and resets the position to 0.
    /// </summary>
    public void setDialogAnswerConditionCheckResult(bool state)
    {
        if (
            currentDialogAnswerIndex == -1
            || Line is not { } line
            || currentDialogAnswerIndex >= line.dialogLineInfoList.Count
        )
            return;

        var answer = line.dialogLineInfoList[currentDialogAnswerIndex];
        currentDialogContentIndex = state
            ? answer.dialogInfoIDToActivateOnConditionTrue
            : answer.dialogInfoIDToActivateOnConditionFalse;
        currentDialogAnswerIndex = -1;
        updateDialogContent();
    }

    /// <summary>
    /// Undoes what the mode in use had set up, subtitles or panel, then lets the last line have its
    /// say and tells the content that the dialog has ended. The mode flag is cleared only after the
    /// branch that depends on it.
    /// </summary>
    public void closeDialog()
    {
        var content = currentDialogContentSystem;
        if (playDialogWithoutPausingPlayerActions)
        {
            SetActive(simpleDialogContent, false);
            stopPlayDialogWithoutPausingPlayerCoroutine();
            if (currentCompleteDialogInfo is { pausePlayerMovementInput: true })
                HoldPlayerStill(false);
            if (currentCompleteDialogInfo is { pausePlayerActionsInput: true })
                eventOnResumePlayerActionsInput.Raise();
        }
        else
        {
            usingDevicesManager?.setUseDeviceButtonEnabledState(true);
            SetActive(dialogPanel, false);
            if (usingDevicesManager != null && currentDialogContentSystemGameObject != null)
                usingDevicesManager.useCurrentDevice(currentDialogContentSystemGameObject);
        }

        dialogActive = false;
        // Steps back onto the last line after running off the end: with three lines, position 3
        // becomes 2, so that line's closing events and choice of next conversation still apply.
        // Other positions outside the conversation stay as they are, and the block below is
        // skipped.
        if (currentDialogContentIndex == currentDialogInfoList.Count && currentDialogContentIndex > 0)
            currentDialogContentIndex--;

        if (Line is { } line && content != null)
        {
            if (line.activateWhenDialogClosed)
                checkDialogEvents();
            // Moving to the next conversation wins when both flags are set. This happens before
            // the end events, so their listeners already see the new conversation index.
            if (line.setNextCompleteDialogID)
                content.setNextCompleteDialogIndex();
            else if (line.setNewCompleteDialogID)
                content.setCompleteDialogIndex(line.newCompleteDialogID);
        }

        if (dialogAudioSource != null && dialogAudioSource.IsPlaying)
            dialogAudioSource.Stop();
        content?.setPlayingExternalDialogState(false);
        playDialogWithoutPausingPlayerActions = false;
        disableDialogComponents();

        if (content != null)
        {
            content.checkEventsOnDialog(false);
            content.checkIfPauseOrResumeAI(false);
        }
    }

    static void SetText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
