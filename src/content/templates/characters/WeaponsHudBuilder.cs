/*
 * Builds the weapon part of a rig's HUD and hands its pieces to the playerWeaponsManager through
 * that class's fields. AddWeaponsHud makes the group they all hang in, AddPanel fills the
 * ammunition plate, and AddReticles fills the cursor with alternative sights, two of them drawn
 * with Mark's rimmed shapes. The panel, the sights and the message start hidden, and nothing here
 * shows them again: the references stored in the manager are for that. AddReticles has to run
 * before AddWeaponsHud reads cursorRectTransform, which it sets.
 */
using Tavrin.Weapons;

namespace Tavrin.Content;

static class WeaponsHudBuilder
{
    /// <summary>The ammunition panel at the bottom right, the reticles, and the line for weapon messages.</summary>
    public static void AddWeaponsHud(this CharacterRig rig)
    {
        var weapons = rig.Weapons;
        var hud = rig.Hud.Group("Weapons");
        AddPanel(hud, weapons);
        AddReticles(hud, weapons);
        weapons.cursorRectTransform.Object.Add(new HiddenUnderFixedView { Camera = rig.Camera });

        var message = hud.Chip("Weapon Message").At(Anchor.Bottom, 0, 150).Hidden();
        message.Label("").Snug();
        weapons.weaponsMessageWindow = message.Object;
        weapons.weaponMessageDuration = 2;
        // These three texts are sentence endings without a subject, so they read right only behind
        // a name.
        weapons.cantDropCurrentWeaponMessage = "can't be dropped";
        weapons.cantPickWeaponMessage = "is in the way, and can't be dropped";
        weapons.cantPickAttachmentMessage = "doesn't fit your weapons";
    }

    static void AddPanel(RectTransform hud, playerWeaponsManager weapons)
    {
        var panel = hud.Plate("Weapon Panel", Theme.Glass, 14)
            .Sized(250, 78)
            .At(Anchor.BottomRight, -24, 24)
            .Pointable()
            .Hidden();
        weapons.weaponsHUD = panel.Object;
        panel.Object.Add<PointerEvents>().Down.Add(weapons, static w => w.setTouchingMenuPanelState(true));

        // The single and the paired layout share one plate. Only the pair starts hidden, so a
        // panel shown without further switching has the single layout.
        var single = panel.Group("Single Weapon");
        weapons.singleWeaponHUD = single.Object;
        weapons.currentWeaponIcon = single.Icon(Icons.Rifle, 58).At(Anchor.Left, 14, 6);
        weapons.currentWeaponNameText = single.Caption("").At(Anchor.TopRight, -16, -8);
        weapons.currentWeaponAmmoText = single.Label("", 28, bold: true).At(Anchor.BottomRight, -16, 18);
        weapons.ammoSlider = single.Bar("Magazine", Theme.Accent, 222, 5).At(Anchor.Bottom, 0, 10);

        // A positive y from a top anchor lifts the chip above the plate, where the name's -8 goes
        // down into it.
        var attachment = single.Chip("Attachment", 34).At(Anchor.TopRight, 0, 40).Hidden();
        weapons.attachmentPanel = attachment.Object;
        weapons.currentAttachmentIcon = attachment.Icon(Icons.Grenade, 22);
        weapons.attachmentAmmoText = attachment.Label("", bold: true).Snug();

        var pair = panel.Group("Weapon Pair").Hidden();
        weapons.dualWeaponHUD = pair.Object;
        weapons.currentLeftWeaponAmmoText = Hand("Left", -60);
        weapons.currentRightWeaponAmmoText = Hand("Right", 60);

        // One x places both caption and count, so each hand stays a column, 60 units to its side
        // of the middle.
        Text Hand(string side, float x)
        {
            pair.Caption(side).At(Anchor.Top, x, -10);
            return pair.Label("", 26, bold: true).At(Anchor.Bottom, x, 12);
        }
    }

    static void AddReticles(RectTransform hud, playerWeaponsManager weapons)
    {
        var group = weapons.cursorRectTransform = hud.Node("Weapon Cursor", 40, 40);
        weapons.weaponCursor = group.Object;

        var cross = group.Node("Crosshair").Hidden();
        weapons.weaponCursorRegular = cross.Object;
        Mark(cross, 0, 0, 3, 3);
        // Each pass adds one bar beside the middle and one above or below it. Centred 11 units out
        // and 8 long, a bar runs from 7 to 15, clear of the 3-unit dot and within the 20 that the
        // cursor node reaches.
        foreach (int way in (int[])[-1, 1])
        {
            Mark(cross, 11 * way, 0, 8, 2);
            Mark(cross, 0, 11 * way, 2, 8);
        }

        var dot = group.Node("Sight Dot").Hidden();
        weapons.weaponCursorAimingInFirstPerson = dot.Object;
        Mark(dot, 0, 0, 3, 3);

        weapons.weaponCursorUnableToShoot = group
            .Icon(Icons.Close, 26)
            .Tinted(Theme.Danger)
            .Called("Blocked")
            .Hidden()
            .Object;
        weapons.weaponCustomReticle = group.Icon(null, 48).Called("Custom Reticle").Hidden().Object;
    }

    /// <summary>Light with a dark rim, to show against sky and shadow alike.</summary>
    static void Mark(RectTransform reticle, float x, float y, float width, float height) =>
        reticle
            .Plate("Rim", Theme.Well, 2)
            .Sized(width + 2, height + 2)
            .At(Anchor.Center, x, y)
            .Plate("Mark", Theme.Ink, 1)
            .Sized(width, height);
}
