/*
 * Runs short conversations through the dialog player and checks which line is current, what text
 * is shown and when it closes. The stage callback attaches a content to a talker, and the test
 * writes its lines there. Activating that content hands them to the hero's player, which the test
 * then steps on directly or through a trigger. Lines refer to one another by their position in the
 * conversation, counted from 0, so adding or moving one changes the meaning of the numbers around
 * it.
 */
using Tavrin.Progression;

namespace Tavrin.Tests.Progression;

/// <summary>The dialog player on small conversations of its own, beside a hero standing on a bare floor.</summary>
public class DialogTests
{
    /// <summary>A hero and a talker two metres ahead, whose conversations the test writes.</summary>
    static (Play Play, dialogContentSystem Talk, dialogSystem Dialog) Talker(Action<dialogContentSystem> write)
    {
        dialogContentSystem talk = null!;
        var play = Play.Stage(hero =>
        {
            // Filled in by the callback while the stage is built, so it is set by the time the
            // method returns it.
            talk = new SceneObject("Talker", localPosition: new Vec3(0, 0, 2)).Add<dialogContentSystem>();
            talk.setCurrentPlayer(hero.Body);
            write(talk);
        });
        return (play, talk, play.Hero.Get<dialogSystem>()!);
    }

    static completeDialogInfo Lines(dialogContentSystem talk, params string[] texts)
    {
        // The order of the texts decides the indices: the first line is 0, and a line added later
        // by the test takes the next free number.
        var dialog = talk.Conversation("Test");
        foreach (string text in texts)
            dialog.Says("Ann", text);
        return dialog;
    }

    [Theory]
    [InlineData(new[] { 2, 3 })]
    [InlineData(new[] { 3, 1, 2 })]
    [InlineData(new[] { 3 })]
    public void An_answer_to_a_random_line_lands_on_an_entry_of_its_list_even_out_of_order(int[] list)
    {
        var (play, talk, dialog) = Talker(talk =>
        {
            var lines = Lines(talk, "Pick", "A", "B", "C");
            // The answer's own target is 0, which is on none of the lists. Landing there would
            // mean that the random choice had been passed over.
            var answer = lines.dialogInfoList[0].Answer("Any", 0);
            (answer.useRandomDialogInfoID, answer.randomDialogIDList) = (true, [.. list]);
        });
        // A using declaration cannot take part of a deconstructed tuple, so the stage gets a
        // second name here to be disposed at the end.
        using var _ = play;
        // The pick is random, so one round could be right by luck. Twelve make a pick outside the
        // list likely to show.
        for (int round = 0; round < 12; round++)
        {
            talk.activateDialog();
            play.Frames();
            dialog.setDialogContentAnswer(dialog.dialogPanelInfoList[0].dialogOptionButton);
            Assert.Contains(dialog.currentDialogContentIndex, list);
            dialog.closeDialog();
            // The content keeps a flag of its own beside the player's, and it is lowered by hand
            // so that the next round opens the conversation anew.
            talk.dialogActive = false;
        }
    }

    [Fact]
    public void A_left_line_marked_to_disable_sends_a_later_jump_to_its_stand_in_and_a_condition_past_the_end_closes()
    {
        var (play, talk, dialog) = Talker(talk =>
        {
            var lines = Lines(talk, "Once only", "Ask", "Stand in");
            lines.dialogInfoList[0].disableDialogAfterSelect = true;
            lines.dialogInfoList[0].dialogInfoIDToJump = 2;
            lines.dialogInfoList[1].Then(0);
            var ask = lines.Says("Ann", "Well?");
            (ask.checkConditionForNextLine, ask.dialogInfoIDToActivateOnConditionTrue) = (true, 1);
            ask.dialogInfoIDToActivateOnConditionFalse = 9;
        });
        using var _ = play;
        talk.activateDialog();
        play.Frames();

        dialog.setNextDialog();
        dialog.setNextDialog();
        Assert.Equal(2, dialog.currentDialogContentIndex);

        dialog.setNextDialog();
        int asked = 0;
        talk.completeDialogInfoList[0].dialogInfoList[3].eventToCheckConditionForNextLine.Listen(() => asked++);
        dialog.setNextDialog();
        Assert.Equal((1, 3), (asked, dialog.currentDialogContentIndex));
        talk.setNextDialogWithConditionCheckResult(true);
        Assert.Equal(1, dialog.currentDialogContentIndex);

        dialog.currentDialogContentIndex = 3;
        talk.setNextDialogWithConditionCheckResult(false);
        Assert.False(dialog.dialogActive);
        Assert.False(dialog.dialogPanel.Active);
    }

    [Fact]
    public void Part_by_part_a_subtitle_grows_a_sentence_at_a_time_after_the_speaker_s_name()
    {
        var (play, talk, dialog) = Talker(talk =>
        {
            var lines = Lines(talk, "It rains. It pours.");
            (lines.playDialogWithoutPausingPlayerActions, lines.showDialogLineWordByWord) = (true, true);
            // The pause between parts, in seconds. A part here is a whole sentence, although the
            // flag speaks of words: the first stands at once and the second follows within 0.55
            // seconds.
            lines.dialogLineWordSpeed = 0.5f;
        });
        using var _ = play;
        talk.activateDialog();
        play.Frames();
        Assert.Equal("Ann: It rains.", dialog.simpleDialogText.Value);
        play.Seconds(0.55f);
        Assert.Equal("Ann: It rains. It pours.", dialog.simpleDialogText.Value);
        Assert.True(dialog.dialogInProcess);
        play.Until(() => !dialog.dialogInProcess, seconds: 8);
        Assert.False(dialog.simpleDialogContent.Active);
    }

