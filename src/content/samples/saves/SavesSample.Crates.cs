/*
 * Furnishes the saves yard with crates whose state is kept in the save. BuildCrates registers two
 * crate templates with a scene manager, then places a crate to break, a crate to push and a lever
 * that copies the big template. Element is the shared step that makes an object persistent, used
 * here for placed and templated crates and elsewhere in the class for the car. BuildCrates has to
 * run before FurnishDomains, which looks up the manager made here and adds a vehicle category to
 * its data.
 */
using Tavrin.Saving;

namespace Tavrin.Content;

// The crates: one to break, one to push, and a lever that spawns a big one. Each keeps its state in the save.
public sealed partial class SavesSample
{
    public static readonly Vec3 BrokenCrate = new(6, 0, -4),
        PushedCrate = new(8, 0, -6),
        Spawner = new(10, 0, -4),
        SpawnedCrate = new(10, 0, -6.5f);

    public const string CrateName = "Crate",
        BigCrateName = "Crate Big";

    static void BuildCrates()
    {
        var data = new elementsOnSceneData
        {
            Name = "Yard Elements",
            elementsOnSceneInfoList =
            [
                new()
                {
                    // The order matters: the lever below takes the big crate as entry 1 of
                    // category 0.
                    elementOnSceneCategoryName = "Crates",
                    elementOnSceneInfoList =
                    [
                        new() { elementPrefab = Template.Create(CrateName, static root => CrateOn(root, 0.9f)) },
                        new() { elementPrefab = Template.Create(BigCrateName, static root => CrateOn(root, 1.3f)) },
                    ],
                },
            ],
        };
        // Runs once the list is filled, so that it covers both templates; FurnishDomains calls it
        // again after adding its own.
        data.setPrefabIDs();
        new SceneObject("Elements On Scene Manager").Add(
            new elementOnSceneManager
            {
                elementsScene = Scenes.IndexOf(SceneName),
                useElementsOnSceneData = true,
                mainElementsOnSceneData = data,
            }
        );

        // This crate keeps just whether it is broken, while the pushed one also has its position
        // and rotation saved, since moving it is the point.
        Element(Breakables.Crate(BrokenCrate));
        var pushed = Element(Breakables.Crate(PushedCrate, yaw: 20));
        (pushed.savePositionValues, pushed.saveRotationValues) = (true, true);

        var lever = Scenery.Block(Spawner, new(0.5f, 1, 0.5f), Color.Hex(0xC75B39));
        lever.Name = "Crate Spawner";
        // The template is passed in as an argument, so the static lambda captures nothing. The
        // copy appears at SpawnedCrate, 2.5 in front of the lever.
        lever
            .Usable("Spawn a big crate")
            .OnUse(
                data.elementsOnSceneInfoList[0].elementOnSceneInfoList[1].elementPrefab,
                static (template, _) => template.Copy(SpawnedCrate, Quat.Identity)
            );
        Scenery.Sign(
            BrokenCrate + new Vec3(-1.5f, 0, 2),
            "Crates\nBreak one, push another,\nspawn a third: then save",
            -150
        );
    }

    /// <summary>A crate of the yard's templates: it saves where it stands, and is made again on load if spawned.</summary>
    static void CrateOn(SceneObject root, float size)
    {
        // The crate must hang under root before Element runs, because Element searches root's
        // children for the breakable part. The element sits on root, so it is root's position and
        // rotation that are saved.
        var crate = Breakables.Crate(Vec3.Zero, size);
        crate.Transform.SetParent(root.Transform);
        var element = Element(root);
        (element.savePositionValues, element.saveRotationValues) = (true, true);
    }

    /// <summary>Makes an object a persistent element: breaking it is remembered, and a loaded broken one is hidden.</summary>
    static elementOnScene Element(SceneObject thing)
    {
        var element = thing.Add(new elementOnScene());
        element.eventOnObjectInactive.Add(thing, static t => t.Active = false);
        // Breaking reports the element as inactive to the manager, which is how the loss reaches
        // the save. An object with no breakable part skips this and is still persistent.
        if (thing.GetInChildren<Health.destroyableObject>() is { } breaking)
        {
            breaking.useEventOnObjectDestroyed = true;
            breaking.eventOnObjectDestroyed.Add(
                element,
                static e => e.setElementActiveStateToMainElementOnSceneManager(false)
            );
        }
        return element;
    }
}
