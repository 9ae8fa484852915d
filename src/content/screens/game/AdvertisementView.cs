/*
 * Mirrors the state of `Advertising` on a canvas of its own, as a banner strip and a full-screen
 * page. `Build` makes both hidden and attaches the view to that canvas; from then on `OnFrame`
 * reads the state afresh and shows, places or hides them. The view keeps no copy of the
 * advertisement's state: whether the page is up is read from `FullScreen.Active`, which
 * `ShowFullScreen` compares with what is wanted.
 */
using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>Draws whatever <see cref="Advertising"/> has on show, over everything else.</summary>
public sealed class AdvertisementView : Component
{
    public const float BannerHeight = 44;

    public required RectTransform Banner;
    public required SceneObject FullScreen;
    public required Slider VideoBar;
    public required Text Footnote;
    public required Transform Product;
    public required CanvasGroup ScreenBehind;

    public static void Build(Canvas screen)
    {
        var canvas = Theme.Canvas("Advertising", order: 100);
        var buttons = canvas.Object.Add<ButtonActive_Ads>();

        var banner = canvas.Tile("Banner", 0, BannerHeight).OnClick(buttons, static b => b.PopupButton()).Hidden();
        (banner.Navigable, banner.Require<Image>().Color, banner.Require<Image>().CornerRadius) = (
            false,
            Theme.Panel,
            0
        );
        var line = banner.Row("Line", BannerHeight, alignment: Anchor.Center).Stretched();
        line.KeyCap("AD", 22);
        line.Icon(Icons.Crate, 22).Tinted(Theme.Accent);
        line.Label("Holt & Daughters crates. Good to hide behind.", 16);
        banner
            .IconButton("Hide Banner", Icons.Close, 32)
            .At(Anchor.Right, -8)
            .OnClick(buttons, static b => b.Hide_Banner())
            .Navigable = false;

        var page = canvas.Dimmer("Advertisement", 0.97f).Hidden();
        var column = page.Column("Pitch", 520, 14);
        column.SectionLabel("Advertisement").Aligned(Anchor.Center);
        var product = column.Node("Stage", 520, 170).Icon(Icons.Crate, 130).Tinted(Theme.Accent);
        column.Title("Holt & Daughters", 44);
        column
            .Paragraph("Crates for stacking, throwing and hiding behind, since before you were a hero.", size: 19)
            .Aligned(Anchor.Top);

        // The bar and the footnote are made inside this initializer, so they join the column after
        // the paragraph and before the Close button.
        var view = canvas.Object.Add(
            new AdvertisementView
            {
                ScreenBehind = screen.Object.GetOrAdd<CanvasGroup>(),
                Banner = banner.Rect,
                FullScreen = page.Object,
                Product = product.Transform,
                VideoBar = column.Bar("Video", Theme.Accent, height: 8),
                Footnote = column.Caption(" ").Aligned(Anchor.Center),
            }
        );
        column.Button("Close", Icons.Close).Focused().OnClick(view, static _ => Advertising.Instance.CloseFullScreen());
    }

    protected override void OnFrame()
    {
        var ads = Advertising.Instance;
        // Comes before the state is read below, so that whatever closing changes is drawn in this
        // same frame.
        if (ads.VideoProgress >= 1)
            ads.CloseFullScreen();

        Banner.Object.Active = ads.Banner is not null;
        // The pattern fails on a null banner, which leaves the hidden strip's last place and width
        // alone.
        if (ads.Banner is var (position, type))
            Banner
                .At(position == BannerPosition.Top ? Anchor.Top : Anchor.Bottom)
                .Wide(type == BannerType.Smart ? RectTransform.Of(this).Width : 560);

        ShowFullScreen(ads.FullScreen != FullScreenAd.None);
        if (!FullScreen.Active)
            return;

        bool isVideo = ads.FullScreen == FullScreenAd.RewardedVideo;
        (VideoBar.Object.Active, VideoBar.Value) = (isVideo, ads.VideoProgress);
        Footnote.Value = isVideo ? "Watch to the end to earn the coins." : "";
        // Five full swings as progress goes from 0 to 1, up to 12 degrees each way: at 0.05 the
        // sine's angle is a quarter turn, which gives 12 degrees.
        Product.LocalEulerAngles = new(0, 0, 12 * MathF.Sin(ads.VideoProgress * 5 * MathF.Tau));
    }

    /// <summary>Keeps the keyboard and gamepad off the screen behind meanwhile.</summary>
    void ShowFullScreen(bool shown)
    {
        // Called each frame, so only a change may pass: otherwise `FocusDefault` would take the
        // focus back every frame without a page.
        if (FullScreen.Active == shown)
            return;

        // Set before `FocusDefault` below, so the screen is interactable again by the time it is
        // given the focus.
        ScreenBehind.Interactable = !shown;
        FullScreen.Active = shown;
        if (!shown)
            ScreenBehind.FocusDefault();
    }
}
