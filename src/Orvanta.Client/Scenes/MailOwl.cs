namespace Orvanta.Client.Scenes;

/// <summary>The owl on the mail box: awake while a letter waits unread, asleep otherwise.</summary>
public sealed class MailOwl : Component
{
    [Authored] private Node Awake = null!;
    [Authored] private Node Asleep = null!;

    public bool IsAsleep => Asleep.Active;

    public void Sleep(bool asleep) => (Awake.Active, Asleep.Active) = (!asleep, asleep);

    /// <summary>Wakes for any unread letter in the list last received.</summary>
    public void Check() => Sleep(!PlayerData.instance.MailList.Exists(static mail => mail.status == MailStatus.Unread));

    protected override void OnCreated()
    {
        EventManager.RegisterEvent(EventID.UpdateMainUIMailBoxHint, OnMailChanged);
        Check();
    }

    protected override void OnDestroyed() =>
        EventManager.UnRegisterEvent(EventID.UpdateMainUIMailBoxHint, OnMailChanged);

    private void OnMailChanged(object[] args) => Check();
}
