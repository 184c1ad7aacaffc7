/*
 * Runs xUnit test cases in child processes and turns each child's exit code and output into xUnit
 * messages. In the parent, RunTestCases takes a place per case and RunApart starts the child with
 * the serialized case, then waits for it. In the child, RunHere rebuilds the case, runs it and
 * throws if anything failed, which the parent sees as a nonzero exit. The parent's cases run
 * concurrently and share the message bus, the failure count and the recorded times.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Velorin.Testing.Isolation;

/// <summary>
/// Hands each test case to a fresh process and reports how it went. The processes of all test projects that run together share
/// as many places as there are cores, and each project starts its longest tests first.
/// </summary>
internal sealed class IsolatingExecutor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
    : XunitTestFrameworkExecutor(name, sources, diagnostics)
{
    private readonly Assembly _assembly = Assembly.Load(name);

    /// <summary>
    /// Returns to xUnit at the first real wait, so the end of the run is known only by
    /// TestAssemblyFinished, which must follow all cases.
    /// </summary>
    protected override async void RunTestCases(
        IEnumerable<IXunitTestCase> testCases, IMessageSink sink, ITestFrameworkExecutionOptions options)
    {
        var cases = testCases.ToList();
        var clock = Stopwatch.StartNew();
        int failed = 0;
        var times = TestRecords.Of(_assembly.GetName().Name!);
        using var bus = new MessageBus(sink);
        bus.QueueMessage(new TestAssemblyStarting(cases, TestAssembly, DateTime.Now, "a process for each test", "xUnit.net"));
        var running = new List<Task>();
        foreach (var testCase in times.LongestFirst(cases, testCase => testCase.UniqueID))
        {
            // Waiting here, not inside the task, keeps the longest-first order: no later case can
            // overtake one that still lacks a place.
            var slot = await ProcessSlots.Shared.TakeAsync();
            running.Add(Task.Run(async () =>
            {
                using (slot)
                {
                    if (!await RunApart(testCase, bus, times))
                    {
                        Interlocked.Increment(ref failed);
                    }
                }
            }));
        }

        await Task.WhenAll(running);
        times.Save();
        bus.QueueMessage(new TestAssemblyFinished(cases, TestAssembly, (decimal)clock.Elapsed.TotalSeconds, cases.Count, failed, 0));
    }

    private async Task<bool> RunApart(IXunitTestCase testCase, MessageBus bus, TestRecords times)
    {
        var test = new XunitTest(testCase, testCase.DisplayName);
        var clock = Stopwatch.StartNew();
        bus.QueueMessage(new TestCaseStarting(testCase));
        bus.QueueMessage(new TestStarting(test));
        bool passed = true;
        try
        {
            using var process = FreshProcess.Start(_assembly, CreateDiscoverer().Serialize(testCase), RunHere);
            string output = await FreshProcess.Finish(process);
            // Reached only on success, since Finish throws otherwise; a failed test keeps its
            // earlier time or, with none, still sorts first.
            times.Note(testCase.UniqueID, clock.Elapsed.TotalSeconds);
            bus.QueueMessage(new TestPassed(test, (decimal)clock.Elapsed.TotalSeconds, output));
        }
        catch (Exception failure)
        {
            passed = false;
            bus.QueueMessage(new TestFailed(test, (decimal)clock.Elapsed.TotalSeconds, "", failure));
        }

        bus.QueueMessage(new TestFinished(test, (decimal)clock.Elapsed.TotalSeconds, ""));
        bus.QueueMessage(new TestCaseFinished(testCase, (decimal)clock.Elapsed.TotalSeconds, 1, passed ? 0 : 1, 0));
        return passed;
    }

    /// <summary>
    /// Must stay static, because the child finds it by metadata token and receives nothing but the
    /// string.
    /// </summary>
    private static void RunHere(string serializedCase)
    {
        var silence = new NullMessageSink();
        // Serves only to deserialize the case, so the child starts no further processes.
        using var executor = new IsolatingExecutor(Assembly.GetEntryAssembly()!.GetName(), new NoSources(), silence);
        var testCase = (IXunitTestCase)executor.Deserialize(serializedCase);
        var failures = new FailureCollector();
        testCase.RunAsync(silence, failures, [], new ExceptionAggregator(), new CancellationTokenSource()).GetAwaiter().GetResult();
        if (failures.Count > 0)
        {
            throw new ProcessFailedException(string.Join('\n', failures));
        }
    }

    private sealed class NoSources : ISourceInformationProvider
    {
        public ISourceInformation GetSourceInformation(ITestCase testCase) => new SourceInformation();

        public void Dispose()
        {
        }
    }

    private sealed class FailureCollector : List<string>, IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message)
        {
            // Catches failures of cleanup as well as of the test itself, since they share this
            // interface.
            if (message is IFailureInformation failure)
            {
                Add($"{ExceptionUtility.CombineMessages(failure)}\n{ExceptionUtility.CombineStackTraces(failure)}");
            }

            // True tells xUnit to carry on; false would ask it to stop.
            return true;
        }

        public void Dispose()
        {
        }
    }
}
