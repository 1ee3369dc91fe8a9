/*
 * Shows a piece of equipment as a header, a list of attribute rows and an optional special block.
 * Both two-piece Set forms pass Show a function that builds the EquipmentLines, either as worn or
 * as tried on by a given player. Show returns all rows to the pool, takes one for each line
 * through Add, and calls the subclass's Arrange last. Subclasses supply the parent of the rows and
 * fit the panel to them.
 */
namespace Orvanta.Client.UI;

/// <summary>The base of the full equipment panels: a header, a pool of rows and the special block.</summary>
public abstract class UIEquipmentRows : UIEquipmentInfo
{
    private static readonly Vector3 KindTipPosition = new(250, 50, 0);

    /// <summary>
    /// Rows stay here for reuse and are not destroyed; an inactive node marks a free one.
    /// </summary>
    private readonly List<EquipmentAttribute> _attributes = [];

    [Authored] private EquipmentAttribute AttributeModel = null!;
    [Authored] private TipButtonAdvanced? TipItemIcon;

    [Authored] protected EquipmentSpecialAttribute SpecialAttributeModel { get; private set; } = null!;

    protected abstract RectNode RowParent { get; }

    /// <summary>The items that the knight of the player or of a friend wears; null for anyone else.</summary>
    public static List<int>? GetEquipmentIds(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
        {
            return null;
        }

        var player = PlayerData.instance;
        // The player's own suit comes first, then a friend's. Someone who is neither gives a null
        // key, and so a null list.
        int? suitKey = uid == player.Uid ? player.Suit : player.GetFriendData(uid)?.suit;
        return suitKey is { } key ? EquipmentLines.ItemIdsOf(key) : null;
    }

    public virtual void Set(Equipment? equipment, Equipment? compareEquipment) =>
        Show(equipment, compareEquipment, EquipmentLines.AsWorn);

    /// <summary>Shows the piece as it would be on that player's knight.</summary>
    public virtual void Set(string uid, Equipment? equipment, Equipment? compareEquipment) =>
        Show(equipment, compareEquipment, piece => new EquipmentLines(piece, GetEquipmentIds(uid), isTriedOn: true));

    public EquipmentAttribute Add(string attName, string attValue, DefaultTextColor color)
    {
        var row = GetAttribute();
        row.Name.Text = attName;
        row.Name.SetColor(color);
        row.Value.Text = attValue;
        row.Value.SetColor(color);
        // Activation marks the row as taken. Without it the next call would pick the same row and
        // overwrite it.
        row.Node.Active = true;
        return row;
    }

    /// <summary>
    /// The model only serves to be cloned, so it is hidden and kept out of the pool.
    /// </summary>
    protected override void OnCreated() => AttributeModel.Node.Active = false;

    /// <summary>Runs when all rows are in place.</summary>
    protected abstract void Arrange();

    private EquipmentAttribute GetAttribute()
    {
        if (_attributes.Find(row => !row.Node.Active) is { } free)
        {
            return free;
        }

        _attributes.Add(AttributeModel.Node.Instantiate(RowParent).Require<EquipmentAttribute>());
        return _attributes[^1];
    }

    private void Show(Equipment? equipment, Equipment? compared, Func<Equipment, EquipmentLines> describe)
    {
        // The header call also hides the panel for a null piece, so returning afterwards leaves
        // nothing stale on show.
        ShowHeader(equipment);
        if (equipment is null)
        {
            return;
        }

        var lines = describe(equipment);
        _attributes.ForEach(row => row.Node.Active = false);
        foreach (var line in lines.Rows(compared))
        {
            // Add paints name and value alike, so the value's own colour is applied to the
            // returned row.
            Add(line.Name, line.Value, line.NameColor).Value.SetColor(line.ValueColor);
        }

        ShowSpecial(lines.Special);
        TipItemIcon?.SetupTextBoard(ItemWidgets.KindText(equipment.Type, equipment.Tip), KindTipPosition);
        // Arrange measures or scrolls the rows, so it has to follow the last change to them.
        Arrange();
    }

    private void ShowSpecial((string Text, DefaultTextColor Color)? special)
    {
        SpecialAttributeModel.Node.Active = special is not null;
        if (special is var (text, color))
        {
            // Rows cloned later can land after the block, so it is moved to the end again each
            // time.
            SpecialAttributeModel.Node.MoveToLast();
            SpecialAttributeModel.SetText(text, color);
        }
    }
}
