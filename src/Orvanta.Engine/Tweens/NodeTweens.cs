/*
 * Gives nodes shorthand methods that start tweens on their position, scale and rotation. Most pass
 * Tweens a pair of delegates that read and write one property, together with the end value and the
 * duration, and then register the node as the target. Two overloads only convert their argument
 * and call a sibling, which sets the target for them. TweenLookAt instead drives a bare share from
 * 0 to 1 and computes the rotation itself.
 */
namespace Orvanta.Engine;

/// <summary>
/// Tweens of a node's pose. Each has the node as its target, for <c>Tweens.Kill(node)</c> and the like.
/// </summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 end, float seconds) =>
            Tweens.To(() => node.Position, value => node.Position = value, end, seconds).WithTarget(node);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, end, seconds).WithTarget(node);

        // Reads and writes the whole vector, while the end value and the tween itself are a single
        // number for the given axis.
        public ValueTween<float> TweenLocalPosition(Coordinate axis, float end, float seconds) =>
            Tweens.Along(axis, () => node.LocalPosition, value => node.LocalPosition = value, end, seconds)
                .WithTarget(node);

        public ValueTween<Vector3> TweenScale(Vector3 end, float seconds) =>
            Tweens.To(() => node.LocalScale, value => node.LocalScale = value, end, seconds).WithTarget(node);

        // Scales evenly: an end of 2 becomes (2, 2, 2).
        public ValueTween<Vector3> TweenScale(float end, float seconds) => node.TweenScale(new Vector3(end), seconds);

        public ValueTween<float> TweenScale(Coordinate axis, float end, float seconds) =>
            Tweens.Along(axis, () => node.LocalScale, value => node.LocalScale = value, end, seconds).WithTarget(node);

        public ValueTween<Quaternion> TweenRotation(Quaternion end, float seconds) =>
            Tweens.To(() => node.Rotation, value => node.Rotation = value, end, seconds).WithTarget(node);

        public ValueTween<Quaternion> TweenLocalRotation(Quaternion end, float seconds) =>
            Tweens.To(() => node.LocalRotation, value => node.LocalRotation = value, end, seconds).WithTarget(node);

        /// <summary>Turns to local angles by the shortest way.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Vector3 degrees, float seconds) =>
            node.TweenLocalRotation(Rotations.Euler(degrees), seconds);

        /// <summary>Runs the local angles to the given numbers, the long way and through whole turns.</summary>
        public ValueTween<Vector3> TweenSpin(Vector3 degrees, float seconds) =>
            Tweens.To(() => node.LocalEuler, value => node.LocalEuler = value, degrees, seconds).WithTarget(node);

        /// <summary>Turns to the rotation that faces a point from where the node is when the tween starts.</summary>
        public Tween TweenLookAt(Vector3 worldPoint, float seconds)
        {
            (Quaternion From, Quaternion To)? turn = null;
            // The end rotation depends on where the node is, so it cannot be worked out here,
            // before the tween has begun to run.
            return Tweens.Between(0, 1, seconds, share =>
            {
                // Filled on the first call and reused on later ones. The next line changes the
                // node's rotation, so reading the start afresh each time would compound the turn.
                // If the node moves meanwhile, it still turns to the direction found at the first
                // call.
                turn ??= (node.Rotation, Rotations.LookAlong(worldPoint - node.Position));
                node.Rotation = Quaternion.Slerp(turn.Value.From, turn.Value.To, share);
            }).WithTarget(node);
        }

        // The list is passed on as it is, with no check or copy here.
        public Tween TweenPath(IReadOnlyList<Vector3> points, float seconds) =>
            Tweens.Path(() => node.Position, value => node.Position = value, points, seconds).WithTarget(node);

        // Acts on the local position, unlike TweenPath, which drives Position.
        public Tween PunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) => Tweens
            .Punch(() => node.LocalPosition, value => node.LocalPosition = value, punch, seconds, vibrato, elasticity)
            .WithTarget(node);

        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) => Tweens
            .Punch(() => node.LocalScale, value => node.LocalScale = value, punch, seconds, vibrato, elasticity)
            .WithTarget(node);
    }
}
