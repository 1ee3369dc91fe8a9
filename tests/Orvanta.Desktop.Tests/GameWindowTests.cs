/*
 * Draws a small scene in a real window at every render quality and compares single pixels with the
 * colours that the scene should give. One test runs all the checks in a fixed order on the same
 * window and scene, and they hand state on: the figure stays where CheckMovingShadows leaves it
 * for CheckMaterialEffects, and the texture that CheckRenderTexture gives the Portrait camera is
 * used again later. Most checks change something and take a screenshot at once, to show that kept
 * scenery, shadows and interface are renewed where needed. The Expect methods find a pixel from a
 * world or viewport point through At.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Orvanta.Desktop.Tests;

/// <summary>Opens the real window and checks what it draws. It needs a display, which scripts/test provides.</summary>
[Collection(nameof(GameWindowTests))]
public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// The sun shines towards +x at 45 degrees, so a thing's shadow falls as far to the right as it
    /// is high. The tower, 3 high with its right side at x -3, shades the ground as far as x 0. The
    /// Sign is on layer 17, which the main camera ignores and Portrait alone sees.
    /// </summary>
    private const string Scene = """
        <Scene>
          <Atmosphere sun-angle='270 45' sun='white' shade='#404040' sky='blue' horizon='blue' haze-range='900 999'/>
          <Camera tag='MainCamera' pos='0 4 -10' rot='15 0 0' ignores='17'/>
          <Model name='Ground'><Disc radius='12'/></Model>
          <Model name='Tower' pos='-4 0 0'><Box size='2 3 2' pivot='bottom' color='green'/></Model>
          <Model name='Lamp' pos='1.5 0 2'><Box size='1.6 0.2 1' pivot='bottom' color='#FFE0A0' glow='0.5'/></Model>
          <Model name='Figure' pos='4 1 -2' outline='0.1'>
            <Bone name='Body'><Sphere radius='0.8' color='red' glow='1'/></Bone>
          </Model>
          <Camera name='Portrait' pos='0 0 -3' sees='17' enabled='false'/>
          <Model name='Sign' layer='17'><Box size='9 1 1' pivot='bottom' color='#FF00FF' glow='1'/></Model>
          <Canvas>
            <Panel name='Plate' at='top-left' size='240' fill='#00FFFF' radius='0'/>
            <RawImage name='Picture' at='top-right' size='240'/>
          </Canvas>
        </Scene>
        """;

    // Over the world, apart from the picture at the top right: what changes in it must leave nothing behind.
    private const string Overlay = """
        <Scene>
          <Canvas>
            <Panel name='Mover' at='bottom-left' size='200' fill='#FFFF00' radius='0'/>
            <Panel name='Goner' at='bottom' size='400 200' fill='#FF00FF80' radius='0'/>
            <RawImage name='Painted' at='bottom-right' size='200'/>
          </Canvas>
        </Scene>
        """;

    // Over the whole screen, so that each change of its colour changes every tile.
    private const string Fade = """
        <Scene>
          <Canvas>
            <Panel name='Veil' at='fill' fill='white' radius='0'/>
          </Canvas>
        </Scene>
        """;

    // Dark text on white, which shows both the colour of the glyphs and how much of each pixel they cover.
    private const string Lettering = """
        <Scene>
          <Canvas>
            <Panel at='center' size='400 200' fill='white' radius='0'>
              <Label size='fill' font-size='120' bold='true' color='#FFFF00' text='HOW'/>
            </Panel>
          </Canvas>
        </Scene>
        """;

    /// <summary>
    /// What the white ground looks like on the screen in shadow; Sunlit is the same ground in the
    /// sun.
    /// </summary>
    private static readonly Color Shade = Color.Parse("#454545");
    private static readonly Color Sunlit = Color.White;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("orvanta-").FullName;

    private static bool IsHigh => Graphics.Quality == RenderQuality.High;

    /// <summary>
    /// The figure darkens the ground on High only, whereas the tower's shadow is expected at every
    /// quality.
    /// </summary>
    private static Color UnderFigure => IsHigh ? Shade : Sunlit;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    // One test, since a process has one window and it belongs to one thread.
    [Fact]
    public void DrawsTheWorldAndTheInterface()
    {
        // Stops with a plain message before the window is opened, which could not succeed without
        // a display.
        Assert.False(OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null, "No display.");
        using var window = new GameWindow(640, 480);
        foreach (var quality in Enum.GetValues<RenderQuality>())
        {
            // Each quality starts the game loop anew and builds its own scene, so what the checks
            // did to the last one does not carry over.
            GameLoop.Start(new Host { DataFolder = dataFolder });
            Graphics.Quality = quality;
            var scene = TemplateReader.Parse(Scene).Instantiate();
            window.PollInput();
            window.Step(0.1f);

            // The order matters from here on: the checks move, hide and recolour parts of the
            // scene, and later ones count on where those ended up.
            CheckView(window.Screenshot());
            CheckKeptScenery(window, scene);
            CheckOutlinesInOnePass(window);
            CheckGlowUnderMovingShadow(window, scene);
            CheckMovingShadows(window, scene);
            CheckMaterialEffects(window, scene.Find("Figure")!.Require<MeshRenderer>().Material);
            CheckRenderTexture(window, scene);
            CheckIdleBuffersGo(window, scene);
            CheckKeptInterface(window, scene);
            CheckFade(window);
            CheckText(window);
            CheckBlurs(window, scene);
        }
    }

    private static void CheckView(Texture picture)
    {
        // The view keeps a shape of 16 to 9, so a window 640 wide and 480 high gives a picture of
        // 360 rows.
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        Expect(Color.Blue, picture, new Vector2(0.5f, 0.95f));
        Expect(new Color(0, 1, 1), picture, new Vector2(0.05f, 0.9f));
        Expect(Color.Red, picture, new Vector3(4, 1, -2));
        Expect(Sunlit, picture, new Vector3(-6, 0, 0));
        Expect(Shade, picture, new Vector3(-1.5f, 0, 0));
        // The outline's exact ink, bytes 41, 25 and 25, must occur on High and must not occur
        // otherwise.
        Assert.Equal(IsHigh, picture.Pixels.Chunk(4).Any(pixel => pixel is [41, 25, 25, _]));
    }

    private static Texture Settled(GameWindow window)
    {
        // Five frames without a change let the scenery become kept, so the picture shows the kept
        // copy and not a fresh drawing.
        Enumerable.Range(0, 5).ToList().ForEach(_ => window.Draw());
        return window.Screenshot();
    }

    private static void CheckKeptScenery(GameWindow window, Node scene)
    {
        CheckView(Settled(window));
        var body = scene.Find("Figure/Body")!;
        var home = body.Position;
        var towerFront = new Vector3(-4, 1, -1);
        // Goes to z 3, farther off than the tower. The tower's front must look as before, and the
        // ground where the figure's shadow lay, at x 5.6, must be sunlit again.
        body.Position = new Vector3(-5.2f, 1, 3);
        var picture = window.Screenshot();
        Expect(Color.Parse("green") * Shade, picture, towerFront);
        Expect(Sunlit, picture, new Vector3(5.6f, 0, -2.4f));

        // At a height of 3 the shadow lands 3 to the right, which is the point (3, 0, -4) sampled
        // next.
        body.Position = new Vector3(0, 3, -4);
        Expect(UnderFigure, window.Screenshot(), new Vector3(3, 0, -4));

        var tower = scene.Find("Tower")!.Require<MeshRenderer>().Material;
        tower.Color = Color.Black;
        // The new colour must show in the very next frame, and again once the scenery has settled.
        Expect(Color.Black, window.Screenshot(), towerFront);
        Expect(Color.Black, Settled(window), towerFront);
        body.Position = home;
    }

    /// <summary>
    /// Outlines drawn in one pass over the busy tiles ring the figure where its shell did, as wide and as dark. On Low
    /// the shells stay, so both ways draw alike.
    /// </summary>
    private static void CheckOutlinesInOnePass(GameWindow window)
    {
        var shells = Settled(window);
        OutlinePass.IsChosen = true;
        var pass = Settled(window);
        // Put back before anything is asserted, since the flag is static and would otherwise stay
        // on for later drawing.
        OutlinePass.IsChosen = false;
        var (shellInk, shellBox) = Outline(shells);
        var (passInk, passBox) = Outline(pass);
        if (!IsHigh)
        {
            Assert.Equal(shellInk, passInk);
            return;
        }

        // Without a least amount, two pictures with no outline at all would agree.
        Assert.True(shellInk > 100, $"{shellInk} pixels of outline drawn by the shells");
        Assert.InRange(passInk, shellInk * 0.8, shellInk * 1.25);
        // The four edges are compared as one vector, so together they may be off by about two
        // pixels.
        Assert.True(Vector4.Distance(shellBox, passBox) <= 2, $"The outlines span {shellBox} and {passBox}.");
    }

    /// <summary>How many pixels have the outline's colour, and the box around them: left, top, right, bottom.</summary>
    private static (int Count, Vector4 Box) Outline(Texture picture)
    {
        var ink = new Vector4(41, 25, 25, 255);
        int count = 0;
        // The corners start crossed over, so the first matching pixel sets both; with no match the
        // box stays inside out.
        var (low, high) = (new Vector2(picture.Width, picture.Height), Vector2.Zero);
        for (int i = 0; i < picture.Width * picture.Height; i++)
        {
            var pixel = picture.Pixels.AsSpan(i * 4, 4);
            // The distance is in byte steps, and 40 of them let in pixels where the ink is
            // slightly blended.
            if (Vector4.Distance(new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]), ink) < 40)
            {
                var at = new Vector2(i % picture.Width, i / picture.Width);
                (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
                count++;
            }
        }

        return (count, new Vector4(low, high.X, high.Y));
    }

    /// <summary>
    /// A moving shadow on kept scenery darkens it as it would if the scenery were drawn again: a glowing surface less
    /// than the ground beside it.
    /// </summary>
    private static void CheckGlowUnderMovingShadow(GameWindow window, Node scene)
    {
        // Two points on top of the lamp, which is 0.2 high, and one on the ground just in front of
        // its edge at z 1.5.
        Vector3[] points = [new(1.5f, 0.2f, 2), new(2.1f, 0.2f, 1.8f), new(1.7f, 0, 1.35f)];
        var body = scene.Find("Figure/Body")!;
        var home = body.Position;
        // From a height of 1 down to the lamp's top is 0.8, so the shadow's middle falls at x 1.5,
        // on the first point.
        body.Position = new Vector3(0.7f, 1, 2);
        var kept = Settled(window);

        // A view that has moved is drawn whole.
        var camera = Camera.Main!.Node;
        var standing = camera.Position;
        // Enough to count as a move but too little to shift a pixel visibly, so the fresh picture
        // can be compared point by point with the kept one.
        camera.Position += new Vector3(0, 0.0001f, 0);
        var fresh = window.Screenshot();
        camera.Position = standing;
        foreach (var point in points)
        {
            Expect(At(fresh, Camera.Main.WorldToViewportPoint(point).AsVector2()), kept, point);
        }

        body.Position = home;
    }

    private static void CheckMovingShadows(GameWindow window, Node scene)
    {
        Expect(UnderFigure, window.Screenshot(), new Vector3(5.6f, 0, -2.4f));
        // The figure's shadow now centres on x 2, and with the tower hidden its old shade at x
        // -1.5 must be gone.
        scene.Find("Figure/Body")!.Position = new Vector3(1, 1, -2);
        scene.Find("Tower")!.Active = false;
        Expect(Sunlit, window.Screenshot(), new Vector3(-1.5f, 0, 0));

        scene.Find("Figure/Body")!.Position = new Vector3(-2, 1, -2);
        var picture = window.Screenshot();
        // The shadow's middle is at x -1 now, so -0.6 lies within it, and 2.4, covered a moment
        // ago, is clear again.
        Expect(UnderFigure, picture, new Vector3(-0.6f, 0, -2));
        Expect(Sunlit, picture, new Vector3(2.4f, 0, -2));
    }

    private static void CheckMaterialEffects(GameWindow window, Material material)
    {
        // Where CheckMovingShadows left the figure; the two must change together.
        var body = new Vector3(-2, 1, -2);
        material.SetFloat(MaterialProperty.GreyScale, 1);
        // Pure red turns into a grey of 0.3, its share of brightness.
        Expect(new Color(0.3f, 0.3f, 0.3f), window.Screenshot(), body);
        material.SetFloat(MaterialProperty.GreyScale, 0);
        // Half of the red lies over the sunlit white ground, giving 1, 0.5, 0.5. The factor is not
        // put back, so the figure stays half clear for the checks after this one.
        material.SetFloat(MaterialProperty.AlphaFactor, 0.5f);
        Expect(new Color(1, 0.5f, 0.5f), window.Screenshot(), body);
    }

    private static void CheckRenderTexture(GameWindow window, Node scene)
    {
        var magenta = new Color(1, 0, 1);
        var camera = scene.Find("Portrait")!.Require<Camera>();
        scene.Find("Canvas/Picture")!.Require<RawImage>().Texture = camera.TargetTexture = new RenderTexture(64, 64);
        // The camera is disabled in the scene, so its texture is filled only when Render is
        // called.
        camera.Render();

        // Going through PNG and back checks the order of rows and the alpha too.
        var stored = Texture.FromImage(camera.TargetTexture.ReadBack().EncodePng())!;
        // The sign stands on y 0, level with the camera, so it fills the upper half and leaves the
        // lower half clear; a picture upside down would fail.
        Expect(magenta, stored, new Vector2(0.5f, 0.75f));
        Expect(Color.Clear, stored, new Vector2(0.5f, 0.25f));
        Expect(magenta, window.Screenshot(), new Vector2(0.94f, 0.94f));
    }

    /// <summary>The buffer that a picture drawn now and then was drawn in goes once it has gone unused a while.</summary>
    private static void CheckIdleBuffersGo(GameWindow window, Node scene)
    {
        scene.Find("Portrait")!.Require<Camera>().Render();
        int kept = window.ScratchCount;
        // Portrait is disabled and does not render again during these 301 frames, so its buffer
        // has time to go unused.
        Enumerable.Range(0, 301).ToList().ForEach(_ => window.Draw());
        int left = window.ScratchCount;
        Assert.True(left < kept, $"{left} of {kept} buffers kept on {Graphics.Quality}");
    }

    private static void CheckKeptInterface(GameWindow window, Node scene)
    {
        // The canvas is 1920 wide: the mover covers 0 to 200 at first, and 600 to 800 once moved,
        // around 0.36 of the width.
        var (moverAt, movedTo, gonerAt, paintedAt, pictureAt) =
            (new Vector2(0.05f, 0.09f), new Vector2(0.36f, 0.09f), new Vector2(0.5f, 0.09f), new Vector2(0.95f, 0.09f),
                new Vector2(0.94f, 0.94f));
        // Taken before the overlay exists, to tell what must show through it and what must come
        // back when it goes.
        var world = window.Screenshot();
        var overlay = TemplateReader.Parse(Overlay).Instantiate();
        var painted = new Texture(4, 4);
        Paint(painted, Color.Red);
        overlay.Find("Canvas/Painted")!.Require<RawImage>().Texture = painted;
        var picture = window.Screenshot();
        Expect(Color.Parse("#FFFF00"), picture, moverAt);
        // The fill's alpha is hexadecimal 80, so 128 of 255 parts are magenta and the rest is the
        // world behind.
        Expect(Color.Lerp(At(world, gonerAt), new Color(1, 0, 1), 128 / 255f), picture, gonerAt);
        Expect(Color.Red, picture, paintedAt);

        ((RectNode)overlay.Find("Canvas/Mover")!).AnchoredPosition = new Vector2(600, 0);
        overlay.Find("Canvas/Goner")!.Active = false;
        picture = window.Screenshot();
        // Where the mover and the goner were, the world must show again with no trace of them.
        Expect(At(world, moverAt), picture, moverAt);
        Expect(Color.Parse("#FFFF00"), picture, movedTo);
        Expect(At(world, gonerAt), picture, gonerAt);

        // Each in a frame of its own, so that no other change spoils the tiles.
        Paint(painted, Color.Blue);
        Expect(Color.Blue, window.Screenshot(), paintedAt);
        scene.Find("Sign")!.Require<MeshRenderer>().Material.Color = Color.White.Shade(0.5f);
        // Recolouring the sign does nothing to the picture until the disabled camera renders
        // again.
        scene.Find("Portrait")!.Require<Camera>().Render();
        picture = window.Screenshot();
        Expect(new Color(0.5f, 0, 0.5f), picture, pictureAt);
        // The screen built up through all these small changes must match one drawn from nothing.
        ExpectSame(DrawnAfresh(window), picture);
        overlay.Active = false;
        overlay.Destroy();
    }

    /// <summary>
    /// An interface that changes nearly everywhere from one frame to the next goes straight onto the screen, over the
    /// world; once it stands still it is kept again, and looks the same.
    /// </summary>
    private static void CheckFade(GameWindow window)
    {
        var at = new Vector2(0.3f, 0.6f);
        var world = window.Screenshot();
        var fade = TemplateReader.Parse(Fade).Instantiate();
        var veil = fade.Find("Canvas/Veil")!.Require<Panel>();
        // The first two values change the whole screen from frame to frame; the repeated 0.5 holds
        // still, long enough for the interface to be kept again with the same look.
        foreach (float alpha in new[] { 0.25f, 0.5f, 0.5f, 0.5f })
        {
            veil.Color = Color.Black.WithAlpha(alpha);
            Expect(Color.Lerp(At(world, at), Color.Black, alpha), window.Screenshot(), at);
        }

        fade.Active = false;
        fade.Destroy();
        Expect(At(world, at), window.Screenshot(), at);
    }

    /// <summary>Draws the screen from nothing: the kept interface starts again at another size of window.</summary>
    private static Texture DrawnAfresh(GameWindow window)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Resize(window, width + 160, height + 120);
        // A frame has to be drawn at the other size, or the kept interface would not notice that
        // the size had changed.
        window.Draw();
        Resize(window, width, height);
        return window.Screenshot();
    }

    /// <summary>Waits for the display to give the window its new size, which it does in its own time.</summary>
    private static void Resize(GameWindow window, int width, int height)
    {
        var longest = TimeSpan.FromSeconds(5);
        var waited = Stopwatch.StartNew();
        Raylib.SetWindowSize(width, height);
        // Gives up after five seconds without failing; the caller then goes on with whatever size
        // the window has.
        while ((Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) != (width, height) && waited.Elapsed < longest)
        {
            Thread.Sleep(10);
            window.PollInput();
        }

        window.PollInput();
    }

    private static void Paint(Texture texture, Color color)
    {
        var rgba = color.ToRgba32();
        // Viewing the bytes as 32-bit values writes a whole pixel at a time.
        MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan()).Fill(rgba);
        // The pixels were written straight into the array, so the texture has to be told that they
        // are new.
        texture.MarkChanged();
    }

    /// <summary>
    /// Glyphs are kept as coverage alone: they take the colour of their label, and their edges let what is behind
    /// them through.
    /// </summary>
    private static void CheckText(GameWindow window)
    {
        var lettering = TemplateReader.Parse(Lettering).Instantiate();
        var pixels = window.Screenshot().Pixels.Chunk(4).ToList();
        // Yellow ink and white panel differ only in blue: below 40 is full ink, and the middle
        // values counted next are edges that let the panel through. Edges of any other colour
        // would lower red or green and not be counted.
        int ink = pixels.Count(pixel => pixel is [> 220, > 220, < 40, _]);
        int edges = pixels.Count(pixel => pixel is [> 220, > 220, > 80 and < 180, _]);
        Assert.True(ink > 500 && edges > 100, $"{ink} pixels of ink and {edges} of their edges on {Graphics.Quality}");
        lettering.Active = false;
        lettering.Destroy();
    }

    private static void CheckBlurs(GameWindow window, Node scene)
    {
        // On the camera's node the blur takes in the world alone; on the scene's root it takes in
        // the interface as well.
        var ofScene = Camera.Main!.Node.Add<BlurEffect>();
        var ofAll = scene.Add<BlurEffect>();
        window.Step(0.1f, draws: false);

        // The plate is 240 of the canvas's 1920 wide, so its right edge is at 0.125. There the
        // blur of everything mixes cyan and blue in halves, while the world's blur has only sky.
        var plateEdge = new Vector2(0.125f, 0.92f);
        Expect(Color.Blue, ofScene.BlurredTexture!.ReadBack(), plateEdge);
        Expect(new Color(0, 0.5f, 1), ofAll.BlurredTexture!.ReadBack(), plateEdge);

        // An interface over the blurred view shows the blur of the frame that it is drawn in.
        var backdrop = TemplateReader.Parse(Overlay).Instantiate();
        backdrop.Find("Canvas/Painted")!.Require<RawImage>().Texture = ofScene.BlurredTexture;
        var imageMiddle = new Vector2(0.95f, 0.09f);
        // Taken while the ground is still white, so that the black expected below cannot come from
        // a blur that was dark all along.
        var lit = At(window.Screenshot(), imageMiddle);
        scene.Find("Ground")!.Require<MeshRenderer>().Material.Color = Color.Black;
        Expect(Color.Black, window.Screenshot(), imageMiddle);
        Assert.True(lit.ToVector().X > 0.2f, $"The ground showed #{lit.ToHex()} in the blur.");
        backdrop.Active = false;
        backdrop.Destroy();
    }

    /// <summary>
    /// Projects through the main camera as it stands now, so the camera must not have moved since
    /// the picture was taken.
    /// </summary>
    private static void Expect(Color expected, Texture picture, Vector3 worldPoint) =>
        Expect(expected, picture, Camera.Main!.WorldToViewportPoint(worldPoint).AsVector2());

    private static void ExpectSame(Texture expected, Texture picture)
    {
        // In steps of 255 for each channel, to allow for rounding between the two ways of drawing.
        const int MostDifference = 3;
        Assert.Equal((expected.Width, expected.Height), (picture.Width, picture.Height));
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            int pixel = i / 4;
            Assert.True(
                Math.Abs(expected.Pixels[i] - picture.Pixels[i]) <= MostDifference,
                $"At pixel {pixel % picture.Width}, {pixel / picture.Width} from the top left on {Graphics.Quality}: "
                    + $"expected {expected.Pixels[i]}, drew {picture.Pixels[i]} in channel {i % 4}.");
        }
    }

    private static Color At(Texture picture, Vector2 viewportPoint)
    {
        // Viewport points count up from the bottom and rows down from the top: 0.75 in a picture
        // 64 high is row 16. Y must be above 0, as 0 itself gives a row past the last.
        int row = (int)((1 - viewportPoint.Y) * picture.Height);
        int index = row * picture.Width + (int)(viewportPoint.X * picture.Width);
        var pixel = picture.Pixels.AsSpan(index * 4);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    private static void Expect(Color expected, Texture picture, Vector2 viewportPoint)
    {
        var actual = At(picture, viewportPoint);
        // The distance runs over all four channels from 0 to 1, so a single channel may be off by
        // about 15 of 255.
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.06f,
            $"At {viewportPoint} on {Graphics.Quality}: expected #{expected.ToHex()}, drew #{actual.ToHex()}.");
    }
}
