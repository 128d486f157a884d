namespace Torvane.Game;

/// <summary>Small steps that the shops and the profile share.</summary>
internal static class ShopRules
{
    /// <summary>Shows one page and hides the others. An index outside the list changes nothing.</summary>
    public static void ShowOnly(this List<SceneObject> pages, int index)
    {
        if (index < 0 || index >= pages.Count)
            return;
        pages.ForEach(page => page.SetActive(false));
        pages[index].SetActive(true);
    }

    /// <summary>Whether the item on display is the worn one; the comparison goes into the log.</summary>
    public static bool IsWorn(this Log log, int worn, int shown)
    {
        log.Info($"{shown}{worn} -----------------------");
        log.Info($"{worn == shown}");
        return worn == shown;
    }
}
