/*
 * Connects the push service to the game's own notifications. InitFirebase checks first that the
 * service can be used, and only then are the handlers set, the topic subscribed to and permission
 * requested. Results of those two requests end in the log and stop nothing. An arriving message is
 * logged, and one with a visible part is also passed to OrvantaNotification.
 */
using Orvanta.Client.Services;

namespace Orvanta.Client.Services;

/// <summary>Subscribes to the publisher's push messages and shows those that arrive while the game runs.</summary>
internal static class PushMessaging
{
    private const string Topic = "tsTopic";

    private static IPushMessaging Service => PlatformServices.PushMessaging;

    public static void InitFirebase() => Service.CheckDependencies(problem =>
    {
        if (problem == null)
        {
            InitFirebaseMessaging();
        }
        else
        {
            Log.Error("Could not resolve all Firebase dependencies: " + problem);
        }
    });

    private static void InitFirebaseMessaging()
    {
        // The handlers are in place before the subscription, so a message that follows it at once
        // finds them. They are assigned, not added, so a repeated initialization does not show
        // messages twice.
        Service.MessageReceived = OnMessageReceived;
        Service.TokenReceived = OnTokenReceived;
        Service.Subscribe(Topic, result => LogTaskCompletion(result, "SubcribeAsync"));
        Log.Info("Firebase Messaging Initialized!!");
        Service.RequestPermission(result => LogTaskCompletion(result, "RequestPermissionAsync"));
    }

    private static void LogTaskCompletion(PushResult result, string operation)
    {
        // Cancellation is tested first because a cancelled result may carry no errors and would
        // otherwise be logged as completed.
        if (result.IsCanceled)
        {
            Log.Warning($"<b>::Firebase Messaging:: --> Operation {operation} is canceled!</b>");
        }
        else if (result.Errors.Length == 0)
        {
            Log.Info($"<b>::Firebase Messaging:: --> Operation {operation} completed!</b>");
        }
        else
        {
            Log.Error($"<b>::Firebase Messaging:: --> Operation {operation} encounted the following error..</b>");
            foreach (var (code, cause) in result.Errors)
            {
                // A code such as 7 is written as "Error.7: "; an error that the service did not
                // raise has no code, and the text stays empty.
                string errorCode = code == null ? "" : $"Error.{code}: ";
                Log.Error($"<b>::Firebase Messaging:: --> ErrorCode: {errorCode}, Exception: {cause}.</b>");
            }
        }
    }

    private static void OnMessageReceived(PushMessage message)
    {
        if (message.Notice is { } notice)
        {
            // This schedules a local notification a few seconds ahead; a message without a notice
            // skips it and is only logged below.
            OrvantaNotification.instance.SendNotificationImmediate(notice.Title, notice.Body);
        }

        string data = string.Concat(message.Data.Select(pair => $"data: {pair.Key}: {pair.Value}"));
        Log.Info($"::Firebase Messaging:: \nReceived the following message.. \nTitle: {message.Notice?.Title}"
            + $"\nBody: {message.Notice?.Body}\nFrom: {message.From}\nLink: {message.Link}\nData: {data}");
    }

    /// <summary>Whoever has the token can send to this device, so it stays out of the log.</summary>
    private static void OnTokenReceived(string token) => Log.Info("Received Registration Token: (withheld)");
}
