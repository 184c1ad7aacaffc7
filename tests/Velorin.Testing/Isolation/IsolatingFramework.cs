using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Velorin.Testing.Isolation;

/// <summary>The test framework with one change: every test case runs in a process of its own, unless a debugger is attached.</summary>
public sealed class IsolatingFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) => System.Diagnostics.Debugger.IsAttached
        ? base.CreateExecutor(assemblyName)
        : new IsolatingExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
