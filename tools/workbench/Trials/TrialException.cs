namespace Torvane.Workbench;

/// <summary>The game did not stand up to a trial.</summary>
public sealed class TrialException(string message) : Exception(message)
{
    public static void ThrowUnless(bool holds, string complaint)
    {
        if (!holds)
            throw new TrialException(complaint);
    }
}
