/*
 * Lets the player pick an opened town and passes the choice to the opener. Setup stores the two
 * callbacks and starts StartOpen, which fills the slots from the scene table and slides the map
 * in. A tap on a slot only marks it; OnClickGotoScene confirms it, closes the map and hands over
 * the scene. Going back closes the map in the same way but calls the other callback.
 */
using Orvanta.Client.Flow;

namespace Orvanta.Client.UI;

/// <summary>The ship's map, on which the player chooses a town.</summary>
public sealed class ChangeSceneUI : UICanvasBase
{
    public const string ASSET_NAME = "ChangeSceneUI";

    private const float SlideSeconds = 0.5f;

    [Authored] private Label textCurrentArea = null!;

    /// <summary>Says "you are in" before the town's name, and goes with it where the town is not yet charted.</summary>
    [Authored] private Label textCurrentAreaCaption = null!;
    /// <summary>
    /// Matched to the towns by position, so the order here decides which place on the map shows
    /// which town.
    /// </summary>
    [Authored] private List<ChangeSceneItemUI> listChangeSceneItemUI = [];

    private ChangeSceneItemUI? currentChangeSceneItemUI;
    private Action? onClickReturn;
    private Action<SceneName>? onClickGotoScene;

    public void Setup(Action? onClickReturn, Action<SceneName>? onClickGotoScene)
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.ChangeSceneUI);
        (this.onClickReturn, this.onClickGotoScene) = (onClickReturn, onClickGotoScene);
        Tasks.Run(StartOpen());
    }

    public override Routine StartOpen()
    {
        Open();
        var towns = OrvantaTable.Scene.GetTownScene();
        var opened = PlayerData.instance.GetEnableTownScene();
        foreach (var (place, slot) in listChangeSceneItemUI.Index())
        {
            // With five slots and three towns, the slots at 3 and 4 are hidden. Towns beyond the
            // last slot are not shown.
            slot.Node.Active = place < towns.Count;
            if (place < towns.Count)
            {
                ShowTown(slot, towns[place], opened.Contains(towns[place]));
            }
        }

        // Has to follow the loop, since ShowTown fills in the name there when the current scene is
        // an opened town.
        textCurrentAreaCaption.Node.Active = textCurrentArea.Text != "";
        UITweener.Play();
        yield return Wait.Seconds(SlideSeconds);
    }

    public override Routine StartClose()
    {
        // Taps and the back key go off before the slide, so nothing can be chosen or closed again
        // during its half second.
        uiRaycaster.TakesTaps = false;
        IgnoresBackKey = true;
        UITweener.Play(forward: false);
        yield return Wait.Seconds(SlideSeconds);
        Close();
    }

    public override void OnClickReturn()
    {
        base.OnClickReturn();
        Tasks.Run(StartCloseAndUnload());
        onClickReturn?.Invoke();
    }

    public void OnClickItem(ChangeSceneItemUI item) => SetHighlightItemUI(item);

    public void OnClickGotoScene()
    {
        // The player's current town is highlighted on opening but not stored as the choice, so
        // confirming without a tap ends here and the map stays open.
        if (currentChangeSceneItemUI is null)
        {
            Log.Error("未選定前往場景");
            return;
        }

        Tasks.Run(StartCloseAndUnload());
        onClickGotoScene?.Invoke(currentChangeSceneItemUI.SceneName);
    }

    private void SetHighlightItemUI(ChangeSceneItemUI chosen)
    {
        currentChangeSceneItemUI = chosen;
        // Goes over the whole list, so that the slot chosen before, or the current town, becomes
        // tappable again.
        listChangeSceneItemUI.ForEach(slot => slot.SetupHighlight(slot == chosen));
    }

    private void ShowTown(ChangeSceneItemUI slot, Entity_Scene.Param town, bool isOpened)
    {
        // Passing null draws the lock, so the name of an unopened town reaches the log but not the
        // map.
        slot.Setup(isOpened ? town : null);
        if (!isOpened)
        {
            Log.Warning("未開放: " + town.name);
        }
        else if (town.scene_name == OrvantaSceneManager.instance.CurrentSceneName)
        {
            slot.SetupHighlight(true);
            textCurrentArea.Text = town.name;
        }
    }
}
