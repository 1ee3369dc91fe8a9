namespace Orvanta.Client.UI;

/// <summary>A small speech bubble with its speaker: in a scene's history, in a guide or before a battle.</summary>
public sealed class UIScenarioBubble : Component
{
    [Authored] private Image? _charIcon;
    [Authored] private Label? _charName;
    [Authored] private Image _bubble = null!;
    [Authored] private ScenarioText _dialog = null!;
    [Authored] private DubToggle? _dub;
    [Authored] private Sprite? _normalBase, _shockBase, _thinkBase, _narrationBase;

    /// <param name="dubABName">The bundle of the voice lines, if the bubble is to offer them.</param>
    public void Set(Entity_Dialog.Param line, Sprite? icon, string? dubABName)
    {
        _charIcon?.Node.Active = icon is not null;
        _charIcon?.Sprite = icon;
        _charName?.Text = line.name;
        Sprite?[] byEmotion = [_normalBase, _shockBase, _thinkBase, _narrationBase];
        _bubble.Sprite = byEmotion.ElementAtOrDefault(line.emotion) ?? _bubble.Sprite;
        _dub?.Node.Active = !string.IsNullOrEmpty(dubABName) && line.dub_id != "";
        _dub?.Set(dubABName, line.dub_id);
        Set(line.dialog_a);
    }

    public void Set(string dialog)
    {
        _dialog.SetText(OrvantaTableUtility.WithPlayerName(dialog));
        Layouts.Rebuild((RectNode)Node);
    }
}
