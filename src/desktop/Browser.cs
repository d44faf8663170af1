using System;
using System.ComponentModel;
using System.Diagnostics;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>Hands a web address to the system's opener as one argument, with no shell in between.</summary>
internal static class Browser
{
    public static void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"The link \"{address}\" could not be opened: {exception.Message}");
        }
    }
}
