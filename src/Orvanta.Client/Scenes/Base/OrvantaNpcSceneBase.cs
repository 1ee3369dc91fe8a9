/*
 * Runs the common course of a hub scene. Enter places the camera and starts listening for
 * greetings, StartLoad fills the NPC slots one by one, and OpenUI then shows the greetings and
 * opens the screen the arguments ask for. Greetings arrive through events and wait in a shared
 * list until they are taken, so Enter has to run before NPCs can announce them.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>Base of the hub scenes: places the town camera, fills the NPC slots and gathers their greetings.</summary>
public abstract class OrvantaNpcSceneBase : OrvantaSceneBase
{
    private readonly List<int> listShowNpcDialogId = [];

    [Authored(Optional = true)] public List<SceneNpc> listSceneNpc { get; } = [];

    /// <summary>Whether the scene was entered behind the title screen.</summary>
    public bool IsFromLoginScene { get; set; }

    public bool IsNPCInitialized { get; set; }

    public override void Enter(ILoadSceneArgs? args)
    {
        // Cleared first, so the flag stays false until the slots are filled.
        IsNPCInitialized = false;
        IsFromLoginScene = args is { IsWaitLogin: true };
        // A scene without the chosen anchor leaves the camera where it is.
        if ((IsFromLoginScene ? LoginAnchor : DefaultAnchor) is { } anchor)
        {
            Node camera = OrvantaCamera.instance.Node;
            (camera.Position, camera.Rotation) = (anchor.Position, anchor.Rotation);
        }

        if (IsFromLoginScene)
        {
            OrvantaUIRoot.instance.SetLoadingUI(false, false, null);
        }

        // A limit of zero or less starts no timer, so the wait then has no time limit from here.
        if (args is { IsWaitLogin: true, WaitLoginMaxTime: > 0 })
        {
            RunBound(StartWaitLoginMaxTime(args));
        }

        // Leave does not remove this one; the base class clears it when the scene is destroyed.
        SubscribeEvent(EventID.ShowNpcDialog, OnShowNpcDialog);
    }

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        yield return Wait.For(StartLoadSceneNpc());
    }

    public override void Leave() => UnsubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);

    public override Routine OpenUI(ILoadSceneArgs? args)
    {
        yield return Wait.For(base.OpenUI(args));
        // Null arguments also pass this test. With UISceneArgs the greetings stay in the list,
        // where a derived scene can still take them.
        if (args is not UISceneArgs)
        {
            UIQueueManager.instance.Show(TakeNpcDialogs());
        }

        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.For(ScreenRoutes.OpenHosted(this, args));
    }

    /// <summary>Gives each slot in turn the rows that may stand there, the highest priority first.</summary>
    public Routine StartLoadSceneNpc()
    {
        // Rows with pos 0 are left out. The lookup keeps the sorted order within a place:
        // priorities 1, 5 and 3 at one pos come out as 5, 3, 1.
        var rowsByPlace = OrvantaTable.Npc.GetListBySceneName(OrvantaSceneManager.instance.CurrentSceneName)
            .Where(row => row.pos != 0)
            .OrderByDescending(row => row.priority)
            .ToLookup(row => row.pos);
        foreach (SceneNpc slot in listSceneNpc)
        {
            // A place without rows yields an empty list, not null.
            slot.Setup([.. rowsByPlace[slot.npcPos]]);
            // The next slot starts only when this one is done, so a slot that stays busy holds up
            // the rest and the flag below.
            yield return Wait.Until(() => slot.IsDone);
        }

        IsNPCInitialized = true;
    }

    /// <summary>
    /// In a scene without a track listed here, the music is left as it is.
    /// </summary>
    protected static void PlayTownBgm()
    {
        BgmName? music = OrvantaSceneManager.instance.CurrentSceneName switch
        {
            nameof(SceneName.s012) => BgmName.WindCity,
            nameof(SceneName.s013) => BgmName.MechanicCity,
            nameof(SceneName.s014) => BgmName.MagicCity,
            _ => null,
        };
        if (music is { } track)
        {
            AudioManager.instance.PlayBgm(track);
        }
    }

    /// <summary>Hands over the greetings gathered so far, and forgets them.</summary>
    protected List<int> TakeNpcDialogs()
    {
        // Copied before the clear, as the caller would otherwise get the emptied list.
        List<int> gathered = [.. listShowNpcDialogId];
        listShowNpcDialogId.Clear();
        return gathered;
    }

    /// <summary>
    /// Ends the login wait by changing the arguments object itself, so other holders of the same
    /// object see it too.
    /// </summary>
    private static Routine StartWaitLoginMaxTime(ILoadSceneArgs args)
    {
        yield return Wait.Seconds(args.WaitLoginMaxTime);
        args.IsWaitLogin = false;
    }

    /// <summary>
    /// The event's first argument must be an int; the cast throws on another type.
    /// </summary>
    private void OnShowNpcDialog(object[] args) => listShowNpcDialogId.Add((int)args[0]);

    private void OnSetSceneUI(object[] args)
    {
        // The pattern needs NONE as the first argument and ignores the rest; an empty array does
        // not match.
        if (args is [SceneUI.NONE, ..])
        {
            ModelButton.ZoomOutMainCamera();
        }
    }
}
