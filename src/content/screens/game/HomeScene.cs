/*
 * Lays out the home screen and wires its buttons to components, most of them on the flow object,
 * that do the work. Build makes the shop first, then the hero column, which creates the picker and
 * fills in the fields of the shop and of Select, and then the notice that needs both. A press on a
 * card goes to HeroPicker.Pick, while a play button sets the hero and raises Confirmed, to which
 * Build ties the next level and the curtain. Heroes are numbered from 1, but their lists are
 * indexed from 0, so cards must be added in hero order.
 */
using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>Where the game starts: pick or buy a hero, earn coins, and go on to the levels.</summary>
public sealed class HomeScene : MenuScene
{
    public const string SceneName = "Main";
    /// <summary>
    /// Shared by the column, the hero cards and the slot under them, so that their edges line up.
    /// </summary>
    const float ColumnWidth = 340;

    /// <summary>
    /// The order is the hero's number less one: hero 2 is Heroes[1], the Brawler, whom
    /// HeroPicker.OfferFor prices as HeroOffer.Second. A further entry would get a card here, but
    /// HeroPicker.Pick and the three previews below know only heroes 1 to 3.
    /// </summary>
    static readonly (string Name, string Line, Texture Icon, Figure Figure)[] Heroes =
    [
        ("Ranger", "A scout from the far woods", Icons.Bow, Figures.Ranger),
        ("Brawler", "Champion of the harbour ring", Icons.Fist, Figures.Brawler),
        ("Vanguard", "First through every gate", Icons.Shield, Figures.Vanguard),
    ];

    public override string Name => SceneName;

    protected override void Build(Canvas screen, SceneObject flow)
    {
        MenuStage.Build(new(-0.15f, 1.5f, -4.3f), new(2.5f, 0, 0));
        var page = screen.Group("Home").Object.Add<CanvasGroup>();
        AddCoinTotal(page);
        AddRewardOffers(page);

        var shop = flow.Add(new Unlockables { Buy = Sounds.Coin, Nocoin = Sounds.Denied });
        var picker = AddHeroChoice(page, flow, shop);

        var notice = AddDialog(screen, page, "Not enough coins", Icons.Coin);
        notice.Paragraph("Every win pays 100 coins, and more lie about in the levels. A short video earns some too.");
        // The notice is hidden before the hero is shown afresh. Reopen clears the picker's shown
        // hero first, so Pick does not take this for a second press on the same card and bring the
        // notice straight back.
        notice
            .Button("OK")
            .Primary()
            .Focused()
            .OnClick(shop, static s => s.HideNoCoin())
            .OnClick(picker, static p => p.Reopen());
        shop.ShowNoCoin = notice.Transform.Parent!.Object;

        AddConsent(screen, page, flow);
        var reset = page.Chip("Settings Reset", 40).At(Anchor.Bottom, 0, Theme.Margin).Hidden();
        reset.Icon(Icons.Info, 22).Tinted(Theme.Danger);
        flow.Add(new SettingsResetNotice { panel = reset.Object, line = reset.Label("", 16).Snug() });
        // Raised 52 above the reset notice's place, so that both can show at once.
        var unlanded = page.Chip("Save Not Landed", 40).At(Anchor.Bottom, 0, Theme.Margin + 52).Hidden();
        unlanded.Icon(Icons.Info, 22).Tinted(Theme.Danger);
        flow.Add(new UnlandedSaveNotice { panel = unlanded.Object, line = unlanded.Label("", 16).Snug() });
        picker.Confirmed.Add(flow.Add<NextLevel>(), static next => next.Next_Level());
        picker.Confirmed.Add(AddCurtain(screen, 0.9f), static curtain => curtain.Active = true);
    }

    static HeroPicker AddHeroChoice(CanvasGroup page, SceneObject flow, Unlockables shop)
    {
        var column = page.Column("Heroes", ColumnWidth).At(Anchor.Left, 48, -14);
        column.Title("TAVRIN", 72).Aligned(Anchor.Left).LetterSpacing = 0.06f;
        column.HudLabel("Three enemies. Ninety seconds.", 20);
        column.Spacer(12);

        var (select, picker, choice) = (flow.Add<Select>(), flow.Add<HeroPicker>(), flow.Add<GobalHero>());
        var previews = Heroes.Select(hero => AddPreview(hero.Name, hero.Figure)).ToArray();
        (select.showHero01, select.showHero02, select.showHero03) = (previews[0], previews[1], previews[2]);
        // Counts from 1, as Pick does. Each pass appends one outline and one price tag, so the
        // tags read by index just below exist only once this loop is done.
        for (int hero = 1; hero <= Heroes.Length; hero++)
            AddHeroCard(column, picker, hero);
        flow.Add(new UnlockObject { Hero02 = picker.PriceTags[1], Hero03 = picker.PriceTags[2] });

        column.Spacer(4);
        // The play buttons and the purchase panels are all stretched over this one slot and start
        // hidden. Pick turns the play buttons off before it shows an offer, so that the two do not
        // lie on each other.
        var slot = column.Node("Play or Buy", ColumnWidth, 62);
        select.PlayHero1 = AddPlayButton(static c => c.Hero1());
        select.PlayHero2 = shop.PlayHero2 = AddPlayButton(static c => c.Hero2());
        select.PlayHero3 = shop.PlayHero3 = AddPlayButton(static c => c.Hero3());
        shop.Hero02 = AddBuyButton(HeroOffer.Second, static s => s.Hero02Unlock());
        shop.Hero03 = AddBuyButton(HeroOffer.Third, static s => s.Hero03Unlock());
        // The purchase panel is what was hidden, not the button in it, so the fields that show or
        // hide the offer take the button's parent.
        select.Buy02 = shop.menubuy2 = shop.buyHero2 = shop.Hero02.Transform.Parent!.Object;
        select.Buy03 = shop.menubuy3 = shop.buyHero3 = shop.Hero03.Transform.Parent!.Object;

        page.Button("Quit", Icons.Exit, 130)
            .At(Anchor.BottomLeft, 48, Theme.Margin)
            .OnClick(flow, static _ => Application.Quit());
        return picker;

        // The choice of hero is added before the raising of Confirmed, as the next level must
        // start with the hero already set.
        SceneObject AddPlayButton(Action<GobalHero> choose)
        {
            var play = slot.Button("Play").Primary().Focused().Stretched().Hidden();
            play.GetInChildren<Text>()!.FontSize = 26;
            return play.OnClick(choice, choose).OnClick(picker, static p => p.Confirmed.Raise()).Object;
        }

        // Reopen comes after the purchase, so that Pick finds the offer bought, hides the price
        // tag and puts the play button in its place.
        SceneObject AddBuyButton(HeroOffer offer, Action<Unlockables> buy) =>
            slot.Panel("Purchase", 0, 0)
                .Stretched()
                .Hidden()
                .Button($"Unlock for {offer.Price}", Icons.Coin)
                .Primary()
                .Stretched(6)
                .OnClick(shop, buy)
                .OnClick(picker, static p => p.Reopen())
                .Object;
    }

