using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace Orvanta.Server;

/// <summary>
/// The game endpoint: opens a post, runs its handler in one transaction and enciphers the answer. Faults of the
/// session or the envelope are told in "errno", a handler's return code inside the cipher. A signed-in player's
/// request runs side by side with other players' requests, behind the player's own gate, and is answered once its
/// writes are committed; a request that needs more than its players runs alone, and its kind does so from then on.
/// </summary>
internal sealed class RpcEndpoint(Realm realm)
{
    private const string NotStored = "The server cannot store anything just now. Try again later.";

    private readonly KeyExchange keys = new(realm);
    private readonly ConcurrentDictionary<int, bool> runAlone = [];

    // The request id is our own addition: it is optional, so that a client that sends none is still understood.
    private sealed record Envelope(int mode, Dictionary<string, JsonElement> @params, string? request_id = null);

    /// <summary>What the endpoint answers: lines of its own, or a handler's reply, enciphered as it is sent.</summary>
    private readonly record struct Outcome(string Lines = "", ReplyText? Reply = null, byte[]? Key = null)
    {
        public static implicit operator Outcome(string lines) => new(lines);

        public Task Send(HttpContext http) => Reply is { } reply ? http.SendOutput(reply, Key!) : http.Send(Lines);
    }

    public async Task Serve(HttpContext http)
    {
        var times = realm.Times;
        var started = times.Now;
        var body = await http.ReadBody();
        times.Add(RequestStage.Read, started);
        Outcome answer;
        try
        {
            answer = await Answer(http, body);
        }
        catch (Refusal refusal)
        {
            answer = ReplyLines.Write(refusal.Code);
        }
        catch (StorageFault fault)
        {
            // Nothing was stored, and the caller may try again once there is room.
            realm.Options.LogError($"A game request could not be stored: {fault.Message}");
            answer = ReplyLines.Write(RPCError.IOERROR, NotStored);
        }
        catch (Exception error)
        {
            realm.Options.LogError($"The server could not answer a game request: {error}");
            answer = ReplyLines.Write(RETURN_FAIL);
        }

        var answered = times.Now;
        await answer.Send(http);
        times.Add(RequestStage.Reply, answered);
        times.Add(RequestStage.Whole, started);
    }

    private async Task<Outcome> Answer(HttpContext http, string? body)
    {
        Require(!realm.Maintenance, SERVER_MAINTAIN);
        Require(body is not null, BAD_REQUEST);
        var form = QueryHelpers.ParseQuery(body);
        string Field(string name) => form.GetValueOrDefault(name).ToString();

        var cookie = http.Request.Cookies[KeyExchange.CookieName] ?? "";
        switch (Field("initkey"))
        {
            case "1":
                return keys.Begin(http.Response);
            case "2":
                return await keys.Finish(cookie, Field("encrypt"));
        }

        Require(int.TryParse(Field("id"), out var mode), BAD_REQUEST);
        var (reply, key) = await Serve(cookie, mode, Field("params"), http.Connection);
        return new Outcome(Reply: reply, Key: key);
    }

    private async Task<(ReplyText Reply, byte[] Key)> Serve(string cookie, int mode, string cipher, ConnectionInfo from)
    {
        if (!runAlone.ContainsKey(mode) && Handler.ByMode.GetValueOrDefault(mode) is { Traits.Anonymous: false })
        {
            try
            {
                var waited = realm.Times.Now;
                if (await realm.Database.SideBySide(() => SideBySide(cookie, mode, cipher, from, waited)) is { } answered)
                {
                    return answered;
                }
            }
            catch (NeedsDatabase need) when (need.Always)
            {
                runAlone[mode] = true;
            }
            catch (NeedsDatabase)
            {
                // It met another request over a player: alone, it waits for that one to finish.
            }
        }

        return await realm.Database.Transact(() =>
        {
            var session = realm.Sessions.Find(cookie, realm.Now) ?? throw new Refusal(AUTH_SESSION_FAILED);
            return (Dispatch(session, mode, Decipher(cipher, session.Key), from, alone: true), session.Key);
        });
    }

