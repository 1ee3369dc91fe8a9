namespace Orvanta.Client.Data;

public sealed partial class PromptCacheMgr
{
    private const float FadeSeconds = 0.1f;
    private const float ResourcePollSeconds = 0.2f;

    /// <summary>How far in from a control's top-right corner a mark on it stands.</summary>
    private static readonly Vector2 CornerInset = new(8, 4);

    private readonly Dictionary<string, Node> marks2D = [];
    private readonly Dictionary<string, Node> marks3D = [];

    public Node? ExclamationMark_small { get; set; }

    public Node? ExclamationMark { get; set; }

    public Node? LoveMark { get; set; }

    public Node? EllipsisMark { get; set; }

    public Node? NewItemMark { get; set; }

    /// <summary>
    /// The offset that sets a mark on a control's top-right corner, whatever the control's size, so that it stands
    /// clear of the caption instead of over its last letters.
    /// </summary>
    public static Vector3 CornerOf(Node control) => control is RectNode rect
        ? new((rect.Width / 2) - CornerInset.X, (rect.Height / 2) - CornerInset.Y, 0)
        : Vector3.Zero;

    /// <summary>
    /// Makes or moves a mark and shows or hides it. One key and parameter have one mark. Without a target, a mark made
    /// earlier stays where it is.
    /// </summary>
    public void UpdatePromptMark(PromptGet key, Node? target, Vector3 offset, object? parameter = null) =>
        Tasks.Run(ShowMark(key, target, offset, parameter), owner: this);

    /// <summary>The mark made for a key and parameter, if one has been.</summary>
    public Node? MarkOf(PromptGet key, object? parameter = null)
    {
        string name = $"{(int)key}_{parameter}";
        return marks3D.GetValueOrDefault(name) ?? marks2D.GetValueOrDefault(name);
    }

    /// <summary>Fades the marks over the scene in or out.</summary>
    public void Set3DPrompt(bool visible) => Node.GetOrAdd<Group>().FadeTo(visible ? 1 : 0, FadeSeconds);

    public void DelAll3DPrompts()
    {
        foreach (var mark in marks3D.Values)
        {
            mark.Destroy();
        }

        marks3D.Clear();
        Set3DPrompt(true);
    }

    private Routine LoadTemplates()
    {
        while (!ResourceManager.instance.IsInitialized)
        {
            yield return Wait.Seconds(ResourcePollSeconds);
        }

        yield return Load("ui", "prompt_exclam", template => ExclamationMark_small ??= template);
        yield return Load("effect", "e80014", template => ExclamationMark ??= template);
        yield return Load("effect", "e80074", template => LoveMark ??= template);
        yield return Load("effect", "e80084", template => EllipsisMark ??= template);
        yield return Load("ui", "prompt_newitem", template => NewItemMark ??= template);

        static Wait Load(string bundle, string asset, Action<Node?> take) =>
            Wait.For(ResourceManager.instance.StartLoad<Node>(bundle, asset, (_, _, template) => take(template)));
    }

    private Routine ShowMark(PromptGet key, Node? target, Vector3 offset, object? parameter)
    {
        yield return Wait.Until(() => TemplateOf(key) is not null);

        string name = $"{(int)key}_{parameter}";
        var template = TemplateOf(key)!;
        var mark = Is2DPrompt(key) ? Place2D(name, template, target, offset) : Place3D(name, template, target, offset);
        mark?.SetActive(IsShowPrompt(key, parameter));
    }

    private Node? TemplateOf(PromptGet key) =>
        IsItemPrompt(key) ? NewItemMark : Is2DPrompt(key) ? ExclamationMark_small : ExclamationMark;

    private Node? Place2D(string name, Node template, Node? control, Vector3 offset)
    {
        var mark = marks2D.GetValueOrDefault(name);
        if (!control.IsAlive())
        {
            return mark.IsAlive() ? mark : null;
        }

        if (mark.IsAlive())
        {
            mark.SetParent(control);
        }
        else
        {
            mark = marks2D[name] = template.Instantiate(control);
        }

        ((RectNode)mark).AnchoredPosition = new Vector2(offset.X, offset.Y);
        return mark;
    }

    private Node Place3D(string name, Node template, Node? target, Vector3 offset)
    {
        if (!marks3D.TryGetValue(name, out var mark))
        {
            mark = marks3D[name] = template.Instantiate(Node);
        }

        if (target.IsAlive() && Host is { } host)
        {
            mark.Position = host.Position3DTo2D(target.Position + offset);
        }

        return mark;
    }
}
