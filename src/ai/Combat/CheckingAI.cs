namespace Torvane.AI;

/// <summary>Keeps one object of a list active and the others not.</summary>
public sealed class CheckingAI : Component
{
    public List<SceneObject> Ai = [];

    public void OnAI(int index)
    {
        foreach (var each in Ai)
            each.SetActive(false);

        Ai.ElementAtOrDefault(index)?.SetActive(true);
    }
}
