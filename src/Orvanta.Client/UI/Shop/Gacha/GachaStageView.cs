namespace Orvanta.Client.UI;

/// <summary>
/// The picture of the gacha's stage on the screen. A press on it is cast into the stage: the crystal it lands on takes
/// the tap with the normal of the face it struck, and a drag that follows turns that crystal.
/// </summary>
public sealed class GachaStageView : Component, IPressHandler, IDragHandler
{
    private GachaCrystalButton? pressed;

    public GachaStage? Stage { get; private set; }

    private RawImage image => Get<RawImage>()!;

    public void Show(GachaStage stage)
    {
        Stage = stage;
        image.Texture = stage.StagePicture;
        image.Enabled = true;
    }

    /// <summary>The point of the screen at which a crystal shows, for a finger to find it.</summary>
    public Vector2 ScreenPointOf(GachaCrystalButton crystal) => ScreenPointOf(crystal.Node.Position);

    /// <summary>The point of the screen at which a point of the stage shows.</summary>
    public Vector2 ScreenPointOf(Vector3 stagePoint)
    {
        var area = image.RectNode.ScreenArea;
        var viewport = Stage?.ViewportOf(stagePoint) ?? new Vector2(0.5f);
        return area.Min + (viewport * area.Size);
    }

    public void OnPointerDown(PointerEvent e)
    {
        pressed = null;
        if (Stage is null)
        {
            return;
        }

        var area = image.RectNode.ScreenArea;
        if (Stage.Pick((e.Position - area.Min) / area.Size) is var (crystal, normal))
        {
            pressed = crystal;
            crystal.OnPointerDown(normal);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e) => pressed?.OnDrag(e.Delta.X);

    protected override void OnDeactivated() => pressed = null;
}
