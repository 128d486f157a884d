using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Runs the shader in use over every pixel of the target.</summary>
internal sealed class ScreenTriangle : IDisposable
{
    // The vertex shader makes up the corners, but drawing still needs an array bound.
    private readonly uint vertexArray = Rlgl.LoadVertexArray();

    public void Draw()
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose() => Rlgl.UnloadVertexArray(vertexArray);
}
