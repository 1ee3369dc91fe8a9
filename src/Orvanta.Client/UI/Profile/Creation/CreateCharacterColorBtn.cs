namespace Orvanta.Client.UI;

/// <summary>A colour swatch. Those for the eyes go away while an eye without colours is chosen.</summary>
public sealed class CreateCharacterColorBtn : CreateCharacterBtn
{
    protected override IEnumerable<(EventID Id, EventManager.EventCallback Handler)> Handlers =>
        btnType == Type.EyeColor ? [.. base.Handlers, (EventID.CreateCharacterColorBtn, OnShowColors)] : base.Handlers;

    private void OnShowColors(object[] args)
    {
        Node.Active = (bool)args[0];
        if (!Node.Active)
        {
            Mark(btnIndex == 0);
        }
    }
}
