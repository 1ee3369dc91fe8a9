/*
 * Draws one part of a posed mesh at a time, either in colour for a view or as depth alone. For
 * colour, the material and view are turned into shader features, the surface is drawn, and then,
 * if the part has a shell and the view shows it large enough, the outline is drawn from the same
 * mesh. Both colour steps and the depth pass go through one method that picks the shader variant
 * and sets pose and winding, so it must run before the uniforms and the draw call. Nothing is kept
 * here between draws, but GL state is shared through the resources, so each path sets the state it
 * needs.
 */
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws meshes: their surfaces, their outlines, and their depth for shadows.</summary>
internal sealed class MeshPainter(GlResources resources)
{
    /// <summary>
    /// Twice this is also the least that ThickestOutlinePixels returns, which keeps the upper limit
    /// above the lower one at any view height.
    /// </summary>
    public const float ThinnestOutlinePixels = 0.9f;

    /// <summary>
    /// A share of the view's height: 1080 pixels give 4.86, while below 400 pixels the floor of 1.8
    /// takes over.
    /// </summary>
    private const float ThickestOutlineShare = 0.0045f;
    private const float MostDissolvedWithOutline = 0.12f;
    private const float TallestViewOutlinedOnLow = 7;

    /// <param name="mark">
    /// Not 0 for a figure whose outline <see cref="OutlinePass"/> draws: it is written into the alpha in place of
    /// drawing the shell.
    /// </param>
    public void Draw(in MeshDraw draw, in SceneView view, float mark = 0)
    {
        var material = draw.Material;
        var effects = EffectsOf(material);
        // An opaque material still blends once its opacity drops below 1, and then it loses the
        // Kept feature below.
        bool blends = material.Blend != BlendMode.Opaque || material.Opacity < 1;
        var features = When(blends, ShaderFeatures.Blended) | When(effects != Vector3.Zero, ShaderFeatures.Effects)
            | When(view.IsKept && !blends, ShaderFeatures.Kept) | When(mark > 0, ShaderFeatures.Marked);

        DrawSurface(draw, view, features, effects, mark);
        // This asks for the Opaque blend mode rather than for no blending, so a half-faded opaque
        // mesh keeps its shell, drawn with blending too.
        bool hasShell = mark <= 0 && draw.Part.OutlinedCount > 0 && material.Blend == BlendMode.Opaque
            && !(draw.IsFigure && FrameCuts.Leaves(FrameCut.Shells));
        if (hasShell && IsWorthOutlining(draw, view))
        {
            DrawOutline(draw, view, features, effects);
        }
    }

    /// <summary>How far a surface is dissolved, greyed and frozen, each from 0 to 1.</summary>
    public static Vector3 EffectsOf(Material material) => Vector3.Clamp(
        new Vector3(
            material.Dissolved,
            material.GetFloat(MaterialProperty.GreyScale),
            material.GetFloat(MaterialProperty.FreezeScale) / MaterialProperty.FreezeScaleWhenSolid),
        Vector3.Zero,
        Vector3.One);

    /// <summary>The widest that an outline is drawn, in pixels of a view of that height.</summary>
    public static float ThickestOutlinePixels(int pixelHeight) =>
        MathF.Max(ThinnestOutlinePixels * 2, ThickestOutlineShare * pixelHeight);

