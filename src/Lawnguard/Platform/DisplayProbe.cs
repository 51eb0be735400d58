using System.Runtime.InteropServices;

namespace Lawnguard.Platform;

/// <summary>
/// Finds out, before the window library is started, whether there is a display to open a window on:
/// without one that library ends the process with a crash instead of an error. On Linux the window
/// goes through X11, so an X display must be named by DISPLAY and answer.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can be opened (one line), or null when a display answers.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return "no display: DISPLAY is not set (on a server run it under xvfb-run -a -s \"-screen 0 1920x1080x24\")";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"no display: DISPLAY={name} does not answer (is the X server running?)";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
