using Tavrin.Saving;

namespace Tavrin.Content;

/// <summary>The save menu: a list of slots, each with its picture, chapter, number, play time, date and hour.</summary>
public static class SaveMenu
{
    /// <summary>Builds the menu into a page and hands its parts to the save system.</summary>
    /// <param name="saving">Whether the page saves, or only loads and deletes as the home menu does.</param>
    public static void Build(saveGameSystem system, ColumnLayout page, bool saving = true)
    {
        system.saveMenu = page.Object;
        var list = page.ScrollList("Save Game List", 0, 330);
        system.saveGameList = list.Content!.Object;
        system.scrollBar = list.VerticalBar!;

        var tile = list.Content!.Tile("Save Game Slot 1", 0, 96);
        var slot = tile.Object.Add<saveGameSlot>().saveInfo;
        slot.button = tile;
        slot.icon = tile.Picture("Picture", null, 128, 72).At(Anchor.Left, 12);
        slot.chapterName = tile.Label("", 20, bold: true).Stretched(new(152, 12, 12, 56));
        slot.saveNumber = tile.Caption("").Stretched(new(152, 40, 12, 32));
        slot.playTime = tile.Caption("").Stretched(new(152, 64, 220, 10));
        slot.saveDate = tile.Caption("").Stretched(new(260, 64, 110, 10));
        slot.saveHour = tile.Caption("").Stretched(new(370, 64, 12, 10));
        foreach (var text in new[] { slot.chapterName, slot.saveNumber, slot.playTime, slot.saveDate, slot.saveHour })
            text.Alignment = Anchor.Left;
        tile.OnClick(system, tile, static (s, pressed) => s.getSaveButtonSelected(pressed));

        // Tells of a save that did not land and of saved files that could not be read.
        system.messageText = page.Paragraph("", 512, Theme.CaptionSize).Tinted(Theme.Danger).Hidden();
        system.messageText.Object.Name = "Save Message";

        var buttons = page.Row("Buttons");
        if (saving)
            system.saveButton = buttons.Button("Save", Icons.Save, 150).OnClick(system, static s => s.saveGame()).Face!;
        system.loadButton = buttons.Button("Load", Icons.Play, 150).OnClick(system, static s => s.loadGame()).Face!;
        system.deleteButton = buttons
            .Button("Delete", Icons.Trash, 150)
            .OnClick(system, static s => s.deleteGame())
            .Face!;
    }
}
