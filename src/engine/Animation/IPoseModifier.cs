namespace Torvane.Engine;

/// <summary>
/// A component beside an animator that corrects the pose after the clips, on the frames when the body is posed.
/// </summary>
public interface IPoseModifier
{
    void Adjust(Pose pose);
}
