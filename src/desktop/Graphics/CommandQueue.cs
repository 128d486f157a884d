using System.Runtime.InteropServices;
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>The driver's queue of drawing commands.</summary>
internal static unsafe class CommandQueue
{
    /// <summary>The window library has no call for a flush, but where it shows GL's own entry we can use that.</summary>
    private static readonly nint FlushEntry =
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glFlush", out var entry) ? entry : 0;

    /// <summary>Lets a software renderer's threads start on the pixels so far, while we go on sending triangles.</summary>
    public static void Flush()
    {
        if (FlushEntry != 0)
            (*(delegate* unmanaged<void>*)FlushEntry)();
    }
}
