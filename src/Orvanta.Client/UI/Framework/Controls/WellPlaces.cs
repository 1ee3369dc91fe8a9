namespace Orvanta.Client.UI;

/// <summary>
/// A chooser's well of a few whole rows, which a short list leaves partly empty: every place that no entry takes shows
/// as a faint empty row, and the first of them says in words what else would stand there, or, with no entry at all,
/// why the list is empty. A list of one entry so reads as a list of one, not as a row over a bare well. The places
/// stand behind the entries, in the same sizes, and a list long enough to fill the well hides them all.
/// </summary>
public sealed class WellPlaces : Component
{
    /// <summary>The node whose active children are the list's entries.</summary>
    [Authored] private Node Entries = null!;

    /// <summary>The node whose children are the empty places, in the entries' order.</summary>
    [Authored] private Node Places = null!;

    /// <summary>The name of a place's words for a short list, and of its words for an empty one.</summary>
    private const string MoreName = "more";
    private const string NoneName = "none";

    /// <summary>The name of the faint picture in a place of what would stand there.</summary>
    private const string ArtName = "art";

    /// <summary>How many entries the places stand for now, and so which of them show.</summary>
    public int Taken { get; private set; } = -1;

    /// <summary>The faint picture of what the list holds, shown in each empty place; none keeps the template's.</summary>
    public Sprite? Picture
    {
        set
        {
            if (value is null)
            {
                return;
            }

            foreach (var art in Places.GetAllInChildren<Image>(includeInactive: true).Where(static art => art.Node.Name == ArtName))
            {
                art.Sprite = value;
            }
        }
    }

    /// <summary>The places that show now, empty, in the entries' order.</summary>
    public IEnumerable<RectNode> Empty =>
        Places.Children.OfType<RectNode>().Where(static place => place.Get<Panel>() is { Enabled: true });

    protected override void OnLateFrame()
    {
        int taken = Entries.Children.Count(static entry => entry.Active);
        if (taken == Taken)
        {
            return;
        }

        Taken = taken;
        int index = 0;
        foreach (var place in Places.Children)
        {
            // A place under an entry stays in the layout, unpainted, so that the empty ones keep their rows.
            bool empty = index >= taken, first = index == taken;
            place.Get<Panel>()?.Enabled = empty;
            foreach (var child in place.Children)
            {
                child.Active = empty && child.Name switch
                {
                    MoreName => first && taken > 0,
                    NoneName => first && taken == 0,
                    _ => !first,
                };
            }

            index++;
        }
    }
}
