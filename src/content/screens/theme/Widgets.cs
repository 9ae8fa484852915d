/*
 * Assembles controls out of plates, labels and icons. A control's builder first makes the graphic
 * that takes the pointer, visible through Face or clear through HitArea, then hangs the other
 * graphics under it, and last adds the control component to that same object with references to
 * them. The component is returned, so placement calls and the Button extensions can be chained on
 * it. Setting makes just a row, to which the caller then adds a control.
 */
namespace Tavrin.Content;

/// <summary>Builders for the controls that a player works.</summary>
public static class Widgets
{
    /// <summary>The name of the line under an open tab, unlike any character's, so that a search by name tells them apart.</summary>
    public const string OpenMarkName = "Open Mark";

    extension(SceneItem parent)
    {
        /// <summary>A button named after its text.</summary>
        public Button Button(string text, Texture? icon = null, float width = 220)
        {
            var button = parent.Tile(text, width, Theme.ControlHeight);
            // Renamed because a label is otherwise named after its words. The stretched rectangle
            // takes its width from the button, so long text shrinks instead of spilling out.
            var label = button
                .Label(text, bold: true)
                .Called("Text")
                .Aligned(Anchor.Center)
                .Shrinking()
                .Stretched(new(12, 0));
            if (icon != null)
            {
                button.Icon(icon, 24).At(Anchor.Left, 15);
                // Replaces the centring and insets set above: the icon, 24 wide and 15 in, ends
                // near 39, so the text starts at 50. At the default width that leaves it 220 - 50
                // - 12 = 158 units.
                label.Aligned(Anchor.Left).Stretched(new(50, 0, 12, 0));
            }
            return button;
        }

        public Button IconButton(string name, Texture icon, float size = Theme.ControlHeight)
        {
            var button = parent.Tile(name, size, size);
            button.Icon(icon, size * 0.52f);
            return button;
        }

        /// <summary>A button with nothing on it yet: a slot, a level's card.</summary>
        public Button Tile(string name, float width, float height)
        {
            var face = Face(parent, name, width, height);
            return face.Object.Add(new Button { Face = face });
        }

        /// <summary>A check box with its text to the right.</summary>
        public Toggle Toggle(string text, bool isOn = false, float width = 220)
        {
            // The area spans box and text, so a press on the words counts too. With empty text
            // there is no label: the area is just the box's 28 units and the width argument is
            // ignored.
            var area = HitArea(parent, text.Length > 0 ? text : "Toggle", text.Length > 0 ? width : 28, 28);
            var box = Face(area, "Check Box", 28, 28).At(Anchor.Left);
            // The assignment inside the call rounds the box's corners and passes the same 7 on, so
            // the mark covers the box corner for corner.
            var mark = box.Plate("Mark", Theme.Accent, box.CornerRadius = 7).Stretched();
            mark.Icon(Icons.Check, 20).Tinted(Theme.OnAccent);
            if (text.Length > 0)
                area.Label(text).Called("Text").Shrinking().Stretched(new(40, 0, 0, 0));
            return area.Object.Add(
                new Toggle
                {
                    Face = box,
                    Mark = mark.Object,
                    IsOn = isOn,
                }
            );
        }

        /// <summary>An on-off switch: a scrollbar whose value is 0 or 1.</summary>
        public Scrollbar Switch(string name, bool isOn = false)
        {
            var track = Face(parent, name, 56, 28);
            track.CornerRadius = Displays.Round;
            var fill = track.Plate("Fill", Theme.Accent, Displays.Round).Stretched();
            var knob = track.Plate("Handle", Theme.Ink, Displays.Round).Stretched(4);
            // Two steps leave only the values 0 and 1, and a handle of half the track's length, 28
            // of 56 units, rests at one end or the other.
            return track.Object.Add(
                new Scrollbar
                {
                    Face = track,
                    Fill = fill,
                    Handle = knob.Rect,
                    HandleSize = 0.5f,
                    Steps = 2,
                    Value = isOn ? 1 : 0,
                }
            );
        }

        public Slider Slider(string name, float min = 0, float max = 1, float value = 0, float width = 220)
        {
            // Taller than what is seen: insets of 11 leave a track 28 - 22 = 6 thick, yet the
            // whole 28 can be grabbed. They also shorten the track's ends, so the 20-unit knob,
            // reaching 10 past an end, stays inside the area.
            var area = HitArea(parent, name, width, 28);
            var track = area.Plate("Track", Theme.Raised, Displays.Round).Stretched(11);
            var fill = track.Plate("Fill", Theme.Accent, Displays.Round).Stretched();
            var knob = track.Disc("Handle", Theme.Ink.Shade(0.92f), 20);
            return area.Object.Add(
                new Slider
                {
                    Face = knob,
                    Fill = fill.Rect,
                    Handle = knob.Rect,
                    MinValue = min,
                    MaxValue = max,
                    Value = value,
                }
            );
        }

