using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>
/// Hooks the window library's mouse-button callback, chained in front of Raylib's own, so that every
/// press and release is seen as it arrives, even when both come in one poll of the window's events
/// (Raylib keeps only the state after the poll, so such a click would be lost). Raylib carries its
/// window library inside its own native library without exporting it; on Linux the library's symbol
/// table still names the library's functions, and the hook finds the callback setter there. Where that
/// fails (another platform, a stripped library) <see cref="TryInstall"/> says why and the window falls
/// back to reading the button state at every poll.
/// </summary>
public static unsafe class GlfwButtonHook
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;
    private static Action<int, bool, Vector2>? s_sink;

    /// <summary>
    /// Hooks the open window's button callback; every press (true) and release (false) then reaches
    /// <paramref name="sink"/> with the cursor position, after Raylib has seen it. Call after the window is open.
    /// </summary>
    public static bool TryInstall(Action<int, bool, Vector2> sink, out string why)
    {
        s_sink = sink;
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) { why = "no window"; return false; }
        var setter = FindSetter(out why);
        if (setter == null) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> own = &OnButton;
        var previous = set(window, own);
        // Hooking the same window twice must not chain the hook to itself.
        if ((nint)previous != (nint)own) s_previous = previous;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (s_previous != null) s_previous(window, button, action, mods);
        // The library reports press (1) and release (0); a repeat, should it ever come, is not a change.
        if (action is 0 or 1) s_sink?.Invoke(button, action == 1, Raylib.GetMousePosition());
    }

    private static void* FindSetter(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) { why = "the button callback can be hooked on Linux only"; return null; }
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) { why = "Raylib's native library was not found"; return null; }
        if (!NativeLibrary.TryGetExport(lib, "GetWindowHandle", out var anchor) || !NativeLibrary.TryGetExport(lib, "InitWindow", out var check))
        { why = "Raylib's native library lacks its usual functions"; return null; }
        var path = MappedFile(anchor);
        if (path == null) { why = "cannot tell which file Raylib was loaded from"; return null; }
        var symbols = ElfSymbols.Read(path);
        if (symbols == null) { why = $"{path} has no symbol table"; return null; }
        if (!symbols.TryGet("GetWindowHandle", out var anchorValue) || !symbols.TryGet("InitWindow", out var checkValue)
            || !symbols.TryGet("glfwSetMouseButtonCallback", out var setterValue))
        { why = $"{path} does not name the window library's callback setter"; return null; }
        ulong loadBase = (ulong)anchor - anchorValue;
        // A second function must sit where the table says, or the table does not describe the loaded file.
        if (loadBase + checkValue != (ulong)check) { why = $"{path} does not match the loaded library"; return null; }
        return (void*)(loadBase + setterValue);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? MappedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, null, out var start)) continue;
            if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, null, out var end)) continue;
            if (at < start || at >= end) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
