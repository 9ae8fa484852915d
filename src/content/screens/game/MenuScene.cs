using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>A scene between levels: time runs, the pointer is free, and advertisements can show.</summary>
public abstract class MenuScene : SceneDefinition
{
    /// <summary>Room at the top of the screen that only the banner uses.</summary>
    protected const float BannerRoom = AdvertisementView.BannerHeight + 16;

    public sealed override void Build()
    {
        // All of these outlive a level that was left while paused or in slow motion.
        (Time.Scale, Time.StepLength) = (1, 0.02f);
        (Cursor.Locked, Cursor.Visible, Ui.NavigationEnabled) = (false, true, true);
        Audio.Paused = false;
        Application.TargetFrameRate = 60;

        var flow = new SceneObject("Flow");
        flow.Add<AudioSource>();
        var screen = Theme.Canvas(Name);
        Build(screen, flow);

        screen.Plate("Opening", Theme.Night, 0).Stretched().Object.Add(new Fade { Out = true, Seconds = 0.35f });
        AdvertisementView.Build(screen);
    }

    /// <param name="flow">The object for the components that run the screen.</param>
    protected abstract void Build(Canvas screen, SceneObject flow);

    public static RowLayout AddCoinTotal(SceneItem parent)
    {
        var chip = parent.Chip("Coins", 44).At(Anchor.TopRight, -Theme.Margin, -BannerRoom);
        chip.Icon(Icons.Coin, 26).Tinted(Theme.Accent);
        chip.Object.Add(
            new GobalCash { CashDisplay = chip.Label("0", 22, bold: true).Called("Coin Total").Snug().Object }
        );
        return chip;
    }

    /// <summary>A hidden cover that darkens the screen over the seconds before the next scene, and keeps clicks off it.</summary>
    protected static SceneObject AddCurtain(Canvas screen, float seconds)
    {
        var curtain = screen.Dimmer("Curtain", 1).Hidden().Object;
        curtain.Add(new Fade { Seconds = seconds });
        curtain
            .Add<Presence>()
            .Appeared.Add(screen.Object.Add<CanvasGroup>(), static page => page.Interactable = false);
        return curtain;
    }

    /// <summary>A hidden dialog in the middle of a darkened screen.</summary>
    protected static ColumnLayout AddDialog(Canvas screen, CanvasGroup page, string title, Texture icon)
    {
        var dimmer = screen.Dimmer($"{title} Dialog").Hidden();
        var presence = dimmer.Object.Add<Presence>();
        presence.Appeared.Add(page, static p => p.Interactable = false);
        presence.Vanished.Add(page, static p => p.Interactable = true);
        presence.Vanished.Add(page, static p => p.FocusDefault());
        return dimmer.Window(title, 460, icon);
    }
}
