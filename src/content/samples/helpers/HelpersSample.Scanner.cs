using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Content;

// Behind the start: things for the scanner visor to read. A specimen whose head fells it at once and whose chest
// takes double, a crate with a label, and a mark on the wall that only the visor shows.
public sealed partial class HelpersSample
{
    public static readonly Vec3 SpecimenAt = new(-5, 0, -4);
    public static readonly Vec3 LabelledCrateAt = new(-1, 0, -4.5f);
    public static readonly Vec3 HiddenMarkAt = new(3, 0, -6);
    public const string LabelledCrateName = "Supply Crate";
    public const string LabelledCrateInfo = "Rations and rope. Marked for the north camp.";

    static void ScannerSpecimens()
    {
        var specimen = Troops.Guard(SpecimenAt, yaw: 0, name: "Specimen");
        var health = specimen.Health;
        health.advancedSettings.weakSpots =
        [
            new()
            {
                name = "Head",
                spotTransform = specimen.Animator.GetBone(HumanBone.Head)!,
                killedWithOneShoot = true,
                damageMultiplier = 1,
            },
            new()
            {
                name = "Chest",
                spotTransform = specimen.Animator.GetBone(HumanBone.Chest)!,
                damageMultiplier = 2,
            },
        ];
        health.updateDamageReceivers();

        var crate = Scenery.Crate(LabelledCrateAt, 0.9f, 20, Theme.Accent);
        crate.Name = LabelledCrateName;
        crate.Add(new scanElementInfo { dataObject = { name = LabelledCrateName, info = LabelledCrateInfo } });

        // The mark shows through the visor alone: the hero's own view leaves its layer out.
        var wall = Scenery.Block(HiddenMarkAt, new(3, 2.4f, 0.3f), Theme.Raised);
        wall.Name = "Marked Wall";
        var mark = Scenery.Block(HiddenMarkAt + new Vec3(0, 0.9f, 0.2f), new(1.2f, 0.6f, 0.05f), Color.Hex(0x6BE3FF));
        mark.Name = "Hidden Mark";
        mark.Layer = GameLayers.Scanner;
        mark.Add(new scanElementInfo { dataObject = { name = "Hidden Mark", info = "Dig below: a cache of arrows." } });

        Scenery.Sign(
            new(1, 0, -2.5f),
            $"Scanner{ControlWords.Where($" ({KeyOf(Controls.Scan)})")}\n"
                + ControlWords.Where(
                    "Tap for the visor, hold to scan\nthe specimen, the crate, the wall",
                    "The scanner takes the keys"
                ),
            180
        );
    }
}
