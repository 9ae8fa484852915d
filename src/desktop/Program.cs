/*
 * Exits with 0 if Parse has answered, 2 on a LaunchException, and otherwise with Launcher's code.
 */
using Tavrin.Desktop;

try
{
    return CommandLine.Parse(args) is { } launch ? Launcher.Run(launch) : 0;
}
catch (LaunchException problem)
{
    Console.Error.WriteLine($"tavrin: {problem.Message}");
    return 2;
}
