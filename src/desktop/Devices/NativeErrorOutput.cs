/*
 * Points the process's standard error descriptor at /dev/null while a callback runs, then puts the
 * old target back even if the callback throws. The descriptor belongs to the whole process, so
 * other threads are muffled meanwhile too.
 */
using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>Linux's sound libraries print a page of complaints when there is no card; this keeps them off the console.</summary>
internal static class NativeErrorOutput
{
    private const int StandardError = 2;

    public static void Muffle(Action noisyCall)
    {
        if (!OperatingSystem.IsLinux())
        {
            noisyCall();
            return;
        }

        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write);
        // The duplicate keeps the old target open once descriptor 2 is overwritten, so it must be
        // taken before the redirection.
        var console = Duplicate(StandardError);
        Redirect((int)nowhere.DangerousGetHandle(), StandardError);
        try
        {
            noisyCall();
        }
        finally
        {
            Redirect(console, StandardError);
            Close(console);
        }
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Redirect(int to, int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
