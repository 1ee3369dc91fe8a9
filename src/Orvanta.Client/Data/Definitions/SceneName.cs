/*
 * Numbers the scenes and attaches to each an asset string spelled exactly like its member, so a
 * rename must change both.
 */
namespace Orvanta.Client.Data;

/// <summary>The scenes, each with the name of its asset.</summary>
public enum SceneName
{
    [StringValue("createcharacter")] createcharacter = -3,
    [StringValue("entrance")] entrance = -2,
    [StringValue("loading")] loading = -1,
    /// <summary>
    /// Zero makes this the value of an unset SceneName field.
    /// </summary>
    [StringValue("bootup")] bootup = 0,
    /// <summary>
    /// From here the number is the digits in the name: s012 is 12 and s203 is 203.
    /// </summary>
    [StringValue("s003")] s003 = 3,
    [StringValue("s005")] s005 = 5,
    [StringValue("s012")] s012 = 12,
    [StringValue("s013")] s013 = 13,
    [StringValue("s014")] s014 = 14,
    [StringValue("s021")] s021 = 21,
    [StringValue("s022")] s022 = 22,
    [StringValue("s023")] s023 = 23,
    [StringValue("s024")] s024 = 24,
    [StringValue("s111")] s111 = 111,
    [StringValue("s121")] s121 = 121,
    [StringValue("s131")] s131 = 131,
    [StringValue("s141")] s141 = 141,
    [StringValue("s151")] s151 = 151,
    [StringValue("s161")] s161 = 161,
    [StringValue("s171")] s171 = 171,
    [StringValue("s181")] s181 = 181,
    [StringValue("s201")] s201 = 201,
    [StringValue("s203")] s203 = 203,
}
