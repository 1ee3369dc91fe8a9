namespace Orvanta.Client.Tests;

public sealed class ArenaCrowdTests : AvatarTest
{
    private const int Seats = 260;
    private const int Tiers = 6;
    private const float FirstTierSeat = 1.4f, TierRise = 0.8f;

    /// <summary>
    /// The arena's crowd are seated townsfolk who cheer, arms and flags raised above their heads, rather than bare
    /// shapes whose tops are their heads; and all of them are one model of few triangles each, so that the stands cost
    /// one draw.
    /// </summary>
    [Fact]
    public void TheCrowdCheersFromTheStandsInOneCheapModel()
    {
        var paths = Orvanta.Content.ContentPaths.OfProject();
        var bundle = Bundle.Open("scene/s006", paths.ReadBundle("scene/s006"));
        var scene = bundle.AssetNames.Select(bundle.Load<EngineObject>).OfType<Node>().Single();
        bundle.Unload();
        var stands = scene.FindDeep("Stands")!.Require<MeshRenderer>();
        var mesh = stands.Mesh!;
        Assert.InRange(mesh.Indices.Length / 3 / Seats, 60, 160);

        // Above each tier's seats, below the next: a bare shape's top is its head, 0.9 up; a cheering crowd raises its
        // arms past the heads on every tier, and flags higher still.
        var points = mesh.Vertices.Select(static vertex => vertex.Position).ToList();
        var raised = Enumerable.Range(0, Tiers).Select(tier => points
            .Where(point => Math.Abs(new Vector2(point.X, point.Z).Length() - (10.75f + tier * 1.1f)) < 0.3f)
            .Where(point => point.Y > FirstTierSeat + tier * TierRise)
            .Max(point => point.Y) - (FirstTierSeat + tier * TierRise)).ToList();
        Assert.All(raised, reach => Assert.InRange(reach, 0.92f, 1.4f));
        Assert.InRange(raised.Max(), 1.15f, 1.4f);
    }
}
