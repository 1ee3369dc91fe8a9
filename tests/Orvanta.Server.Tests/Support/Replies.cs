/*
 * Extension methods that send a request and assert its return code in one step, and helpers that
 * unpack and compare the JSON in a reply.
 */
namespace Orvanta.Server.Tests;

/// <summary>Assertions on replies.</summary>
internal static class Replies
{
    public static async Task<WireReply> Ok(this WireClient client, int mode, params object?[] parameters)
    {
        var reply = await client.Send(mode, parameters);
        Assert.Equal(RETURN_SUCCESS, reply.Code);
        return reply;
    }

    public static async Task Refused(this WireClient client, EReturnCode code, int mode, params object?[] parameters) =>
        Assert.Equal(code, (await client.Send(mode, parameters)).Code);

    /// <summary>
    /// The value under the key is a string that itself holds JSON, so it is parsed again; a missing
    /// key throws.
    /// </summary>
    public static JsonNode Nested(this JsonNode node, string key) => JsonNode.Parse((string)node[key]!)!;

    /// <summary>Compares with JSON that is written with single quotes.</summary>
    public static void Is(this JsonNode? actual, string expected) =>
        Assert.Equal(expected.Replace('\'', '"'), actual?.ToJsonString());
}
