namespace Orvanta.Client;

/// <summary>The details panel of one quest.</summary>
public partial class UIQuestInfo : Component
{
    public virtual void Set(int questId, Action? onEndConfirm, Action? onCancel)
    {
    }

    public virtual void OnClickConfirm(Action? onFinish)
    {
    }
}
