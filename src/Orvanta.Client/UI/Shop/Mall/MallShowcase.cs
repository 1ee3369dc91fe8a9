namespace Orvanta.Client.UI;

/// <summary>
/// The sign over a tab of few goods: its art, what it sells and how it is paid for, shown with that tab only, so
/// that a page of three goods does not stand half empty.
/// </summary>
public sealed class MallShowcase : Component
{
    [Authored] public MallUI.TabType Tab { get; set; }
}
