/*
 * Adds one handler to the inherited ones, which reads the gender from the event's first argument
 * and swaps the icon: the girl's sprite for Female, the boy's for anything else.
 */
namespace Orvanta.Client.UI;

/// <summary>An eye shape, pictured for the gender being made.</summary>
public sealed class CreateCharacterEyeBtn : CreateCharacterBtn
{
    [Authored] private Image imageIcon = null!;
    [Authored] private Sprite spriteIconGirl = null!;
    [Authored] private Sprite spriteIconBoy = null!;

    protected override IEnumerable<(EventID Id, EventManager.EventCallback Handler)> Handlers =>
        [.. base.Handlers, (EventID.CreateCharacterBtnChangeIcon, OnChangeIcon)];

    private void OnChangeIcon(object[] args) =>
        imageIcon.Sprite = (EGender)args[0] == EGender.Female ? spriteIconGirl : spriteIconBoy;
}
