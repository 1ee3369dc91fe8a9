using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>One camera's share of the draw list. Passes are reused from frame to frame.</summary>
public sealed class CameraPass
{
    private static readonly Comparison<DrawItem> ByTurn = static (a, b) => a.Turn.CompareTo(b.Turn);

    private readonly List<DrawItem> solids = [];
    private readonly List<DrawItem> seeThrough = [];
    private readonly List<QuadVertex> quadVertices = [];
    private readonly List<MeshDraw> stillCasters = [];
    private readonly List<MeshDraw> movingCasters = [];
    private readonly Plane[] frustum = new Plane[6];

    /// <summary>Where in <see cref="SeeThrough"/> the open run of quads is; its count is set as it ends.</summary>
    private int openQuads = -1;

    /// <summary>Null for a pass that holds only the interface.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Lighting Lighting { get; internal set; }

    /// <summary>Drawn over the camera's view.</summary>
    public UIDrawList? Interface { get; internal set; }

    /// <summary>Done after the interface.</summary>
    public BlurRequest? Blur { get; internal set; }

    /// <summary>The part of the interface that is left out of the blur: drawn over the screen once it is taken.</summary>
    public UIDrawList? OverBlur { get; internal set; }

    /// <summary>
    /// Opaque meshes: figures and small things first, so that they spare the pixels of what is behind.
    /// </summary>
    public ReadOnlySpan<DrawItem> Solids => CollectionsMarshal.AsSpan(solids);

    /// <summary>Everything else, in painting order.</summary>
    public ReadOnlySpan<DrawItem> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    public ReadOnlySpan<QuadVertex> QuadVertices => CollectionsMarshal.AsSpan(quadVertices);

    /// <summary>Scenery, whose shadows can be kept for as long as this list stays the same.</summary>
    public ReadOnlySpan<MeshDraw> StillCasters => CollectionsMarshal.AsSpan(stillCasters);

    public ReadOnlySpan<MeshDraw> MovingCasters => CollectionsMarshal.AsSpan(movingCasters);

    /// <summary>False when the box is certainly out of view.</summary>
    public bool Sees(Bounds bounds)
    {
        foreach (var plane in frustum)
        {
            if (Plane.DotCoordinate(plane, bounds.Center) < -Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Changes when the scenery that is seen, or its shadows, would look different from one place.</summary>
    public int HashScenery()
    {
        int hash = HashCode.Combine(HashStillCasters(), Camera!.Clear, Camera.BackgroundColor);
        foreach (ref readonly var item in Solids)
        {
            if (item.Mesh is { IsScenery: true } draw)
            {
                hash += HashCode.Combine(draw.Mesh.InstanceId, draw.Part, draw.Pose[0], draw.Material.HashLook());
            }
        }

        return hash;
    }

    public int HashStillCasters()
    {
        int hash = 0;
        foreach (ref readonly var caster in StillCasters)
        {
            hash += HashCode.Combine(caster.Mesh.InstanceId, caster.Part, caster.Pose[0]);
        }

        return hash;
    }

    public void AddMesh(in MeshDraw draw, int sortingOrder = 0)
    {
        var material = draw.Material;
        float distance = Vector3.Dot(draw.Bounds.Center - Position, Forward);
        if (material is { Blend: BlendMode.Opaque, Opacity: >= 1 })
        {
            float farSide = distance + draw.Bounds.Extents.Length();
            solids.Add(new DrawItem(draw, default, (draw.IsFigure ? 0 : 1, 0, farSide, solids.Count)));
        }
        else
        {
            EndQuads();
            var turn = (material.RenderQueue, sortingOrder, -distance, seeThrough.Count);
            seeThrough.Add(new DrawItem(draw, default, turn));
        }
    }

    public void AddShadowCaster(in MeshDraw draw)
    {
        if (Lighting.ShadowRange <= 0)
        {
            return;
        }

        if (draw.IsStill)
        {
            stillCasters.Add(draw);
        }
        else if (Graphics.Quality == RenderQuality.High && SeesShadowOf(draw.Bounds))
        {
            movingCasters.Add(draw);
        }
    }

    /// <summary>Starts a run of quads, which is sorted as one thing standing at <paramref name="center"/>.</summary>
    public void BeginQuads(Texture? texture, BlendMode blend, Vector3 center, int sortingOrder = 0)
    {
        EndQuads();
        float distance = Vector3.Dot(center - Position, Forward);
        var turn = (Material.TransparentQueue, sortingOrder, -distance, seeThrough.Count);
        openQuads = seeThrough.Count;
        seeThrough.Add(new DrawItem(null, new QuadDraw(texture, blend, quadVertices.Count, 0), turn));
    }

    /// <summary>Adds a quad that shows the whole texture to the run last begun.</summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft, Color color)
    {
        uint rgba = color.ToRgba32();
        quadVertices.Add(new QuadVertex(bottomLeft, Vector2.UnitY, rgba));
        quadVertices.Add(new QuadVertex(bottomRight, Vector2.One, rgba));
        quadVertices.Add(new QuadVertex(topRight, Vector2.UnitX, rgba));
        quadVertices.Add(new QuadVertex(topLeft, Vector2.Zero, rgba));
    }

    internal void Begin(Camera? camera)
    {
        solids.Clear();
        seeThrough.Clear();
        quadVertices.Clear();
        stillCasters.Clear();
        movingCasters.Clear();
        openQuads = -1;
        (Camera, Interface, Blur, OverBlur) = (camera, null, null, null);
        if (camera is null)
        {
            return;
        }

        ViewProjection = camera.ViewProjection;
        (Position, Right, Up, Forward) = (camera.Node.Position, camera.Node.Right, camera.Node.Up, camera.Node.Forward);
        var clip = Matrix4x4.Transpose(ViewProjection);
        (frustum[0], frustum[1]) = (new Plane(clip.W + clip.X), new Plane(clip.W - clip.X));
        (frustum[2], frustum[3]) = (new Plane(clip.W + clip.Y), new Plane(clip.W - clip.Y));
        (frustum[4], frustum[5]) = (new Plane(clip.Z), new Plane(clip.W - clip.Z));
    }

    internal void Sort()
    {
        EndQuads();
        solids.Sort(ByTurn);
        seeThrough.Sort(ByTurn);
    }

    /// <summary>Counts the quads of the open run into it; one by one, each would copy the whole item.</summary>
    private void EndQuads()
    {
        if (openQuads < 0)
        {
            return;
        }

        var run = seeThrough[openQuads];
        seeThrough[openQuads] = run with
        {
            Quads = run.Quads with { VertexCount = quadVertices.Count - run.Quads.FirstVertex },
        };
        openQuads = -1;
    }

    private bool SeesShadowOf(Bounds bounds) => Sees(bounds
        .Include(Lighting.ShadowEnd(bounds.Max))
        .Include(Lighting.ShadowEnd(bounds.Min with { Y = bounds.Max.Y })));
}
