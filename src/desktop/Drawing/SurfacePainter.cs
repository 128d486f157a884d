/*
 * Draws the items of a filled queue as depth, solid, faded or blended surfaces. A Variant is put
 * together from an item's renderer and material, and for colour also from its lamps and shadows;
 * Use fetches the program for that mix and gives it the shared uniforms on first use, and Draw
 * sends transforms or instances and the mesh. PaintDepth and PaintOpaque start afresh with the
 * programs, while PaintFaded and PaintBlended go on with what PaintOpaque prepared, so they must
 * follow it with the same exposure.
 */
using System.Text.Json;

namespace Torvane.Desktop;

/// <summary>Draws queued meshes, each with the cheapest shader that does it justice.</summary>
internal sealed class SurfacePainter : IDisposable
{
    /// <summary>
    /// Painting past a multiple of this flushes the command queue: going from 11,900 to 12,200
    /// triangles does, from 12,200 to 12,500 does not.
    /// </summary>
    private const int TrianglesPerFlush = 12_000;
    private const int InstancesAtOnce = 4096;
    /// <summary>
    /// The fourth row of a transposed transform is 0, 0, 0, 1, so three rows carry it all.
    /// </summary>
    private const int RowsPerTransform = 3;

    /// <summary>A body or a light thinned this far is left out.</summary>
    private const float Unseen = 0.02f;

    private readonly SharedUniforms shared;
    private readonly VertexBuffer<GpuInstance> instances = new(InstancesAtOnce, GpuInstance.Fields);
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Variant, ShaderProgram> programs = new(Compile, program => program.Dispose());
    /// <summary>
    /// Programs that already hold this exposure's shared uniforms. Uniforms stay in a program
    /// between draws, so without clearing, a caster program would keep the wind time of an earlier
    /// shadow map.
    /// </summary>
    private readonly HashSet<ShaderProgram> prepared = [];
    private readonly Vector4[] rows = new Vector4[SkinnedRenderer.MaxBones * RowsPerTransform];
    private readonly Vector4[] lampPlaces = new Vector4[Lamp.MostAtOnce];
    private readonly Vector4[] lampColors = new Vector4[Lamp.MostAtOnce];

    public SurfacePainter(SharedUniforms shared)
    {
        this.shared = shared;
        meshes = new(mesh => new GpuMesh(mesh, instances), mesh => mesh.Dispose());
    }

    /// <summary>Counts every triangle sent, until someone sets it back.</summary>
    public int Triangles { get; set; }

    public void PaintDepth(DrawQueue queue, Exposure exposure, Matrix4x4 lightViewProjection)
    {
        prepared.Clear();
        foreach (var item in queue.Items)
        {
            var program = Use(Variant.Caster | MotionOf(item), exposure);
            // Must come after Use, which may just have written the camera's matrix under the same
            // name.
            program.Set("viewProjection", lightViewProjection);
            Draw(program, queue, item);
        }
    }

    public void PaintOpaque(DrawQueue queue, Exposure exposure)
    {
        prepared.Clear();
        foreach (var item in queue.Items)
        {
            if (item.Renderer is { Material: { IsBlended: false, Look: not Look.Ground }, Opacity: >= 1 })
                Paint(queue, item, exposure);
        }

        // The ground lies behind everything else, so drawn last it is shaded only where it shows.
        foreach (var item in queue.Items)
        {
            if (item.Renderer.Material.Look == Look.Ground)
                Paint(queue, item, exposure);
        }
    }

    /// <summary>
    /// Draws the bodies that the camera has thinned out, as smooth glass: first their depth alone, so that only their
    /// nearest surface is seen through, then their colour over what lies behind. A body all but gone is left out.
    /// </summary>
    public void PaintFaded(DrawQueue queue, Exposure exposure)
    {
        foreach (var item in queue.Items)
        {
            if (item.Renderer is not { Opacity: < 1 and > Unseen, Material.IsBlended: false })
                continue;
            // Both paints get the same opacity and so the same program, and both are counted: a
            // body of 500 triangles adds 1,000.
            DrawState.DepthOnly();
            Paint(queue, item, exposure, item.Renderer.Opacity);
            DrawState.Faded();
            Paint(queue, item, exposure, item.Renderer.Opacity);
        }

        DrawState.Opaque();
    }

