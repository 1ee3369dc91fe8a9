using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws what one camera sees: shadows, solid things, the sky behind them, then what is seen through.
/// </summary>
internal sealed class ScenePainter(GlResources resources, SpritePainter sprites)
{
    private readonly MeshPainter meshes = new(resources);
    private ShadowMap? shadows;

    public void Draw(CameraPass pass, Camera camera, DrawArea area)
    {
        var view = new SceneView(pass, camera, area.Height, UpdateShadows(pass));
        area.Bind(resources.Gl);
        bool hasSky = camera.Clear == CameraClear.Sky && pass.Lighting.Sky is not null;
        Clear(camera, clearsColor: !hasSky && (camera.Clear != CameraClear.Depth || camera.TargetTexture is not null));
        foreach (var item in pass.Solids)
        {
            meshes.Draw(item.Mesh!.Value, view);
        }

        if (hasSky)
        {
            DrawSky(view);
        }

        sprites.UploadQuads(pass.QuadVertices);
        foreach (var item in pass.SeeThrough)
        {
            if (item.Mesh is { } mesh)
            {
                meshes.Draw(mesh, view);
            }
            else
            {
                sprites.DrawQuads(item.Quads, view);
            }
        }
    }

    private ShadowMap? UpdateShadows(CameraPass pass)
    {
        if (pass.StillCasters.IsEmpty && pass.MovingCasters.IsEmpty)
        {
            return null;
        }

        shadows ??= new ShadowMap(resources, meshes);
        shadows.Update(pass);
        return shadows;
    }

    private void Clear(Camera camera, bool clearsColor)
    {
        var color = camera.BackgroundColor.Shade(camera.BackgroundColor.A);
        resources.Gl.DepthMask(true);
        resources.Gl.ClearColor(color.R, color.G, color.B, color.A);
        resources.Gl.Clear(ClearBufferMask.DepthBufferBit | (clearsColor ? ClearBufferMask.ColorBufferBit : 0));
    }

    private void DrawSky(in SceneView view)
    {
        var pass = view.Pass;
        var spread = view.Camera.Orthographic ? new Vector2(0.5f) : view.Camera.HalfSizeAt(1);
        var shader = resources.Shaders.Use("sky");
        shader.Set("uForward", pass.Forward);
        shader.Set("uRight", pass.Right * spread.X);
        shader.Set("uUp", pass.Up * spread.Y);
        shader.SetRgb("uSkyColor", pass.Lighting.Sky!.Value);
        shader.SetRgb("uHorizonColor", pass.Lighting.Horizon);
        resources.SetState(testsDepth: true);
        resources.FillView();
    }
}
