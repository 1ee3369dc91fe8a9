namespace Orvanta.Client.UI;

/// <summary>The motions and effects that the banners of a battle's start and of a won stage have in common.</summary>
internal static class Celebration
{
    private const float WideSpacing = 50;
    private const float FinalSpacing = 11;

    /// <summary>The headline springs up, its band unrolls and its letters close up.</summary>
    public static Sequence InsertHeadline(this Sequence sequence, Label headline, Node band, Curve growth)
    {
        headline.CharacterSpacing = WideSpacing;
        return sequence
            .Insert(0.1f, headline.Node.TweenScale(1, 0.4f).WithEase(growth))
            .Insert(0.2f, band.TweenScale(Coordinate.X, 1, 0.2f).WithEase(Ease.OutCubic))
            .Insert(0.2f, headline.TweenCharacterSpacing(FinalSpacing, 0.7f).WithEase(Ease.OutCubic));
    }

    /// <summary>A hidden copy of an effect, among the widgets.</summary>
    public static ParticleEmitter Place(Node template, Node parent, Vector3 position, float scale) =>
        Place(template, parent, position, new Vector3(scale));

    /// <summary>A hidden copy of an effect, among the widgets, where and as large as the effect was made.</summary>
    public static ParticleEmitter PlaceAsMade(Node template, Node parent) =>
        Place(template, parent, template.LocalPosition, template.LocalScale);

    private static ParticleEmitter Place(Node template, Node parent, Vector3 position, Vector3 scale)
    {
        Node effect = template.Instantiate(parent);
        effect.Active = false;
        effect.SetLayerRecursively(OrvantaLayer.UIEffect);
        (effect.LocalPosition, effect.LocalScale) = (position, scale);
        return effect.Require<ParticleEmitter>();
    }

    /// <summary>Shows and plays those of the effects that have loaded.</summary>
    public static void Play(params ParticleEmitter?[] effects)
    {
        foreach (ParticleEmitter effect in effects.OfType<ParticleEmitter>())
        {
            effect.Node.Active = true;
            effect.Play();
        }
    }

    /// <summary>Throws the confetti, and leaves it hanging in the air.</summary>
    public static Routine PlayDecoration(ParticleEmitter? confetti)
    {
        yield return Wait.Seconds(0.05f);
        Play(confetti);
        yield return Wait.Seconds(1.3f);
        confetti?.Pause();
    }
}
