namespace Torvane.AI;

// Searching a few random points around the place of the noise.
public partial class DistractedStateBehaviour
{
    private const int MostSearchPoints = 10;
    private const int MostSearchDraws = 50;

    /// <summary>A search point lies at least this much beyond the distance at which the agent counts as arrived.</summary>
    private const float LeastSearchStep = 0.4f;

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

    private void NextSearchPoint()
    {
        searchPointLocation = DrawSearchPoint();
        _timeToCheck = 0;
        searchIndex++;
    }

    private Vector3 DrawSearchPoint()
    {
        var range = 2 * vornix.navmeshAgent.Height + 2;
        var least = 2 * vornix.navmeshAgent.Radius + LeastSearchStep;
        for (var draws = 0; draws < MostSearchDraws; draws++)
        {
            var point = vornix.RandomSpherePoint(distractionPoint, range);
            var way = point == Vector3.Zero ? 0 : vornix.CalculateCornersDistanceFrom(Transform.Position, point);
            if (way > least && way <= range)
                return point;
        }

        return Transform.Position;
    }
}
