using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tavrin.Tests;

/// <summary>
/// Plays a window's test in a process of its own, on a virtual screen of its own: a process can have only one window,
/// and a screen sends its keys and clicks to the one window that has the focus, so in one process the window's tests
/// would take turns for as long as the rest of the tests take together.
/// </summary>
static class ProcessOfItsOwn
{
    /// <summary>Where no virtual screen can be started, the cases take turns on the screen that the tests were given.</summary>
    static readonly Lock Turns = new();

    static readonly bool VirtualScreens = OnPath("Xvfb");

    /// <summary>Runs a case in a new process, and throws what it failed with there.</summary>
    public static void Run(MethodInfo method, object?[] arguments) => Run(method, arguments, 1280, 720);

    /// <summary>Runs a case in a new process on a virtual screen of this size, where one can be started.</summary>
    public static void Run(MethodInfo method, object?[] arguments, int screenWidth, int screenHeight)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        foreach (
            string argument in (string[])
                [
                    typeof(ProcessOfItsOwn).Assembly.Location,
                    nameof(ProcessOfItsOwn),
                    method.DeclaringType!.FullName!,
                    method.Name,
                    .. arguments.Select(Text),
                ]
        )
            start.ArgumentList.Add(argument);

        if (!VirtualScreens)
        {
            lock (Turns)
                Play(start);
            return;
        }
        using var screen = new VirtualScreen(screenWidth, screenHeight);
        start.Environment["DISPLAY"] = screen.Display;
        Play(start);
    }

    static void Play(ProcessStartInfo start)
    {
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new CaseFailedException(printed.Trim(), errors.Result.Trim(), child.ExitCode);
    }

    /// <summary>The other end, in the new process: runs the case named on the command line and says how it went.</summary>
    /// <returns>The process's exit code: 0 if the case passed.</returns>
    public static int RunHere(string typeName, string methodName, string[] arguments)
    {
        var type = typeof(ProcessOfItsOwn).Assembly.GetType(typeName, throwOnError: true)!;
        var method = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Single(method => method.Name == methodName && method.GetParameters().Length == arguments.Length);
        object?[] values =
        [
            .. method.GetParameters().Select((parameter, i) => Parse(arguments[i], parameter.ParameterType)),
        ];
        object? instance = method.IsStatic ? null : Activator.CreateInstance(type);
        try
        {
            if (method.Invoke(instance, values) is Task task)
                task.GetAwaiter().GetResult();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(
                Failure + (exception is TargetInvocationException { InnerException: { } inner } ? inner : exception)
            );
            return 1;
        }
        finally
        {
            (instance as IDisposable)?.Dispose();
        }
    }

    /// <summary>Begins what the new process says of the case's failure, after whatever else it printed.</summary>
    internal const string Failure = "The case failed: ";

    static string Text(object? argument) =>
        argument switch
        {
            null => throw new ArgumentException("A case in a process of its own takes no null argument."),
            Enum or string or bool or int or long or float or double => Convert.ToString(
                argument,
                CultureInfo.InvariantCulture
            )!,
            _ => throw new ArgumentException(
                $"A case in a process of its own cannot be given a {argument.GetType().Name}."
            ),
        };

    static object Parse(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>An X server without a screen of glass, as <c>xvfb-run</c> starts, on the first free display.</summary>
    sealed class VirtualScreen : IDisposable
    {
        readonly Process server;

        public VirtualScreen(int width, int height)
        {
            // The server writes its display's number where it is told to once it takes connections.
            server = Process.Start(
                new ProcessStartInfo(
                    "Xvfb",
                    ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-noreset", "-nolisten", "tcp"]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            var log = server.StandardError.ReadToEndAsync();
            string? number = server.StandardOutput.ReadLine();
            if (number is null)
            {
                server.WaitForExit();
                string said = log.Result.Trim();
                server.Dispose();
                throw new InvalidOperationException($"The virtual screen did not start: {said}");
            }
            Display = ":" + number.Trim();
        }

        public string Display { get; }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}

/// <summary>A case that failed in a process of its own, with what that process printed.</summary>
sealed class CaseFailedException(string printed, string errors, int exitCode)
    : Exception(
        errors.LastIndexOf(ProcessOfItsOwn.Failure, StringComparison.Ordinal) is var at and >= 0
            ? errors[(at + ProcessOfItsOwn.Failure.Length)..]
            : $"The process ended with {exitCode}.\n{errors}\n{printed}".Trim()
    );
