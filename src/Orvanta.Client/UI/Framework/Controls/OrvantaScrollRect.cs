namespace Orvanta.Client.UI;

/// <summary>The game's scroll view.</summary>
public class OrvantaScrollRect : ScrollView
{
    /// <summary>Above 0 it takes a share of its row's spare width; -1 takes none.</summary>
    public float flexibleWidth
    {
        get => RectNode.WidthSizing == Sizing.Fill ? 1 : -1;
        set => RectNode.WidthSizing = value > 0 ? Sizing.Fill : Sizing.Fixed;
    }
}
