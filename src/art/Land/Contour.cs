namespace Torvane.Art;

/// <summary>Cuts flat faces along a line of equal value, which gives roads and rock beds their crisp edges.</summary>
internal static class Contour
{
    /// <summary>The part of a convex face where <paramref name="value"/> is below zero.</summary>
    public static List<Vector3> Below(IReadOnlyList<Vector3> face, Func<Vector3, float> value)
    {
        var kept = new List<Vector3>(face.Count + 1);
        for (var i = 0; i < face.Count; i++)
        {
            Vector3 here = face[i], next = face[(i + 1) % face.Count];
            float valueHere = value(here), valueNext = value(next);
            if (valueHere < 0)
                kept.Add(here);
            if (valueHere < 0 != valueNext < 0)
                kept.Add(Vector3.Lerp(here, next, valueHere / (valueHere - valueNext)));
        }
        return kept;
    }
}
