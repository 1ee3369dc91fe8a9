using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class UISmithy
{
    /// <summary>The forging tab is the second page of the smithy's marks.</summary>
    public const int CraftPage = 2;

    /// <summary>Far below the town, where no other camera looks.</summary>
    private static readonly Vector3 WeaponCamPlace = new(0, -400, 0);

    private UIWeaponModelCam? ownWeaponCam;

    /// <summary>Turns the weapon on show for the smithy's pictures and the remodel panel; the hall has one.</summary>
    public UIWeaponModelCam? WeaponCam => S003.Instance?.WeaponCam ?? ownWeaponCam;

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
        }

        RefineTab.Click();
    }

    private void OnClickTab(OrvantaTab tab, HintId hint)
    {
        HintBtn.Id = hint;
        if (IsGuideFinished)
        {
            HintBtn.CheckFirstTime();
        }

        PanelRefine.Active = tab == RefineTab;
        PanelEnhance.Active = PanelCreate.Active = PanelRemodel.Active = PanelInstantCreate.Active = false;
    }

    private void LoadWeaponCam()
    {
        if (S003.Instance is not null)
        {
            return;
        }

        Tasks.Run(UIWeaponModelCam.Load(this, WeaponCamPlace, cam =>
        {
            ownWeaponCam = cam;
            cam.SetActive(Node.Active);
            ShowModels();
        }));
    }

    private void ShowModels()
    {
        if (WeaponCam is { } cam)
        {
            Models.ForEach(image => image.Texture = cam.GetTexture());
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ownWeaponCam?.Node.Destroy();
    }
}
