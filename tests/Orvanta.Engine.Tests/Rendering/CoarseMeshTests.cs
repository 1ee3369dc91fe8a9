/*
 * Checks the two simpler meshes, Middle and Coarse, that a figure's mesh carries, and when the
 * camera uses them. The first tests bake models from markup and compare triangle counts, parts,
 * bones and volume with the fine mesh. The later ones place a figure at distances worked out from
 * a wanted height in pixels, build a frame and look at which mesh was queued for drawing.
 */
namespace Orvanta.Engine.Tests;

public sealed class CoarseMeshTests : EngineTest
{
    /// <summary>
    /// Mixes what a simpler mesh could lose: two materials, two bones with a tube bound to both, a
    /// decal, a ball that already has few faces, and a box without an outline.
    /// </summary>
    private const string Figure = """
        <Model outline='0.01'>
          <Material name='cloth'/>
          <Material name='skin'/>
          <Bone name='Chest' pos='0 0.8 0'>
            <Lathe profile='0.15 -0.3; 0.18 0; 0.1 0.3' segments='12' curve='3'/>
            <Sphere radius='0.03' pos='0 0 0.17' segments='6' rings='3' color='#E8B04B'/>
            <Bone name='Head' pos='0 0.6 0'>
              <Sphere radius='0.3' segments='20' slot='skin'/>
              <Sphere radius='0.05' pos='0.1 0 0.28' slot='skin' decal='2' uv='0.05 -0.05 0.1 0.1'/>
            </Bone>
          </Bone>
          <Tube path='0 0.5 0; 0.2 0.3 0; 0.3 0 0' radius='0.05' bone='Chest Head'/>
          <Box size='0.4 0.1 0.3' outline='0'/>
        </Model>
        """;

    [Fact]
    public void AFigureHasCoarserMeshesWithItsPartsAndBonesAndFewerOfItsTriangles()
    {
        var renderer = TemplateReader.Parse(Figure).Require<MeshRenderer>();
        var fine = renderer.Mesh!;
        var (middle, coarse) = (fine.Middle!, fine.Coarse!);

        Assert.True(renderer.IsFigure);
        foreach (var fewer in new[] { middle, coarse })
        {
            // The simpler meshes hang on the fine one only, so there is no chain to follow from
            // one to the next.
            Assert.Null(fewer.Coarse);
            Assert.Null(fewer.Middle);
            Assert.Equal(fine.Parts.Length, fewer.Parts.Length);
            // Parts are matched by position, so a part must stay in its place and may not become
            // empty, nor lose its outline altogether. The outlined indices are counted within the
            // part's own, which is why they cannot exceed them.
            Assert.All(fine.Parts.Zip(fewer.Parts), pair =>
            {
                Assert.Equal(pair.First.IndexCount > 0, pair.Second.IndexCount > 0);
                Assert.Equal(pair.First.OutlinedCount > 0, pair.Second.OutlinedCount > 0);
                Assert.True(pair.Second.OutlinedCount <= pair.Second.IndexCount);
            });
            Assert.Equal(fine.BoneBounds.Length, fewer.BoneBounds.Length);
            // Compares which bones are used and not how many vertices each has, since that number
            // is meant to fall.
            Assert.Equal(Bones(fine), Bones(fewer));
            Assert.True(Vector3.Distance(fine.Bounds.Size, fewer.Bounds.Size) < 0.05f);
        }

        // Coarse may keep at most 60% of the fine indices. Middle must have more than Coarse and
        // at most 90%, so the three are truly different steps.
        Assert.InRange(coarse.Indices.Length, 1, fine.Indices.Length * 0.6);
        Assert.InRange(middle.Indices.Length, coarse.Indices.Length + 1, fine.Indices.Length * 0.9);
    }

    [Theory]
    [InlineData("<Model><Sphere/></Model>", false)]
    [InlineData("<Model figure='true'><Sphere/></Model>", true)]
    public void OnlyFiguresHaveOne(string model, bool isFigure)
    {
        var renderer = TemplateReader.Parse(model).Instantiate().Require<MeshRenderer>();

        Assert.Equal(isFigure, renderer.IsFigure);
        // A plain ball gets no simpler meshes until the model is marked as a figure. An outline
        // has the same effect, as the shape tests below rely on it without that mark.
        Assert.Equal(isFigure, renderer.Mesh!.Coarse is not null);
        Assert.Equal(isFigure, renderer.Mesh!.Middle is not null);
    }

