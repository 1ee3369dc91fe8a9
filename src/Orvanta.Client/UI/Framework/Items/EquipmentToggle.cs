namespace Orvanta.Client.UI;

/// <summary>A selectable cell that shows a piece of equipment with its suit, level, rank and lock.</summary>
public class EquipmentToggle : ItemToggle
{
    public const int MAX_LEVEL = Equipment.MAX_IMPROVE_LEVEL;

    private const int WornMessage = 470;

    private readonly SpriteSlot rankSprite = new();

    /// <summary>The room that the template gives the rank's stars, which a rank of fewer stars does not fill.</summary>
    private float rankRoom;

    [Authored] private Label? RequireLevel;
    [Authored] private Image? Rank;
    [Authored] private Label? ImproveLevel;
    [Authored] private Image? Lock;

    public new Equipment? Data => base.Data as Equipment;

    public virtual void Set(Equipment data, bool useTip = false)
    {
        base.Set(data, false);
        if (Name is not null && int.TryParse(data.SuitId, out int suitKey))
        {
            string suit = RichText.Escape(PlayerData.instance.GetSuitData(suitKey).SuitName);
            string worn = OrvantaTable.Message.GetString(WornMessage, suit, DefaultTextColor.White.GetStringValue());
            Name.Text = $"{Name.Text}\n{worn}";
        }

        RequireLevel?.ShowRequiredLevel(data);
        ShowRank(data);
        ImproveLevel?.ShowImproveLevel(data);
        Lock?.Node.Active = data.IsLock;
        TipButtonIf(useTip)?.SetupWeaponAndEquipBoard(data, Vector3.Zero);
    }

    protected override void OnDiscarded() => rankSprite.Release();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UnloadRankSprite();
    }

    private void UnloadRankSprite() => rankSprite.Release();

    private void ShowRank(Equipment data)
    {
        if (Rank is not { } image)
        {
            return;
        }

        image.Node.Active = false;
        rankSprite.Load(StarSprites.Bundle, $"ic_{(int)data.Color + 1:D2}star_{data.Rank:D2}", sprite =>
        {
            image.Sprite = sprite;
            image.Node.Active = sprite is not null;
            FitRank(image);
        });
    }

    /// <summary>
    /// Narrows the stars' image to the stars it shows, so that they stand from the side that the template sets them
    /// on, as the other star rows do, instead of in the middle of the room.
    /// </summary>
    private void FitRank(Image image)
    {
        if (image.Sprite is not { Size: { X: > 0, Y: > 0 } size })
        {
            return;
        }

        var rect = image.RectNode;
        rankRoom = rankRoom > 0 ? rankRoom : rect.Width;
        rect.Width = Math.Min(rankRoom, rect.Height * size.X / size.Y);
    }
}