        /// <summary>Upright and at the top. Navigation passes it by, since a list scrolls to its selection by itself.</summary>
        public Scrollbar Scrollbar(string name, float height = 200)
        {
            var area = HitArea(parent, name, 16, height);
            var track = area.Plate("Track", Theme.Edge, Displays.Round).Stretched(new(5, 0));
            var handle = track.Plate("Handle", Theme.Muted, Displays.Round).Stretched();
            return area.Object.Add(
                new Scrollbar
                {
                    Face = handle,
                    Handle = handle.Rect,
                    Direction = TrackDirection.BottomToTop,
                    Value = 1,
                    Navigable = false,
                }
            );
        }

        public Dropdown Dropdown(string name, IEnumerable<string> options, float width = 220)
        {
            var face = Face(parent, name, width, 38);
            var caption = face.Label("", 16).Shrinking().Stretched(new(14, 0, 38, 0));
            face.Icon(Icons.ChevronDown, 18).Tinted(Theme.Muted).At(Anchor.Right, -12);

            // At comes before the anchors because placing sets anchors of its own. Those assigned
            // next run along the face's bottom edge, so the list hangs 6 units below it and takes
            // the face's width, hence the 0 here.
            var list = face.ScrollList("List", 0, 240, spacing: 4).At(Anchor.Top, 0, -6).Hidden();
            (list.Rect.AnchorMin, list.Rect.AnchorMax) = (Vec2.Zero, new(1, 0));
            var ground = list.Require<Image>().Tinted(Theme.Night);
            (ground.EdgeColor, ground.EdgeWidth) = (Theme.Edge.WithAlpha(0.25f), 1);

            var row = list.Content!.Tile("Option", 0, 34);
            row.Require<Image>().Tinted(Theme.Night).EdgeWidth = 0;
            row.Label("", 16).Shrinking().Stretched(new(8, 0));
            // The spread copies the options now, so later changes to the caller's sequence don't
            // reach the dropdown.
            return face.Object.Add(
                new Dropdown
                {
                    Face = face,
                    Caption = caption,
                    ListTemplate = list,
                    Options = [.. options],
                }
            );
        }

        /// <summary>A row with its name on the left, for a control to go on the right: <c>card.Setting("Music").Slider("Music")</c>.</summary>
        public RowLayout Setting(string text)
        {
            var row = parent.Row($"{text} Row", height: 40);
            // Grows into the room left over, which pushes whatever is added to the row next to the
            // right.
            row.Label(text).Shrinking().Growing();
            return row;
        }
    }

    /// <summary>Selects a page's default control again, as when the page appeared.</summary>
    public static void FocusDefault(this SceneItem page)
    {
        // The last match wins, as when several controls select themselves in turn on appearing. If
        // none is both flagged and usable, the selection is left alone.
        if (
            page.GetAllInChildren<Control>().FindLast(control => control.SelectOnEnable && control.IsUsable) is
            { } found
        )
            found.Select();
    }

    extension(Button button)
    {
        public Button OnClick<T>(T target, Action<T> operation)
            where T : class
        {
            button.Clicked.Add(target, operation);
            return button;
        }

        // The argument is handed over when the handler is added, so buttons made in a loop can
        // each carry their own index.
        public Button OnClick<T, TArgument>(T target, TArgument argument, Action<T, TArgument> operation)
            where T : class
        {
            button.Clicked.Add(target, argument, operation);
            return button;
        }

        /// <summary>In the accent colour: the one action that a page is for.</summary>
        public Button Primary()
        {
            // Recolours only what the button holds at this moment, so add icons and labels first;
            // later ones keep their own colours.
            foreach (var graphic in button.GetAllInChildren<Graphic>())
                graphic.Color = graphic == button.Face ? Theme.Accent : Theme.OnAccent;
            return button;
        }

        /// <summary>Selected whenever its page appears.</summary>
        public Button Focused()
        {
            button.SelectOnEnable = true;
            return button;
        }

        /// <summary>The accent's line under a tab, shown while the tab's page or mode is the open one.</summary>
        public SceneObject OpenMark(bool open)
        {
            // Measured once from the button's present width, 220 giving 170, so size the button
            // before calling this.
            var mark = button
                .Plate(OpenMarkName, Theme.Accent, Displays.Round)
                .Sized(button.Rect.Size.X - 50, 3)
                .At(Anchor.Bottom, 0, 5)
                .Object;
            mark.Active = open;
            return mark;
        }
    }

    static Image Face(SceneItem parent, string name, float width, float height)
    {
        var face = parent.Plate(name, Theme.Raised).Sized(width, height).Pointable();
        (face.EdgeColor, face.EdgeWidth) = (Theme.Edge, 1);
        return face;
    }

    static Image HitArea(SceneItem parent, string name, float width, float height) =>
        parent.Plate(name, Color.Clear, 7).Sized(width, height).Pointable();
}
