namespace Orvanta.Client.UI;

/// <summary>
/// A chooser's well of a few whole rows, which a short list leaves partly empty: every place that no entry takes shows
/// as a faint empty row, and the last of them says in words where more would come from, so that the well reads as what
/// one has, room for more, and where more comes from; with no entry at all the first says why the list is empty. A list
/// of one entry so reads as a list of one, not as a row over a bare well. The places stand behind the entries, in the
/// same sizes, and a list long enough to fill the well hides them all.
/// </summary>
public sealed class WellPlaces : Component
{
    /// <summary>The node whose active children are the list's entries.</summary>
    [Authored] private Node Entries = null!;

    /// <summary>The node whose children are the empty places, in the entries' order.</summary>
    [Authored] private Node Places = null!;

    /// <summary>What stands in place of the chosen entry's details while the list is empty, saying why.</summary>
    [Authored(Optional = true)] private Node? Instead;

    /// <summary>
    /// The row of what is done with the chosen entry, under the well. An empty list has no entry to do it to, so the row
    /// hides and the well takes its room, rather than leave a bare strip under the list.
    /// </summary>
    [Authored(Optional = true)] private Node? Actions;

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

            var arts = Places.GetAllInChildren<Image>(includeInactive: true)
                .Concat(Instead?.GetAllInChildren<Image>(includeInactive: true) ?? []);
            foreach (var art in arts.Where(static art => art.Node.Name == ArtName))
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
        Instead?.Active = taken == 0;
        Actions?.Active = taken > 0;
        int index = 0, last = Places.Children.Count - 1;
        foreach (var place in Places.Children)
        {
            // A place under an entry stays in the layout, unpainted, so that the empty ones keep their rows.
            bool empty = index >= taken, more = index == last && empty && taken > 0, none = index == 0 && taken == 0;
            bool words = place.Children.Any(child => (child.Name == MoreName && more) || (child.Name == NoneName && none));
            place.Get<Panel>()?.Enabled = empty;
            foreach (var child in place.Children)
            {
                child.Active = empty && child.Name switch
                {
                    MoreName => more,
                    NoneName => none,
                    _ => !words,
                };
            }

            index++;
        }
    }

    /// <summary>A list shown again counts its entries afresh; meanwhile the other list of its screen may show.</summary>
    protected override void OnDeactivated()
    {
        Taken = -1;
        Instead?.Active = false;
    }
}
