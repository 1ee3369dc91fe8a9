/*
 * Keeps the options of one type mutually exclusive without the buttons knowing each other. Each
 * button registers its Handlers when created, compares an event's type and index with its own, and
 * passes the result to Mark. Subclasses extend Handlers or Mark to react further.
 */
namespace Orvanta.Client.UI;

/// <summary>One option of the creation screen. The chosen one of each type cannot be pressed.</summary>
public class CreateCharacterBtn : Component
{
    /// <summary>What an option chooses.</summary>
    public enum Type
    {
        Gender,
        SkinColor,
        HairStyle,
        HairColor,
        EyeBrow,
        EyeBrowColor,
        Eye,
        EyeColor,
        Mouth,
        Job,
    }

    [Authored] public Type btnType { get; private set; }

    [Authored] public int btnIndex { get; private set; }

    [Authored] public OrvantaTweenButton thisBtn { get; private set; } = null!;

    /// <summary>The events that the button hears for as long as it lives.</summary>
    protected virtual IEnumerable<(EventID Id, EventManager.EventCallback Handler)> Handlers =>
    [
        (EventID.CreateCharacterBtn, OnCreateCharacterBtn),
        (EventID.UpdateCreateCharacterBtn, OnUpdateCreateCharacterBtn),
    ];

    protected override void OnCreated()
    {
        foreach (var (id, handler) in Handlers)
        {
            EventManager.RegisterEvent(id, handler);
        }
    }

    protected override void OnDestroyed()
    {
        // Handlers is built afresh here, so a subclass must yield the same entries as at creation,
        // or a registration stays behind.
        foreach (var (id, handler) in Handlers)
        {
            EventManager.UnRegisterEvent(id, handler);
        }
    }

    protected virtual void Mark(bool isChosen) => thisBtn.Interactable = !isChosen;

    private void OnCreateCharacterBtn(object[] args)
    {
        var pressed = (CreateCharacterBtn)args[0];
        // Pressing hair colour 3 also marks eyebrow colour 3, but pressing an eyebrow colour
        // leaves the hair colours alone.
        if (pressed.btnType == btnType || (pressed.btnType, btnType) is (Type.HairColor, Type.EyeBrowColor))
        {
            Mark(pressed.btnIndex == btnIndex);
        }
    }

    private void OnUpdateCreateCharacterBtn(object[] args)
    {
        // An index that no button of the type has leaves them all unmarked.
        if ((Type)args[0] == btnType)
        {
            Mark((int)args[1] == btnIndex);
        }
    }
}
