namespace Orvanta.Harness;

/// <summary>What a player can see and reach on the screen just now.</summary>
public static class Sight
{
    private static readonly Vector2[] AimPoints =
        [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.1f, 0.1f)];

    /// <summary>
    /// The active nodes that a query such as "MessageBox/btnOk" means. Each part is a node's name or the type of one of
    /// its components, at any depth below the part before.
    /// </summary>
    public static IEnumerable<Node> Find(string query)
    {
        string[] parts = query.Split('/');
        return World.AllNodes().Where(node => Is(node, parts[^1]) && IsBelow(node.Parent, parts.AsSpan(..^1)));
    }

    public static IEnumerable<Label> Labels() =>
        World.FindAll<Label>().Where(label => label.IsRunning && label.Text != "" && IsVisible(label.Node));

    /// <summary>The controls and other things that a tap would reach.</summary>
    public static IEnumerable<Node> Tappable() =>
        World.AllNodes().Where(node => node.Get<ITapHandler>() is not null && AimAt(node) is not null);

    public static bool IsVisible(Node node) => node.ActiveInHierarchy && Opacity(node) > 0.5f &&
        (node is not RectNode rect || rect.ScreenArea.Intersect(Canvases.Screen) is { Width: > 0, Height: > 0 });

    /// <summary>In canvas units, how far a page runs on under the last line of the words on it.</summary>
    public static float RoomUnder(Label words)
    {
        var page = (RectNode)words.Node.Parent!;
        float scale = page.ScreenArea.Height / page.Height;
        return (words.ScreenTextArea.Y - page.ScreenArea.Y) / scale;
    }

    /// <summary>A point where a tap lands on the node, if it is visible, enabled and on top.</summary>
    public static Vector2? AimAt(Node node)
    {
        if (!Input.UIEnabled || !IsVisible(node) || node.GetInParents<Control>() is { IsInteractable: false })
        {
            return null;
        }

        return PointsOn(node).Where(point => Canvases.Screen.Contains(point) && Reaches(point, node))
            .Select(point => (Vector2?)point)
            .FirstOrDefault();
    }

    /// <summary>The screen in words, for the report of a failure.</summary>
    public static string Describe() => $"""
        scene: {World.SceneName}
        texts: {string.Join(" | ", Labels().Select(label => label.Text.ReplaceLineEndings(" ")).Take(80))}
        tappable: {string.Join(", ", Tappable().Select(node => $"{node.Parent?.Name}/{node.Name}").Take(80))}
        tasks: {string.Join(", ", Tasks.Describe().Select(task => task.Split('.')[^1]))}
        """;

    /// <summary>Whether a type or one of its bases has a name. A wait asks it of every node in every frame.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), bool> Kinds = new();

    private static bool Is(Node node, string part) =>
        NameOf(node) == part || node.Components.Any(component => IsA(component.GetType(), part));

    private static string NameOf(Node node) =>
        node.Name.Contains('(', StringComparison.Ordinal) ? node.Name.Replace("(Clone)", "") : node.Name;

    private static bool IsA(Type type, string name) =>
        Kinds.GetOrAdd((type, name), static key => IsNamed(key.Item1, key.Item2));

    private static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    private static bool IsBelow(Node? node, ReadOnlySpan<string> parts) =>
        parts.IsEmpty || (node is not null && IsBelow(node.Parent, Is(node, parts[^1]) ? parts[..^1] : parts));

    private static float Opacity(Node? node) => node?.Get<Group>() is { } group
        ? group.Alpha * (group.IgnoresParents ? 1 : Opacity(node.Parent))
        : node is null ? 1 : Opacity(node.Parent);

    private static bool Reaches(Vector2 point, Node node) => Hits.Top(point) is { } hit &&
        (hit.Node.IsWithin(node) || (Hits.TapTarget(node) is { } target && Hits.TapTarget(hit.Node) == target));

    private static IEnumerable<Vector2> PointsOn(Node node)
    {
        if (node is RectNode { ScreenArea: var area })
        {
            return AimPoints.Select(share => area.Min + (area.Size * share));
        }

        if (Camera.Main is not { } camera || node.GetInChildren<BoxCollider>() is not { } box)
        {
            return [];
        }

        var seen = camera.WorldToViewportPoint(box.Node.ToWorld(box.Center));
        var centre = new Vector2(seen.X, seen.Y) * Canvases.Size;
        return AimPoints.Select(share => centre + ((share - new Vector2(0.5f)) * 120));
    }
}
