using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Tavrin.Tests.CasesSideBySide", "Tavrin.Tests")]

namespace Tavrin.Tests;

/// <summary>
/// Runs each case of a test class, a fact or a row of a theory, side by side with the others, as if it were a class of
/// its own. The runner otherwise plays a class's cases one after another, and a class that plays a level in each of
/// its cases kept one core busy for minutes after the others had run out of work. The cases share nothing but what
/// the process shares, as the classes always have. A class that names a collection keeps it, and those that must run
/// alone still do, but for the window's: each of their cases plays in a process of its own.
/// </summary>
public sealed class CasesSideBySide(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>The collections of the cases marked <see cref="LongAttribute"/>, which are started first.</summary>
    internal static readonly ConcurrentDictionary<ITestCollection, bool> Long = new();

    /// <summary>The collections of the window's cases, each of which plays in a process of its own.</summary>
    internal static readonly ConcurrentDictionary<ITestCollection, bool> Windows = new();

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

        /// <summary>
        /// The case in a collection of its own, unless its class names the collection that it runs in; a window's
        /// case in a process of its own too.
        /// </summary>
        IXunitTestCase Apart(IXunitTestCase testCase)
        {
            var testClass = testCase.TestMethod.TestClass;
            var named = testClass
                .Class.GetCustomAttributes(typeof(CollectionAttribute))
                .Select(attribute => attribute.GetConstructorArguments().FirstOrDefault() as string)
                .ToList();
            bool window = named is [nameof(Window)];
            if (named.Count > 0 && !window)
                return testCase;

            var collection = new TestCollection(TestAssembly, null, $"{testClass.Class.Name} {testCase.UniqueID}");
            if (
                testCase.Method.GetCustomAttributes(typeof(LongAttribute)).Any()
                || testClass.Class.GetCustomAttributes(typeof(LongAttribute)).Any()
            )
                Long.TryAdd(collection, true);
            if (window)
                Windows.TryAdd(collection, true);
            return new Apart(
                testCase,
                new TestMethod(new TestClass(collection, testClass.Class), testCase.Method),
                inProcessOfItsOwn: window
            );
        }
    }

    /// <summary>Runs a case in a process of its own in place of calling its method here.</summary>
    sealed class OwnProcessCaseRunner(
        IXunitTestCase testCase,
        IMessageBus messageBus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    )
        : XunitTestCaseRunner(
            testCase,
            testCase.DisplayName,
            testCase.SkipReason,
            [],
            testCase.TestMethodArguments,
            messageBus,
            aggregator,
            cancellationTokenSource
        )
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test,
            IMessageBus messageBus,
            Type testClass,
            object[] constructorArguments,
            MethodInfo testMethod,
            object[] testMethodArguments,
            string skipReason,
            IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new OwnProcessRunner(
                test,
                messageBus,
                testClass,
                constructorArguments,
                testMethod,
                testMethodArguments,
                skipReason,
                beforeAfterAttributes,
                aggregator,
                cancellationTokenSource
            );
    }

    sealed class OwnProcessRunner(
        ITest test,
        IMessageBus messageBus,
        Type testClass,
        object[] constructorArguments,
        MethodInfo testMethod,
        object[] testMethodArguments,
        string skipReason,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    )
        : XunitTestRunner(
            test,
            messageBus,
            testClass,
            constructorArguments,
            testMethod,
            testMethodArguments,
            skipReason,
            beforeAfterAttributes,
            aggregator,
            cancellationTokenSource
        )
    {
        /// <summary>Waits for the process here, so that it holds one of the runner's threads while it plays.</summary>
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            long start = Stopwatch.GetTimestamp();
            aggregator.Run(() => ProcessOfItsOwn.Run(TestMethod, TestMethodArguments));
            return Task.FromResult((decimal)Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
    }

    /// <summary>A case as it is, but reached through a class of its own, so that the runner gives it a turn of its own.</summary>
    /// <remarks>It is made only where the cases are run, never stored or sent, so it needs no empty constructor.</remarks>
#pragma warning disable xUnit3001
    sealed class Apart(IXunitTestCase testCase, ITestMethod testMethod, bool inProcessOfItsOwn)
        : LongLivedMarshalByRefObject,
            IXunitTestCase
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
            inProcessOfItsOwn
                ? new OwnProcessCaseRunner(this, messageBus, aggregator, cancellationTokenSource).RunAsync()
                : testCase.RunAsync(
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
