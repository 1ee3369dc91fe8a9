/*
 * Switches between two tiny scenes and records what each scene is told to do and when. A scene is
 * entered first and loads its content only once the login flag in its arguments is cleared, so it
 * can be replaced in between. ProbeScene writes its calls to a static list that the tests compare,
 * and ProbeManager stands for a singleton placed in a scene.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

public class SceneTests : FoundationTest
{
    public SceneTests()
    {
        // The list is static and outlives a test, so it is emptied before a new one starts.
        ProbeScene.Steps.Clear();
        StartWith(
            ("builtin/loading.xml", "<Scene/>"),
            ("scene/north.xml", """<Scene><ProbeScene name="north"/></Scene>"""),
            ("scene/south.xml", """<Scene><ProbeScene name="south"/><ProbeManager name="kept"/></Scene>"""));
    }

    private static OrvantaSceneManager Scenes => OrvantaSceneManager.instance;

    [Fact]
    public void ASceneWaitsForTheLoginAndOneThatIsReplacedMeanwhileNeverLoads()
    {
        UISceneArgs first = new() { IsWaitLogin = true }, second = new() { IsWaitLogin = true };
        Scenes.LoadScene("north", first);
        // Comes while the switch to north is still running, so it is refused with an error.
        Scenes.LoadScene("south");
        Pass(1);
        Assert.EndsWith("sceneName=south", Assert.Single(Errors));

        // North has been entered and only waits for the login, so this switch is accepted.
        Scenes.LoadScene("south", second);
        Pass(1);
        // Clearing the flag of a scene already left must not make it load.
        first.IsWaitLogin = false;
        Pass(1);
        Assert.Equal(["north enter", "north leave", "south enter"], ProbeScene.Steps);

        second.IsWaitLogin = false;
        Pass(1);
        EventManager.Send(EventID.Test);
        // North subscribed to the same event but is not heard, so its subscription ended with the
        // scene.
        Assert.Equal(["south load", "south heard"], ProbeScene.Steps[3..]);
        Assert.Equal("scene/south", Assert.Single(Bundle.All, bundle => bundle.Name.StartsWith("scene/")).Name);
    }

    [Fact]
    public void AManagerPlacedInASceneOutlivesItAndItsDuplicateDestroysItself()
    {
        Scenes.LoadScene("south");
        Pass(1);
        ProbeManager manager = ProbeManager.instance;
        // Loading the scene again creates a second manager, which must give way to the first.
        Scenes.LoadScene("south");
        Pass(1);
        Assert.Same(manager, Assert.Single(World.FindAll<ProbeManager>(includeInactive: true)));
        Assert.Contains("Deplicated instance will be destroyed: kept", Logged);
    }

    public sealed class ProbeManager : TSingleton<ProbeManager>;

    public sealed class ProbeScene : OrvantaSceneBase
    {
        public static List<string> Steps { get; } = [];

        public override void Enter(ILoadSceneArgs? args)
        {
            Steps.Add(Node.Name + " enter");
            SubscribeEvent(EventID.Test, _ => Steps.Add(Node.Name + " heard"));
        }

        public override Routine StartLoad(ILoadSceneArgs? args)
        {
            Steps.Add(Node.Name + " load");
            yield break;
        }

        public override void Leave() => Steps.Add(Node.Name + " leave");
    }
}
