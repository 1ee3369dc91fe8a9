namespace Orvanta.Client.UI;

/// <summary>A job, which lights up while it is the chosen one.</summary>
public sealed class CreateCharacterJobBtn : CreateCharacterBtn
{
    [Authored] private Node psEffect = null!;

    protected override void Mark(bool isChosen)
    {
        base.Mark(isChosen);
        psEffect.Active = isChosen;
    }
}
