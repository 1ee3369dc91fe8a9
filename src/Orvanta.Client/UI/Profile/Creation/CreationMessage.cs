/*
 * Names the message table ids that the creation screen looks up through its TextOf, and maps a
 * server return code to the id that explains it, with OtherFailure for a code that has no entry.
 */
namespace Orvanta.Client.UI;

/// <summary>The Message rows of the creation screen.</summary>
internal static class CreationMessage
{
    public const int EnterName = 119;
    public const int NameTooShort = 184;
    public const int NameAccepted = 185;
    /// <summary>
    /// Shared with OfRefusal, so a name the server finds forbidden shows this same message.
    /// </summary>
    public const int NameForbidden = 186;
    public const int NameTooLong = 187;
    public const int TooFewDiamonds = 1146;
    public const int ConfirmJob = 2050;
    public const int ConfirmJobAndLook = 2051;
    public const int JobChangeCoolingDown = 2052;
    public const int JobChangeNeedsLevel = 2054;
    public const int SkipOpening = 6318;
    public const int ChooseJob = 11000;
    public const int ConfirmLook = 11001;
    public const int HelmetShown = 11002;
    public const int HelmetHidden = 11003;
    /// <summary>
    /// OfRefusal falls back to this for any code it does not list.
    /// </summary>
    public const int OtherFailure = 13000;
    /// <summary>
    /// Needs the suit's name as its value, which OnClickBtnFashion supplies. The ids just below it,
    /// 13501 to 13508, belong to OfRefusal.
    /// </summary>
    public const int FashionName = 13509;

    /// <summary>Says why the server would not create the knight.</summary>
    public static int OfRefusal(EReturnCode code) => code switch
    {
        EReturnCode.NOTCORRECT => 13501,
        EReturnCode.WRONG_PARAMETER_NUM => 13502,
        EReturnCode.FORBIDDENWORD_ERROR => NameForbidden,
        EReturnCode.CREATE_USER_ERR => 13503,
        EReturnCode.USERNAME_ERROR => 13504,
        EReturnCode.DUPLICATE_USERNAME => 13505,
        EReturnCode.USER_EXIST_ERROR => 13506,
        EReturnCode.USERNAME_EMPTY => 13507,
        EReturnCode.JOB_ERROR => 13508,
        _ => OtherFailure,
    };
}