    /// <summary>
    /// What is authored with few faces keeps them, and so does a shape whose looks hang on its faces.
    /// </summary>
    [Theory]
    [InlineData("<Sphere radius='0.1'/>", 0.4)]
    [InlineData("<Capsule radius='0.06' height='0.4'/>", 0.5)]
    [InlineData("<Cylinder radius='0.1' rings='4'/>", 0.5)]
    [InlineData("<Torus radius='0.15' tube='0.04'/>", 0.4)]
    [InlineData("<Lathe profile='0 0; 0.3 0.2; 0.2 0.6; 0 0.7' curve='3'/>", 0.4)]
    [InlineData("<Tube path='0 0 0; 0 1 0; 1 1 0' radius='0.05 0.02'/>", 0.5)]
    [InlineData("<Extrude points='0 0; 1 0; 1 1; 0 1' curve='4'/>", 0.5)]
    [InlineData("<Sphere radius='0.03' segments='5' rings='3'/>", 1)]
    [InlineData("<Sphere radius='0.1' uv='-0.1 -0.1 0.2 0.2'/>", 1)]
    [InlineData("<Sphere segments='24' bands='6' color='red white'/>", 1)]
    [InlineData("<Cylinder noise='0.1'/>", 1)]
    [InlineData("<Blob/>", 1)]
    [InlineData("<Box bevel='0.1'/>", 1)]
    public void ShapesLoseFacesButStayClosed(string shape, double mostShare)
    {
        var fine = ShapeFixture.Bake(shape, "outline='0.01'");
        var coarse = fine.Coarse!;

        // The share is an upper limit. At 0.4, a shape with 1000 indices may keep no more than
        // 400.
        Assert.InRange(coarse.Indices.Length, 3, fine.Indices.Length * mostShare);
        double volume = ShapeFixture.Volume(fine);
        // Fewer segments cut the curves short, so some volume may go, but a missing side or a
        // swollen shape would leave this range.
        Assert.InRange(ShapeFixture.Volume(coarse), volume * 0.5, volume * 1.05);
        // With a share of 1 the range above would still accept a loss, so shapes that must keep
        // their faces are also compared exactly.
        if (mostShare == 1)
        {
            Assert.Equal(fine.Indices.Length, coarse.Indices.Length);
        }
    }

    /// <summary>
    /// A large ball, such as a head or a slime, keeps enough segments to look round where small ones do not.
    /// </summary>
    [Fact]
    public void LargeRoundShapesKeepMoreOfTheirFaces()
    {
        static double KeptShare(string radius)
        {
            var model = $"<Model outline='0.01'><Sphere radius='{radius}' segments='24'/></Model>";
            var fine = TemplateReader.Parse(model).Require<MeshRenderer>().Mesh!;
            return (double)fine.Coarse!.Indices.Length / fine.Indices.Length;
        }

        // Both balls start with 24 segments, so the difference comes from the radius alone. The
        // large one must still lose more than half of its triangles.
        Assert.True(KeptShare("0.6") > 1.5 * KeptShare("0.1"));
        Assert.True(KeptShare("0.6") < 0.5);
    }

