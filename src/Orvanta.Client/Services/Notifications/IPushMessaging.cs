namespace Orvanta.Client.Services;

/// <summary>A service that delivers the publisher's push messages. It calls back on the main thread.</summary>
public interface IPushMessaging
{
    Action<PushMessage>? MessageReceived { get; set; }

    Action<string>? TokenReceived { get; set; }

    /// <summary>Calls back with null when the service can be used, else with what stands in the way.</summary>
    void CheckDependencies(Action<string?> done);

    void Subscribe(string topic, Action<PushResult> done);

    void RequestPermission(Action<PushResult> done);
}

/// <summary>A push message; only one with a <see cref="Notice"/> is meant to be seen.</summary>
public sealed record PushMessage(PushNotice? Notice, string From, Uri? Link, IReadOnlyDictionary<string, string> Data);

/// <summary>The visible part of a push message.</summary>
public sealed record PushNotice(string Title, string Body);

/// <summary>How an operation of the push service ended. An error has a code when the service raised it.</summary>
public sealed record PushResult(bool IsCanceled = false, params (string? Code, Exception Cause)[] Errors);
