namespace Torvane.Desktop;

/// <summary>How far the sun gets, over a box of the world seen from the sun.</summary>
internal sealed class ShadowMap(int width, int height) : IDisposable
{
    private const float Depth = 2000;

    private static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public RenderTarget Target { get; } = RenderTarget.DepthMap(width, height);

    public Matrix4x4 ViewProjection { get; private set; }

    public static Matrix4x4 SunView(Vector3 toSun) =>
        Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, toSun.Y > 0.999f ? Vector3.UnitZ : Vector3.UnitY);

    /// <summary>Centres the map on a point, in steps of whole texels so that shadows' edges do not crawl.</summary>
    public void Aim(Vector3 toSun, Vector3 centre, Vector2 halfSize)
    {
        var view = SunView(toSun);
        var texel = new Vector3(2 * halfSize / new Vector2(width, height), 1);
        var origin = Vector3.Round(Vector3.Transform(centre, view) / texel) * texel;
        var projection = Matrix4x4.CreateScale(Vector3.One / new Vector3(halfSize, Depth / 2));
        ViewProjection = view * Matrix4x4.CreateTranslation(-origin) * projection;
    }

    public void Apply(ShaderProgram program, string sampler, string matrix, TextureSlot slot)
    {
        program.SetTexture(sampler, slot, Target.Texture);
        program.Set(matrix, ViewProjection * ClipToMap);
    }

    public void Dispose() => Target.Dispose();
}
