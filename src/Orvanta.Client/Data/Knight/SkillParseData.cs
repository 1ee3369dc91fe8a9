/*
 * Maps the numbered skill keys of the server's JSON to fields and lists them by position, with
 * null for a skill that was not sent.
 */
using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A knight's eight skills, as the server sends them.</summary>
public sealed class SkillParseData
{
    [JsonProperty("skill_01")] public SkillData? Skill01;
    [JsonProperty("skill_02")] public SkillData? Skill02;
    [JsonProperty("skill_03")] public SkillData? Skill03;
    [JsonProperty("skill_04")] public SkillData? Skill04;
    [JsonProperty("skill_05")] public SkillData? Skill05;
    [JsonProperty("skill_06")] public SkillData? Skill06;
    [JsonProperty("skill_07")] public SkillData? Skill07;
    [JsonProperty("skill_08")] public SkillData? Skill08;

    /// <summary>
    /// Dialog reads this list by index, with skill_02 at index 1, so dropping nulls or reordering
    /// would give skills the wrong lines.
    /// </summary>
    public List<SkillData?> ToList() =>
    [
        Skill01, Skill02, Skill03, Skill04, Skill05, Skill06, Skill07, Skill08,
    ];

    public override string ToString() => string.Concat(ToList().Select(entry => $"{entry}\n"));
}
