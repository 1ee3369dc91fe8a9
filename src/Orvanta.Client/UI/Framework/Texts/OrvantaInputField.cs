namespace Orvanta.Client.UI;

/// <summary>Stands beside an input field, and gives scripts its text and its placeholder.</summary>
public sealed class OrvantaInputField : Component
{
    /// <summary>A further label that repeats what is typed; the field shows it by itself.</summary>
    [Authored("echo")] private Label? text;

    [Authored(Optional = true)] public InputField InputField { get => field ??= Get<InputField>()!; set; }

    public Label? PlaceHolder => InputField.Placeholder;

    public string CurContent => InputField.Text;

    public void SetPlaceHolder(string? hint) => PlaceHolder?.Text = hint ?? "";

    public void OnValueChanged(string typed) => text?.Text = typed;

    protected override void OnCreated() => InputField.Changed.AddListener(OnValueChanged);
}
