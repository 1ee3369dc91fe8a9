namespace Orvanta.Client.UI;

/// <summary>
/// The title of a card on a shelf, at one size with the titles of the shelf's other cards: the largest at which every
/// one of them fits its place, so that a long name does not stand shrunk beside its neighbours at their full size.
/// </summary>
public sealed class ShelfTitle : Component
{
    private const float Slack = 0.25f;

    private Label title = null!;

    /// <summary>The size that the template gives the title, the most that it takes.</summary>
    public float Authored { get; private set; }

    protected override void OnCreated()
    {
        title = Node.Require<Label>();
        Authored = title.FontSize;
    }

    protected override void OnLateFrame()
    {
        if (Shelf() is not { } shelf)
        {
            return;
        }

        float size = Authored;
        foreach (var cell in shelf.Children)
        {
            if (cell.ActiveInHierarchy && cell.FindDeep(Node.Name)?.Get<ShelfTitle>() is { } other)
            {
                size = Math.Min(size, other.Fitting());
            }
        }

        if (Math.Abs(title.FontSize - size) > Slack)
        {
            title.FontSize = size;
        }
    }

    /// <summary>The size at which this title fits its place, no larger than its own nor smaller than it may shrink to.</summary>
    private float Fitting()
    {
        if (!title.Enabled || title.Text.Length == 0 || title.PreferredWidth <= 0)
        {
            return Authored;
        }

        float fits = title.RectNode.Size.X * title.FontSize / title.PreferredWidth;
        return Math.Clamp(fits, Authored * title.MinScale, Authored);
    }

    /// <summary>The row of cards that scrolls in its well: the parent of the cell that holds this title.</summary>
    private Node? Shelf()
    {
        for (var cell = Node; cell.Parent is { } above; cell = above)
        {
            if (above.Parent?.Get<ScrollView>() is not null)
            {
                return above;
            }
        }

        return null;
    }
}
