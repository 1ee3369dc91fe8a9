using Silk.NET.OpenGL;
using Texture = Orvanta.Engine.Texture;

namespace Orvanta.Desktop.Rendering;

/// <summary>What the painters share: shaders, samplers and the device's copies of assets.</summary>
/// <remarks>Whatever is still alive goes with the GL context when the window closes.</remarks>
internal sealed class GlResources
{
    private readonly DeviceCache<Texture, GpuTexture> textures;
    private readonly uint clamped;
    private readonly uint repeating;
    private readonly uint noVertices;

    public GlResources(GL gl)
    {
        Gl = gl;
        Shaders = new ShaderLibrary(gl);
        Meshes = new(mesh => GpuMesh.Of(gl, mesh));
        textures = new(texture => new GpuTexture(gl, texture));

        // A render texture's picture exists nowhere else, so it stays until the texture is destroyed.
        Targets = new(texture => FrameBuffer.ForColor(gl, texture.Width, texture.Height), idleFrames: int.MaxValue);
        clamped = CreateSampler(GLEnum.ClampToEdge, GLEnum.LinearMipmapNearest, GLEnum.Linear);
        repeating = CreateSampler(GLEnum.Repeat, GLEnum.LinearMipmapLinear, GLEnum.Linear);
        gl.SamplerParameter(clamped, SamplerParameterF.LodBias, -0.4f);
        noVertices = gl.GenVertexArray();
    }

    public GL Gl { get; }

    public ShaderLibrary Shaders { get; }

    public DeviceCache<Mesh, GpuMesh> Meshes { get; }

    public DeviceCache<RenderTexture, FrameBuffer> Targets { get; }

    public uint CreateSampler(GLEnum wrap, GLEnum shrink, GLEnum grow)
    {
        uint sampler = Gl.GenSampler();
        Gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)wrap);
        Gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)wrap);
        Gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)shrink);
        Gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)grow);
        return sampler;
    }

    public void Bind(Texture texture, bool repeats = false)
    {
        if (texture is RenderTexture target)
        {
            Bind(Targets[target]);
            return;
        }

        Gl.BindSampler(0, repeats ? repeating : clamped);
        textures[texture].Bind();
    }

    public void Bind(FrameBuffer buffer)
    {
        Gl.BindSampler(0, clamped);
        Gl.BindTexture(TextureTarget.Texture2D, buffer.Texture);
    }

    /// <summary>Binds a texture beside the main one, which is at unit 0.</summary>
    public void BindAt(int unit, uint texture, uint? sampler = null)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.BindSampler((uint)unit, sampler ?? clamped);
        Gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Runs the current shader over the whole viewport; it makes up the vertices itself.</summary>
    public void FillView()
    {
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void SetState(
        bool testsDepth = false, bool writesDepth = false, bool blends = false, TriangleFace? culls = null)
    {
        Switch(EnableCap.DepthTest, testsDepth);
        Switch(EnableCap.Blend, blends);
        Switch(EnableCap.CullFace, culls is not null);
        Gl.DepthMask(writesDepth);
        Gl.CullFace(culls ?? TriangleFace.Back);
    }

    /// <summary>Moves what is drawn next away from the viewer in depth or, below zero, towards them.</summary>
    public void SetDepthBias(float bias)
    {
        Switch(EnableCap.PolygonOffsetFill, bias != 0);
        Gl.PolygonOffset(bias, bias * 2);
    }

    public void EndFrame()
    {
        Meshes.EndFrame();
        textures.EndFrame();
        Targets.EndFrame();
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
        {
            Gl.Enable(feature);
        }
        else
        {
            Gl.Disable(feature);
        }
    }
}
