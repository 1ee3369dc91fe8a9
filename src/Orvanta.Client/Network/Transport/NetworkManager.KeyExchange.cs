/*
 * Agrees on a session key with the server by a Diffie-Hellman exchange in two posts. ExchangeKey
 * starts step 1, which fetches a cookie along with the server's p, g and y; step 2 works out the
 * shared secret, stores the derived key and posts our public value. The results stay in
 * headerCookies, __key and isEntrypt, which the rest of the class uses. The cookie must be stored
 * before the second post, because Post attaches it.
 */
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

public sealed partial class NetworkManager
{
    private const string HEADER_SETCOOKIE = "Set-Cookie";
    private const char HEADER_SPLITTER = ';';
    private const string HEADER_BELDRIX = "BELDRIX";
    private const string NoKey = "No encrypt key";
    private const string WeakKey = "Unusable encrypt key";

    /// <summary>Fetches a cookie and agrees on its key. Calls back once, with any failure's reason.</summary>
    public void ExchangeKey(Action<bool, string?> callback)
    {
        // Step 2 reads the offer through ParseResponseData, which deciphers the output while this
        // flag is set, so it stays off until the new key is in.
        isEntrypt = false;
        StartExchangeKey_1(callback);
    }

    private static void FailExchange(Action<bool, string?> callback, string log, string? reason = null)
    {
        Log.Error(log);
        callback(false, reason ?? log);
    }

    /// <summary>
    /// The errno alone decides: an answer without one counts as accepted, just as 0 does.
    /// </summary>
    private static bool IsAccepted(HttpResponse answer) =>
        answer.Error == null && (int?)ParseData(answer.Text)[ResponseData.ERROR_NUMBER] is null or 0;

    private void StartExchangeKey_1(Action<bool, string?> callback) =>
        StartSendRequest(new UExchangeKey(UExchangeKey.CookieStep), response =>
        {
            if (response.Error != null)
            {
                FailExchange(callback, "StartExchangeKey_1: NetworkError=" + response.Error, response.Error);
                return;
            }

            if (response.Headers.GetValueOrDefault(HEADER_SETCOOKIE) is not { Length: > 0 } header)
            {
                FailExchange(callback, "StartExchangeKey_1: No header");
                return;
            }

            // From "BELDRIX=a1; path=/" this takes "BELDRIX=a1". The prefix must open the piece,
            // in the same case.
            var cookie = header.Split(HEADER_SPLITTER)
                .FirstOrDefault(piece => piece.StartsWith(HEADER_BELDRIX, StringComparison.Ordinal));
            headerCookies = cookie ?? header;
            if (cookie == null)
            {
                FailExchange(callback, "StartExchangeKey_1: No key in header");
                return;
            }

            StartExchangeKey_2(callback, response.Text);
        });

    private void StartExchangeKey_2(Action<bool, string?> callback, string responseData)
    {
        var response = ParseResponseData(responseData);
        if (response[UExchangeKey.ENCRYPT] is not JObject encrypt)
        {
            FailExchange(callback, "StartExchangeKey_2: No encrypt key; " + response.Errstr, NoKey);
        }
        else if (!encrypt.ContainsKey("y") || !encrypt.ContainsKey("p") || !encrypt.ContainsKey("g"))
        {
            FailExchange(callback, "!encrypt.ContainsKey(y) || !encrypt.ContainsKey(p)", NoKey);
        }
        else if (EncryptData.Read(response["keylen"], encrypt) is not { } offer || AgreeKey(offer) is not { } ours)
        {
            FailExchange(callback, "StartExchangeKey_2: " + WeakKey, WeakKey);
        }
        else
        {
            var keyStep = new UExchangeKey(UExchangeKey.KeyStep, ours);
            StartSendRequest(keyStep, answer => callback(IsAccepted(answer), null));
        }
    }

    /// <summary>Sets the session key and gives our public value; null when the secret would be a known one.</summary>
    private string? AgreeKey(EncryptData offer)
    {
        var exponent = KeyAgreement.NewExponent();
        // In small numbers, with p=23, g=5, y=8 and an exponent of 15, the secret is 2 and the
        // value returned below is 19.
        var secret = BigInteger.ModPow(offer.Y, exponent, offer.P);
        if (!KeyAgreement.IsSafeElement(secret, offer.P))
        {
            return null;
        }

        // Key and flag change only after the check above, so a refused secret leaves both as they
        // were.
        __key = KeyAgreement.DeriveKey(secret, offer.KeyLength);
        isEntrypt = true;
        return BigInteger.ModPow(offer.G, exponent, offer.P).ToString();
    }

    /// <summary>
    /// Goes straight to Post, so a step has no retries and AbandonRequests does not drop its
    /// answer.
    /// </summary>
    private void StartSendRequest(UExchangeKey step, Action<HttpResponse> done) =>
        Post(step.Params.Select(field => KeyValuePair.Create(field.Key, $"{field.Value}")), response =>
        {
            if (response.Error != null)
            {
                // Status 0 means that no HTTP answer came at all; an error with another status
                // came from the server.
                var answered = response.Status != 0;
                Log.Error($"isNetworkError={!answered}, isHttpError={answered}, error={response.Error}");
            }

            done(response);
        });
}
