using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The scene's depth as the sun sees it. The scenery is drawn once and kept; each frame only the patch under whatever
/// moves is restored and drawn again.
/// </summary>
internal sealed class ShadowMap
{
    private const int Size = 2048;
    private const int WholeUnit = 1;
    private const int SceneryUnit = 2;
    private const float DepthBias = 1.5f;

    /// <summary>How far towards the sun and away from it the map reaches, in multiples of the shadow range.</summary>
    private const float Reach = 4;

    private readonly GlResources resources;
    private readonly MeshPainter meshes;
    private readonly FrameBuffer scenery;
    private readonly FrameBuffer whole;
    private readonly uint sampler;
    private Matrix4x4 toMap;
    private float texelSize;
    private int? sceneryHash;
    private DrawArea stale;

    public ShadowMap(GlResources resources, MeshPainter meshes)
    {
        (this.resources, this.meshes) = (resources, meshes);
        scenery = FrameBuffer.ForDepth(Gl, Size);
        whole = FrameBuffer.ForDepth(Gl, Size);
        sampler = resources.CreateSampler(GLEnum.ClampToEdge, GLEnum.Linear, GLEnum.Linear);
        Gl.SamplerParameter(sampler, SamplerParameterI.CompareMode, (int)GLEnum.CompareRefToTexture);
    }

    private GL Gl => resources.Gl;

    /// <summary>
    /// Brings the scenery's map up to date and clears what moved from the whole map. Until <see cref="AddMoving"/>,
    /// only the scenery's shadows can be read.
    /// </summary>
    public void UpdateScenery(CameraPass pass)
    {
        Aim(pass.Lighting);
        int hash = HashCode.Combine(toMap, pass.HashStillCasters());
        if (hash != sceneryHash)
        {
            sceneryHash = hash;
            scenery.Area.Bind(Gl);
            Gl.DepthMask(true);
            Gl.Clear(ClearBufferMask.DepthBufferBit);
            resources.SetDepthBias(DepthBias);
            Draw(pass.StillCasters, scenery);
            resources.SetDepthBias(0);
            stale = whole.Area;
        }

        // Copying waits for what the map is drawn into, so it is done before anything else is.
        if (stale is { Width: > 0, Height: > 0 })
        {
            (stale with { Buffer = scenery.Area.Buffer }).CopyTo(Gl, stale, ClearBufferMask.DepthBufferBit);
            stale = default;
        }

        resources.BindAt(WholeUnit, whole.DepthTexture, sampler);
        resources.BindAt(SceneryUnit, scenery.DepthTexture, sampler);
    }

    /// <summary>Draws the shadows of what moves into the whole map, which leaves its buffer bound.</summary>
    public void AddMoving(CameraPass pass)
    {
        resources.SetDepthBias(DepthBias);
        stale = Draw(pass.MovingCasters, whole);
        resources.SetDepthBias(0);
    }

    public void SetUniforms(ShaderProgram shader, bool sceneryOnly)
    {
        shader.Set("uShadowMap", sceneryOnly ? SceneryUnit : WholeUnit);
        shader.Set("uSceneryShadowMap", SceneryUnit);
        shader.Set("uShadowMatrix", toMap);
        shader.Set("uShadowTexel", texelSize);
    }

    /// <summary>
    /// From a view's clip space to the map's. As in mesh.glsl, ground is looked up a little above itself.
    /// </summary>
    public Matrix4x4 FromView(in Matrix4x4 viewProjection)
    {
        Matrix4x4.Invert(viewProjection, out var toWorld);
        return toWorld * Matrix4x4.CreateTranslation(0, texelSize * 1.5f, 0) * toMap;
    }

    private void Aim(in Lighting light)
    {
        float range = light.ShadowRange;
        var up = MathF.Abs(light.ToSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        toMap = Matrix4x4.CreateLookToLeftHanded(light.ShadowCenter, -light.ToSun, up)
            * Matrix4x4.CreateScale(1 / range, 1 / range, 1 / (range * Reach));
        texelSize = 2 * range / Size;
    }

    /// <returns>The part of the map that the casters may have touched.</returns>
    private DrawArea Draw(ReadOnlySpan<MeshDraw> casters, FrameBuffer target)
    {
        // The outermost texels stay empty, since everything beyond the map reads them.
        target.Area.Bind(Gl);
        (target.Area with { X = 1, Y = 1, Width = Size - 2, Height = Size - 2 }).Clip(Gl);
        var touched = Bounds.Empty;
        foreach (var caster in casters)
        {
            meshes.DrawDepth(caster, toMap);
            touched = touched.Include(caster.Bounds.Transformed(toMap));
        }

        static int Texel(float clip, int margin) => (int)Math.Clamp((clip + 1) / 2 * Size + margin, 0, Size);
        (int left, int bottom) = (Texel(touched.Min.X, -1), Texel(touched.Min.Y, -1));
        (int right, int top) = (Texel(touched.Max.X, 2), Texel(touched.Max.Y, 2));
        return new DrawArea(target.Area.Buffer, left, bottom, right - left, top - bottom);
    }
}
