using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnwick.Testing;

/// <summary>POSIX signals for processes that a test has started.</summary>
public static class Signals
{
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Send(Process process, int signal) => _ = Kill(process.Id, signal);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
