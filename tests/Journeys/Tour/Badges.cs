namespace Orvanta.Journeys;

/// <summary>Finds a badge whose mark stands without its disc: a "!" in sight over a disc that has faded.</summary>
public static class Badges
{
    private const string Mark = "!";

    public static IEnumerable<string> Faults() => Sight.Labels()
        .Where(label => label.Text == Mark && label.Node.Parent?.Get<Panel>() is { } disc && disc.Alpha < label.Alpha)
        .Select(label => $"{label.Node.Parent!.Path} shows its mark without its disc");
}
