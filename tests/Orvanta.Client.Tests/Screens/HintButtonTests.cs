namespace Orvanta.Client.Tests;

/// <summary>The help button of a screen, which loads the shared help page when it is first asked for.</summary>
public sealed class HintButtonTests : ScreenTest
{
    /// <summary>The page waits for the curtain to rise, and the screen behind it may close meanwhile.</summary>
    [Fact]
    public void APageAskedForByAScreenThatClosesBeforeItLoadsIsNeitherShownNorLeftBehind()
    {
        var button = Make("""<Button script="UIHintButton"/>""").Require<UIHintButton>();
        Root.SetLoadingUI(true, false, null);
        button.OnClick();
        button.Node.Destroy();
        Root.SetLoadingUI(false, false, null);
        Pass(1);

        Assert.Empty(Errors);
        Assert.Null(UICanvasBase.GetUI<UIHint>());
    }
}
