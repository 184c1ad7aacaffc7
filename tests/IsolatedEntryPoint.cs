/*
 * Names the test framework, then exits with what FreshProcess.Serve returns.
 */
using Velorin.Testing.Isolation;

[assembly: TestFramework("Velorin.Testing.Isolation." + nameof(IsolatingFramework), "Velorin.Testing")]

return FreshProcess.Serve(args);
