/*
 * Turns the Pose, Key, Track and Wave elements of a controller into animation clips.
 * ControllerReader calls ReadPose and ReadClip in document order, and both remember their results
 * by name, so a pose or a clip can build only on those read before it. ReadClip gathers keys and
 * waves in a ClipDraft, which sorts them into tracks at the end. Attribute names double as
 * targets: a method first reads the attributes that it knows, and then takes whatever Unread still
 * gives as nodes or members to move.
 */
using System.Globalization;
using Pose = System.Collections.Generic.Dictionary<Orvanta.Engine.TrackTarget, Orvanta.Engine.Keyframe>;

namespace Orvanta.Engine;

/// <summary>Reads the poses and clips of one controller.</summary>
internal sealed class ClipReader
{
    private const string OwnNode = "self";
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly Dictionary<string, Pose> poses = [];
    /// <summary>
    /// Drafts are kept, not finished clips, because a clip that is "like" another needs the keys as
    /// written, before a length and the closing key of a loop were worked out for them.
    /// </summary>
    private readonly Dictionary<string, ClipDraft> drafts = [];

    public static bool IsClipElement(Markup markup) => markup.Name is "Key" or "Track" or "Wave";

    /// <summary>
    /// The name and the base must be read before ReadValues, which would otherwise take them for
    /// nodes. The pose's own values then replace those of its base.
    /// </summary>
    public void ReadPose(Markup markup)
    {
        string name = markup.Require<string>("name");
        var pose = Combine(markup, markup["base"]);
        ReadValues(markup, pose);
        poses[name] = pose;
    }

    /// <summary>Reads the keys inside a clip or a state, on top of those of the one that it is "like".</summary>
    public AnimationClip ReadClip(Markup markup, string name)
    {
        // The copy keeps the keys added below out of the model, which later clips may still build
        // on.
        var draft = markup["like"] is not { } model
            ? new ClipDraft()
            : drafts.GetValueOrDefault(model)?.Copy() ?? throw markup.Error($"no clip '{model}' comes before this");
        var ease = markup.Get("ease", Ease.Unset);
        foreach (var child in markup.Children.Where(IsClipElement))
        {
            switch (child.Name)
            {
                case "Key":
                    ReadKey(child, draft, ease);
                    break;
                case "Track":
                    ReadTrack(child, draft, ease);
                    break;
                default:
                    ReadWave(child, draft);
                    break;
            }
        }

        draft.Loops = markup.Get("loop", draft.Loops);
        draft.Length = markup.Get("length", draft.Length);
        drafts[name] = draft;
        // A length that was never given is null, which passes this comparison; Finish then works
        // one out from the last key.
        return draft.Length <= 0 ? throw markup.Error("length must be more than 0") : draft.Finish(name);
    }

    /// <summary>
    /// "arm" is that node's rotation, "arm.pos" another of its members, "self.pos" one of the animator's node.
    /// </summary>
    private static TrackTarget TargetOf(string attribute)
    {
        // Only the first dot divides, so "arm.a.b" is the member "a.b" of "arm".
        string[] parts = attribute.Split('.', 2);
        return new TrackTarget(
            parts[0] == OwnNode ? "" : parts[0], parts.ElementAtOrDefault(1) ?? TrackTarget.Rotation);
    }

    private static void ReadValues(Markup markup, Pose pose)
    {
        foreach (string attribute in markup.Unread())
        {
            var target = TargetOf(attribute);
            pose[target] = ValueOf(markup, target, markup[attribute]!);
        }
    }

    private static Keyframe ValueOf(Markup at, TrackTarget target, string text)
    {
        // The empty key has neither numbers nor text, and a stepped channel answers a missing text
        // by restoring the value at rest.
        if (text == "rest")
        {
            return default;
        }

        var numbers = NumbersOf(target, text);
        bool needsNumbers = target.Member is TrackTarget.Position or TrackTarget.Rotation or TrackTarget.Scale;
        // The text is kept beside the numbers, since a stepped channel parses it by the member's
        // own type. Only the three parts of a pose insist on numbers.
        return numbers is null && needsNumbers
            ? throw at.Error($"{target}: '{text}' is not one to three numbers")
            : new Keyframe(0, numbers, text);
    }

