namespace Orvanta.Client.UI;

/// <summary>A screen of its own with the rank-up preview, for item tips and the item description.</summary>
public sealed class UIImprovePreview : UICanvasBase
{
    public const string ASSET_NAME = "UIImprovePreview";

    [Authored] private RankUpPreview _rankPreview = null!;

    public RankUpPreview Preview => _rankPreview;

    /// <summary>Loads the screen and shows the chain of one piece.</summary>
    public static void Show(Equipment data) => LoadDetached<UIImprovePreview>(ASSET_NAME, screen =>
    {
        screen.Set(data);
        screen.Open();
    });

    public void Set(Equipment data) => _rankPreview.Set(OrvantaTable.Item.Get(data.ItemId)?.info_01 ?? 0);

    public override void OnClickReturn() => Tasks.Run(StartCloseAndUnload());
}
