namespace Orvanta.Client.Flow.DevTests;

/// <summary>Draws a plain column of buttons for a developer's test scene. It needs no downloaded content.</summary>
public static class DebugButtons
{
    public static void Show(Node owner, params (string Caption, Action OnClick)[] buttons)
    {
        Node screen = TemplateReader
            .Parse("""<Screen><Column name="list" at="top-left" margin="32" gap="8"/></Screen>""")
            .Instantiate(owner);
        Node template = TemplateReader.Parse("""<Button size="420 64" fill="#2F559C" text=""/>""");
        foreach (var (caption, onClick) in buttons)
        {
            Node button = template.Instantiate(screen.Find("list"));
            button.GetInChildren<Label>()!.Text = caption;
            button.Require<Button>().Click.AddListener(onClick);
        }
    }
}
