/*
 * Lets an animator move authored members that are not a node's own position, rotation or scale.
 * Create looks the member up and picks a channel by the type of its present value; the base
 * Channel then calls ReadRest on capture and Write while posing. Numeric values pass through a
 * Vector4 so that they can be blended, and are stored by a compiled setter, while the rest step
 * from text to text. The setters are in a static table shared by all channels.
 */
using System.Linq.Expressions;

namespace Orvanta.Engine;

/// <summary>Finds an authored member and makes the channel that suits its type.</summary>
internal static class MemberChannel
{
    private static readonly Dictionary<AuthoredMember, Delegate> Setters = [];

    public static Channel Create(Node node, TrackTarget target)
    {
        var (found, member) = TemplateReader.FindMember([.. node.Components, node], target.Member)
            ?? throw new FormatException($"a clip moves '{target}', which '{node.Path}' does not have");
        var owner = (EngineObject)found;
        // The value decides, not the declared type, so a member that is null now gets a stepped
        // channel. An int is rounded after blending, with halves going to the even number: 2.5
        // gives 2.
        return member.Get(owner) switch
        {
            float => Blended<float>(value => new Vector4(value), numbers => numbers.X),
            int => Blended<int>(value => new Vector4(value), numbers => (int)MathF.Round(numbers.X)),
            Vector2 => Blended<Vector2>(value => value.AsVector4(), numbers => numbers.AsVector2()),
            Vector3 => Blended<Vector3>(value => value.AsVector4(), numbers => numbers.AsVector3()),
            Vector4 => Blended<Vector4>(value => value, numbers => numbers),
            Color => Blended<Color>(value => value.ToVector(), Color.FromVector),
            _ => new SteppedChannel(owner, member),
        };

        Channel Blended<T>(Func<T, Vector4> toNumbers, Func<Vector4, T> fromNumbers) =>
            new BlendedChannel<T>(owner, member, toNumbers, fromNumbers);
    }

    /// <summary>Compiled, because setting a member by reflection would box a value in every frame.</summary>
    private static Action<object, T> SetterOf<T>(AuthoredMember member)
    {
        if (!Setters.TryGetValue(member, out var setter))
        {
            var (owner, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(T)));
            var access =
                Expression.MakeMemberAccess(Expression.Convert(owner, member.Info.DeclaringType!), member.Info);
            // T is the type of the boxed value, which can be narrower than the member's: a float?
            // holding 1.5 is boxed as a plain float. Assigning it without the conversion would not
            // compile.
            var assignment = Expression.Assign(access, Expression.Convert(value, member.Type));
            Setters[member] = setter = Expression.Lambda<Action<object, T>>(assignment, owner, value).Compile();
        }

        return (Action<object, T>)setter;
    }

    private sealed class BlendedChannel<T>(
        EngineObject owner, AuthoredMember member, Func<T, Vector4> toNumbers, Func<Vector4, T> fromNumbers)
        : Channel(owner)
    {
        private readonly Action<object, T> set = SetterOf<T>(member);

        protected override Vector4 ReadRest() => toNumbers((T)member.Get(Owner)!);

        protected override void Write(Vector4 value, in Keyframe key) => set(Owner, fromNumbers(value));
    }

    /// <summary>A switch, a sprite, a text or the like, which jumps as each key is passed.</summary>
    private sealed class SteppedChannel(EngineObject owner, AuthoredMember member) : Channel(owner)
    {
        private readonly Dictionary<string, object?> parsed = [];
        private object? rest;
        private string? shownText;

        protected override Vector4 ReadRest()
        {
            (rest, shownText) = (member.Get(Owner), null);
            return Vector4.Zero;
        }

        /// <summary>
        /// The blended numbers and the fade play no part here. A key without text brings back the
        /// value at rest, and while the text stays the same nothing is written.
        /// </summary>
        protected override void Write(Vector4 value, in Keyframe key)
        {
            if (key.Text != shownText)
            {
                shownText = key.Text;
                member.Set(Owner, shownText is null ? rest : Parse(shownText));
            }
        }

        private object? Parse(string text) =>
            parsed.TryGetValue(text, out object? value) ? value : parsed[text] = Values.Parse(member.Type, text);
    }
}
