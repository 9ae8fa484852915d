/*
 * Drives the rifle's attachment editor: opening it, cycling the options of a place, leaving it
 * either way, and fitting an option that was picked up. Stage arms the hero and fits the extended
 * magazine, Open presses the key and waits until the editor has settled, and Chosen reads the
 * outcome. Magazine sizes serve as proof of what is fitted: 30 bare, 45 extended and 20 compact.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class AttachmentTests
{
    /// <summary>The rifle, with its extended magazine fitted.</summary>
    static Play Stage()
    {
        var play = Play.Stage(hero => hero.Arm(Firearms.Rifle));
        play.UntilReady();
        play.Seconds(0.5f);
        // Read before anything is fitted, so that a later size can be put down to the attachment.
        Assert.Equal(30, play.Held.weaponSystemManager.getMagazineSize());
        Kit(play).setAttachmentState(true, 0, 0, RifleKit.Extended);
        return play;
    }

    static weaponAttachmentSystem Kit(Play play) => play.Held.mainWeaponAttachmentSystem;

    /// <summary>
    /// Looks at the first place only, and answers "none" when no option there is active.
    /// </summary>
    static string Chosen(weaponAttachmentSystem kit) =>
        kit.attachmentInfoList[0].attachmentPlaceInfoList.Find(static o => o.attachmentActive)?.Name ?? "none";

    static void Open(Play play)
    {
        var kit = Kit(play);
        play.Press(Key.U);
        Assert.True(kit.editingAttachments && play.Arms.editingWeaponAttachments);
        // The keys for the places are tried only after this flag falls, when weapon and camera
        // have arrived.
        play.Until(() => !kit.chechAttachmentPlaces, seconds: 4);
    }

    [Fact]
    public void The_editor_brings_the_weapon_and_camera_close_then_shows_a_panel_by_each_place()
    {
        using var play = Stage();
        var kit = Kit(play);
        var camera = play.HeroCamera.mainCamera.Transform;
        var before = (camera.Position, play.Held.weaponTransform.LocalPosition);

        play.Press(Key.U);
        // The menu stays hidden while the weapon or camera is still moving.
        Assert.False(kit.currentWeaponAttachmentsMenu.Active);
        Assert.True(kit.movingCamera || play.Held.moving);
        play.Until(() => !kit.chechAttachmentPlaces, seconds: 4);

        // The camera is hung on the weapon's own mount while editing, and returns to the hero's on
        // leaving.
        Assert.Same(play.Held.getThirdPersonAttachmentCameraPosition(), camera.Parent);
        Near.Equal(
            play.Held.thirdPersonWeaponInfo.editAttachmentPosition.LocalPosition,
            play.Held.weaponTransform.LocalPosition,
            0.011f
        );
        Assert.NotEqual(before.Position, camera.Position);
        Assert.True(kit.currentWeaponAttachmentsMenu.ActiveInHierarchy);
        // By its place as the camera sees it, or drawn in from there along the line to the middle of the screen, a
        // little, where the HUD lies over the place.
        var middle = new Vec3(Screen.Width / 2f, Screen.Height / 2f, 0);
        foreach (var place in kit.attachmentInfoList)
        {
            var expected = play
                .Hero.getPlayerCameraManager()
                .mainCamera.WorldToScreen(place.attachmentPlaceTransform.Position) with
            {
                Z = 0,
            };
            var (inward, moved) = (
                middle - expected,
                place.attachmentIconManager.iconRectTransform.Position - expected
            );
            // The share of the way to the middle that the icon was drawn in: 10 pixels along a
            // line of 200 gives 0.05. Up to a tenth is allowed.
            float along = Vec3.Dot(moved, inward) / inward.LengthSquared;
            Assert.InRange(along, -0.001f, 0.1f);
            // Allows the icon one pixel off that line, so it may move inward but not sideways.
            Near.Equal(expected + inward * along, expected + moved, 1);
        }
        HudLayout.Standard().Check("with the editor open");
        Assert.True(play.Shows("MAGAZINE") || play.Shows(RifleKit.MagazinePlace));
    }

    [Fact]
    public void The_place_key_cycles_through_the_owned_options_and_none()
    {
        using var play = Stage();
        var kit = Kit(play);
        Assert.Equal(RifleKit.Extended, Chosen(kit));
        Open(play);

        // Starting from the extended magazine, three presses go once round and end where they
        // began.
        foreach (string expected in (string[])[RifleKit.Compact, "none", RifleKit.Extended])
        {
            play.Press(Key.Alpha1);
            Assert.Equal(expected, Chosen(kit));
        }
        Assert.False(
            kit.attachmentInfoList[0].attachmentPlaceInfoList[1].attachmentSlotManager.slotButton.Object.Active
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_magazine_chosen_in_the_editor_holds_its_rounds_from_the_next_reload_and_both_ways_out_return_control(
        bool cancel
    )
    {
        using var play = Stage();
        var kit = Kit(play);
        Assert.Equal(45, play.Held.weaponSystemManager.getMagazineSize());
        Open(play);
        play.Press(Key.Alpha1);
        Assert.Equal(RifleKit.Compact, Chosen(kit));

        if (cancel)
            kit.cancelWeaponAttachmentEditor();
        else
            play.Press(Key.U);
        // Leaving is over only when the mode has ended and both the camera and the weapon have
        // stopped.
        play.Until(() => !play.Arms.editingWeaponAttachments && !kit.movingCamera && !play.Held.moving, seconds: 4);
        Assert.Same(play.Hero.mainCameraTransform, play.HeroCamera.mainCamera.Transform.Parent);
        Assert.True(play.Hero.canMove);

        Assert.Equal(20, play.Held.weaponSystemManager.getMagazineSize());
        var standing = play.Hero.Transform.Position;
        play.Press(Key.W, 0.5f);
        Assert.True(Vec3.Distance(standing, play.Hero.Transform.Position) > 0.5f);

        // The weapon fires as before, and the change waits for a reload with room for it.
        play.UntilReady();
        // The magazine still holds its 30 rounds although its size is now 20. At least 11 shots
        // bring it to 19 or fewer, so the reload has something to add.
        Assert.InRange(play.ShotsIn(1.6f), 11, 30);
        play.Press(Key.R);
        play.Until(() => play.Loaded == 20, seconds: 4);
    }

    [Fact]
    public void A_picked_up_option_is_fitted_and_lets_a_bare_weapon_open_the_editor()
    {
        using var play = Stage();
        var kit = Kit(play);
        // With bare weapons barred from editing and nothing fitted, the editor must refuse to open
        // until an option is picked up.
        kit.canEditWeaponWithoutAttchments = false;
        kit.setAttachmentState(false, 0, 0, "");
        kit.attachmentsActiveInWeapon = false;
        Assert.False(kit.canBeOpened());

        Assert.True(play.Arms.pickupAttachment("Rifle", RifleKit.Drum));
        Assert.Equal(RifleKit.Drum, Chosen(kit));
        Assert.True(kit.canBeOpened());
        // An option already owned is turned down the second time.
        Assert.False(play.Arms.pickupAttachment("Rifle", RifleKit.Drum));
    }
}
