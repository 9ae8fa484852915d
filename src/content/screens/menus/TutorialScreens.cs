/*
 * Puts a scene's tutorials on one canvas and lists them in the hero's pause menu. The constructor
 * makes the tutorial system, its video player and the replay page; each call of Add then builds a
 * hidden panel with one card a page, registers it with the system and adds a replay button. The
 * hero's menus must be built first.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>A scene's tutorials, and the page of the hero's pause menu that replays them.</summary>
public sealed class TutorialScreens
{
    readonly tutorialUISystem tutorials;
    readonly ColumnLayout replays;

    public TutorialScreens(CharacterRig hero)
    {
        // Ordered above the pause menu's canvas, which has 60, so a tutorial replayed from there
        // is not covered by it.
        var canvas = Theme.Canvas("Tutorials", order: 70);
        var video = canvas.Object.AddChild("Video").Add<VideoPlayer>();
        tutorials = canvas.Object.Add(
            new tutorialUISystem
            {
                tutorialsPanel = canvas.Group("Tutorials Panel").Transform,
                mainVideoPlayerPanel = video.Transform,
                videoAudioSource = video.Object.Add(new AudioSource { IgnoreGlobalPause = true }),
            }
        );

        var (_, card, _) = hero.Menus.AddWindow("Tutorials", Icons.Info, 420);
        replays = card.Column("Replays");
        card.Divider();
        hero.Menus.AddBack(card).Focused();
    }

    /// <summary>A tutorial that plays once and is paged with any key.</summary>
    public tutorialInfo Add(string name, params (string Text, VideoClip? Video)[] pages)
    {
        var panel = tutorials.tutorialsPanel.Dimmer(name, 0).Hidden();
        // A single page without a clip is enough to make containsVideo false.
        var tutorial = new tutorialInfo
        {
            Name = name,
            panelGameObject = panel.Object,
            playTutorialOnlyOnce = true,
            pressAnyButtonToNextTutorial = true,
            unlockCursorOnTutorialActive = true,
            useSoundOnTutorialOpen = true,
            soundOnTutorialOpen = Sounds.Click,
            containsVideo = pages.All(page => page.Video is not null),
        };
        // The index starts at 0, so names and captions add 1: the first of three pages reads "1 /
        // 3". Each card starts hidden, like the panel around it.
        foreach (var (index, (text, video)) in pages.Index())
        {
            var card = panel.Window(name, 520, Icons.Info).Called($"{name} {index + 1}").Hidden();
            if (video is not null)
                tutorial.videoInfoList.Add(
                    new() { videoFile = video, videoRawImage = card.Picture("Video", null, 472, 236) }
                );
            card.Paragraph(text, size: Theme.BodySize).Tinted(Theme.Ink);
            card.Caption($"{index + 1} / {pages.Length}     Press any key").Aligned(Anchor.Right);
            tutorial.tutorialPanelList.Add(new() { Name = card.Object.Name, panelGameObject = card.Object });
        }
        tutorials.tutorialInfoList.Add(tutorial);
        // The replay finds its tutorial by name, so each name should be used once in a scene.
        replays
            .Button(name, Icons.Play)
            .OnClick(tutorials, name, static (t, chosen) => t.activateTutorialByName(chosen));
        return tutorial;
    }
}
