namespace Orvanta.Engine.Tests;

/// <summary>
/// Pins the tiles marked for a few scenes that the other tests only bound loosely, so that a faster way of marking
/// them cannot move a single tile: each figure is how many tiles hold things alone, shadows alone and both, with a hash
/// of where they lie.
/// </summary>
public sealed class BusyTilesTests : EngineTest
{
    private const string Sun = "<Atmosphere sun-angle='250 30' sun='white' shade='#404040'/>";

    private const string Figure = """
        <Model pos='0.4 0.2 6' rot='10 35 -20'>
          <Bone name='Body' rot='0 0 30'><Box size='0.6 1.4 0.4'/>
            <Bone name='Arm' pos='0.5 0.4 0' rot='40 0 60'><Box size='0.2 0.9 0.2'/></Bone>
            <Bone name='Head' pos='0 1 0' rot='0 45 0'><Sphere radius='0.3'/></Bone>
          </Bone>
        </Model>
        """;

    private static readonly Dictionary<string, string> Scenes = new()
    {
        ["figure"] = "<Camera/>" + Figure,
        ["figure in the sun, from above"] = Sun + "<Camera pos='0 3 -4' rot='20 10 0'/>" + Figure,
        ["pole behind the camera, in the sun"] = Sun + """
            <Camera pos='0 1 0' rot='5 0 0'/>
            <Model pos='-1 0 1' rot='0 30 0'><Bone name='Pole'><Box size='0.4 0.4 12'/></Bone></Model>
            """,
        ["leaning bar, seen square on"] = """
            <Camera orthographic='true'/>
            <Model pos='2 -1 5' rot='0 0 70'><Bone name='Bar'><Box size='0.2 6 0.2'/></Bone></Model>
            """,
    };

    [Theory]
    [InlineData("figure", "264 0 0 1cf6ed91")]
    [InlineData("figure in the sun, from above", "0 67 111 0358c3b8")]
    [InlineData("pole behind the camera, in the sun", "0 191 474 8e79bf85")]
    [InlineData("leaning bar, seen square on", "86 0 0 d350f3ef")]
    public void MarksTheSameTilesAsEver(string scene, string expected)
    {
        TemplateReader.Parse($"<Scene>{Scenes[scene]}</Scene>").Instantiate();
        var tiles = new BusyTiles();

        tiles.Find(Graphics.BuildFrame(720)[0]);

        Assert.Equal(expected, Digest(tiles));
    }

    private static string Digest(BusyTiles tiles)
    {
        var counts = new int[4];
        uint hash = 2166136261;
        for (int row = 0; row < BusyTiles.Rows; row++)
        {
            foreach (var use in tiles.Row(row))
            {
                counts[(int)use]++;
                hash = (hash ^ (byte)use) * 16777619;
            }
        }

        return $"{counts[1]} {counts[2]} {counts[3]} {hash:x8}";
    }
}
