using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>A hair style. Its pictures are taken from the models themselves, so they cannot fall out of step.</summary>
public sealed class CreateCharacterHairStyleBtn : CreateCharacterBtn
{
    private const int IconPixels = 160;

    /// <summary>Far enough round to show what hangs at the back.</summary>
    private const float IconTurnDegrees = 32;

    [Authored] private Image imageIcon = null!;
    [Authored] private List<Node> girlHead = [];
    [Authored] private List<Node> boyHead = [];
    private Sprite? spriteHairIconGirl;
    private Sprite? spriteHairIconBoy;

    protected override IEnumerable<(EventID Id, EventManager.EventCallback Handler)> Handlers =>
        [.. base.Handlers, (EventID.CreateCharacterBtnChangeIcon, OnChangeIcon)];

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowIcon(EGender.Female);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        spriteHairIconGirl?.Texture.Destroy();
        spriteHairIconBoy?.Texture.Destroy();
    }

    private static Sprite Picture(List<Node> head) => new(PortraitStudio.Take(head, IconPixels, IconTurnDegrees));

    private void OnChangeIcon(object[] args) => ShowIcon((EGender)args[0]);

    private void ShowIcon(EGender gender) => imageIcon.Sprite = gender == EGender.Female
        ? spriteHairIconGirl ??= Picture(girlHead)
        : spriteHairIconBoy ??= Picture(boyHead);
}
