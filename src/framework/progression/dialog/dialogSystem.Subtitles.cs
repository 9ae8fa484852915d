/*
 * Drives subtitles with two coroutines over one shared position, currentDialogContentIndex. In
 * automatic mode a single routine walks the whole list; otherwise each step moves the position
 * and, when a reveal is switched on, starts a routine for that line alone. Revealing draws the
 * text for both and reports the seconds it spent, which FinalWait sets against the line's own
 * delay. Player input comes in through inputPlayNextDialogWioutPausingPlayer, which for revealed
 * lines stops the timed routine before it completes or leaves a line.
 */
using System.Text.RegularExpressions;

namespace Tavrin.Progression;

// Conversations shown as subtitles while the player plays on: lines in order, on timers or on input, revealed part by
// part or letter by letter.
public partial class dialogSystem
{
    /// <summary>Splits a line after each stop, comma or semicolon, keeping the mark with the part before it.</summary>
    const string PartPattern = "(?<=[.,;])";
    const float PauseAfterMark = 0.1f;

    bool Reveals => showDialogLineWordByWord || showDialogLineLetterByLetter;

    public void playDialogWithoutPausingPlayer()
    {
        if (playDialogsAutomatically)
            Restart(ref playDialogCoroutine, PlayingAutomatically());
        else
            playDialogWithoutPausingPlayerOneByOne();
    }

    IEnumerator<Wait> PlayingAutomatically()
    {
        SetInProcess(true);
        textingShowingPartByPart = true;
        for (
            currentDialogContentIndex = 0;
            currentDialogContentIndex < currentDialogInfoList.Count;
            currentDialogContentIndex++
        )
        {
            var line = Line;
            if (line.delayToShowThisDialogLine > 0)
                yield return Wait.Seconds(line.delayToShowThisDialogLine);
            if (Reveals)
                currentDialogLine = LineText;
            updateDialogContent();

            float elapsed = 0;
            if (Reveals)
            {
                // The inner iterator is stepped by hand so that its waits become waits of this
                // routine. Iterators cannot take ref or out parameters, so the callback carries
                // the elapsed seconds out.
                var reveal = Revealing(e => elapsed = e);
                while (reveal.MoveNext())
                    yield return reveal.Current;
            }
            yield return Wait.Seconds(FinalWait(line, elapsed));
        }

        closeDialog();
        SetInProcess(false);
        textingShowingPartByPart = false;
    }

    public void playDialogWithoutPausingPlayerOneByOne()
    {
        currentDialogContentIndex = -1;
        SetInProcess(true);
        playNextDialogWithoutPausingPlayer();
    }

    /// <summary>The next subtitle line, or the end of the conversation after the last.</summary>
    public void playNextDialogWithoutPausingPlayer()
    {
        currentDialogContentIndex++;
        if (currentDialogContentIndex >= currentDialogInfoList.Count)
        {
            closeDialog();
            SetInProcess(false);
            return;
        }

        if (Reveals)
            playNextDialogWithoutPausingPlayerShowingDialogLinePartByPart();
        else
            updateDialogContent();
    }

    public void playNextDialogWithoutPausingPlayerShowingDialogLinePartByPart() =>
        Restart(ref playNextDialogWithoutPausingPlayerShowingDialogLine, ShowingLinePartByPart());

    IEnumerator<Wait> ShowingLinePartByPart()
    {
        textingShowingPartByPart = true;
        var line = Line;
        if (line.delayToShowThisDialogLine > 0)
            yield return Wait.Seconds(line.delayToShowThisDialogLine);
        currentDialogLine = LineText;
        updateDialogContent();

        float elapsed = 0;
        var reveal = Revealing(e => elapsed = e);
        while (reveal.MoveNext())
            yield return reveal.Current;
        yield return Wait.Seconds(FinalWait(line, elapsed));
        textingShowingPartByPart = false;
    }

