namespace Torvane.AI;

// Searching a few random points around the place of the noise.
public partial class DistractedStateBehaviour
{
    private const int MostSearchDraws = 50;

    public bool searchLocationRadius;
    public int searchPoints = 3;
    public string searchPointAnim = "";
    public float pointWaitTime = 3;
    public string endSearchAnim = "";

    /// <summary>Counted from the arrival at the last point, so it includes the wait there.</summary>
    public float endSearchAnimTime = 3;

    public float searchAnimsT = 0.25f;
    public bool playAudioOnSearchStart;
    public bool playAudioOnSearchEnd;

    private bool isSearching;
    private int searchIndex;
    private Vector3 searchPointLocation;

    private void StartSearch()
    {
        if (playAudioOnSearchStart)
            vornix.Speak(AudioScriptable.AudioType.SearchStart);

        isSearching = true;
        NextSearchPoint();
    }

    private void Search()
    {
        if (!WalkTo(searchPointLocation))
            return;

        isIdle = true;
        _timeToCheck += Clock.Delta;
        if (_timeToCheck < pointWaitTime)
            Play(searchPointAnim, searchAnimsT);
        else if (searchIndex < searchPoints)
            NextSearchPoint();
        else
            EndSearch();
    }

    private void EndSearch()
    {
        Play(endSearchAnim, searchAnimsT);
        if (playAudioOnSearchEnd)
            vornix.Speak(AudioScriptable.AudioType.SearchEnd);

        if (_timeToCheck >= endSearchAnimTime)
            Finish();
    }

    // Where there is no room to search, the agent looks round from where it stands.
    private void NextSearchPoint()
    {
        Vector3? point = null;
        for (var draws = 0; draws < MostSearchDraws && point is null; draws++)
            point = DrawSearchPoint(distractionPoint);

        searchPointLocation = point ?? Transform.Position;
        _timeToCheck = 0;
        searchIndex++;
    }
}
