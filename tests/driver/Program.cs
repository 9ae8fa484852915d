namespace Tavrin.Tests;

/// <summary>
/// The test runner never calls this. Tests start the assembly as a program of its own when they need a process
/// of its own: to kill it, to compare runs that share nothing, or to open a window.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        switch (args)
        {
            case [nameof(ProcessOfItsOwn), var type, var method, .. var arguments]:
                return ProcessOfItsOwn.RunHere(type, method, arguments);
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
        return 0;
    }
}
