namespace Tavrin.Tests;

/// <summary>
/// The test runner never calls this. Tests start the assembly as a program of its own when they need a process
/// to kill.
/// </summary>
static class Program
{
    static void Main(string[] args)
    {
        if (args is [nameof(EngineCore.SettingsTests.StoreForever), var folder])
            EngineCore.SettingsTests.StoreForever(folder);
    }
}
