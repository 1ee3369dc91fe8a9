namespace Orvanta.Journeys;

/// <summary>
/// Finds a reward row that pays nothing and still stands as bright as a prize: its picture and its name fade with its
/// greyed zero, and a row that pays something keeps them whole. Quest lists and a run's result both hold such rows.
/// </summary>
public static class NothingRows
{
    public static IEnumerable<string> Faults() => QuestRows().Concat(EarningRows());

    private static IEnumerable<string> QuestRows() => Sight.Labels()
        .Where(static label => label.Node.Name == "_count" && label.Node.Parent?.Get<QuestReward>() is not null)
        .SelectMany(static count => Faded(count, count.Text.Trim() == "x0", "_icon", "_name"));

    private static IEnumerable<string> EarningRows() => Sight.Labels()
        .Where(static label => label.Node.Name is "ExpText" or "MoneyText" && Sight.IsVisible(label.Node))
        .SelectMany(static figure => figure.Node.Name == "ExpText"
            ? Faded(figure, figure.Text.Trim() == "0", "ExpIcon", "ExpTitle")
            : Faded(figure, figure.Text.Trim() == "0", "MoneyIcon", "MoneyTitle"));

    private static IEnumerable<string> Faded(Label figure, bool nothing, params string[] ids) => ids
        .Select(id => figure.Node.Parent!.FindDeep(id))
        .Where(static part => part is not null)
        .Where(part => (part!.Get<Group>() is { Alpha: < 0.5f }) != nothing)
        .Select(part => nothing
            ? $"{figure.Node.Parent!.Path} pays nothing but its {part!.Name} stands whole"
            : $"{figure.Node.Parent!.Path} pays {figure.Text} but its {part!.Name} stands faded");
}