    /// <summary>Serves a signed-in player's request beside others, or gives null for a session that has none.</summary>
    /// <param name="waited">When the request began to wait for its turn beside the others.</param>
    private async Task<(ReplyText Reply, byte[] Key)?> SideBySide(
        string cookie, int mode, string cipher, ConnectionInfo from, long waited)
    {
        var times = realm.Times;
        var at = times.Add(RequestStage.Turn, waited);
        var side = new Pending();
        var session = Database.Side(side, () => realm.Sessions.Find(cookie, realm.Now));
        at = times.Add(RequestStage.Session, at);
        if (session is not { UserId: { } userId, Displaced: false })
        {
            return null;
        }

        var own = realm.Players.Keeping(userId).Gate;
        await own.WaitAsync().ConfigureAwait(false);
        at = times.Add(RequestStage.Gate, at);
        Call? call = null;
        try
        {
            var reply = Database.Side(side, () =>
                Dispatch(session, mode, Decipher(cipher, session.Key), from, alone: false, made => call = made));
            times.Add(RequestStage.Handle, at);
            await realm.Database.Commit(side).ConfigureAwait(false);
            return (reply, session.Key);
        }
        catch
        {
            side.Undo();
            throw;
        }
        finally
        {
            call?.Release();
            own.Release();
        }
    }

    private ReplyText Dispatch(
        Session session, int mode, string request, ConnectionInfo connection, bool alone, Action<Call>? made = null)
    {
        Require(Json.TryRead<Envelope>(request, out var envelope) && envelope.mode == mode, BAD_REQUEST);
        Require(envelope.@params.Values.All(Json.HoldsOnlyText), BAD_REQUEST);
        var handler = Handler.ByMode.GetValueOrDefault(mode);
        var requestId = RequestId(envelope, handler);

        // Looked up before the session's checks: a deleted account's resend must still learn that it worked.
        if (requestId is not null && realm.Answered.Find(session, requestId) is { } answer)
        {
            Require(answer.Mode == mode, BAD_REQUEST);
            return answer.Reply is { } kept ? ReplyText.Of(kept) : Reply(mode, REPEAT_OPERATION, Json.Empty);
        }

        if (handler is not { Traits.Anonymous: true })
        {
            Require(!session.Displaced, DUPLICATE_FAILED);
            Require(session.UserId is not null, AUTH_SESSION_FAILED);
        }

        if (handler is null)
        {
            return Reply(mode, RETURN_FAIL, Json.Empty);
        }

        var call = new Call(realm, session, new Arguments(envelope.@params), connection, alone);
        made?.Invoke(call);
        return Run(handler, call, envelope, requestId);
    }

    /// <summary>
    /// What the request asks, without its id: a player who taps again sends a new id with the same question, and a
    /// request that can succeed only once must still find its first reply.
    /// </summary>
    private static string Asked(Envelope envelope) => Json.Text(new { envelope.mode, envelope.@params });

    /// <summary>The id under which the reply is kept: only requests that change something need one.</summary>
    private static string? RequestId(Envelope envelope, Handler? handler)
    {
        var id = envelope.request_id;
        Require(id is null || id.Length is > 0 and <= AnsweredRequests.MaxIdLength, BAD_REQUEST);
        return handler is { Traits.Changes: true } ? id : null;
    }

    private ReplyText Run(Handler handler, Call call, Envelope envelope, string? requestId)
    {
        var traits = handler.Traits;

        // Only the few requests that keep their reply need to know what they asked, which costs a text.
        var request = traits.KeepsReply ? Asked(envelope) : "";
        try
        {
            var data = handler.Run(call);
            var reply = Reply(traits.Mode, call.Code, data);
            call.Save();
            var text = requestId is not null || traits.KeepsReply ? reply.ToString() : "";
            if (requestId is not null)
            {
                realm.Answered.Keep(call.Session, requestId, traits.Mode, text);
            }

            if (traits.KeepsReply)
            {
                realm.Players.KeepReply(call.UserId, request, text, call.Saved(call.UserId));
            }

            return reply;
        }
        catch (Refusal refusal)
        {
            realm.Database.Undo();
            var kept = traits.KeepsReply ? realm.Players.KeptReply(call.UserId, request) : null;
            return kept is not null ? ReplyText.Of(kept) : Reply(traits.Mode, refusal.Code, Json.Empty);
        }
    }

    private static ReplyText Reply(int mode, EReturnCode code, object data) =>
        Json.Lent(new { mode = mode + MessageMode.ReplyOffset, @params = new[] { (int)code, data } });

    private static string Decipher(string text, byte[] key)
    {
        try
        {
            return Xxtea.DecryptText(text, key);
        }
        catch (FormatException)
        {
            throw new Refusal(BAD_REQUEST);
        }
    }
}
