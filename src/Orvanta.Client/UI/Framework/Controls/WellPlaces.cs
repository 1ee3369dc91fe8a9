namespace Orvanta.Client.UI;

/// <summary>
/// A chooser's well of a few whole rows, which a short list leaves partly empty. Under the last entry one empty room
/// reaches down to the well's foot, holding the faint picture of what the list holds beside words that say what the
/// room is: with entries, that nothing else fits yet and where more would come from; with none, that what fits would
/// stand there. So every place in the well says in words what it is, and none reads as a row whose item failed to load.
/// The room stands behind the entries: before it stand keepers as tall as the entries, one for each entry above it, and
/// a list long enough to fill the well hides it.
/// </summary>
public sealed class WellPlaces : Component
{
    /// <summary>The node whose active children are the list's entries.</summary>
    [Authored] private Node Entries = null!;

    /// <summary>The node whose children are the keepers, as tall as the entries, and last the empty room.</summary>
    [Authored] private Node Places = null!;

    /// <summary>What stands in place of the chosen entry's details while the list is empty, saying why.</summary>
    [Authored(Optional = true)] private Node? Instead;

    /// <summary>
    /// The row of what is done with the chosen entry, under the well. An empty list has no entry to do it to, so the row
    /// hides and the well takes its room, rather than leave a bare strip under the list.
    /// </summary>
    [Authored(Optional = true)] private Node? Actions;

    /// <summary>The name of the room's words for a short list, and of its words for an empty one.</summary>
    private const string MoreName = "more";
    private const string NoneName = "none";

    /// <summary>The name of the faint picture in the room of what would stand there.</summary>
    private const string ArtName = "art";

    /// <summary>How many entries the room stands under now.</summary>
    public int Taken { get; private set; } = -1;

    /// <summary>The faint picture of what the list holds, shown in the empty room; none keeps the template's.</summary>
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

    /// <summary>The empty places that show now: the room under the entries, while the list leaves one.</summary>
    public IEnumerable<RectNode> Empty =>
        Places.Children.OfType<RectNode>().Where(static place => place.Active && place.Get<Panel>() is { Enabled: true });

    protected override void OnLateFrame()
    {
        int taken = Entries.Children.Count(static entry => entry.Active);
        if (taken == Taken || Places.Children.Count == 0)
        {
            return;
        }

        Taken = taken;
        Instead?.Active = taken == 0;
        Actions?.Active = taken > 0;

        // A keeper stands, unpainted, behind each entry, so that the room starts under the last of them.
        var places = Places.Children;
        int keepers = places.Count - 1;
        for (int index = 0; index < keepers; index++)
        {
            places[index].Active = index < taken;
        }

        var room = places[keepers];
        room.Active = taken <= keepers;
        foreach (var child in room.Children)
        {
            child.Active = child.Name switch
            {
                MoreName => taken > 0,
                NoneName => taken == 0,
                _ => true,
            };
        }
    }

    /// <summary>A list shown again counts its entries afresh; meanwhile the other list of its screen may show.</summary>
    protected override void OnDeactivated()
    {
        Taken = -1;
        Instead?.Active = false;
    }
}
