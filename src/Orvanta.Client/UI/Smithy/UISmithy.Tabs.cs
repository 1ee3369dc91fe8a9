using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class UISmithy
{
    /// <summary>The forging tab is the second page of the smithy's marks.</summary>
    public const int CraftPage = 2;

    /// <summary>The castle hall's camera that turns the weapon on show for the smithy's pictures and remodel panel.</summary>
    public UIWeaponModelCam? WeaponCam => S003.Instance?.WeaponCam;

    /// <summary>Each tab shows its page and names the help page that its hint button opens.</summary>
    private void RegisterTabs()
    {
        (OrvantaTab Tab, HintId Hint)[] tabs =
        [
            (RefineTab, HintId.Smithy_Refine),
            (EnhanceTab, HintId.Smithy_Craft),
            (CraftTab, HintId.Smithy_Craft),
            (RemodelTab, HintId.Smithy_Remodel),
        ];
        foreach (var (tab, hint) in tabs)
        {
            tab.OnClick.AddListener(() => OnClickTab(tab, hint));
            tab.isOn = tab == RefineTab;
        }

        // The refine page shows as its tab would show it, but its first-time help waits for the camera to arrive.
        HintBtn.Id = HintId.Smithy_Refine;
        ShowPanels(RefineTab);
    }

    private void OnClickTab(OrvantaTab tab, HintId hint)
    {
        HintBtn.Id = hint;
        if (IsGuideFinished)
        {
            HintBtn.CheckFirstTime();
        }

        ShowPanels(tab);
    }

    private void ShowPanels(OrvantaTab tab)
    {
        PanelRefine.Active = tab == RefineTab;
        PanelEnhance.Active = PanelCreate.Active = PanelRemodel.Active = PanelInstantCreate.Active = false;
    }

    private void ShowModels()
    {
        if (WeaponCam is { } cam)
        {
            Models.ForEach(image => image.Texture = cam.GetTexture());
        }
    }
}
