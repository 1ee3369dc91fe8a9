using System.Numerics;
using Orvanta.Engine;

namespace Orvanta.Desktop.Tests;

/// <summary>Opens the real window and checks what it draws. It needs a display, which scripts/test provides.</summary>
public sealed class GameWindowTests : IDisposable
{
    private const string Scene = """
        <Scene>
          <Atmosphere sun-angle='270 45' sun='white' shade='#404040' sky='blue' horizon='blue' haze-range='900 999'/>
          <Camera tag='MainCamera' pos='0 4 -10' rot='15 0 0' ignores='17'/>
          <Model><Disc radius='12'/></Model>
          <Model name='Tower' pos='-4 0 0'><Box size='2 3 2' pivot='bottom' color='green'/></Model>
          <Model name='Figure' pos='4 1 -2' outline='0.1'>
            <Bone name='Body'><Sphere radius='0.8' color='red' glow='1'/></Bone>
          </Model>
          <Camera name='Portrait' pos='0 0 -3' sees='17' enabled='false'/>
          <Model layer='17'><Box size='9 1 1' pivot='bottom' color='#FF00FF' glow='1'/></Model>
          <Canvas>
            <Panel name='Plate' at='top-left' size='240' fill='#00FFFF' radius='0'/>
            <RawImage name='Picture' at='top-right' size='240'/>
          </Canvas>
        </Scene>
        """;

    private static readonly Color Shade = Color.Parse("#454545");
    private static readonly Color Sunlit = Color.White;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("orvanta-").FullName;

    private static bool IsHigh => Graphics.Quality == RenderQuality.High;

    private static Color UnderFigure => IsHigh ? Shade : Sunlit;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    // One test, since a process has one window and it belongs to one thread.
    [Fact]
    public void DrawsTheWorldAndTheInterface()
    {
        Assert.False(OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null, "No display.");
        using var window = new GameWindow(640, 480);
        foreach (var quality in Enum.GetValues<RenderQuality>())
        {
            GameLoop.Start(new Host { DataFolder = dataFolder });
            Graphics.Quality = quality;
            var scene = TemplateReader.Parse(Scene).Instantiate();
            window.PollInput();
            window.Step(0.1f);

            CheckView(window.Screenshot());
            CheckKeptScenery(window, scene);
            CheckMovingShadows(window, scene);
            CheckMaterialEffects(window, scene.Find("Figure")!.Require<MeshRenderer>().Material);
            CheckRenderTexture(window, scene);
            CheckBlurs(window, scene);
        }
    }

    private static void CheckView(Texture picture)
    {
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        Expect(Color.Blue, picture, new Vector2(0.5f, 0.95f));
        Expect(new Color(0, 1, 1), picture, new Vector2(0.05f, 0.9f));
        Expect(Color.Red, picture, new Vector3(4, 1, -2));
        Expect(Sunlit, picture, new Vector3(-6, 0, 0));
        Expect(Shade, picture, new Vector3(-1.5f, 0, 0));
        Assert.Equal(IsHigh, picture.Pixels.Chunk(4).Any(pixel => pixel is [41, 25, 25, _]));
    }

    private static void CheckKeptScenery(GameWindow window, Node scene)
    {
        Texture Settled()
        {
            Enumerable.Range(0, 5).ToList().ForEach(_ => window.Draw());
            return window.Screenshot();
        }

        CheckView(Settled());
        var body = scene.Find("Figure/Body")!;
        var home = body.Position;
        var towerFront = new Vector3(-4, 1, -1);
        body.Position = new Vector3(-5.2f, 1, 3);
        var picture = window.Screenshot();
        Expect(Color.Parse("green") * Shade, picture, towerFront);
        Expect(Sunlit, picture, new Vector3(5.6f, 0, -2.4f));

        body.Position = new Vector3(0, 3, -4);
        Expect(UnderFigure, window.Screenshot(), new Vector3(3, 0, -4));

        var tower = scene.Find("Tower")!.Require<MeshRenderer>().Material;
        tower.Color = Color.Black;
        Expect(Color.Black, window.Screenshot(), towerFront);
        Expect(Color.Black, Settled(), towerFront);
        body.Position = home;
    }

    private static void CheckMovingShadows(GameWindow window, Node scene)
    {
        Expect(UnderFigure, window.Screenshot(), new Vector3(5.6f, 0, -2.4f));
        scene.Find("Figure/Body")!.Position = new Vector3(1, 1, -2);
        scene.Find("Tower")!.Active = false;
        Expect(Sunlit, window.Screenshot(), new Vector3(-1.5f, 0, 0));

        scene.Find("Figure/Body")!.Position = new Vector3(-2, 1, -2);
        var picture = window.Screenshot();
        Expect(UnderFigure, picture, new Vector3(-0.6f, 0, -2));
        Expect(Sunlit, picture, new Vector3(2.4f, 0, -2));
    }

    private static void CheckMaterialEffects(GameWindow window, Material material)
    {
        var body = new Vector3(-2, 1, -2);
        material.SetFloat(MaterialProperty.GreyScale, 1);
        Expect(new Color(0.3f, 0.3f, 0.3f), window.Screenshot(), body);
        material.SetFloat(MaterialProperty.GreyScale, 0);
        material.SetFloat(MaterialProperty.AlphaFactor, 0.5f);
        Expect(new Color(1, 0.5f, 0.5f), window.Screenshot(), body);
    }

    private static void CheckRenderTexture(GameWindow window, Node scene)
    {
        var magenta = new Color(1, 0, 1);
        var camera = scene.Find("Portrait")!.Require<Camera>();
        scene.Find("Canvas/Picture")!.Require<RawImage>().Texture = camera.TargetTexture = new RenderTexture(64, 64);
        camera.Render();

        var stored = Texture.FromImage(camera.TargetTexture.ReadBack().EncodePng())!;
        Expect(magenta, stored, new Vector2(0.5f, 0.75f));
        Expect(Color.Clear, stored, new Vector2(0.5f, 0.25f));
        Expect(magenta, window.Screenshot(), new Vector2(0.94f, 0.94f));
    }

    private static void CheckBlurs(GameWindow window, Node scene)
    {
        var ofScene = Camera.Main!.Node.Add<BlurEffect>();
        var ofAll = scene.Add<BlurEffect>();
        window.Step(0.1f, draws: false);

        var plateEdge = new Vector2(0.125f, 0.92f);
        Expect(Color.Blue, ofScene.BlurredTexture!.ReadBack(), plateEdge);
        Expect(new Color(0, 0.5f, 1), ofAll.BlurredTexture!.ReadBack(), plateEdge);
    }

    private static void Expect(Color expected, Texture picture, Vector3 worldPoint) =>
        Expect(expected, picture, Camera.Main!.WorldToViewportPoint(worldPoint).AsVector2());

    private static void Expect(Color expected, Texture picture, Vector2 viewportPoint)
    {
        int row = (int)((1 - viewportPoint.Y) * picture.Height);
        int index = row * picture.Width + (int)(viewportPoint.X * picture.Width);
        var pixel = picture.Pixels.AsSpan(index * 4);
        var actual = Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.06f,
            $"At {viewportPoint} on {Graphics.Quality}: expected #{expected.ToHex()}, drew #{actual.ToHex()}.");
    }
}
