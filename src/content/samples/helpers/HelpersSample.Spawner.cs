using Tavrin.SceneTools;

namespace Tavrin.Content;

// To the right of the start: a spawner that a purchase, a shot and a switch set going. It keeps no more than three
// guards alive: a fourth comes only once one of them falls.
public sealed partial class HelpersSample
{
    public static readonly Vec3 TargetAt = new(17, 0, 2);
    public static readonly Vec3 SwitchAt = new(15, 0, 0);
    public static readonly Vec3 SpawnerAt = new(17.5f, 0, 9);
    public const int LivingGuards = 3;

    /// <summary>Seconds between the spawner's tries.</summary>
    public const float SpawnEvery = 1.5f;

    static taskCounterSystem SpawnerCounter()
    {
        var counter = new SceneObject("Spawner Counter", localPosition: SpawnerAt).Add(
            new taskCounterSystem
            {
                taskInfoList =
                [
                    new() { taskName = "Purchase" },
                    new() { taskName = "Target" },
                    new() { taskName = "Switch" },
                ],
                numberOfTasks = 3,
            }
        );

        var pot = Breakables.Pot(TargetAt);
        pot.Name = "Spawner Target";
        pot.Require<Health.health>().deadFuncionCall.Add(counter, static c => c.addTaskCompleteState("Target"));

        var lever = Scenery.Block(SwitchAt, new(0.4f, 1, 0.4f), Theme.Cool);
        lever.Name = "Spawner Switch";
        var press = lever
            .AddPrompt("Throw the switch", reach: 1.8f, height: 1.2f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        press.regularEventToCall.Add(counter, static c => c.addTaskCompleteState("Switch"));

        var guard = Template.Create(() => Troops.Guard(Vec3.Zero, name: "Spawned Guard").Root);
        var spawner = new SceneObject("Guard Spawner", localPosition: SpawnerAt).Add(
            new spawnObject
            {
                objectToSpawn = guard,
                radiusToSpawn = 2,
                storeSpawnedObjects = true,
                useSpawnLimitAmount = true,
                spawnLimitAmount = LivingGuards,
                checkIfObjectsSpawnedAreDead = true,
            }
        );
        counter.eventOnTaskCounterComplete.Add(spawner, static s => s.Run(Spawning(s)));

        Scenery.Block(SpawnerAt + Vec3.Down * 0.05f, new(5, 0.1f, 5), Theme.Danger.WithAlpha(0.6f));
        // Faced to one at the pad, and edge-on to the start: faced toward it, a turn of the view right brought it under
        // the mini map.
        Scenery.Sign(
            new(14, 0, 3.5f),
            "Spawner\nBuy the token, break the pot, throw the switch:\nthree guards at most stand on the pad",
            157
        );
        return counter;
    }

    /// <summary>Tries again and again; the limit keeps it to three living guards.</summary>
    static IEnumerator<Wait> Spawning(spawnObject spawner)
    {
        while (true)
        {
            spawner.activateSpawnObject();
            yield return Wait.Seconds(SpawnEvery);
        }
    }
}