    static SceneObject AddPreview(string name, Figure figure)
    {
        // All the previews stand on the same spot, so each starts inactive and waits for Select to
        // show it. OnGround is therefore set when the preview appears, not while it is built.
        var preview = new SceneObject($"{name} Preview", null, MenuStage.HeroSpot) { Active = false };
        var animator = People.Dress(preview, figure);
        animator.ApplyRootMotion = false;
        preview.Add(new Turntable { StartYaw = 160, DegreesPerSecond = 22 });
        preview.Add<Presence>().Appeared.Add(animator, static a => a.SetBool("OnGround", true));
        return preview;
    }

    static void AddHeroCard(SceneItem column, HeroPicker picker, int hero)
    {
        var (name, line, icon, _) = Heroes[hero - 1];
        var card = column.Tile(name, ColumnWidth, 74).OnClick(picker, hero, static (p, hero) => p.Pick(hero));
        card.Require<Image>().Color = Theme.Panel;
        card.Disc("Badge", Theme.Raised, 48).At(Anchor.Left, 14).Icon(icon, 26).Tinted(Theme.Accent);
        card.Label(name, 22, bold: true).At(Anchor.Left, 76, 11);
        card.Caption(line).At(Anchor.Left, 76, -15);

        var outline = card.Plate("Outline", Theme.Accent).Stretched();
        outline.Thickness = 2.5f;
        picker.Outlines.Add(outline.Object);

        // Hero 1 has no offer, so his price is blank and his tag inactive, but it is still added:
        // Pick writes to PriceTags[hero - 1], and leaving it out would shift hero 3's tag from
        // index 2 to 1.
        var tag = card.Chip($"{name} Lock", 28).At(Anchor.TopRight, -10, -10);
        tag.Icon(Icons.Lock, 15).Tinted(Theme.Accent);
        tag.Label($"{HeroPicker.OfferFor(hero)?.Price}", 15, bold: true);
        tag.Object.Active = hero > 1;
        picker.PriceTags.Add(tag.Object);
    }

    static void AddRewardOffers(SceneItem page)
    {
        var card = page.Card("Rewards", 260).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        card.SectionLabel("Free coins");
        foreach (var offer in (RewardOffer[])[new ShowRewaedAds50(), new ShowRewaedAds80(), new ShowRewaedAds100()])
        {
            card.Object.Add(offer);
            offer.Reward = card.Button($"Watch for {offer.Coins}", Icons.Video)
                .OnClick(offer, static o => o.ShowRewardVideo())
                .Object;

            // Starts hidden, and is handed to the offer as off, beside the button that it holds as
            // Reward.
            var taken = card.Row($"Earned {offer.Coins}", spacing: 12).Hidden();
            taken.Spacer(4);
            taken.Icon(Icons.Check, 22).Tinted(Theme.Good);
            taken.Label($"{offer.Coins} coins earned").Tinted(Theme.Muted);
            offer.off = taken.Object;
        }
    }

    static void AddConsent(Canvas screen, CanvasGroup page, SceneObject flow)
    {
        var dialog = AddDialog(screen, page, "Advertising", Icons.Info);
        // The popup component sits on the dialog's parent, and that same object is what GDPR_Ads
        // is given below.
        var popup = dialog.Transform.Parent!.Object.Add<GDPRPopup>();
        dialog.Paragraph(
            "Tavrin shows advertisements. May they be personalised? The game is the same either way, and nothing leaves this computer."
        );

        var banner = flow.Add<ButtonActive_Ads>();
        var answers = dialog.Row("Answers");
        // No has the focus, so consent takes a deliberate move to Yes. The answers differ only in
        // the popup's method; the banner call after it is the same for both.
        answers
            .Button("No")
            .Growing()
            .Focused()
            .OnClick(popup, static p => p.NoButtonPressed())
            .OnClick(banner, static b => b.BannerSamrtButton());
        answers
            .Button("Yes")
            .Growing()
            .OnClick(popup, static p => p.YesButtonPressed())
            .OnClick(banner, static b => b.BannerSamrtButton());

        flow.Add(new GDPR_Ads { GDPRPopup = popup.Object });
        flow.Add<AutoBanner>();
    }
}
