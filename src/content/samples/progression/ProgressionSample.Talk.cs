using Tavrin.Progression;

namespace Tavrin.Content;

// The villagers who talk: the smith on the dialog panel, whose answers test the hero's stats, and the walker in
// subtitles, whom a pad can call on.
public sealed partial class ProgressionSample
{
    /// <summary>Strength that lifting the smith's anvil takes: the hero starts with 50, and each level or Might adds.</summary>
    public const float AnvilStrength = 56;

    /// <summary>Metres from the walker beyond which her talk stops.</summary>
    public const float WalkerEarshot = 8;

    static void BuildSmith()
    {
        Scenery.House(Smithy + new Vec3(4, 0, 2), new(5, 3.6f, 5), yaw: -90);
        var smith = Troops.Villager(Smithy, -90, "Smith", roams: 2);
        var talk = Talk.Speaker(smith);

        var greeting = talk.Conversation("Greeting");
        greeting
            .Says("Smith", "Strangers rarely come up this road. What brings you?")
            .Also(static line =>
            {
                line.Answer("I'm looking for work.", 1);
                line.Answer("Let me lift that anvil for you.", 2)
                    .Needs("Strength", AnvilStrength)
                    .disableLineAfterSelect = true;
                line.Answer("Tell me about the guards.", 3).Needs(ProgressionBuilder.PersuasionStat, 1);
                line.Answer("Goodbye.", 4);
            });
        greeting.Says("Smith", "Bring down the guards up the road. Come back stronger.").Then(0);
        greeting.Says("Smith", "Ha! Not bad at all. That's worth something.").Rewards(50).Then(0);
        greeting.Says("Smith", "Three of them, and the big one fights with his fists. Mind him.").Then(0);
        greeting.Says("Smith", "Safe roads, then.").Ends();

        var again = talk.Conversation("Again");
        again.Says("Smith", "Back again? The road's still there.").Ends(nextConversation: 0);
        TranslateSmith(talk);
        // Beyond him, facing the second half of the way up from the start, so that the hero reads it as he comes to the
        // smith, and edge-on to the start: faced toward it, a turn of the view right brought it under the mini map.
        Scenery.Sign(
            Smithy + new Vec3(1.5f, 0, -4.5f),
            $"The smith\n{Controls.Use.Said} to talk. Some answers\nneed Strength or Persuasion",
            142
        );
    }

    static void BuildWalker()
    {
        var walker = Troops.Villager(Walker, 150, "Walker", roams: 4);
        var talk = Talk.Speaker(walker, "Listen");
        talk.pauseAIOnDialogStart = talk.resumeAIOnDialogEnd = false;

        var gossip = talk.Conversation("Gossip").AsSubtitles(WalkerEarshot);
        gossip.rewindLastDialogIfStopped = true;
        gossip.Says("Walker", "They say the smith was a soldier once.", 2.5f);
        gossip.Says("Walker", "He still keeps a blade under the anvil.", 2.5f);
        gossip.Says("Walker", "Don't tell him I told you.", 2.5f);

        var weather = talk.Conversation("Weather").AsSubtitles(WalkerEarshot);
        weather.Says("Walker", "Rain by evening, mark my words.", 2.5f).setNewCompleteDialogID = true;

        // Stepping on the pad calls her talk from afar, or moves it on a line if she is talking already.
        var call = new SceneObject("Walker Call").Add(
            new externalDialogTriggerSystem
            {
                assignObjectManually = true,
                searchPlayerOnSceneIfNotAssigned = true,
                mainDialogContentSystem = talk,
                mainElectronicDevice = walker.Body.Require<characterDialogContentSystem>().mainElectronicDevice,
            }
        );
        StepPad
            .Build(CallPad, "Call the walker", Theme.Cool)
            .Entered.Add(call, static (trigger, _) => trigger.activateDialog());
        // Beside the pad that calls her, where from the start it stands too far to read as a turn of the view right
        // takes it under the ability pad, as it did before her.
        Scenery.Sign(
            CallPad + new Vec3(2.5f, 0, 1.5f),
            $"The walker\n{Controls.Use.Said} to listen, {Controls.NextDialogLine.Said}\nfor the next line. Walk off: she stops",
            -30
        );
    }
}