    /// <summary>Reveals <see cref="currentDialogLine"/> after the speaker's name, reporting the seconds it took.</summary>
    IEnumerator<Wait> Revealing(Action<float> report)
    {
        float elapsed = 0;
        string line = currentDialogLine;
        if (showDialogLineWordByWord)
        {
            SetText(simpleDialogText, Subtitle(""));
            string shown = "";
            foreach (string part in Regex.Split(line, PartPattern))
            {
                if (part.Length == 0)
                    continue;
                shown += part;
                SetText(simpleDialogText, Subtitle(shown));
                elapsed += currentCompleteDialogInfo.dialogLineWordSpeed;
                report(elapsed);
                yield return Wait.Seconds(currentCompleteDialogInfo.dialogLineWordSpeed);
            }
        }

        if (showDialogLineLetterByLetter)
            for (int k = 0; k < line.Length; k++)
            {
                // Each step shows the letters before position k, so "Hey" appears as nothing, "H"
                // and "He"; the whole line comes from the SetText after the loop.
                SetText(simpleDialogText, Subtitle(line[..k]));
                elapsed += currentCompleteDialogInfo.dialogLineLetterSpeed;
                report(elapsed);
                yield return Wait.Seconds(currentCompleteDialogInfo.dialogLineLetterSpeed);
            }

        SetText(simpleDialogText, Subtitle(line));
        if (line.Length > 0 && PartPattern.Contains(line[^1]))
        {
            elapsed += currentCompleteDialogInfo.dialogLineWordSpeed;
            report(elapsed);
            yield return Wait.Seconds(PauseAfterMark);
        }
    }

    /// <summary>
    /// Counts the reveal as part of the line's delay: a delay of 3 with 2 seconds of reveal leaves
    /// 1 to wait. Without a reveal elapsed is 0 and the full delay applies. The absolute value
    /// keeps the wait from going negative when the reveal took longer.
    /// </summary>
    static float FinalWait(dialogInfo line, float elapsed) =>
        elapsed == 0 ? line.delayToShowNextDialogLine : MathF.Abs(line.delayToShowNextDialogLine - elapsed);

    void SetInProcess(bool state)
    {
        dialogInProcess = state;
        currentDialogContentSystem?.setDialogInProcessState(state);
    }

    public void stopPlayDialogWithoutPausingPlayerCoroutine() => Stop(playDialogCoroutine);

    /// <summary>
    /// The flag is lowered here because a stopped routine does not reach its own last statement,
    /// and the next press would still find a line being revealed.
    /// </summary>
    public void stopPlayNextDialogWithoutPausingPlayerShowingDialogLinePartByPartCoroutine()
    {
        Stop(playNextDialogWithoutPausingPlayerShowingDialogLine);
        textingShowingPartByPart = false;
    }

    /// <summary>The player's next-line input, in either mode.</summary>
    public void inputPlayNextDialogWioutPausingPlayer()
    {
        // A subtitle conversation must be in process to take the input; a panel one is checked by
        // dialogActive further down. A conversation begun at second 10 ignores presses until 10.5.
        if (
            !canUseInputToSetNextDialog
            || (playDialogWithoutPausingPlayerActions && !dialogInProcess)
            || Time.Now < lastTimeDialogStarted + InputDelayAfterStart
        )
            return;
        if (showDebugPrint)
            Log.Info("next dialog", this);

        if (playDialogWithoutPausingPlayerActions)
        {
            if (!Reveals)
            {
                playNextDialogWithoutPausingPlayer();
                return;
            }

            // The timed routine must stop first, or it would go on moving the same position as the
            // manual step. After this the conversation advances by input.
            stopPlayDialogWithoutPausingPlayerCoroutine();
            // With this setting the first press completes the line and lowers the flag, so the
            // second press moves on.
            if (textingShowingPartByPart && showFullDialogLineOnInputIfTextPartByPart)
            {
                stopPlayNextDialogWithoutPausingPlayerShowingDialogLinePartByPartCoroutine();
                SetText(simpleDialogText, Subtitle(currentDialogLine));
            }
            else
                playNextDialogWithoutPausingPlayer();
        }
        else if (dialogActive && Line is { } line)
        {
            // A panel line that neither ends the conversation nor uses the next-line button
            // ignores the press.
            if (line.isEndOfDialog)
                closeDialog();
            else if (line.useNexLineButton)
                setNextDialog();
        }
    }
}
