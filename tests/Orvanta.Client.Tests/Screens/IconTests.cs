/*
 * Checks that an item icon keeps its hold on the sprite bundle balanced when requests overlap or
 * the icon goes away. Each test loads "a", asks for "b" without letting time pass, and then reads
 * the bundle's reference count.
 */
namespace Orvanta.Client.Tests;

public sealed class IconTests : FoundationTest
{
    private readonly ItemIcon icon;

    public IconTests()
    {
        StartWith(
            ("icon_item/pack/a.svg", """<svg width="2" height="2"/>"""),
            ("icon_item/pack/b.svg", """<svg width="4" height="4"/>"""));
        icon = TemplateReader.Parse("""<Image script="ItemIcon"/>""").Instantiate().Require<ItemIcon>();
    }

    /// <summary>
    /// A bundle that is no longer loaded counts as 0 holds.
    /// </summary>
    private static int Holds =>
        AssetBundleManager.instance.GetLoadedAssetBundle(ItemIcon.AB_NAME)?.m_ReferencedCount ?? 0;

    [Fact]
    public void TheLatestRequestWinsEvenWhenItIsForTheSpriteAlreadyHeld()
    {
        icon.Set("a");
        StepUntil(() => icon.Image.Sprite is not null);
        var first = icon.Image.Sprite;

        // "b" is still loading when "a" is asked for again, so its late arrival must neither
        // replace the picture nor keep a hold.
        icon.Set("b");
        icon.Set("a");
        Pass(1);

        Assert.Same(first, icon.Image.Sprite);
        Assert.Equal(1, Holds);
    }

    [Fact]
    public void AnIconThatIsDestroyedWhileLoadingGivesBackBothSprites()
    {
        icon.Set("a");
        StepUntil(() => icon.Image.Sprite is not null);

        icon.Set("b");
        icon.Node.DestroyNow();
        Pass(1);

        Assert.Equal(0, Holds);
    }
}
