using System;
using System.Runtime.InteropServices;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Desktop.Devices;

/// <summary>
/// Counts the mouse buttons' presses on an X display of its own, where the window's library keeps only each button's last state, so
/// that a press and release between two polls can be told by its button. Reads nothing where the display has no raw input events.
/// </summary>
internal sealed unsafe partial class RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;

    /// <summary>Logical X button numbers: 1 left, 2 middle, 3 right; 4 to 7 are wheel notches.</summary>
    private static readonly (int Number, PointerButton Button)[] Numbers =
        [(1, PointerButton.Left), (2, PointerButton.Middle), (3, PointerButton.Right)];

    private readonly nint display;
    private readonly int opcode;
    private readonly int[] presses = new int[Numbers.Length];
    private readonly byte[] mapping = new byte[32];
    private int mapped;

    private RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ReadMapping();
    }

    /// <summary>Connects to the display that the window is on, or gives nothing where it has no raw input events.</summary>
    public static RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return null;
        }

        try
        {
            return Connect();
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The presses of <paramref name="button"/> since the last <see cref="Read"/>.</summary>
    public int PressesOf(PointerButton button)
    {
        for (var i = 0; i < Numbers.Length; i++)
        {
            if (Numbers[i].Button == button)
            {
                return presses[i];
            }
        }

        return 0;
    }

    /// <summary>Takes in the events that arrived since the last call.</summary>
    public void Read()
    {
        Array.Clear(presses);
        var xEvent = stackalloc long[24];
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            var cookie = (EventCookie*)xEvent;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            if (cookie->Header.EventType == RawButtonPress)
            {
                Count(((RawEvent*)cookie->Data)->Detail);
            }

            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    private static RawButtons? Connect()
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            return null;
        }

        int major = 2, minor = 0;
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
        {
            XCloseDisplay(display);
            return null;
        }

        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] = 1 << (RawButtonPress & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new RawButtons(display, opcode);
    }

    // Raw events carry the physical button; the pointer's mapping (a left-handed one swaps 1 and 3) gives the logical one.
    private void Count(int physical)
    {
        var logical = physical >= 1 && physical <= mapped ? mapping[physical - 1] : physical;
        for (var i = 0; i < Numbers.Length; i++)
        {
            if (Numbers[i].Number == logical)
            {
                presses[i]++;
            }
        }
    }

    private void ReadMapping()
    {
        fixed (byte* map = mapping)
        {
            mapped = XGetPointerMapping(display, map, mapping.Length);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    /// <summary>The fields that every event from an extension begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ExtensionEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public ExtensionEvent Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public ExtensionEvent Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, long* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
