using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// Gives characters something to say: a prompt to talk, and their conversations line by line.
/// <code>var talk = Talk.Speaker(smith, "Talk"); var chat = talk.Conversation("Greeting"); chat.Says("Smith", "Well met.").Ends();</code>
/// </summary>
public static class Talk
{
    /// <summary>
    /// A conversation partner: the character's prompt is the device, and using it opens the dialog content on the same
    /// object; closing the dialog uses it again, which is the content's second activation. The speaker stops to talk.
    /// </summary>
    public static dialogContentSystem Speaker(CharacterRig speaker, string action = "Talk", float reach = 2.2f)
    {
        var device = speaker.Body.Usable(action, action, reach, height: 2.1f);
        var content = device.Object.Add(
            new dialogContentSystem
            {
                showDialogOnwerName = true,
                pauseAIOnDialogStart = true,
                resumeAIOnDialogEnd = true,
                interruptWanderAroundStateIfActiveOnDialogStart = true,
            }
        );
        content.setDialogOwnerGameObject(speaker.Body);
        device.functionToUseDevice.Add(
            content,
            static c =>
            {
                c.setCurrentPlayer(c.Require<electronicDevice>().currentPlayer);
                c.activateDialog();
            }
        );
        speaker.Body.Add(
            new characterDialogContentSystem { mainDialogContentSystem = content, mainElectronicDevice = device }
        );
        return content;
    }

    /// <summary>Adds a conversation, played on the dialog panel unless it is made subtitles.</summary>
    public static completeDialogInfo Conversation(this dialogContentSystem content, string name)
    {
        content.addNewDialog();
        var dialog = content.completeDialogInfoList[^1];
        dialog.Name = name;
        return dialog;
    }

    /// <summary>Plays as subtitles, letter by letter, while the player walks; walking off stops it.</summary>
    public static completeDialogInfo AsSubtitles(this completeDialogInfo dialog, float walkAwayDistance)
    {
        dialog.playDialogWithoutPausingPlayerActions = true;
        dialog.showDialogLineLetterByLetter = true;
        dialog.stopDialogIfPlayerDistanceTooFar = true;
        dialog.maxDistanceToStopDialog = walkAwayDistance;
        return dialog;
    }

    /// <summary>Adds a line, which the next button follows with the next in order.</summary>
    public static dialogInfo Says(this completeDialogInfo dialog, string speaker, string text, float staysFor = 3)
    {
        var line = new dialogInfo
        {
            ID = dialog.dialogInfoList.Count,
            Name = text,
            dialogOwnerName = speaker,
            dialogContent = text,
            delayToShowNextDialogLine = staysFor,
        };
        dialog.dialogInfoList.Add(line);
        return line;
    }

    /// <summary>Adds to a line in place, for answers and settings that read better together.</summary>
    public static dialogInfo Also(this dialogInfo line, Action<dialogInfo> configure)
    {
        configure(line);
        return line;
    }

    /// <summary>Offers an answer that leads to the line at that position. A line with answers waits for one.</summary>
    public static dialogLineInfo Answer(this dialogInfo line, string text, int leadsTo)
    {
        line.useNexLineButton = false;
        var answer = new dialogLineInfo
        {
            ID = line.dialogLineInfoList.Count,
            Name = text,
            dialogLineContent = text,
            dialogInfoIDToActivate = leadsTo,
        };
        line.dialogLineInfoList.Add(answer);
        return answer;
    }

    /// <summary>The answer can be chosen only while the player's stat is at least so much.</summary>
    public static dialogLineInfo Needs(this dialogLineInfo answer, string stat, float atLeast)
    {
        (answer.useStatToShowLine, answer.statIsAmount, answer.statName, answer.minStateValue) = (
            true,
            true,
            stat,
            atLeast
        );
        return answer;
    }

    /// <summary>The next button goes to the line at that position instead of the following one.</summary>
    public static dialogInfo Then(this dialogInfo line, int position)
    {
        (line.changeToDialogInfoID, line.dialogInfoIDToActivate) = (true, position);
        return line;
    }

    /// <summary>The line closes the conversation, and next time the content's next conversation plays.</summary>
    public static dialogInfo Ends(this dialogInfo line, int? nextConversation = null)
    {
        line.isEndOfDialog = true;
        if (nextConversation is { } next)
            (line.setNewCompleteDialogID, line.newCompleteDialogID) = (true, next);
        else
            line.setNextCompleteDialogID = true;
        return line;
    }

    /// <summary>Gives the player experience as the line is shown.</summary>
    public static dialogInfo Rewards(this dialogInfo line, int experience)
    {
        line.useEventToSendPlayer = true;
        line.eventToSendPlayer.Add(
            new Gift(experience),
            static (gift, player) =>
                applyDamage.setExperience(gift.Experience, player, player.Transform, false, default)
        );
        return line;
    }

    sealed record Gift(int Experience);
}
