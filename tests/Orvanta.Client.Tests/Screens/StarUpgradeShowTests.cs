namespace Orvanta.Client.Tests;

/// <summary>The show of a new attribute star, with effects that are made as their own content makes them.</summary>
public sealed class StarUpgradeShowTests : FoundationTest
{
    private static readonly Vector3 SparkleScale = new(100);
    private static readonly Vector3 SparklePlace = new(0, 12, 0);
    private static readonly string Stars = string.Join(' ', Enumerable.Repeat("$builtin:star", 7));

    public StarUpgradeShowTests() => StartWith(
        ("effect/e80131.xml", "<Particles/>"),
        ("effect/e80134.xml", "<Particles/>"),
        ("effect/e81221.xml", """<Particles scale="100" pos="0 12 0"/>"""),
        ("builtin/pictures.xml", """<Assets><svg asset="star" width="2" height="2"/></Assets>"""));

    // The seventh star is the second of the second tier: its sparkle stands on the second star, as large as made.
    [Fact]
    public void TheSparkleOfTheNewStarKeepsThePlaceAndSizeOfItsEffect()
    {
        var show = TemplateReader.Parse($$"""
            <Screen script="UIAttributeStarUpgrade ParticleLoader" _particleLoader="#" _starSprites="{{Stars}}">
              <Box id="_panel" alpha="1"><Image id="_bg"/><Label id="_text"/>
                {{string.Concat(Enumerable.Range(0, 5).Select(i => $"<Image id=\"_stars[]\" name=\"star{i}\"/>"))}}
              </Box>
            </Screen>
            """).Instantiate().Require<UIAttributeStarUpgrade>();
        show.Star = 7;

        show.Open();
        StepUntil(() => Sparkle(show) is not null);

        var sparkle = Sparkle(show)!.Node;
        Assert.Equal((SparklePlace, SparkleScale), (sparkle.LocalPosition, sparkle.LocalScale));
    }

    private static ParticleEmitter? Sparkle(UIAttributeStarUpgrade show) =>
        show.Node.FindDeep("star1")!.Children.Select(child => child.Get<ParticleEmitter>()).FirstOrDefault(e => e is not null);
}
