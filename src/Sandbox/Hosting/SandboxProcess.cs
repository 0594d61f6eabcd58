using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarnvale.Sandbox;

/// <summary>A sandbox in a child process that ends with this one. The executable must offer <see cref="SandboxCommand"/>.</summary>
public sealed class SandboxProcess : IDisposable
{
    static readonly TimeSpan startLimit = TimeSpan.FromMinutes(2);
    static readonly TimeSpan stopLimit = TimeSpan.FromSeconds(3);

    readonly Process process;
    readonly Action<string> log;
    readonly TaskCompletionSource<bool> listening = new();
    readonly ConcurrentQueue<string> complaints = [];

    /// <param name="log">Takes each line that the sandbox prints, on a background thread.</param>
    /// <param name="program">What offers <see cref="SandboxCommand"/>, if not this executable; its arguments come first.</param>
    public SandboxProcess(SandboxOptions options, Action<string> log, ProcessStartInfo? program = null)
    {
        this.log = log;
        // The key travels in a file: a command line is public.
        CipherKey = options.CipherKey is { } key
            ? CipherKeyFile.Write(options.DataFolder, key)
            : CipherKeyFile.ReadOrCreate(options.DataFolder);
        process = new Process { StartInfo = CommandLine(options, program ?? ThisProgram.With()) };
        process.OutputDataReceived += (_, line) => OnOutput(line.Data);
        process.ErrorDataReceived += (_, line) => OnComplaint(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string CipherKey { get; }

    /// <summary>The memory that the process holds now, in bytes.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>The operating system's id of the process.</summary>
    public int Id => process.Id;

    /// <summary>What it has written to its error stream.</summary>
    public IReadOnlyCollection<string> Complaints => complaints;

    /// <exception cref="SandboxException">It ended, or never came to listen.</exception>
    public void WaitUntilReady()
    {
        if (listening.Task.Wait(startLimit) && listening.Task.Result)
            return;
        Stop();
        throw new SandboxException(complaints.IsEmpty ? "The sandbox did not start." : string.Join('\n', complaints));
    }

    /// <summary>Ends it at once, as a crash would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    static ProcessStartInfo CommandLine(SandboxOptions options, ProcessStartInfo start)
    {
        string[] arguments = ["sandbox", "--attached", .. SandboxSettings.Arguments(options)];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        return start;
    }

    void Stop()
    {
        process.StandardInput.Close();
        process.WaitForExit(stopLimit);
        Kill();
    }

    void OnOutput(string? line)
    {
        if (line is null or SandboxCommand.Ready)
            listening.TrySetResult(line is not null);
        else
            log(line);
    }

    void OnComplaint(string? line)
    {
        if (line is null)
            return;
        complaints.Enqueue(line);
        log(line);
    }
}
