/*
 * Runs the real content build on a small source tree in a temporary folder and checks the bundles,
 * errors, manifest and version that come out. The constructor writes a message table and a theme,
 * each test adds its own files with Write, and Build runs over the whole tree. Describe flattens
 * the resulting markup to one line of text for comparison. Because the folder outlives a single
 * Build, a test can build repeatedly and see what a change causes.
 */
using Orvanta.Engine;

namespace Orvanta.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// The braces stay in the file as written; the build fills in ink from the theme's Let.
    /// </summary>
    private const string Dot = """<svg width="8" height="8"><circle cx="4" cy="4" r="4" fill="{ink}"/></svg>""";

    private readonly string folder = Directory.CreateTempSubdirectory("orvanta-").FullName;

    public ContentBuildTests()
    {
        Write("table/pack/Message/a.csv", "id,message\n7,Hello\n");
        // Box gets a default style, framed builds on wide and takes a title and a slot, and Pair
        // has a default for n but none for id.
        Write("styles/theme.xml", """
            <Library>
              <Let ink="#123"/>
              <Style for="Box" size="1" tone="plain"/>
              <Style name="wide" size="9"/>
              <Style name="framed" style="wide" params="title"><Title text="{title}"/><Inner><Slot/></Inner></Style>
              <Define name="Pair" params="n=1 id"><Half id="{id}" n="{n}"/><Half n="{n * 2}"/></Define>
            </Library>
            """);
    }

    private ContentPaths Paths => new(Path.Combine(folder, "content"), Path.Combine(folder, "out"));

    [Theory]
    [InlineData("""<Box tone="own"/>""", "Box(size=1 tone=own)")]
    [InlineData("""<Box style="framed" title="@7"><X/></Box>""", "Box(tone=plain size=9 Title(text=Hello) Inner(X()))")]
    [InlineData("""<A><Pair n="3" extra="x"/></A>""", "A(Half(n=3 extra=x) Half(n=6 extra=x))")]
    [InlineData("""<A><For each="i" in="1..3"><B if="i != 2" v="{pad(i, 2)}"/></For></A>""", "A(B(v=01) B(v=03))")]
    [InlineData("""<A><For each="a b" in="1 'x y'; 2 z"><B v="{index}{a}{b}"/></For></A>""", "A(B(v=01x y) B(v=12z))")]
    [InlineData("""<A><If test="0"><B/></If><Else test="2 > 1"><C/></Else><Else><D/></Else></A>""", "A(C())")]
    [InlineData("""<A v="{1 + 2 * -3} {cos(90)} {{0}} {mix(#000, #fff, 1)}"/>""", "A(v=-5 0 {0} #FFFFFF)")]
    public void Markup_is_expanded(string source, string expected)
    {
        Write("ui/Sample.xml", source);

        Assert.Empty(Build().Errors);
        Assert.Equal(expected, Describe(Markup.FromBytes(Paths.ReadBundle("ui/sample")[0].Data)));
    }

    [Theory]
    [InlineData("""<B sprite="$nope"/>""", "no asset 'nope'")]
    [InlineData("""<B text="@8"/>""", "no Message row 8")]
    [InlineData("""<B style="nope"/>""", "no style 'nope'")]
    [InlineData("""<B v="{nope}"/>""", "no variable 'nope'")]
    [InlineData("""<Include src="Sample"/>""", "includes itself")]
    public void A_fault_names_its_file_and_line(string element, string cause)
    {
        // The element stands on the second line, which is where the 2 in the expected prefix comes
        // from.
        Write("ui/Sample.xml", $"<A>\n{element}</A>");

        string error = Assert.Single(Build().Errors);
        Assert.StartsWith("content/ui/Sample.xml:2: ", error);
        Assert.Contains(cause, error);
    }

    [Fact]
    public void Dependencies_are_flattened_and_a_change_rebuilds_only_what_it_feeds()
    {
        Write("icon/pack/deep/dot.svg", Dot);
        Write("ui/_tidy/Cell.xml", """<A sprite="$dot"/>""");
        Write("ui/List.xml", """<A cell="$Cell"/>""");
        Write("builtin/DefaultRes/ScriptableObjects/BuildSettings.xml", """<BuildSettings Version="2.3.0"/>""");
        Build();
        Assert.Equal("2.3.1", Version());

        // The list names only the cell; the icon arrives through the cell. Bundle names are in
        // lower case and leave out the _tidy folder, while deep/dot.svg belongs to icon/pack.
        Assert.Equal(["ui/cell", "icon/pack"], Paths.ReadManifest().DependenciesOf("ui/list"));
        Assert.Empty(Build().Written);

        // A change of a source that leaves every bundle as it was is no new version.
        Write("ui/List.xml", """<A  cell="$Cell"/>""");
        Build();
        Assert.Equal("2.3.1", Version());

        Write("icon/pack/deep/dot.svg", Dot.Replace("{ink}", "red"));
        // The cell and the list refer to the dot but do not contain it, so their bundles stay as
        // they are while the version still goes up.
        Assert.Equal(["icon/pack"], Build().Written);
        Assert.Equal("2.3.2", Version());

        string Version() => File.ReadAllText(Path.Combine(Paths.Bundles, "version.txt"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Describe(Markup markup) =>
        markup.Name + "(" + string.Join(' ', [
            .. markup.Attributes.Select(a => $"{a.Key}={a.Value}"), .. markup.Children.Select(Describe)]) + ")";

    private BuildResult Build() => new ContentBuild(Paths).Run();

    private void Write(string file, string text)
    {
        string path = Path.Combine(Paths.Source, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
