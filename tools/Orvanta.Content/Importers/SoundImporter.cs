/*
 * Takes markup whose root is Sound, has Score render it to samples and packs these as an
 * AudioClip.
 */
namespace Orvanta.Content;

/// <summary>Synthesises a score. docs/sound.md describes the format.</summary>
internal sealed class SoundImporter : IImporter
{
    public string Kind => AudioClip.Kind;

    public string? Version => "2";

    public bool Accepts(SourceAsset source) => source.Markup?.Name == "Sound";

    public byte[] Import(SourceAsset source) => AudioClip.FromSamples(Score.Render(source.Markup!)).ToBytes();
}