    public void DrawDepth(in MeshDraw draw, in Matrix4x4 viewProjection)
    {
        // No material is set here, so neither texture, opacity nor dissolving is passed on to the
        // depth pass.
        Use(draw, ShaderFeatures.Depth, viewProjection);
        resources.SetState(testsDepth: true, writesDepth: true, culls: TriangleFace.Back);
        resources.Meshes[draw.Mesh].Draw(draw.Part.FirstIndex, draw.Part.IndexCount);
    }

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) =>
        condition ? feature : ShaderFeatures.None;

    /// <summary>
    /// Below high quality, a perspective view onto the screen outlines only what is near: the
    /// view's height at the mesh's distance along the camera's forward axis must be under the
    /// limit. A half height of 3.4 gives 6.8 and is outlined; 3.5 gives 7 and is not.
    /// </summary>
    private static bool IsWorthOutlining(in MeshDraw draw, in SceneView view)
    {
        if (Graphics.Quality == RenderQuality.High || view.Camera.Orthographic || view.Camera.TargetTexture is not null)
        {
            return true;
        }

        float distance = Vector3.Dot(draw.Bounds.Center - view.Pass.Position, view.Pass.Forward);
        return view.Camera.HalfSizeAt(distance).Y * 2 < TallestViewOutlinedOnLow;
    }

    private static void SetLight(ShaderProgram shader, in SceneView view, bool isHazy)
    {
        var light = view.Pass.Lighting;
        shader.Set("uEye", view.Pass.Position);
        shader.Set("uToSun", light.ToSun);
        shader.SetRgb("uSunColor", light.Sun);
        shader.SetRgb("uShadeColor", light.Shade);
        shader.Set("uHaze", isHazy ? light.Haze.ToVector() : Vector4.Zero);
        // The shader gets the start of the haze and one over its length: a range from 20 to 70
        // becomes 20 and 0.02. The floor of 0.01 keeps an empty or reversed range from dividing by
        // zero or turning negative.
        float hazeLength = MathF.Max(0.01f, light.HazeRange.Y - light.HazeRange.X);
        shader.Set("uHazeRange", light.HazeRange with { Y = 1 / hazeLength });
        view.Shadows?.SetUniforms(shader, sceneryOnly: view.IsKept);
    }

    private static void SetMaterial(ShaderProgram shader, Material material, Vector3 effects)
    {
        shader.Set("uTint", material.Color.WithAlpha(material.Opacity).ToVector());
        shader.Set("uCover", material.Blend == BlendMode.Additive ? 0f : 1f);
        shader.Set("uEffects", effects);
    }

    private void DrawSurface(in MeshDraw draw, in SceneView view, ShaderFeatures features, Vector3 effects, float mark)
    {
        var material = draw.Material;
        bool isOverlay = material.Blend == BlendMode.Overlay;
        bool isLit = !material.Unlit && material.Blend != BlendMode.Additive
            && !(draw.IsFigure && FrameCuts.Leaves(FrameCut.UnlitFigures));
        if (isOverlay && !material.MainTexture.IsAlive())
        {
            return;
        }

        // Lit figures take the Figure feature and never Shadowed; other lit meshes take Shadowed
        // only when the view has shadows.
        features |= When(!isLit, ShaderFeatures.Unlit)
            | When(isLit && draw.IsFigure, ShaderFeatures.Figure)
            | When(isLit && !draw.IsFigure && view.Shadows is not null, ShaderFeatures.Shadowed)
            | When(material.MainTexture.IsAlive(), ShaderFeatures.Textured)
            | When(isOverlay, ShaderFeatures.Overlay);
        var shader = Use(draw, features, view.ViewProjection);
        SetLight(shader, view, material.Hazy);
        SetMaterial(shader, material, effects);
        shader.SetRgb("uEmission", material.GetColor(MaterialProperty.EmissionColor));
        if (mark > 0)
        {
            shader.Set("uMark", mark);
        }
        if (material.MainTexture.IsAlive())
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(material.GetFloat(MaterialProperty.Rotation)));
            // The turn goes over as cosine and sine, so 90 degrees arrives as about (0, 1).
            shader.Set("uUvTurn", new Vector2(cos, sin));
            var offset = material.TextureOffset;
            shader.Set("uUvPlacement", new Vector4(material.TextureScale, offset.X, offset.Y));
            resources.Bind(material.MainTexture, repeats: !isOverlay);
        }

        bool blends = (features & ShaderFeatures.Blended) != 0;
        // Depth is written by blend mode, not by whether the draw blends: a fading opaque mesh
        // still writes it, other modes only test it.
        resources.SetState(testsDepth: true, material.Blend == BlendMode.Opaque, blends, TriangleFace.Back);
        resources.SetDepthBias(isOverlay ? -1 : 0);
        resources.Meshes[draw.Mesh].Draw(draw.Part.FirstIndex, draw.Part.IndexCount);
        // The outline and depth draws don't set a bias themselves, so an overlay's would carry
        // over to them.
        resources.SetDepthBias(0);
    }

    /// <summary>The outline is the inside of a slightly larger shell.</summary>
    private void DrawOutline(in MeshDraw draw, in SceneView view, ShaderFeatures features, Vector3 effects)
    {
        var color = draw.Material.GetColor(MaterialProperty.OutlineColor);

        // The shell would show as dark patches through the holes in a dissolving surface.
        if (color.A <= 0 || effects.X > MostDissolvedWithOutline)
        {
            return;
        }

        var shader = Use(draw, features | ShaderFeatures.Outline, view.ViewProjection);
        float thickest = ThickestOutlinePixels(view.PixelHeight);
        // The limits are worked out in pixels and scaled by the view's pixel size before the
        // shader gets them.
        var limits = new Vector2(ThinnestOutlinePixels, thickest) * view.PixelSize;
        SetMaterial(shader, draw.Material, effects);
        shader.Set("uEye", view.Pass.Position);
        shader.SetRgb("uOutlineColor", color);
        shader.Set("uOutlineLimits", new Vector3(limits, MathF.Min(1, color.A)));
        bool blends = (features & ShaderFeatures.Blended) != 0;
        // Culling front faces leaves the shell's inside, and the depth test hides it wherever the
        // surface, drawn just before, is nearer.
        resources.SetState(testsDepth: true, writesDepth: true, blends, TriangleFace.Front);
        // Counting from the part's first index, this relies on the outlined triangles coming first
        // in the part.
        resources.Meshes[draw.Mesh].Draw(draw.Part.FirstIndex, draw.Part.OutlinedCount);
    }

    private ShaderProgram Use(in MeshDraw draw, ShaderFeatures features, in Matrix4x4 viewProjection)
    {
        var shader = resources.Shaders.Use("mesh", features | When(draw.Pose.Length > 1, ShaderFeatures.Skinned));
        shader.Set("uViewProjection", viewProjection);
        shader.Set("uPose", draw.Pose);
        // A mirroring pose, such as a scale of (-1, 1, 1) with determinant -1, reverses the
        // winding, and culling would then drop the wrong side. Only the first matrix is checked,
        // so the pose must hold at least one. It is set for each draw because GL keeps it until
        // changed.
        resources.Gl.FrontFace(draw.Pose[0].GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        return shader;
    }
}
