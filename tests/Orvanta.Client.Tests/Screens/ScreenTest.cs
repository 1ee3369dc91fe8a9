/*
 * Sets up the content, tables and player data that a screen test needs, then instantiates the UI
 * root. The constructor hands real project files and small inline ones to StartWith, loads three
 * tables to their end, resets the player data, and only then builds UIRoot. Derived tests open a
 * screen with Open, read the message box with AwaitMessage, or hang loose XML under the root with
 * Make. The types after the base class are the scripts and the scene with the least behaviour, for
 * use where a test needs one to exist.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

/// <summary>The real root, message box and styles, with a few small screens and tables.</summary>
public abstract class ScreenTest : FoundationTest
{
    /// <summary>
    /// Each path serves twice: joined to the project's content source to read the text, and
    /// unchanged as the path the test content is registered under.
    /// </summary>
    private static readonly string[] RealFiles =
    [
        "styles/base.xml", "styles/parts.xml", "styles/windows.xml", "builtin/Interface/UIRoot.xml", "builtin/Interface/TextEntryBackdrop.xml",
        "ui/_framework/MsgBox.xml",
        "table/pack/Message/screens.csv", "table/pack/OrvantaWiki/loading.csv",
    ];

    /// <param name="moreFiles">Further content, such as a small template of a screen under test.</param>
    protected ScreenTest(params (string Path, string Text)[] moreFiles)
    {
        string source = Content.ContentPaths.OfProject().Source;
        StartWith(
        [
            .. RealFiles.Select(file => (file, File.ReadAllText(Path.Combine(source, file)))),
            .. moreFiles,
            ("table/pack/Quest/quests.csv", "id,name\n7,The Old Mill"),
            ("builtin/pictures.xml", """
                <Assets>
                  <For each="i" in="1..12"><svg asset="bg_loading_{pad(i, 2)}" width="2" height="2"/></For>
                  <svg asset="glyph_spinner" width="2" height="2"/>
                </Assets>
                """),
            ("ui/screens.xml", """
                <Assets>
                  <For each="name" in="Plain UIMailBox"><Screen asset="{name}" script="PlainScreen"/></For>
                  <Screen asset="Blurred" script="BlurredScreen" style="window"/>
                  <Screen asset="UIHint" script="UIHint"><Box id="Panel"/><Label id="Title"/><Label id="Content"/><Image id="Img"/></Screen>
                  <Screen asset="Strip" script="PlainScreen"><OverlayDim modal="false"/></Screen>
                  <Screen asset="Window" script="PlainScreen" style="window"/>
                  <Screen asset="SelectAmountUI" script="SelectAmountUI" style="window">
                    <Label id="textCount"/>
                    <For each="step" in="SubMax Sub Add AddMax Ok Cancel"><Button name="{step}" click="OnClick{step}Btn"/></For>
                  </Screen>
                  <Screen asset="Nested" script="PlainScreen" style="window">
                    <Box name="Small" at="bottom-left" size="600 400">
                      <Box name="Inner" style="popup" active="false"><Label text="Inside"/></Box>
                    </Box>
                  </Screen>
                </Assets>
                """),
            ("effect/e1.xml", "<Particles/>"),
        ]);
        Run(TableManager.instance.StartLoadTable<Entity_Message>(Entity_Message.ASSET_NAME, null));
        Run(TableManager.instance.StartLoadTable<Entity_Quest>(Entity_Quest.ASSET_NAME, null));
        Run(TableManager.instance.StartLoadTable<Entity_OrvantaWiki>(Entity_OrvantaWiki.ASSET_NAME, null));
        PlayerData.Reset();
        Root = Bundle.BuiltIn.Load<Node>("UIRoot")!.Instantiate().Require<OrvantaUIRoot>();
    }

    protected OrvantaUIRoot Root { get; }

    public override void Dispose()
    {
        // ProgressLock is reached through a shared instance that outlives the test, so its ids are
        // replaced by an empty dictionary to keep them out of the next test.
        ProgressLock.instance.Ids = new Dictionary<ProgressLockType, int>();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Run drives the load until the callback has delivered the screen, which is why it can be used
    /// on the next line. A template that yields no T leaves null and fails the test there.
    /// </summary>
    protected static T Open<T>(string template)
        where T : UICanvasBase
    {
        T? screen = null;
        Run(UICanvasBase.Load<T>(template, loaded => screen = loaded));
        screen!.Open();
        return screen;
    }

    /// <summary>
    /// Steps the game until a MsgBox exists and its alpha is exactly 1; a missing box or one still
    /// fading in keeps the wait going. Only then is its text read.
    /// </summary>
    protected static string AwaitMessage()
    {
        StepUntil(() => UICanvasBase.GetUI<MsgBox>() is { uiCanvasGroup.Alpha: 1 });
        return UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("contentText")!.Require<Label>().Text;
    }

    protected Node Make(string xml) => TemplateReader.Parse(xml).Instantiate(Root.Node);
}

/// <summary>
/// Serves five templates of the inline ui/screens.xml: Plain, UIMailBox, Strip, Window and Nested.
/// They differ in markup alone.
/// </summary>
public sealed class PlainScreen : UICanvasBase;

public sealed class BlurredScreen : UIBlurCanvasBase
{
    public Texture? Backdrop => imageBg.Texture;
}

public sealed class PlainScene : OrvantaSceneBase
{
    public override void Enter(ILoadSceneArgs? args)
    {
    }

    public override void Leave()
    {
    }
}
