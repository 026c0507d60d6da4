using System.Runtime.InteropServices;

namespace Somersault.Desktop;

/// <summary>
/// Hears the X server's raw button events, which keep every press and release, so a click whose press and
/// release both fall between two frames (the window only reports the button's state once a frame) still
/// counts. Raw events come from the whole screen: the host only asks while its window is in front and the
/// pointer over it. Without X (or its input extension) it hears nothing and the game reads the state alone.
/// </summary>
internal sealed unsafe class RawButtonWatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;

    // offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent
    private const int CookieType = 0;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _x11;
    private readonly nint _xi;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventSize];
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;

    private RawButtonWatch(nint x11, nint xi, nint display, int opcode)
    {
        _x11 = x11;
        _xi = xi;
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A watch on this session's X display, or null where there is none to watch.</summary>
    public static RawButtonWatch? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            return null;
        }
        try
        {
            return Connect(x11, xi);
        }
        catch (EntryPointNotFoundException)
        {
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            return null;
        }
    }

    private static RawButtonWatch? Connect(nint x11, nint xi)
    {
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var root = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<nint, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        var display = open(0);
        if (display == 0) return Fail(x11, xi);
        int opcode, firstEvent, firstError;
        var name = "XInputExtension\0"u8;
        fixed (byte* extension = name)
        {
            if (queryExtension(display, extension, &opcode, &firstEvent, &firstError) == 0)
            {
                close(display);
                return Fail(x11, xi);
            }
        }
        // 2.2: raw events reach every client that asks, grabs or not
        int major = 2, minor = 2;
        if (queryVersion(display, &major, &minor) != 0 || major < 2)
        {
            close(display);
            return Fail(x11, xi);
        }
        var bits = stackalloc byte[4];
        bits[0] = bits[1] = bits[2] = bits[3] = 0;
        bits[XiRawButtonPress / 8] |= (byte)(1 << (XiRawButtonPress % 8));
        bits[XiRawButtonRelease / 8] |= (byte)(1 << (XiRawButtonRelease % 8));
        // XIEventMask: device id, mask length in bytes, the mask
        var mask = stackalloc byte[16];
        *(int*)mask = XiAllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        selectEvents(display, root(display), mask, 1);
        flush(display);
        return new RawButtonWatch(x11, xi, display, opcode);
    }

    private static RawButtonWatch? Fail(nint x11, nint xi)
    {
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>The left button's presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        int presses = 0, releases = 0;
        fixed (byte* e = _event)
        {
            while (_pending(_display) > 0)
            {
                _nextEvent(_display, e);
                if (*(int*)(e + CookieType) != GenericEvent || *(int*)(e + CookieExtension) != _opcode) continue;
                if (_getEventData(_display, e) == 0) continue;
                var type = *(int*)(e + CookieEventType);
                var data = *(byte**)(e + CookieData);
                if (data is not null && *(int*)(data + RawDetail) == LeftButton)
                {
                    if (type == XiRawButtonPress) presses++;
                    else if (type == XiRawButtonRelease) releases++;
                }
                _freeEventData(_display, e);
            }
        }
        return (presses, releases);
    }

    public void Dispose()
    {
        _closeDisplay(_display);
        NativeLibrary.Free(_xi);
        NativeLibrary.Free(_x11);
    }
}
