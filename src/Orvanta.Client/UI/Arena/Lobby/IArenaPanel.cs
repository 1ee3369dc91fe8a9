namespace Orvanta.Client.UI;

/// <summary>A panel over the arena's lobby, which it calls back into for the arena's data and requests.</summary>
public interface IArenaPanel
{
    UIPVP PVPCtrlRef { get; set; }
}
