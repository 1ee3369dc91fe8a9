namespace Orvanta.Journeys;

/// <summary>
/// Finds a reward row that pays nothing and still stands as bright as a prize: its picture and its name fade with its
/// greyed zero, and a row that pays something keeps them whole.
/// </summary>
public static class NothingRows
{
    public static IEnumerable<string> Faults() => Sight.Labels()
        .Where(static label => label.Node.Name == "_count" && label.Node.Parent?.Get<QuestReward>() is not null)
        .SelectMany(static count =>
        {
            bool nothing = count.Text.Trim() == "x0";
            return new[] { "_icon", "_name" }
                .Select(id => count.Node.Parent!.FindDeep(id))
                .Where(static part => part is not null)
                .Where(part => (part!.Get<Group>() is { Alpha: < 0.5f }) != nothing)
                .Select(part => nothing
                    ? $"{count.Node.Parent!.Path} pays nothing but its {part!.Name} stands whole"
                    : $"{count.Node.Parent!.Path} pays {count.Text} but its {part!.Name} stands faded");
        });
}
