using Orvanta.Client.Avatar;

namespace Orvanta.Client.Tests;

/// <summary>
/// The weapons that a gacha crystal and the smithy's model camera show, each kind as its model is made for the hand (a
/// crystal shows the right hand's, the camera the left's): turned as its kind turns, every one shows the camera its
/// broad side.
/// </summary>
public sealed class GachaWeaponTurnTests : AvatarTest
{
    /// <summary>The crystal's holder turns a weapon's front, its +z, to the camera, which looks along +z.</summary>
    private static readonly Quaternion Holder = Rotations.Euler(0, 180, 0);

    [Fact]
    public void EveryKindOfWeaponShowsTheCameraItsBroadSide()
    {
        var crystal = Loaded("ui", "GachaCrystal").Get<GachaCrystalButton>()!;
        var models = OrvantaTable.Item.param.Where(static item => item.IsWeapon())
            .SelectMany(static item => new[] { item.GetTexId(isRightHand: true), item.GetTexId(isRightHand: false) })
            .Distinct().ToList();
        Assert.Contains("bow_2", models);
        Assert.Contains("sword_1l", models);
        var narrow = new List<string>();
        foreach (string name in models)
        {
            var points = PointsOf(Loaded("weapon", name));
            Assert.Equal(WeaponTurn.Of(name), crystal.TurnOf(name));
            var turn = WeaponTurn.Of(name) * Holder;
            float shown = WidthAcross(points, turn);
            float widest = Enumerable.Range(0, 36).Max(step => WidthAcross(points, Rotations.Euler(0, step * 5, 0)));
            if (shown < 0.9f * widest)
            {
                narrow.Add($"{name} {shown:0.00} of {widest:0.00}");
            }
        }

        Assert.True(narrow.Count == 0, string.Join(", ", narrow));
    }

    private Node Loaded(string bundle, string asset)
    {
        Node? template = null;
        Run(ResourceManager.instance.StartLoad<Node>(bundle, asset, (_, _, loaded) => template = loaded));
        Assert.True(template is not null, string.Join("\n", Errors));
        return template!.Instantiate();
    }

    private static List<Vector3> PointsOf(Node model) => [.. model.GetAllInChildren<MeshRenderer>(includeInactive: true)
        .Where(static part => part.Mesh is not null)
        .SelectMany(static part => part.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Node.LocalToWorld)))];

    private static float WidthAcross(List<Vector3> points, Quaternion turn)
    {
        var across = points.Select(point => Vector3.Transform(point, turn).X).ToList();
        return across.Max() - across.Min();
    }
}
