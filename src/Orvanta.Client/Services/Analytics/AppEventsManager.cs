/*
 * Turns milestones of the game into analytics events. A milestone's method gathers its parameters,
 * usually through NewEventParam, which adds the player's name, id and the time, and hands them to
 * Send. Send reports the event twice, to Firebase and to Facebook, under a separate name for each.
 * A change of attribution bypasses Send and goes to the attribution service alone.
 */
using Orvanta.Client.Network;
using EventParams = System.Collections.Generic.Dictionary<string, object>;

namespace Orvanta.Client.Services;

/// <summary>Names the player's milestones and reports each to the analytics services.</summary>
[Hotfixable]
public sealed class AppEventsManager : TSingleton<AppEventsManager>
{
    private const string Currency = "JPY";

    /// <summary>
    /// Builds its own dictionary instead of calling NewEventParam, so this event carries the launch
    /// time but no player name or id.
    /// </summary>
    public void OnAppLaunch() => Send(
        "custom_app_launch",
        "fb_mobile_custom_app_launch",
        new() { ["launch_time"] = App.LocalNow.DateTime.ToString() });

    public void OnLogin(string loginType) => Send("login", "fb_mobile_login", NewEventParam(("login_type", loginType)));

    /// <summary>Reported once per tutorial and device.</summary>
    public void OnTutorialBegin(int tutorialId)
    {
        // Each tutorial has its own key: number 7 is remembered as TutorialBeginLog_7_Cached.
        string key = $"TutorialBeginLog_{tutorialId}_Cached";
        if (!Prefs.Has(key))
        {
            // Stored before the event is sent, so a failure while sending does not lead to a
            // second report.
            Prefs.SetInt(key, 1);
            Send("tutorial_begin", "fb_mobile_tutorial_begin", NewEventParam(("tutor_id", tutorialId)));
        }
    }

    /// <summary>
    /// Unlike the beginning, this keeps no mark on the device, so each call is reported.
    /// </summary>
    public void OnTutorialCompleted(int tutorialId) =>
        Send("tutorial_complete", "fb_mobile_tutorial_completion", NewEventParam(("tutor_id", tutorialId)));

    public void OnLevelAchieved(int level) =>
        Send("level_up", "fb_mobile_level_achieved", NewEventParam(("current_level", level)));

    public void OnAchievementUnlocked(string questType, int questId) => Send(
        "unlock_achievement",
        "fb_mobile_achievement_unlocked",
        NewEventParam(("achievement_type", questType), ("stage", questId)));

    public void OnCreditSpent(string creditType, int amount) => Send(
        "spend_virtual_currency",
        "fb_mobile_spent_credits",
        NewEventParam(("credit_type", creditType), ("spend_amount", amount)));

    public void OnCharacterCreated() => Send("make_character_ok", "fb_make_character_ok", NewEventParam());

    public void OnPaymentInfoAdded(CheckTicketData ticket)
    {
        // A ticket without product data is not reported at all.
        if (ticket.ProductData is not { } product)
        {
            return;
        }

        EventParams parameters = NewEventParam(
            ("payment_info", ticket.Receipt),
            ("price", product.price_count),
            ("value", product.price_count),
            ("currency", Currency),
            ("platform", ticket.Platform.ToString()),
            ("mall_id", product.id),
            ("product_id", product.product_id),
            ("name", product.name),
            ("tip", product.tip),
            ("product_tip", product.prob_tip));
        // The price goes out three times: a price of 120 appears under both price and value, and
        // again as the sum that Facebook receives. No other event here passes a sum.
        Send("iap_payment_info", "fb_mobile_iap_payment_info", parameters, product.price_count);
    }

    public void OnCheckoutInitated(int price, string? info)
    {
        EventParams parameters = NewEventParam(("price", price), ("currency", Currency));
        if (string.IsNullOrEmpty(info))
        {
            // Missing info is logged as an error but does not hold the event back; it goes out
            // without the info key.
            Log.Error("OnCheckoutInitated: 需要有productData.tip資料");
        }
        else
        {
            parameters["info"] = info;
        }

        Send("begin_checkout", "fb_mobile_initiated_checkout", parameters);
    }

    public void OnHotPatchDone() => Send("hot_patch_done", "fb_mobile_hot_patch_done", NewEventParam());

    public void OnAttributionChanged(AdjustAttribution attribution) =>
        AdjustEventSender("content_attribution", NewEventParam(("Attribution", attribution.ToString())));

    /// <summary>
    /// Starts from the player's fields and adds the caller's. Null values become empty text, and an
    /// added name that is already present replaces the earlier value instead of throwing.
    /// </summary>
    private static EventParams NewEventParam(params (string Name, object? Value)[] added)
    {
        var parameters = new EventParams
        {
            ["user_name"] = PlayerData.instance.Name ?? "",
            ["user_id"] = PlayerData.instance.Uid ?? "",
            ["log_time"] = OrvantaTime.DateTimeNowLocal.ToString(),
        };
        foreach (var (name, value) in added)
        {
            parameters[name] = value ?? "";
        }

        return parameters;
    }

    /// <summary>
    /// Both services are given the same parameters; without a sum, Facebook receives null for it.
    /// </summary>
    private static void Send(string firebaseEvent, string facebookEvent, EventParams parameters, float? sum = null)
    {
        FirebaseEventSender(firebaseEvent, parameters);
        FacebookEventSender(facebookEvent, sum, parameters);
    }

    /// <summary>
    /// Each value is turned into text for Firebase: level 12 arrives as the string 12, whereas
    /// Facebook gets the number itself.
    /// </summary>
    private static void FirebaseEventSender(string name, EventParams parameters) => PlatformServices.Firebase.LogEvent(
        name, parameters.ToDictionary(entry => entry.Key, object (entry) => $"{entry.Value}"));

    private static void FacebookEventSender(string name, float? valueToSum, EventParams parameters) =>
        PlatformServices.FacebookEvents.LogEvent(name, parameters, valueToSum);

    /// <summary>
    /// The service takes text values only, so the parameters are copied into a dictionary of
    /// strings.
    /// </summary>
    private static void AdjustEventSender(string token, EventParams parameters) =>
        PlatformServices.Attribution.TrackEvent(
            token, parameters.ToDictionary(entry => entry.Key, entry => $"{entry.Value}"));
}
