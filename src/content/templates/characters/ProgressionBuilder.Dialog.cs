using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Content;

// The player's side of a conversation: the dialog panel with its answers, and the subtitles of a passer-by.
public static partial class ProgressionBuilder
{
    const float DialogWidth = 860;
    const float DialogHeight = 340;
    const float AnswersBelowLine = 196;
    const float AnswersAlone = 258;
    const float AnswerHeight = 40;

    static void AddDialog(CharacterRig rig)
    {
        var dialog = rig.Body.Add(
            new dialogSystem
            {
                playerGameObject = rig.Body,
                usingDevicesManager = rig.Part<usingDevicesSystem>(),
                mainPlayerStatsSystem = rig.Part<playerStatsSystem>(),
                pauseManager = rig.Hub,
                mainPlayerController = rig.Motor,
                mainAnimator = rig.Animator,
                regularAnswerColor = Theme.Ink,
                notAvailableAnswerColor = Theme.Danger,
                availableAnswerColor = Theme.Good,
                dialogAudioSource = rig.AddSpeaker(rig.Body.AddChild("Dialog Voice"), new AudioSource()),
            }
        );
        rig.Directory.mainDialogSystem = dialog;
        AddDialogPanel(rig, dialog);
        AddSubtitles(rig, dialog);
        rig.Input.OnPress(Controls.NextDialogLine, dialog, static d => d.inputPlayNextDialogWioutPausingPlayer());
    }

    /// <summary>
    /// Along the bottom: the speaker's name, the line, and either the next and close buttons or the answers. While it is
    /// up the hero stands still, the pointer is free and the view frames the speaker.
    /// </summary>
    static void AddDialogPanel(CharacterRig rig, dialogSystem dialog)
    {
        var canvas = Theme.Canvas("Dialog", rig.Managers, order: 18);
        var panel = canvas.Panel("Dialog Panel", DialogWidth, DialogHeight).At(Anchor.Bottom, 0, 40);
        var presence = panel.Object.Add<Presence>();
        presence.Appeared.Add(rig.Hub, static h => Talking(h, true));
        presence.Vanished.Add(rig.Hub, static h => Talking(h, false));
        // The view goes over the hero's shoulder, with the speaker's head in the picture above the panel's top.
        var view = rig.Body.Add(
            new TalkView
            {
                dialog = dialog,
                playerCameraManager = rig.Camera,
                speakerInPicture = new(0.45f, 0.72f),
            }
        );
        presence.Appeared.Add(view, static v => v.frameSpeaker());
        presence.Vanished.Add(view, static v => v.release());
        var nextLine = panel.Object.Add(new PanelAction { playerInput = rig.Input, pauseManager = rig.Hub });
        nextLine.Hear(Controls.NextDialogLine);
        nextLine.eventOnPress.Add(dialog, static d => d.inputPlayNextDialogWioutPausingPlayer());
        panel.Object.Active = false;
        dialog.dialogPanel = panel.Object;

        dialog.currentDialogOwnerNameText = panel
            .Label("", Theme.HeadingSize - 6, bold: true)
            .Tinted(Theme.Accent)
            .Aligned(Anchor.Left)
            .Sized(DialogWidth - 48, 32)
            .At(Anchor.TopLeft, 24, -18);

        var plain = panel
            .Node("Line Without Answers", DialogWidth - 48, DialogHeight - 130)
            .At(Anchor.TopLeft, 24, -60);
        dialog.dialogContentWithoutOptions = plain.Object;
        dialog.mainLineTextWithoutOptions = plain.Label("", Theme.BodySize + 4).Aligned(Anchor.TopLeft).Stretched();

        var withAnswers = panel.Node("Line With Answers", DialogWidth - 48, 56).At(Anchor.TopLeft, 24, -60);
        dialog.dialogContentWithOptions = withAnswers.Object;
        dialog.mainLineTextWithOptions = withAnswers.Label("", Theme.BodySize).Aligned(Anchor.TopLeft).Stretched();
        withAnswers.Object.Active = false;

        AddAnswers(panel, dialog);

        var next = panel.Button("Next", Icons.ChevronRight, 150).Translated().At(Anchor.BottomRight, -24, 20);
        next.OnClick(dialog, static d => d.setNextDialog());
        dialog.nextLineButton = next.Object;
        var close = panel.Button("Close", Icons.Close, 150).Translated().At(Anchor.BottomRight, -24, 20);
        close.OnClick(dialog, static d => d.closeDialog());
        close.Object.Active = false;
        dialog.closeDialogButton = close.Object;
    }

    /// <summary>
    /// The panel is wide enough to read at a glance, so the hero's gauges and weapon panel, which would lie under its
    /// corners, step aside while it is up, and so does the prompt that began the talk.
    /// </summary>
    static void Talking(menuPause hub, bool talking)
    {
        hub.Interrupt(talking);
        hub.enableOrDisablePlayerHUD(!talking);
    }

    /// <summary>The answers' list, and the two places it takes: below a line, or filling the panel when there is none.</summary>
    static void AddAnswers(SceneItem panel, dialogSystem dialog)
    {
        var options = panel.Node("Answers", DialogWidth - 48, AnswersBelowLine).At(Anchor.TopLeft, 24, -122);
        dialog.dialogOptionsPanel = options.Object;
        dialog.dialogOptionsPanelRectTransform = options;
        var list = options.ScrollList("Answer List", DialogWidth - 48, AnswersBelowLine, spacing: 6).At(Anchor.Top);
        dialog.dialogOptionsScrollRect = list;
        dialog.dialogOptionsScrollRectRectTransform = list.Rect;
        dialog.dialogOptionsParent = list.Content!.Transform;

        dialog.dialogOptionsWithDialogLinePosition = Place(panel, "Answers Below A Line", -122, AnswersBelowLine);
        dialog.dialogOptionsWithoutDialogLinePosition = Place(panel, "Answers Alone", -60, AnswersAlone);
        dialog.dialogOptionsListSizeWithDialog = ListPlace(options, "Answer List Below A Line", AnswersBelowLine);
        dialog.dialogOptionsListSizeWithoutDialog = ListPlace(options, "Answer List Alone", AnswersAlone);

        var answer = list.Content!.Tile("Answer", DialogWidth - 80, AnswerHeight);
        answer.Label("", Theme.BodySize).Called("Text").Aligned(Anchor.Left).Stretched(new(16, 0));
        answer.OnClick(dialog, answer, static (d, pressed) => d.setDialogContentAnswer(pressed));
        answer.Object.Active = false;
        dialog.dialogOptionPrefab = answer.Object;
        options.Object.Active = false;

        static RectTransform Place(SceneItem panel, string name, float y, float height)
        {
            var place = panel.Node(name, DialogWidth - 48, height).At(Anchor.TopLeft, 24, y);
            place.Object.Active = false;
            return place;
        }

        static RectTransform ListPlace(SceneItem options, string name, float height)
        {
            var place = options.Node(name, DialogWidth - 48, height).At(Anchor.Top);
            place.Object.Active = false;
            return place;
        }
    }

    /// <summary>A line of text above the bottom of the HUD: the speaker's name and what they say.</summary>
    static void AddSubtitles(CharacterRig rig, dialogSystem dialog)
    {
        var chip = rig.Hud.Chip("Subtitles", 44).At(Anchor.Bottom, 0, 160).Hidden();
        dialog.simpleDialogText = chip.HudLabel("", Theme.BodySize + 2).Snug();
        dialog.simpleDialogContent = chip.Object;
    }
}