    /// <summary>Draws what is seen through, from the back forward, each thinned as far as its renderer asks.</summary>
    public void PaintBlended(DrawQueue queue, Exposure exposure)
    {
        // Relies on the queue running from near to far, and on the caller to have set the blend
        // state.
        for (var i = queue.Items.Length - 1; i >= 0; i--)
        {
            if (queue.Items[i].Renderer is { Material.IsBlended: true, Opacity: > Unseen } renderer)
                Paint(queue, queue.Items[i], exposure, MathF.Min(renderer.Opacity, 1));
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        programs.Dispose();
        instances.Dispose();
    }

    /// <summary>
    /// Builds the variant in steps: motion, shading, mask and opacity first, then, unless the look
    /// is unlit, lamps and shadows. A solid rock 20 away within reach of a lamp, with both maps
    /// drawn, gains Lamps, NearShadow and LandShadow.
    /// </summary>
    private void Paint(DrawQueue queue, in DrawItem item, Exposure exposure, float opacity = 1)
    {
        var material = item.Renderer.Material;
        var mask = material.GetFloat(Material.MaskAmount, fallback: 1);
        var variant = MotionOf(item) | ShadingOf(item.Renderer) | (mask < 1 ? Variant.Dissolve : Variant.None)
            | (opacity < 1 ? Variant.Blended : Variant.None);
        var lampCount = variant.HasFlag(Variant.Unlit) ? 0 : GatherLamps(item.Bounds, exposure.Lamps);
        if (!variant.HasFlag(Variant.Unlit))
            variant |= ShadowsOn(item, exposure) | (lampCount > 0 ? Variant.Lamps : Variant.None);

        var program = Use(variant, exposure);
        program.Set("tint", material.Tint.Rgba() * new Vector4(1, 1, 1, opacity));
        program.Set("emission", material.Emission.Light());
        program.Set(Material.MaskAmount, mask);
        program.Set("lampCount", lampCount);
        program.Set("lampPlaces", lampPlaces);
        program.Set("lampColors", lampColors);
        var batch = Triangles / TrianglesPerFlush;
        Draw(program, queue, item);
        if (Triangles / TrianglesPerFlush != batch)
            CommandQueue.Flush();
    }

    private ShaderProgram Use(Variant variant, Exposure exposure)
    {
        var program = programs[variant];
        program.Use();
        if (prepared.Add(program))
        {
            shared.Apply(program, exposure);
            exposure.NearShadow?.Apply(program, "nearShadow", "toNearShadow", TextureSlot.NearShadow);
            exposure.LandShadow?.Apply(program, "landShadow", "toLandShadow", TextureSlot.LandShadow);
        }

        return program;
    }

    private void Draw(ShaderProgram program, DrawQueue queue, in DrawItem item)
    {
        DrawState.CullBackFaces(item.Renderer.Material is { TwoSided: false, Look: not Look.Grass });
        if (item.Renderer is not InstancedRenderer)
        {
            program.Set("transforms", TransformsOf(item));
            Draw(item.Mesh, copies: 1);
            return;
        }

        // Copies go out in slices that fit the buffer, each drawn before the next overwrites it:
        // 10,000 make 4,096, 4,096 and 1,808, and none make no draw.
        for (var left = queue.InstancesOf(item); !left.IsEmpty;)
        {
            var count = Math.Min(left.Length, InstancesAtOnce);
            instances.Fill(left[..count]);
            Draw(item.Mesh, count);
            left = left[count..];
        }
    }

    private void Draw(Mesh mesh, int copies)
    {
        meshes[mesh].Draw(copies);
        Triangles += mesh.TriangleCount * copies;
    }

    /// <summary>
    /// The span looks into a shared array, so its contents hold until the next call. A rigid item
    /// fills 3 rows and a skin of 20 bones 60; more than MaxBones would run off the array.
    /// Transposing puts the translation into the rows' fourth components.
    /// </summary>
    private ReadOnlySpan<Vector4> TransformsOf(in DrawItem item)
    {
        var skin = SkinOf(item);
        var count = skin?.Bones.Count ?? 1;
        for (var i = 0; i < count; i++)
        {
            var matrix = Matrix4x4.Transpose(skin?.BoneMatrix(i) ?? item.Renderer.Transform.Matrix);
            for (var row = 0; row < RowsPerTransform; row++)
                rows[i * RowsPerTransform + row] = matrix[row];
        }

        return rows.AsSpan(0, count * RowsPerTransform);
    }

    /// <summary>
    /// Takes the first lamps that reach the box, in list order, until the arrays are full. The
    /// fourth component of a place is one over the range squared, so a range of 10 gives 0.01.
    /// </summary>
    private int GatherLamps(Bounds bounds, IReadOnlyList<Lamp> lamps)
    {
        var count = 0;
        for (var i = 0; i < lamps.Count && count < Lamp.MostAtOnce; i++)
        {
            if (!lamps[i].Reaches(bounds))
                continue;
            lampPlaces[count] = new Vector4(lamps[i].Position, 1 / (lamps[i].Range * lamps[i].Range));
            lampColors[count++] = new Vector4(lamps[i].Light, 0);
        }

        return count;
    }

    /// <summary>
    /// A skinned renderer without bones counts as rigid. MotionOf and TransformsOf both ask here,
    /// so the program and the number of transforms agree.
    /// </summary>
    private static SkinnedRenderer? SkinOf(in DrawItem item) =>
        item.Renderer is SkinnedRenderer { Bones.Count: > 0 } skin ? skin : null;

    /// <summary>
    /// Serves casters and visible surfaces alike, so that both programs for an item get the same
    /// motion switches.
    /// </summary>
    private static Variant MotionOf(in DrawItem item)
    {
        var placing = item.Renderer is InstancedRenderer ? Variant.Instanced
            : SkinOf(item) is null ? Variant.None
            : Variant.Skinned;
        return placing | item.Renderer.Material.Look switch
        {
            Look.Foliage => Variant.Foliage,
            Look.Grass => Variant.Grass,
            _ => Variant.None,
        };
    }

    // Snow settles on the land and what is strewn over it, not on a rider's rifle.
    private static Variant ShadingOf(ShapeRenderer renderer) =>
        (renderer.Material.TwoSided ? Variant.TwoSided : Variant.None) | renderer.Material.Look switch
        {
            Look.Solid when renderer is InstancedRenderer => Variant.Land,
            Look.Ground => Variant.Ground | Variant.Land,
            Look.Water => Variant.Water | Variant.Blended,
            Look.Unlit => Variant.Unlit,
            Look.Transparent => Variant.Blended,
            Look.Additive => Variant.Additive | Variant.Unlit,
            _ => Variant.None,
        };

    /// <summary>
    /// With both maps drawn and a far clip of 300, an item 20 away gets both, one 60 away just the
    /// land map, and one at 300 or beyond neither.
    /// </summary>
    private static Variant ShadowsOn(in DrawItem item, Exposure exposure)
    {
        var near = exposure.NearShadow is not null && item.Distance < NearShadows.Reach;
        var land = exposure.LandShadow is not null && item.Distance < exposure.View.FarClip;
        return (near ? Variant.NearShadow : Variant.None) | (land ? Variant.LandShadow : Variant.None);
    }

    /// <summary>
    /// The names of the set flags become shader switches: Caster with Skinned reads "Caster,
    /// Skinned" and compiles caster.vert and caster.frag with CASTER and SKINNED. Renaming a
    /// Variant member thus renames its switch.
    /// </summary>
    private static ShaderProgram Compile(Variant variant)
    {
        var name = variant.HasFlag(Variant.Caster) ? "caster" : "surface";
        var switches = variant.ToString().Split(", ").Select(JsonNamingPolicy.SnakeCaseUpper.ConvertName);
        return new ShaderProgram($"{name}.vert", $"{name}.frag", switches);
    }
}
