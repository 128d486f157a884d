using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>Asks the X server whether it is there.</summary>
internal static class Display
{
    private const string Library = "libX11.so.6";

    public static bool CanOpen()
    {
        if (!NativeLibrary.TryLoad(Library, out _))
            return false;
        // The connection is kept: a server that loses its last client resets, and would refuse the window that follows.
        return XOpenDisplay(0) != 0;
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);
}
