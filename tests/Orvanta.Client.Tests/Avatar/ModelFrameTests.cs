using Orvanta.Client.Avatar;
using Orvanta.Client.UI;

namespace Orvanta.Client.Tests;

public sealed class ModelFrameTests : AvatarTest
{
    /// <summary>
    /// The smithy's turning view fills its frame with a dagger as with a lance or a shield: each stands across most of
    /// the frame, about its middle, and stays inside it as it turns.
    /// </summary>
    [Theory]
    [InlineData(Sword)]
    [InlineData(Dagger)]
    [InlineData(Shield)]
    [InlineData(Lance)]
    [InlineData(Bow)]
    public void AWeaponFillsItsTurningFrame(int item)
    {
        Node? template = null;
        Run(ResourceManager.instance.StartLoad<Node>(
            UIWeaponModelCam.AB_NAME, UIWeaponModelCam.ASSET_NAME, (_, _, loaded) => template = loaded));
        var cam = template!.Instantiate().Require<UIWeaponModelCam>();
        cam.LoadModel(item);
        Settle();

        var model = cam.ModelTrans.Children.Single();
        float half = cam.Cam.OrthographicSize;
        foreach (float turn in new[] { 0f, 45, 90, 135 })
        {
            cam.ModelTrans.LocalRotation = Rotations.Euler(0, turn, 0);
            var seen = Seen(cam.Cam, model);
            float reach = MathF.Max(seen.Size.X, seen.Size.Y) / 2;
            Assert.InRange(reach / half, 0.55f, 1.02f);
            Assert.InRange(MathF.Max(MathF.Abs(seen.Center.X), MathF.Abs(seen.Center.Y)) / half, 0, 0.2f);
        }
    }

    /// <summary>Where the model's vertices fall in the camera's own space, across and up from its line.</summary>
    private static Bounds Seen(Camera camera, Node model)
    {
        Matrix4x4.Invert(camera.Node.LocalToWorld, out var toCamera);
        var points = model.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(static part => part.Mesh is not null)
            .SelectMany(part => part.Mesh!.Vertices.Select(vertex =>
                Vector3.Transform(vertex.Position, part.Node.LocalToWorld * toCamera)));
        return Bounds.Of(points);
    }
}