    /// <summary>
    /// A figure walks away from the camera and back. It turns coarser below each height, and finer again only once it
    /// is clearly taller, so that one standing at a threshold keeps to one mesh. Its shadow is always cast coarse.
    /// </summary>
    [Fact]
    public void TheCameraDrawsAFigureCoarserOnlyWhileItStandsSmaller()
    {
        var scene = TemplateReader.Parse($"""
            <Scene>
              <Atmosphere sun-angle='200 40' shadow-range='1000'/>
              <Camera fov='40'/>
              <Node name='Figure'>{Figure}</Node>
            </Scene>
            """).Instantiate();
        var figure = scene.Find("Figure")!;
        var renderer = figure.GetInChildren<MeshRenderer>()!;
        var fine = renderer.Mesh!;
        // At distance 1 the view is 2 × tan(20°), about 0.73, high, because 20 is half of the
        // camera's 40 degrees. Divided by the screen's height, this is the size of one pixel
        // there, and it grows in proportion to the distance.
        float metresPerPixelAtOne = 2 * MathF.Tan(float.DegreesToRadians(20)) / Graphics.ScreenSize.Y;

        const float Middle = MeshRenderer.MiddleBelowPixels;
        const float Coarse = MeshRenderer.CoarseBelowPixels;
        (float Pixels, Mesh? Shown)[] walk =
        [
            (Middle * 1.2f, fine), (Middle * 0.95f, fine.Middle), (Middle * 1.1f, fine.Middle), (Middle * 1.2f, fine),
            (Coarse * 1.2f, fine.Middle), (Coarse * 0.95f, fine.Coarse), (Coarse * 1.1f, fine.Coarse),
            (Coarse * 1.2f, fine.Middle), (Coarse * 1.05f, fine.Middle), (Middle * 1.05f, fine.Middle),
        ];
        // The order of the rows matters, as the mesh depends on the one shown before. Going down,
        // Middle appears at 0.95 of its threshold. Going up, 1.1 still keeps it and 1.2 brings
        // back the fine mesh. The last two rows show heights just above a threshold that leave
        // Middle in place.
        foreach ((float pixels, var shown) in walk)
        {
            // Solves the height in pixels for the distance. A figure that is to fill half the
            // screen must stand at its size / (0.5 × 0.73), about 2.7 times its own height away.
            figure.Position = new Vector3(0, -1, fine.Bounds.Size.Y / (pixels * metresPerPixelAtOne));
            var pass = Graphics.BuildFrame(720)[0];

            // Confirms the distance worked out above before the choice of mesh is judged by it.
            Assert.InRange(renderer.PixelsTallIn(pass), pixels * 0.99f, pixels * 1.01f);
            Assert.All(pass.Solids.ToArray(), item => Assert.Same(shown, item.Mesh!.Value.Mesh));
            Assert.All(pass.MovingCasters.ToArray(), caster => Assert.Same(fine.Coarse, caster.Mesh));
            // Assert.All also passes on an empty list, so this shows that a shadow was really
            // cast.
            Assert.NotEmpty(pass.MovingCasters.ToArray());
        }
    }

    /// <summary>On Low a figure of a town's size is drawn coarse too, and turns finer again only once it is clearly taller.</summary>
    [Fact]
    public void OnLowAFigureAsTallAsATownsPeopleIsDrawnCoarse()
    {
        var scene = TemplateReader.Parse($"""
            <Scene>
              <Camera fov='40'/>
              <Node name='Figure'>{Figure}</Node>
            </Scene>
            """).Instantiate();
        var figure = scene.Find("Figure")!;
        var fine = figure.GetInChildren<MeshRenderer>()!.Mesh!;
        float metresPerPixelAtOne = 2 * MathF.Tan(float.DegreesToRadians(20)) / Graphics.ScreenSize.Y;

        // The first row, on High, is below this limit and still shows Middle, so the limit belongs
        // to Low alone. On Low the mesh turns coarse at 0.95, stays so at 1.1 and turns finer at
        // 1.2, the same margin as between the other steps.
        const float Low = MeshRenderer.CoarseBelowPixelsOnLow;
        (RenderQuality Quality, float Pixels, Mesh? Shown)[] walk =
        [
            (RenderQuality.High, Low * 0.9f, fine.Middle), (RenderQuality.Low, Low * 1.05f, fine.Middle),
            (RenderQuality.Low, Low * 0.95f, fine.Coarse), (RenderQuality.Low, Low * 1.1f, fine.Coarse),
            (RenderQuality.Low, Low * 1.2f, fine.Middle),
        ];
        // Here too a row builds on the mesh left by the row before, so the rows cannot be run
        // separately or reordered.
        foreach ((var quality, float pixels, var shown) in walk)
        {
            Graphics.Quality = quality;
            figure.Position = new Vector3(0, -1, fine.Bounds.Size.Y / (pixels * metresPerPixelAtOne));
            var pass = Graphics.BuildFrame(720)[0];
            Assert.All(pass.Solids.ToArray(), item => Assert.Same(shown, item.Mesh!.Value.Mesh));
        }
    }

    /// <summary>
    /// A set, so that meshes with different numbers of vertices are equal when they use the same
    /// bones.
    /// </summary>
    private static HashSet<byte> Bones(Mesh mesh) => [.. mesh.Vertices.Select(vertex => vertex.Bone)];
}
