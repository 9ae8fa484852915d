namespace Tavrin.Tests;

/// <summary>
/// The test runner never calls this. Tests start the assembly as a program of its own when they need a process
/// of its own: to kill it, or to compare runs that share nothing.
/// </summary>
static class Program
{
    static void Main(string[] args)
    {
        switch (args)
        {
            case [nameof(EngineCore.SettingsTests.StoreForever), var folder]:
                EngineCore.SettingsTests.StoreForever(folder);
                break;
            case [nameof(GameLayer.MonkeyTests.PrintHashOfALevel), var hero]:
                GameLayer.MonkeyTests.PrintHashOfALevel(
                    int.Parse(hero, System.Globalization.CultureInfo.InvariantCulture)
                );
                break;
            case [nameof(GameLayer.MenuTests.PrintHeapAfterRounds)]:
                GameLayer.MenuTests.PrintHeapAfterRounds();
                break;
            case [nameof(RigidBodies.PhysicsSampleTests.PrintHashOfARun)]:
                RigidBodies.PhysicsSampleTests.PrintHashOfARun();
                break;
            case [nameof(GameLayer.MonkeyTests.PrintHashOfACrowd)]:
                GameLayer.MonkeyTests.PrintHashOfACrowd();
                break;
        }
    }
}
