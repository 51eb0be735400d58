using System.Runtime.InteropServices;

namespace Lawnguard.Platform;

/// <summary>
/// Hands what has been drawn so far to the graphics driver without waiting for it. A software
/// rasteriser starts filling the frame's pixels on its own threads at a flush, so the program can
/// step the next frame meanwhile instead of first waiting at the buffer swap. Does nothing where
/// the OpenGL library cannot be found (the swap flushes anyway).
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }

    public static void Now()
    {
        if (Flush != null) Flush();
    }
}
