namespace Orvanta.Engine;

/// <summary>A graphic with nothing to show, which is there to take taps.</summary>
public sealed class TapArea : Graphic
{
    public TapArea() => TakesTaps = true;

    protected override void Build(UIMesh mesh, Rect area)
    {
    }
}
