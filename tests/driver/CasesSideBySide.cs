using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Tavrin.Tests.CasesSideBySide", "Tavrin.Tests")]

namespace Tavrin.Tests;

/// <summary>
/// Runs each case of a test class, a fact or a row of a theory, side by side with the others, as if it were a class of
/// its own. The runner otherwise plays a class's cases one after another, and a class that plays a level in each of
/// its cases kept one core busy for minutes after the others had run out of work. The cases share nothing but what
/// the process shares, as the classes always have. A class that names a collection keeps it: the window's tests still
/// take turns with the one window, and those that must run alone still do.
/// </summary>
public sealed class CasesSideBySide(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>The collections of the cases marked <see cref="LongAttribute"/>, which are started first.</summary>
    internal static readonly ConcurrentDictionary<ITestCollection, bool> Long = new();

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            using var runner = new XunitTestAssemblyRunner(
                TestAssembly,
                testCases.Select(Apart).ToList(),
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions
            );
            await runner.RunAsync();
        }

        /// <summary>The case in a collection of its own, unless its class names the collection that it runs in.</summary>
        IXunitTestCase Apart(IXunitTestCase testCase)
        {
            var testClass = testCase.TestMethod.TestClass;
            if (testClass.Class.GetCustomAttributes(typeof(CollectionAttribute)).Any())
                return testCase;

            var collection = new TestCollection(TestAssembly, null, $"{testClass.Class.Name} {testCase.UniqueID}");
            if (
                testCase.Method.GetCustomAttributes(typeof(LongAttribute)).Any()
                || testClass.Class.GetCustomAttributes(typeof(LongAttribute)).Any()
            )
                Long.TryAdd(collection, true);
            return new Apart(testCase, new TestMethod(new TestClass(collection, testClass.Class), testCase.Method));
        }
    }

    /// <summary>A case as it is, but reached through a class of its own, so that the runner gives it a turn of its own.</summary>
    /// <remarks>It is made only where the cases are run, never stored or sent, so it needs no empty constructor.</remarks>
#pragma warning disable xUnit3001
    sealed class Apart(IXunitTestCase testCase, ITestMethod testMethod) : LongLivedMarshalByRefObject, IXunitTestCase
#pragma warning restore xUnit3001
    {
        public ITestMethod TestMethod => testMethod;
        public string DisplayName => testCase.DisplayName;
        public string SkipReason => testCase.SkipReason;

        public ISourceInformation SourceInformation
        {
            get => testCase.SourceInformation;
            set => testCase.SourceInformation = value;
        }

        public object[] TestMethodArguments => testCase.TestMethodArguments;
        public Dictionary<string, List<string>> Traits => testCase.Traits;
        public string UniqueID => testCase.UniqueID;
        public Exception InitializationException => testCase.InitializationException;
        public IMethodInfo Method => testCase.Method;
        public int Timeout => testCase.Timeout;

        public Task<RunSummary> RunAsync(
            IMessageSink diagnosticMessageSink,
            IMessageBus messageBus,
            object[] constructorArguments,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            testCase.RunAsync(
                diagnosticMessageSink,
                messageBus,
                constructorArguments,
                aggregator,
                cancellationTokenSource
            );

        public void Serialize(IXunitSerializationInfo info) => testCase.Serialize(info);

        public void Deserialize(IXunitSerializationInfo info) => testCase.Deserialize(info);
    }
}

/// <summary>
/// A case that plays for minutes. It is started among the first, so that it does not begin when the rest are nearly done
/// and then run on by itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class LongAttribute : Attribute;