    [Fact]
    public void From_outside_a_running_subtitle_moves_on_a_line_instead_of_starting_again()
    {
        var (play, talk, dialog) = Talker(talk =>
        {
            var lines = Lines(talk, "One", "Two", "Three");
            (lines.playDialogWithoutPausingPlayerActions, lines.playDialogsAutomatically) = (true, false);
        });
        using var _ = play;
        var device = talk.Object.Add(new Tavrin.Devices.electronicDevice { useOnlyForTrigger = true });
        // The trigger reaches the talker through this device, whose function starts the content,
        // so the whole chain from character to device to dialog is run.
        device.functionToUseDevice.Add(talk, static t => t.activateDialog());
        talk.Object.Add(
            new characterDialogContentSystem { mainDialogContentSystem = talk, mainElectronicDevice = device }
        );
        talk.assignIDToDialog(5);
        var trigger = new SceneObject("Trigger").Add(
            new externalDialogTriggerSystem
            {
                checkDialogContentSystemID = true,
                IDToCheck = 4,
                playerToConfigure = play.Hero.Object,
            }
        );

        // Only the character whose content has the number checked for is started.
        trigger.activateDialogByCharacter(talk.Object);
        Assert.False(dialog.dialogInProcess);
        trigger.IDToCheck = 5;
        trigger.activateDialogByCharacter(talk.Object);
        play.Frames();
        Assert.Equal("Ann: One", dialog.simpleDialogText.Value);
        play.Seconds(0.6f);
        // The same start that opened the conversation now moves it from the first line to the
        // second, and the index staying at 0 shows that it is still the same conversation.
        trigger.startDialog();
        Assert.Equal("Ann: Two", dialog.simpleDialogText.Value);
        Assert.Equal(0, talk.currentDialogIndex);
    }

    [Fact]
    public void The_register_finds_a_content_by_number_and_scene_and_the_first_of_twins_answers()
    {
        using var play = Play.Empty();
        var contents = Enumerable
            .Range(0, 3)
            .Select(i => new SceneObject("Content " + i).Add<dialogContentSystem>())
            .ToList();
        var register = new SceneObject("Dialog Manager").Add(new dialogManager { dialogScene = 4 });
        // Numbers the contents 0, 1 and 2 in the order they were made and ties them to the
        // register's scene, 4. That is why the lookup for scene 0 finds nothing.
        register.getAllDialogContentOnLevelAndAssignInfo();
        Assert.Equal([0, 1, 2], contents.Select(c => c.dialogContentID));
        // Gives the third content the number the second already has, so the lookup has to choose
        // between twins.
        contents[2].assignIDToDialog(1);
        Assert.Same(contents[1], register.getDialogContentSystem(1, 4));
        Assert.Null(register.getDialogContentSystem(1, 0));

        contents[0].addNewDialog();
        contents[0].addNewDialog();
        // Two conversations have the indices 0 and 1. Asking for 7 leaves the content on the last
        // one, and stepping on from there stays on it too.
        contents[0].setCompleteDialogIndex(7);
        Assert.Equal(1, contents[0].currentDialogIndex);
        contents[0].setNextCompleteDialogIndex();
        Assert.Equal(1, contents[0].currentDialogIndex);
    }

    [Fact]
    public void A_line_s_animation_waits_its_delay_raises_the_speaker_s_flag_and_plays_and_closing_lowers_it_later()
    {
        var controller = new AnimatorController("Talker");
        var layer = controller.AddLayer("Base");
        layer.Add("Still");
        layer.Add("Nod", new AnimationClip("Nod", 1, loops: true));
        Animator animator = null!;
        var (play, talk, dialog) = Talker(talk =>
        {
            animator = talk.Object.Add(new Animator { Controller = controller });
            (talk.useAnimations, talk.mainAnimator) = (true, animator);
            var line = Lines(talk, "Hm.").dialogInfoList[0].Ends();
            (line.animationName, line.delayToPlayAnimation) = ("Nod", 0.3f);
            (line.useDelayToDisableAnimation, line.delayToDisableAnimation) = (true, 0.5f);
        });
        using var _ = play;
        talk.activateDialog();
        play.Frames();
        Assert.False(animator.GetBool(talk.dialogueActiveAnimatorName));

        play.Seconds(0.35f);
        Assert.True(animator.GetBool(talk.dialogueActiveAnimatorName));
        Assert.True(animator.IsInState("Nod") && dialog.playingCharacterAnimation);

        dialog.closeDialog();
        // The player's own flag falls at once, while the animator's is still up after 0.3 seconds
        // and down after 0.6.
        Assert.False(dialog.playingCharacterAnimation);
        play.Seconds(0.3f);
        Assert.True(animator.GetBool(talk.dialogueActiveAnimatorName));
        play.Seconds(0.3f);
        Assert.False(animator.GetBool(talk.dialogueActiveAnimatorName));
    }

    [Fact]
    public void A_content_with_nothing_to_say_opens_nothing_and_says_so()
    {
        var (play, talk, dialog) = Talker(static talk => talk.Conversation("Empty"));
        using var _ = play;
        // The warning is announced before the call that raises it.
        play.Expect(dialogSystem.NothingToSayWarning);
        talk.activateDialog();
        play.Frames();
        Assert.False(dialog.dialogActive || dialog.dialogPanel.Active || talk.dialogActive);
    }
}
