/*
 * Builds the photo mode key strip and the photo gallery, and binds the gallery to a
 * cameraCaptureSystem in both directions. Gallery and its helper EnlargedView store the widgets
 * they create in that system's fields, and the widgets' clicks call its methods. The system must
 * therefore exist before the gallery is built. GalleryNote then runs on the gallery's canvas and
 * reads the system's list of captures to decide whether its line shows.
 */
using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The keys of photo mode, and the gallery. Both begin hidden.</summary>
public static class PhotoScreens
{
    /// <summary>
    /// The key names are literal text, whereas GalleryNote looks its keys up in the input manager.
    /// </summary>
    public static SceneObject Hints(SceneObject parent)
    {
        var canvas = Theme.Canvas("Photo Hints", parent).Hidden();
        var keys = canvas.Chip("Keys").At(Anchor.Bottom, 0, Theme.Margin);
        keys.Icon(Icons.Camera);
        foreach (
            var (key, meaning) in new[]
            {
                ("F6", "Take photo"),
                ("Space", "Up"),
                ("Ctrl", "Down"),
                ("F9", "Effect"),
                ("F5", "Leave"),
            }
        )
        {
            keys.KeyCap(key);
            keys.Label(meaning, Theme.CaptionSize);
        }
        return canvas.Object;
    }

    /// <summary>
    /// No click handler is put on the close button here, so the caller must add one through the out
    /// parameter. Calling this again with the same capture system points its fields at the newer
    /// gallery.
    /// </summary>
    public static SceneObject Gallery(SceneObject parent, cameraCaptureSystem captures, out Button close)
    {
        var canvas = Theme.Canvas("Gallery Canvas", parent, order: 20).Hidden();
        var card = canvas.Dimmer("Photos").Window("Photos", 780, Icons.Camera);
        captures.captureListScrollRect = card.ScrollGrid("Photo list", 0, 420, 236, 140);
        // Parented to the scroll rect itself, not to its Content, where the tile goes.
        var note = RectTransform
            .Of(captures.captureListScrollRect)
            .Label("", Theme.BodySize)
            .Called("Gallery Note")
            .Tinted(Theme.Muted)
            .Snug()
            .At(Anchor.Center, 0, 0);
        // Sits on the canvas, not on the note: it switches the note's object off and must keep
        // running to switch it on again.
        canvas.Object.Add(new GalleryNote { Captures = captures, Note = note });

        // Uses the same 236 by 140 as the grid above; the 224 by 126 picture inside is 16:9, like
        // the 928 by 522 enlarged one.
        var tile = captures.captureListScrollRect.Content!.Tile("Capture Slot", 236, 140);
        tile.OnClick(captures, tile, static (c, button) => c.getSaveButtonSelected(button));
        captures.captureSlotPrefab = tile.Object.Add(
            new captureSlot { button = tile, capture = tile.Picture("Photo", null, 224, 126) }
        );

        var buttons = card.Row("Buttons");
        captures.expandButton = buttons
            .Button("Enlarge", Icons.Search)
            .Growing()
            .OnClick(captures, static c => c.expandCapture());
        captures.deleteButton = buttons
            .Button("Delete", Icons.Trash)
            .Growing()
            .OnClick(captures, static c => c.deleteCapture());
        close = buttons.Button("Close", Icons.Close).Growing().Primary().Focused();

        EnlargedView(canvas, captures);
        return canvas.Object;
    }

    static void EnlargedView(Canvas canvas, cameraCaptureSystem captures)
    {
        var page = canvas.Dimmer("Enlarged Photo", alpha: 0.94f);
        captures.expandedCaptureMenu = page.Object;
        captures.expandedCaptureImage = page.Picture("Photo", null, 928, 522).At(Anchor.Center, 0, 32);

        var buttons = page.Row("Buttons").Wide(928).At(Anchor.Center, 0, -270);
        buttons
            .Button("Previous", Icons.ChevronLeft)
            .Growing()
            .OnClick(captures, static c => c.expandPreviousCapture());
        buttons.Button("Next", Icons.ChevronRight).Growing().OnClick(captures, static c => c.expandNextCapture());
        buttons.Button("Delete this", Icons.Trash).Growing().OnClick(captures, static c => c.deleteExpandedCapture());
        buttons
            .Button("Back", Icons.ArrowLeft)
            .Growing()
            .Focused()
            .OnClick(captures, static c => c.closeExpandCaptureMenu())
            .OnClick(page.Object, static p => p.Active = false);
    }
}

/// <summary>Over an empty gallery, a line that tells how photos are taken, with the keys the player uses.</summary>
public sealed class GalleryNote : Component
{
    public cameraCaptureSystem Captures = null!;
    public Text Note = null!;

    inputManager input = null!;

    protected override void OnStart() => input = SceneManagers.Find<inputManager>();

    /// <summary>
    /// Checked each late frame, so the line returns once the last photo is deleted, and a rebound
    /// key shows while the list is empty.
    /// </summary>
    protected override void OnLateFrame()
    {
        bool empty = Captures.captureList.Count == 0;
        Note.Object.Active = empty;
        if (empty)
            Note.Value =
                $"No photos yet. {KeyOf(Controls.PhotoMode)} opens photo mode, and {KeyOf(Controls.TakePhoto)} takes one.";
    }

    string KeyOf(GameAction action) => KeyNames.Spoken(input.getButtonKey(action.Name));
}
