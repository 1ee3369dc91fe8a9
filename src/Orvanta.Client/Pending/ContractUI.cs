namespace Orvanta.Client;

/// <summary>The daily gift of an NPC under contract.</summary>
public sealed partial class ContractUI : UICanvasBase
{
    public const string ASSET_NAME = "ui_contract";

    public void Setup(Entity_Npc.Param param, ContractData contract, Action? onGet)
    {
    }
}
