/*
 * Builds the start settings for a fresh copy of the running program, which the caller then starts.
 */
using System.Diagnostics;

namespace Tiles.Bench;

/// <summary>Starts this benchmark program again as a child process on one part.</summary>
public static class BenchProcess
{
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell where this program is");
        var info = new ProcessStartInfo(self) { UseShellExecute = false };
        // Under the dotnet host the process path is the host, so the assembly must be its first
        // argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        return info;
    }
}
