namespace Orvanta.Journeys;

// What a player would notice at a stop: each check adds its fault, so that one tour tells all of them.
public sealed partial class Tour
{
    private static readonly Color Muted = Color.Parse("#B9C2DB");

    /// <summary>Every painted button in sight shows words or a picture: a bare face reads as a control not yet made.</summary>
    private void ExpectNoBlankButton(string stop)
    {
        static bool Shows(Node node) => node.GetAllInChildren<Label>().Any(static label => label.Text != "" && Sight.IsVisible(label.Node)) ||
            node.GetAllInChildren<Image>().Any(static image => image.Sprite is not null && Sight.IsVisible(image.Node));

        var blank = World.FindAll<Button>()
            .Where(static button => button.Node.Get<Panel>() is { Look.Fill.IsVisible: true, Color.A: > 0 } && Sight.IsVisible(button.Node))
            .Where(static button => !Shows(button.Node))
            .Select(static button => button.Node.Name)
            .ToList();
        if (blank.Count > 0)
        {
            faults.Add($"{stop}: blank buttons {string.Join(", ", blank)}");
        }
    }

    /// <summary>The first floor is far below the knight and pays it no experience: the zero is greyed, as nothing.</summary>
    private void ExpectOutgrownExperienceGreyed()
    {
        var zeros = Sight.Labels().Where(static label => label.Text == "x0").ToList();
        if (zeros.Count == 0 || !zeros.All(static label => label.Color == Muted))
        {
            faults.Add($"challenge-floor: the outgrown experience x0 in {string.Join(", ", zeros.Select(static label => label.Color))}");
        }
    }
}
