using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velorin.Testing.Isolation;

/// <summary>Runs code in a new process of the running program, where the game's static state is untouched.</summary>
public static class FreshProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Runs a static lambda there and throws if it fails. This is how a test restarts the game on a data folder.</summary>
    public static void Run(string argument, Action<string> body)
    {
        using var process = Start(argument, body);
        Finish(process).GetAwaiter().GetResult();
    }

    /// <summary>Starts a static lambda there; its standard output and error are the caller's to read.</summary>
    public static Process Start(string argument, Action<string> body) => Start(Assembly.GetEntryAssembly()!, argument, body);

    /// <summary>The new process's side: call it from the entry point.</summary>
    public static int Serve(string[] arguments)
    {
        try
        {
            var module = Assembly.Load(arguments[0]).ManifestModule;
            var method = module.ResolveMethod(int.Parse(arguments[1], CultureInfo.InvariantCulture))!;
            object? target = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [arguments[2]], null);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure is ProcessFailedException ? failure.Message : failure);
            return 1;
        }
    }

    internal static Process Start(Assembly program, string argument, Action<string> body)
    {
        if (body.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
        {
            throw new ArgumentException("Nothing captured can reach another process: use a static lambda.", nameof(body));
        }

        string token = body.Method.MetadataToken.ToString(CultureInfo.InvariantCulture);
        string[] arguments = [program.Location, body.Method.Module.Assembly.FullName!, token, argument];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }

    /// <summary>Waits for the process and returns what it printed.</summary>
    internal static async Task<string> Finish(Process process)
    {
        using var deadline = new CancellationTokenSource(Patience);
        using var killer = deadline.Token.Register(() => process.Kill(entireProcessTree: true));
        string[] printed = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync())
            .ConfigureAwait(false);
        await process.WaitForExitAsync().ConfigureAwait(false);
        if (process.ExitCode == 0)
        {
            return printed[0];
        }

        string reason = deadline.IsCancellationRequested ? $"No end after {Patience}." : printed[1].Trim();
        string lastLines = string.Join('\n', printed[0].Split('\n').TakeLast(25));
        throw new ProcessFailedException($"{reason}\n(exit code {process.ExitCode}) Last output:\n{lastLines}");
    }
}
