/*
 * Shape markup is parsed into a model template, and its MeshRenderer's mesh is measured, so a
 * fault in the reader, the shape builders or the bone skinning shows up as a wrong number. Volume
 * cases go through ShapeFixture; the others go through Model, which returns the template itself,
 * so a test that poses bones instantiates it first.
 */
namespace Orvanta.Engine.Tests;

public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// Expected volumes come from geometry. The box from (0,0,0) to (3,0,4) is 5 long and 1 by 1,
    /// doubled by its mirror to 10; the scaled box is 2, times 2 repeats, times 3 around, 12. The
    /// capsule's height includes its caps: a cylinder 1 high plus a sphere, 3.14 + 4.19 = 7.33. The
    /// two Extrude outlines run in opposite directions, and both must come out positive.
    /// </summary>
    [Theory]
    [InlineData("<Box size='1 2 3'/>", 6)]
    [InlineData("<Box size='2' bevel='0.1'/>", 7.885)]
    [InlineData("<Box size='1' from='0 0 0' to='3 0 4' mirror='x'/>", 10)]
    [InlineData("<Box scale='-1 2 1' repeat='2' step='3 0 0' around='3'/>", 12)]
    [InlineData("<Sphere radius='1' segments='64'/>", 4.19)]
    [InlineData("<Sphere radius='1' lat='0 90' thickness='0.5' segments='96'/>", 1.83)]
    [InlineData("<Capsule radius='1' height='3' segments='64' rings='16'/>", 7.33)]
    [InlineData("<Cone radius='1' height='3' segments='64'/>", 3.14)]
    [InlineData("<Cylinder radius='0.1' height='10' segments='64' rings='32' bend='90'/>", 0.314)]
    [InlineData("<Lathe profile='0 1; 1 1; 1 0; 0 0' segments='64'/>", 3.14)]
    [InlineData("<Torus radius='2' tube='0.5' segments='64' rings='64'/>", 9.87)]
    [InlineData("<Extrude points='0 0; 0 2; 1 2; 1 1; 2 1; 2 0' depth='2'/>", 6)]
    [InlineData("<Extrude points='0 0; 1 0; 1 1; 0 2' symmetric='true' depth='1'/>", 3)]
    [InlineData("<Tube path='0 0 0; 0 0 1; 0 0 2' radius='1' flatten='0.5' segments='64'/>", 3.14)]
    [InlineData("<Blob radius='1' noise='0' detail='12'/>", 4.19)]
    public void ShapesAreClosedAndFaceOutwards(string shape, double volume)
    {
        // The sum is signed, so a mesh turned wholly inside out gives a negative volume and fails.
        // The 1.5% margin leaves room for flat facets standing in for curves.
        Assert.InRange(ShapeFixture.Volume(ShapeFixture.Bake(shape)), volume * 0.985, volume * 1.015);
    }

    [Theory]
    [InlineData("<Disc/>")]
    [InlineData("<Paving size='4 3'/>")]
    [InlineData("<Paving radius='4'/>")]
    [InlineData("<Terrain rise='5' clearing='10'/>")]
    public void GroundFacesUp(string shape) =>
        Assert.All(Model(shape).Require<MeshRenderer>().Mesh!.Vertices, vertex => Assert.True(vertex.Normal.Y > 0));

    /// <summary>
    /// A bone named plainly 'Arm' clashes with its own mirrored copy; the form 'ArmR|ArmL' used
    /// below gives each side its name.
    /// </summary>
    [Theory]
    [InlineData("<Box colour='red'/>", "no attribute 'colour'")]
    [InlineData("<Box slot='glass'/>", "slot 'glass'")]
    [InlineData("<Box bone='Tail'/>", "no node called 'Tail'")]
    [InlineData("<Sphere segments='0'/>", "segments: must be from 1")]
    [InlineData("<Tube path='0 0 0'/>", "at least 2 points")]
    [InlineData("<Bone name='Arm' pos='1 0 0' mirror='x'/>", "already a bone called 'Arm'")]
    public void FaultsAreNamed(string shape, string cause) =>
        Assert.Contains(cause, Assert.Throws<InvalidDataException>(() => Model(shape)).Message);

    [Fact]
    public void ACloneFollowsItsOwnMirroredBones()
    {
        var template = Model("""
            <Bone name='ArmR|ArmL' pos='1 2 0' rot='0 0 90' mirror='x'><Node name='HandR|HandL' pos='0 -1 0'/></Bone>
            <Bone name='ArmR|ArmL' mirror='x'><Box size='0.2 1 0.2' pivot='top'/></Bone>
            """);
        var posed = template.Instantiate();
        var untouched = template.Instantiate();
        // The hand at (0,-1,0) turned by 90 degrees points along +X, so HandR is at x = 1 + 1 = 2
        // and HandL at -2. The world scale stays one: the mirrored side is not made with a
        // negative scale.
        AssertNear(new Vector3(-2, 2, 0), posed.Find("ArmL/HandL")!.Position);
        AssertNear(Vector3.One, posed.Find("ArmL/HandL")!.WorldScale);

        posed.Position = new Vector3(10, 0, 0);
        posed.Find("ArmL")!.LocalRotation = Quaternion.Identity;

        // Cloning the posed clone must carry its pose along. ArmL now hangs straight down from
        // (9,2,0), giving the minimum (8.9, 1); ArmR still points outwards from x = 11, giving the
        // maximum (12, 2.1).
        var bounds = posed.Instantiate().Require<MeshRenderer>().Bounds;
        AssertNear(new Vector3(8.9f, 1, -0.1f), bounds.Min);
        AssertNear(new Vector3(12, 2.1f, 0.1f), bounds.Max);
        AssertNear(new Vector3(4, 0.2f, 0.2f), untouched.Require<MeshRenderer>().Bounds.Size);
    }

    [Fact]
    public void ADecalIsTheUnpaintedFrontAndReadsLeftToRightFromThere()
    {
        var renderer = Model("""
            <Group pos='0 5 0'><Box size='2' color='red' outline='0.1' decal='2' uv='-1 -1 2 2'/></Group>
            """).Require<MeshRenderer>();
        var mesh = renderer.Mesh!;

        Assert.Equal([new(0, 36, 36), new(36, 0, 0), new MeshPart(36, 6, 0)], mesh.Parts);
        Assert.Equal(3, renderer.SharedMaterials.Length);
        // The decal's six indices start at 36, after the box's 6 faces of two triangles. On the +Z
        // face the corner with UV (0,1) is at x = 1, which is the left for someone facing that
        // side, and its colour is plain white although the box is red.
        var topLeft = mesh.Indices[36..].Select(index => mesh.Vertices[index])
            .First(vertex => vertex.UV == Vector2.UnitY);
        Assert.Equal((new Vector3(1, 6, 1), uint.MaxValue), (topLeft.Position, topLeft.Rgba));
    }

    private static Node Model(string shapes) => TemplateReader.Parse($"<Model>{shapes}</Model>");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
