namespace Orvanta.Client.UI;

/// <summary>
/// The lines of a card that sit beside its neighbours' lines while they are many, and stand in the middle of their room
/// once they are few, so that a card of one line does not stand bare down to its foot.
/// </summary>
public sealed class CardLines : Component
{
    private Layout lines = null!;
    private Vector2 authored;

    protected override void OnCreated()
    {
        lines = Node.Require<Layout>();
        authored = lines.Alignment;
    }

    protected override void OnLateFrame()
    {
        float room = ((RectNode)Node).Height;
        float tall = lines.Measure(Axis.Vertical) ?? room;
        var wanted = tall < room / 2 ? new Vector2(authored.X, 0.5f) : authored;
        if (wanted != lines.Alignment)
        {
            lines.Alignment = wanted;
        }
    }
}