    private static Vector4? NumbersOf(TrackTarget target, string text)
    {
        if (Color.TryParse(text, out var color))
        {
            return color.ToVector();
        }

        // One word that is no number makes the whole result null. A single "90" is a roll about z
        // for a rotation but fills all four numbers for other members, and "2 3" gets a z of 1 for
        // a scale and 0 otherwise.
        return Array.ConvertAll(Values.Words(text), NumberOf) switch
        {
            [float roll] when target.Member == TrackTarget.Rotation => new Vector4(0, 0, roll, 0),
            [float all] => new Vector4(all),
            [float x, float y] => new Vector4(x, y, target.Member == TrackTarget.Scale ? 1 : 0, 0),
            [float x, float y, float z] => new Vector4(x, y, z, 1),
            [float x, float y, float z, float w] => new Vector4(x, y, z, w),
            _ => null,
        };
    }

    private static float? NumberOf(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null;

    /// <summary>
    /// A "t" on the track shifts its keys: with t at 0.5, the entry "0.25: 90" lands at 0.75.
    /// Commas divide the entries, so a value cannot contain one.
    /// </summary>
    private static void ReadTrack(Markup markup, ClipDraft draft, Ease clipEase)
    {
        string node = markup["node"] ?? "";
        var ease = markup.Get("ease", clipEase);
        float start = markup.Get("t", 0f);
        foreach (string member in markup.Unread())
        {
            var target = new TrackTarget(node, member);
            foreach (string entry in markup[member]!.Split(',', Tidy))
            {
                var key = ReadTrackKey(markup, target, entry, ease);
                draft.Add(target, key with { Time = start + key.Time });
            }
        }
    }

    /// <summary>Reads "time: value", with the name of an ease after it or not.</summary>
    private static Keyframe ReadTrackKey(Markup at, TrackTarget target, string entry, Ease ease)
    {
        if (entry.Split(':', 2, Tidy) is not [var timeText, var value] || NumberOf(timeText) is not { } time)
        {
            throw at.Error($"{target}: write '{entry}' as 'time: value'");
        }

        // The last word counts as an ease only if another word precedes it and it does not begin
        // with a digit or a minus. Without that check Enum.TryParse would accept the 90 in "1: 0
        // 90" as the number of an ease. Hyphens are dropped and case is ignored; a word that names
        // no ease stays part of the value.
        if (value.Split(' ') is [_, .., [>= 'A', ..] last]
            && Enum.TryParse(last.Replace("-", ""), ignoreCase: true, out Ease named))
        {
            (value, ease) = (value[..^last.Length].TrimEnd(), named);
        }

        return ValueOf(at, target, value) with { Time = time, Ease = ease };
    }

    private static void ReadWave(Markup markup, ClipDraft draft)
    {
        var (cycles, phase) = (markup.Get("cycles", 1f), markup.Get("phase", 0f));
        var amplitudes = new Pose();
        ReadValues(markup, amplitudes);
        foreach (var (target, amplitude) in amplitudes)
        {
            // Unlike a scale, the swing of a scale has no third number of 1 when two are given.
            var numbers = amplitude.Numbers ?? throw markup.Error($"{target}: a wave needs numbers");
            bool isFlat = Values.Words(amplitude.Text!).Length == 2;
            draft.AddWave(target, isFlat ? numbers with { Z = 0 } : numbers, cycles, phase);
        }
    }

    private void ReadKey(Markup markup, ClipDraft draft, Ease clipEase)
    {
        var ease = markup.Get("ease", clipEase);
        float[] times = markup.Require<float[]>("t");
        // Naming any pose, even "rest", makes the key a whole one. Thus "rest" adds no values of
        // its own, yet sends everything that the clip's other whole keys pose back to rest at that
        // time.
        string? named = markup["pose"];
        var pose = Combine(markup, named);
        ReadValues(markup, pose);
        foreach (float time in times)
        {
            draft.Add(time, ease, pose, isWhole: named is not null);
        }
    }

    private Pose Combine(Markup at, string? names)
    {
        var combined = new Pose();
        // Where two poses give the same target, the later name wins. The values go into a new
        // dictionary, so the caller can add to the result without changing the stored poses.
        foreach (string name in Values.Words(names ?? "").Where(name => name != "rest"))
        {
            var pose = poses.GetValueOrDefault(name) ?? throw at.Error($"no pose '{name}' comes before this");
            foreach (var (target, value) in pose)
            {
                combined[target] = value;
            }
        }

        return combined;
    }
}
