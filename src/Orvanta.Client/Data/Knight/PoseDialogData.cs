using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>The poses that a knight owns and the lines that its player has written for them.</summary>
public sealed class PoseDialogData : ICloneable
{
    [JsonProperty("pose_have")] public int[] PoseHave = [];
    [JsonProperty("dialog")] public DialogGroup Dialogs = new();

    public PoseDialogData Clone() => Json.Nested<PoseDialogData>(Json.Write(this));

    object ICloneable.Clone() => Clone();

    public override string ToString() =>
        $"==PoseHave==\n[{string.Concat(PoseHave.Select(pose => $"{pose}, "))}]\n==Dialog==\n{Dialogs}";

    /// <summary>The lines, by occasion.</summary>
    public sealed class DialogGroup
    {
        /// <summary>Its id is the pose with which the knight opens a battle.</summary>
        [JsonProperty("open")] public Dialog Open = new();

        [JsonProperty("chat")] public Dialog[] Chat = [];

        /// <summary>One line for each skill from the second on.</summary>
        [JsonProperty("skill")] public Dialog[] Skill = [];

        [JsonProperty("battle")] public Dialog[] Battle = [];

        /// <summary>The lines in display order, without those of skills that the player has not learned.</summary>
        public List<Dialog> GetList()
        {
            var skills = PlayerData.instance.Skills;
            var learned = Skill.Where((_, index) => skills.ElementAtOrDefault(index + 1)?.level > 0);
            return [.. learned, .. Chat, Open, .. Battle];
        }

        public override string ToString() =>
            $"[Skill]\n{Describe(Skill)}[Chat]\n{Describe(Chat)}[Open]\n{Open}\n[Battle]\n{Describe(Battle)}";

        private static string Describe(Dialog[] lines) => string.Concat(lines.Select(line => $"{line}\n"));
    }

    /// <summary>The line of one pose.</summary>
    public sealed class Dialog
    {
        [JsonProperty("id")] public int Id;

        /// <summary>Empty for the pose's default line.</summary>
        [JsonProperty("content")] public string Content = "";

        /// <summary>The server's own; it goes back as it came.</summary>
        [JsonProperty("value")] public string Value = "";

        public override string ToString() => $"Id: {Id}, Content: {Content}, Value: {Value}";
    }
}
