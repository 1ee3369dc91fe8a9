/*
 * Scenes written as markup are instantiated by Load, and Graphics.BuildFrame turns them into
 * camera passes that the tests inspect without drawing anything. From those passes they check
 * which items each camera is handed, where the interface goes, and which tiles BusyTiles marks as
 * moving or shadowed. Other tests cover camera rays against colliders, material copies, and what a
 * drawn frame keeps alive. Cameras, physics and the render device are reached through static
 * members, so a test that sets the device has to put it back.
 */
using System.Runtime.CompilerServices;

namespace Orvanta.Engine.Tests;

public sealed class RenderingTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARayThroughWhereAPointIsDrawnHitsThatPoint(bool orthographic)
    {
        // Near is turned by 90 degrees, so its scale of 4 runs along X and its 2 along Z: its
        // front face is at z = -1 and reaches x = 2, which puts the point (1.5, 1, -1) on it. Were
        // the turn ignored, the point would miss the box. Off stands in front of both and would be
        // the first hit if inactive colliders counted.
        var scene = Load($"""
            <Camera tag='MainCamera' pos='1 4 -9' rot='15 -5 10' orthographic='{orthographic}'/>
            <BoxCollider name='Near' rot='0 90 0' scale='2 3 4'/>
            <BoxCollider name='Far' pos='0 0 5' size='30 30 1' layer='9'/>
            <BoxCollider name='Off' pos='0 0 -4' size='30 30 1' active='false'/>
            """);
        var camera = Camera.Main!;
        var point = new Vector3(1.5f, 1, -1);

        var viewport = camera.WorldToViewportPoint(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        var ray = camera.ViewportPointToRay(viewport.AsVector2());
        var hits = Physics.RaycastAll(ray);

        // Viewport coordinates run from 0 to 1 and clip coordinates, after the division by W, from
        // -1 to 1, so 0.5 corresponds to 0.
        Assert.True(Vector2.Distance(clip.AsVector2() / clip.W, viewport.AsVector2() * 2 - Vector2.One) < 1e-4f);
        Assert.Equal(["Near", "Far"], hits.Select(hit => hit.Collider.Node.Name));
        Assert.True(Vector3.Distance(point, hits[0].Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hits[0].Normal) < 1e-3f);
        // The mask for layer 9 lets the ray pass through Near and reach Far behind it.
        Assert.Same(scene.Find("Far"), Physics.Raycast(ray, Layers.Mask(9))?.Collider.Node);
        Assert.Null(Physics.Raycast(ray, maxDistance: 2));
    }

    /// <summary>
    /// A panel without attributes fills the 1920 by 1080 screen. Turned by 22 degrees, a panel of
    /// that size leaves the screen's corners bare: a corner lies about 1092 along the panel's own
    /// width, of which half is only 960. The 4600 by 3000 one still reaches past them. The
    /// remaining cases each let something through: a strip at the edge, a trace of alpha, round
    /// corners, or added light.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("at='center' size='4600 3000' rot='22'", true)]
    [InlineData("at='center' size='1920 1080' rot='22'", false)]
    [InlineData("margin='0 0 0 4'", false)]
    [InlineData("alpha='0.99'", false)]
    [InlineData("radius='20'", false)]
    [InlineData("additive='true'", false)]
    public void OnlyASolidPanelOverTheWholeScreenSparesWhatIsBehindIt(string look, bool hides)
    {
        Load($"""
            <Camera/>
            <Model pos='0 0 5'><Box/></Model>
            <Canvas><Panel at='center' size='50' fill='red'/><Panel fill='blue' {look}/></Canvas>
            """);

        var passes = Graphics.BuildFrame(720).ToArray();

        // When the panel hides everything, the solids are left out of the passes, and so is the
        // red panel that was drawn before it in the same interface.
        Assert.Equal(!hides, passes.Any(pass => !pass.Solids.IsEmpty));
        Assert.Equal(
            !hides, passes[^1].Interface!.Vertices.ToArray().Any(vertex => vertex.Rgba == Color.Red.ToRgba32()));
    }

    /// <summary>A tap's ring must not stay in the backdrop of the box that the tap opened.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACanvasOutOfBlursIsDrawnAfterTheBlurOfItsFrame(bool blurs)
    {
        var scene = Load("""
            <Camera/>
            <Canvas><Panel at='center' size='50' fill='red'/></Canvas>
            <Box sorting-layer='UITop' order='5' out-of-blurs='true'><Panel at='center' size='20' fill='blue'/></Box>
            """);
        scene.Add<BlurEffect>().Enabled = blurs;
        // A missing list counts as holding nothing, so the same check serves whether or not the
        // frame has an OverBlur list.
        static bool Holds(UIDrawList? list, Color color) =>
            list is not null && list.Vertices.ToArray().Any(vertex => vertex.Rgba == color.ToRgba32());

        var pass = Graphics.BuildFrame(720).ToArray()[^1];

        // The red canvas stays in the interface that gets blurred in both cases. Only the blue box
        // moves, to the list drawn over the blur, and it returns to the ordinary interface when no
        // blur is enabled.
        Assert.True(Holds(pass.Interface, Color.Red));
        Assert.Equal(!blurs, Holds(pass.Interface, Color.Blue));
        Assert.Equal(blurs, Holds(pass.OverBlur, Color.Blue));
        Assert.Equal(blurs, pass.Blur is not null);
    }

    [Fact]
    public void WhatReachesBehindTheCameraKeepsOnlyTheTilesThatItCovers()
    {
        // The pole is 10 long and centred at z = 1, so it runs from z = -4, behind the camera, to
        // z = 6. Dividing by W for a corner behind the camera flips its sign: x = 3 at z = -4
        // would land on the left of the view. Bounds taken from such corners would spread over the
        // middle tile, which the pole never covers.
        Load("""
            <Camera/>
            <Model pos='3 0 1'><Bone name='Pole'><Box size='0.5 0.5 10'/></Bone></Model>
            """);
        var tiles = new BusyTiles();

        tiles.Find(Graphics.BuildFrame(720)[0]);

        var middle = tiles.Row(BusyTiles.Rows / 2);
        Assert.Equal(TileUse.Nothing, middle[BusyTiles.Columns / 2]);
        Assert.Equal(TileUse.Things, middle[^1]);
    }

    /// <summary>
    /// A long shadow reaches tiles in which nothing moves: those need no smoothing, and must not take in the tiles of
    /// the figure that casts it.
    /// </summary>
    [Fact]
    public void TilesWithOnlyAMovingShadowAreToldApart()
    {
        Load("""
            <Atmosphere sun-angle='270 25' sun='white' shade='#404040'/>
            <Camera pos='0 4 -10' rot='15 0 0'/>
            <Model><Disc radius='12'/></Model>
            <Model pos='0 1 -2'><Bone name='Body'><Sphere radius='0.8'/></Bone></Model>
            """);
        var tiles = new BusyTiles();
        var pass = Graphics.BuildFrame(720).ToArray()[0];

        tiles.Find(pass);

        var uses = Enumerable.Range(0, BusyTiles.Rows).SelectMany(row => tiles.Row(row).ToArray()).ToHashSet();
        Assert.Contains(TileUse.Shadows, uses);
        Assert.Contains(TileUse.ThingsAndShadows, uses);
        // The centre of the sphere is projected to find its tile: -1 to 1 is brought to 0 to 1,
        // then multiplied by the grid's size. Y is not flipped, so row 0 is at the bottom of the
        // view.
        var figure = Vector4.Transform(new Vector3(0, 1, -2), pass.ViewProjection);
        var tile = (figure.AsVector2() / figure.W / 2 + new Vector2(0.5f)) * new Vector2(BusyTiles.Columns, BusyTiles.Rows);
        // HasFlag accepts a tile that holds shadows as well, since the figure may stand in a tile
        // that its own shadow reaches.
        Assert.True(tiles.Row((int)tile.Y)[(int)tile.X].HasFlag(TileUse.Things));
    }

    /// <summary>
    /// Writing through Material gives the renderer a copy of its own, which then takes the place of
    /// the shared one: the first instance reads 1 while the second keeps the template's 0.5. The
    /// same holds for materials assigned by hand, and only the first slot is affected; the second
    /// still holds the very object it was given.
    /// </summary>
    [Fact]
    public void ChangingOwnMaterialsLeavesAssetsAndOtherInstancesAlone()
    {
        var template = TemplateReader.Parse("<Model><Material _GreyScale='0.5'/><Box/></Model>");
        var first = template.Instantiate().Require<MeshRenderer>();
        var second = template.Instantiate().Require<MeshRenderer>();
        var asset = new Material();
        var copy = new Material(asset);

        first.Material.SetFloat(MaterialProperty.GreyScale, 1);
        Assert.Equal(1, first.SharedMaterial.GetFloat(MaterialProperty.GreyScale));
        Assert.Equal(0.5f, second.SharedMaterial.GetFloat(MaterialProperty.GreyScale));

        first.Materials = [asset, copy];
        first.Material.TextureOffset = Vector2.One;
        Assert.Equal(Vector2.Zero, asset.TextureOffset);
        Assert.Same(copy, first.Materials[1]);
    }

    /// <summary>
    /// Opacity is the colour's alpha times AlphaFactor: 0.5 × 0.5 = 0.25, and back to 0.5 once the
    /// colour is opaque again. The colour is set once by property and once by SetColor, because
    /// both ways must refresh the result, and a copied material must start with the same values.
    /// </summary>
    [Fact]
    public void OpacityAndDissolvingFollowEveryChangeOfTheirProperties()
    {
        var material = new Material();
        Assert.Equal((1f, 0f), (material.Opacity, material.Dissolved));
        material.Color = Color.White.WithAlpha(0.5f);
        Assert.Equal(0.5f, material.Opacity);
        material.SetFloat(MaterialProperty.AlphaFactor, 0.5f);
        Assert.Equal(0.25f, material.Opacity);
        material.SetColor(MaterialProperty.Color, Color.White);
        Assert.Equal(0.5f, material.Opacity);
        material.SetFloat(MaterialProperty.FadeAmount, 0.75f);
        Assert.Equal(0.75f, material.Dissolved);
        Assert.Equal((0.5f, 0.75f), (new Material(material).Opacity, new Material(material).Dissolved));
    }

    [Fact]
    public void TheDrawListOrdersCamerasAndHoldsOnlyWhatEachSees()
    {
        var scene = Load("""
            <Camera name='Top' depth='5' sees='9' clear='depth'/>
            <Camera name='PaintedOver' depth='-1'/>
            <Camera name='Base' ignores='9'/>
            <Camera name='Portrait' depth='9' sees='17'/>
            <Camera name='Off' enabled='false'/>
            <Atmosphere/>
            <Model pos='0 0 5'><Material name='near' blend='alpha'/><Box/></Model>
            <Model pos='0 0 9'><Material name='far' _AlphaFactor='0.4'/><Box/></Model>
            <Model pos='0 0 7'><Material name='solid'/><Box/></Model>
            <Model pos='0 0 7'><Material name='gone' _DissolveAmount='0.3'/><Box/></Model>
            <Model pos='0 0 -7'><Material name='behind'/><Box/></Model>
            <Model pos='0 0 7' layer='9'><Material name='effect'/><Box/></Model>
            """);
        scene.Find("Portrait")!.Require<Camera>().TargetTexture = new RenderTexture(8, 8);

        var passes = Graphics.BuildFrame(720).ToArray();

        static string Names(DrawItem[] items) => string.Join(' ', items.Select(item => item.Mesh!.Value.Material.Name));
        // A camera with a target texture comes first whatever its depth; the others follow by
        // depth, and the interface closes the frame in a pass without a camera. PaintedOver is
        // left out because Base clears the whole picture after it, while Top clears only depth and
        // so keeps Base.
        Assert.Equal(["Portrait", "Base", "Top", null], passes.Select(pass => pass.Camera?.Node.Name));
        // Solids come before see-through items, and those run from back to front so that they
        // blend correctly: far at z = 9, then near at z = 5. An opacity of 0.4 alone is enough to
        // make far see-through.
        Assert.Equal(
            ["", "solid far near", "effect", ""], passes.Select(pass => Names([.. pass.Solids, .. pass.SeeThrough])));
        // A model behind the camera is not drawn but still casts, since its shadow can fall into
        // the view.
        Assert.Equal(["solid", "behind"], passes[1].StillCasters.ToArray().Select(caster => caster.Material.Name));
        Assert.Null(passes[0].Lighting.Sky);
        Assert.NotNull(passes[^1].Interface);
    }

    [Fact]
    public void BlursAndPortraitsAnswerWithoutAWindow()
    {
        // The camera is disabled, so its picture comes from the explicit Render call and not from
        // the frames that Step runs.
        var camera = Node.Create("Camera")
            .Add(new Camera { Enabled = false, TargetTexture = new RenderTexture(32, 16) });
        var blur = Node.Create("Blur").Add<OneBlur>();

        camera.Render();
        Step(3);

        Assert.Equal(32, Texture.FromImage(camera.TargetTexture!.ReadBack().EncodePng())!.Width);
        // Three steps yield a single texture because OneBlur switches itself off at the first. The
        // effect owns that texture, and destroying its node destroys it too.
        var texture = Assert.Single(blur.Received);
        blur.Node.DestroyNow();
        Assert.True(texture.IsDestroyed);
    }

    /// <summary>
    /// A bar that leans across the view keeps busy the tiles that it crosses, not the rectangle around it; a box at
    /// rest keeps none.
    /// </summary>
    [Fact]
    public void OnlyTheTilesUnderWhatMovesAreBusy()
    {
        Load("""
            <Camera/>
            <Model outline='0.01' pos='0 0 10' rot='0 0 45'><Box size='0.3 9 0.3'/></Model>
            <Model pos='6 3 10'><Box/></Model>
            """);
        var tiles = new BusyTiles();
        var pass = Graphics.BuildFrame(720).ToArray()[0];

        tiles.Find(pass);

        var busy = Enumerable.Range(0, BusyTiles.Rows)
            .SelectMany(row => Enumerable.Range(0, BusyTiles.Columns)
                .Where(column => tiles.Row(row)[column] != TileUse.Nothing)
                .Select(column => (Row: row, Column: column)))
            .ToArray();
        (int bottom, int top) = (busy.Min(tile => tile.Row), busy.Max(tile => tile.Row));
        (int left, int right) = (busy.Min(tile => tile.Column), busy.Max(tile => tile.Column));
        bool IsBusy(int row, int column) => tiles.Row(row)[column] != TileUse.Nothing;

        Assert.True(IsBusy(BusyTiles.Rows / 2, BusyTiles.Columns / 2));
        Assert.True(top - bottom > BusyTiles.Rows / 3);
        // A diagonal bar ends in one of the two lower corners of its surrounding rectangle, never
        // both. The exclusive or accepts either direction of lean, and would fail if the whole
        // rectangle were marked.
        Assert.True(IsBusy(bottom, left) ^ IsBusy(bottom, right));
        Assert.True(IsBusy(top, left) ^ IsBusy(top, right));
        Assert.True(busy.Length < (top - bottom + 1) * (right - left + 1) / 3);
        var still = Vector4.Transform(new Vector3(6, 3, 10), pass.ViewProjection);
        var grid = new Vector2(BusyTiles.Columns, BusyTiles.Rows);
        var stillTile = (still.AsVector2() / still.W / 2 + new Vector2(0.5f)) * grid;
        // Makes sure that the resting box is within the view's width, so that its quiet tile is
        // not just one it never reached.
        Assert.InRange(stillTile.X, 0, BusyTiles.Columns - 1);
        Assert.False(IsBusy((int)stillTile.Y, (int)stillTile.X));
    }

    /// <summary>
    /// A chest whose lid rests is scenery like a box, once it has stood a while; it stops being scenery in the frame in
    /// which the lid moves, and its tiles are busy again.
    /// </summary>
    [Fact]
    public void AModelWithBonesIsSceneryOnlyWhileTheyRest()
    {
        var scene = Load("""
            <Camera/>
            <Atmosphere/>
            <Model pos='0 0 8'><Box/><Bone name='Lid' pos='0 0.5 0'><Box size='1 0.2 1'/></Bone></Model>
            """);
        bool IsScenery() => Graphics.BuildFrame(720)[0].Solids.ToArray().All(item => item.Mesh!.Value.IsScenery);

        // A freshly loaded model with bones does not count as scenery yet; it has to rest for some
        // frames first, and 60 are enough.
        Assert.False(IsScenery());
        Step(60);
        Assert.True(IsScenery());
        // The box and the lid are baked into one mesh, so the resting model is a single caster.
        Assert.Equal(1, Graphics.BuildFrame(720)[0].StillCasters.Length);

        scene.Find("Model/Lid")!.LocalEuler = new Vector3(-30, 0, 0);
        // One step is all the change may take: a lid still treated as scenery in this frame would
        // leave its old picture on the screen.
        Step();
        var pass = Graphics.BuildFrame(720)[0];
        var tiles = new BusyTiles();
        tiles.Find(pass);
        Assert.False(pass.Solids[0].Mesh!.Value.IsScenery);
        Assert.True(tiles.Row(BusyTiles.Rows / 2)[BusyTiles.Columns / 2].HasFlag(TileUse.Things));
    }

    /// <summary>
    /// Two cameras that see one model are handed it where it stands when the frame is drawn, even when it moves
    /// between two draw lists of the same frame.
    /// </summary>
    [Fact]
    public void EveryCameraDrawsAModelWhereItStandsNow()
    {
        var scene = Load("""
            <Camera name='Back'/>
            <Camera name='Front' depth='1' clear='depth'/>
            <Model pos='0 0 8'><Box/></Model>
            """);
        float[] Centres() => [.. Graphics.BuildFrame(720).ToArray()
            .SelectMany(pass => pass.Solids.ToArray(), (_, item) => item.Mesh!.Value.Bounds.Center.X)];

        Assert.Equal([0f, 0f], Centres());
        // No step separates the move from the next BuildFrame, so a position remembered from the
        // previous draw list would give 0 here for one camera or both.
        scene.Find("Model")!.LocalPosition = new Vector3(1, 0, 8);
        Assert.Equal([1f, 1f], Centres());
    }

    /// <summary>
    /// The device is done with a frame once it has drawn it, and a camera that is gone is not kept alive, with the
    /// whole of its scene, by the last picture that it was in: not when the frames after it go undrawn, as under a
    /// curtain or in a run that draws only now and then, nor when they have fewer cameras, nor after a picture that a
    /// camera took at once.
    /// </summary>
    [Theory]
    [InlineData("undrawn frames")]
    [InlineData("fewer cameras")]
    [InlineData("a picture at once")]
    public void AFrameThatHasBeenDrawnHoldsNoCameraThatIsGone(string after)
    {
        Graphics.Device = new BlankDevice();
        try
        {
            // Only a weak reference comes back, so after the collection below the scene survives
            // only if the engine still refers to it.
            var gone = LoadAndLose(after == "a picture at once");
            // Set after LoadAndLose has drawn its frame. The two steps that follow then draw
            // nothing, and cannot push the old passes out by overwriting them.
            Graphics.SkipsDrawing = after == "undrawn frames";
            Step(2);
            GC.Collect();
            GC.WaitForPendingFinalizers();

            Assert.False(gone.TryGetTarget(out _));
        }
        finally
        {
            // The device is static and would otherwise stay in place for later tests, even after a
            // failed assertion.
            Graphics.Device = null;
        }
    }

    /// <summary>Kept out of line, so that no local holds what it made.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Node> LoadAndLose(bool takesPicture)
    {
        // This camera outlives the scene below, so later frames go from three cameras to one.
        // Passes kept for reuse beyond the new count must let go of their cameras. Near and Far
        // clear only depth, so that neither drops the cameras before it from the frame.
        Load("<Camera/>");
        var scene = Load("""
            <Camera name='Near' depth='1' clear='depth'/>
            <Camera name='Far' depth='2' clear='depth'/>
            <Model pos='0 0 8'><Box/></Model>
            """);
        Step();
        if (takesPicture)
        {
            var camera = scene.Find("Near")!.Require<Camera>();
            camera.TargetTexture = new RenderTexture(8, 8);
            camera.Render();
        }

        scene.Destroy();
        return new WeakReference<Node>(scene);
    }

    private static Node Load(string elements) => TemplateReader.Parse($"<Scene>{elements}</Scene>").Instantiate();

    /// <summary>A device that draws nothing.</summary>
    private sealed class BlankDevice : IRenderDevice
    {
        public int ScreenHeight => 720;

        /// <summary>
        /// The empty bodies keep no pass, so a camera that stays alive is held by the engine and
        /// not by this device.
        /// </summary>
        public void DrawFrame(ReadOnlySpan<CameraPass> passes)
        {
        }

        public void DrawToTexture(CameraPass pass)
        {
        }

        public void ReadPixels(RenderTexture texture, Span<byte> rgba)
        {
        }
    }

    private sealed class OneBlur : BlurEffect
    {
        public List<RenderTexture> Received { get; } = [];

        protected override void OnBlurred(RenderTexture texture)
        {
            Received.Add(texture);
            // Switching off here limits the effect to one delivery, however many frames follow.
            Enabled = false;
        }
    }
}
