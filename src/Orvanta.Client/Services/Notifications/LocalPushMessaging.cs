namespace Orvanta.Client.Services;

/// <summary>A push service with no sender behind it: every operation succeeds and no message comes.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public Action<PushMessage>? MessageReceived { get; set; }

    public Action<string>? TokenReceived { get; set; }

    public void CheckDependencies(Action<string?> done) => done(null);

    public void Subscribe(string topic, Action<PushResult> done) => done(new PushResult());

    public void RequestPermission(Action<PushResult> done) => done(new PushResult());
}
