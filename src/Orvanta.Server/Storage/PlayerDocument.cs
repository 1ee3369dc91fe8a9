using System.Text.Json.Serialization;

namespace Orvanta.Server;

/// <summary>
/// A player's stored text written by code generated at build time, straight onto the writer, in place of the
/// serializer's general walk over the player's members: every request writes each player that it loaded to see
/// whether it changed, and that walk had been the largest part of a request's own work.
/// </summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Serialization,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Player))]
internal sealed partial class PlayerDocument : JsonSerializerContext;
