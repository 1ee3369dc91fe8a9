/*
 * Keeps the player's choices in Prefs through static properties, so a read goes to the stored
 * value and no copy is held here; only ServerSettings lives in memory. Switches are stored as
 * integers through IsOn and Switch, volumes as floats. Setting QualityLevel stores the level and
 * changes the renderer at once, while SetupQualityLevel applies the level already stored, together
 * with the frame rate. A component deriving from this class is handed the stored level in
 * OnCreated, through its own Setup.
 */
namespace Orvanta.Client.Foundation;

/// <summary>
/// The player's settings, read from and written to the preferences; also the base of components that adapt to the
/// graphics quality.
/// </summary>
public abstract class OrvantaSettingsBase : Component
{
    /// <summary>
    /// The stored form of a switch. IsOn compares with exactly 1, so any other stored number reads
    /// as off.
    /// </summary>
    private const int SETTINGS_ON = 1;
    private const int SETTINGS_OFF = 0;
    /// <summary>
    /// Volumes that hold until the player has stored one: 0.8 for music and effects, 1 for
    /// dialogue.
    /// </summary>
    private const float DEFAULT_VOLUME_80 = 0.8f;
    private const float DEFAULT_VOLUME_100 = 1;
    private const int FrameRate = 30;

    /// <summary>
    /// These texts are the keys of saved values. Changing one orphans what players have stored
    /// under it, and the setting falls back to its default.
    /// </summary>
    private const string ORVANTA_SETTINGS_QUALITY = "ORVANTA_SETTINGS_QUALITY";
    private const string ORVANTA_SETTINGS_VOL_BGM = "ORVANTA_SETTINGS_VOL_BGM";
    private const string ORVANTA_SETTINGS_VOL_SOUNDFX_DIALOG = "ORVANTA_SETTINGS_VOL_SOUNDFX_DIALOG";
    private const string ORVANTA_SETTINGS_VOL_SOUNDFX = "ORVANTA_SETTINGS_VOL_SOUNDFX";
    private const string ORVANTA_SETTINGS_VIBRATION = "ORVANTA_SETTINGS_VIBRATION";
    private const string ORVANTA_SETTINGS_LOCK_CAMERA = "ORVANTA_SETTINGS_LOCK_CAMERA";
    private const string ORVANTA_SETTINGS_MAINUITIP_ON = "ORVANTA_SETTINGS_MAINUITIP_ON";
    private const string ORVANTA_BATTLE_AUTO_ON = "ORVANTA_BATTLE_AUTO_ON";
    private const string ORVANTA_BATTLE_AUTO_START_ON = "ORVANTA_BATTLE_AUTO_START_ON";
    private const string ORVANTA_BATTLE_STOP_AUTO_START_WHEN_GET_SUBJECT_ITEM =
        "ORVANTA_BATTLE_STOP_AUTO_START_WHEN_GET_SUBJECT_ITEM";
    private const string ORVANTA_BATTLE_SPEED_UP_ON = "ORVANTA_BATTLE_SPEED_UP_ON";
    private const string ORVANTA_PVP_BATTLE_AUTO_ON = "ORVANTA_PVP_BATTLE_AUTO_ON";
    private const string ORVANTA_BUFF_EXPAND_ON = "ORVANTA_BUFF_EXPAND_ON";

    /// <summary>The player's choice between a better picture and a faster one.</summary>
    public enum OrvantaQuality
    {
        /// <summary>
        /// The numbers are saved in the preferences and cast directly to RenderQuality, so they
        /// must keep matching both. Lower quality needs the larger number, because a subclass tests
        /// for level &gt;= Low.
        /// </summary>
        High = 0,
        Low = 1,
    }

    /// <summary>Null until start-up has checked the version.</summary>
    public static OrvantaServerSettings? ServerSettings { get; set; }

    public static OrvantaQuality QualityLevel
    {
        // The cast is unchecked: a stored number other than 0 or 1 comes out as a level without a
        // name.
        get => (OrvantaQuality)Prefs.GetInt(ORVANTA_SETTINGS_QUALITY, (int)OrvantaQuality.High);
        set
        {
            Prefs.SetInt(ORVANTA_SETTINGS_QUALITY, (int)value);
            // Only the renderer follows at once. Components whose Setup has already run are not
            // told, and keep the earlier level until they are created anew.
            Graphics.Quality = (RenderQuality)value;
        }
    }

    public static float BgmVolume
    {
        get => Prefs.GetFloat(ORVANTA_SETTINGS_VOL_BGM, DEFAULT_VOLUME_80);
        // Stored as given, without clamping; the range is up to the caller.
        set => Prefs.SetFloat(ORVANTA_SETTINGS_VOL_BGM, value);
    }

    public static float SoundFxDialogVolume
    {
        get => Prefs.GetFloat(ORVANTA_SETTINGS_VOL_SOUNDFX_DIALOG, DEFAULT_VOLUME_100);
        set => Prefs.SetFloat(ORVANTA_SETTINGS_VOL_SOUNDFX_DIALOG, value);
    }

    public static float SoundFxVolume
    {
        get => Prefs.GetFloat(ORVANTA_SETTINGS_VOL_SOUNDFX, DEFAULT_VOLUME_80);
        set => Prefs.SetFloat(ORVANTA_SETTINGS_VOL_SOUNDFX, value);
    }

    public static bool Vibration
    {
        get => IsOn(ORVANTA_SETTINGS_VIBRATION, SETTINGS_ON);
        set => Switch(ORVANTA_SETTINGS_VIBRATION, value);
    }

    /// <summary>Keeps the battle camera at its aerial view.</summary>
    public static bool LockCamera
    {
        get => IsOn(ORVANTA_SETTINGS_LOCK_CAMERA, SETTINGS_OFF);
        set => Switch(ORVANTA_SETTINGS_LOCK_CAMERA, value);
    }

    /// <summary>Shows the town's labels.</summary>
    public static bool MainUITipOn
    {
        get => IsOn(ORVANTA_SETTINGS_MAINUITIP_ON, SETTINGS_ON);
        set => Switch(ORVANTA_SETTINGS_MAINUITIP_ON, value);
    }

    public static bool AutoBattleOn
    {
        get => IsOn(ORVANTA_BATTLE_AUTO_ON, SETTINGS_OFF);
        set => Switch(ORVANTA_BATTLE_AUTO_ON, value);
    }

    /// <summary>Starts a cleared story quest again from its result screen.</summary>
    public static bool AutoStartBattleOn
    {
        get => IsOn(ORVANTA_BATTLE_AUTO_START_ON, SETTINGS_OFF);
        set => Switch(ORVANTA_BATTLE_AUTO_START_ON, value);
    }

    public static bool StopAutoStartBattleWhenGetSubjectItem
    {
        get => IsOn(ORVANTA_BATTLE_STOP_AUTO_START_WHEN_GET_SUBJECT_ITEM, SETTINGS_OFF);
        set => Switch(ORVANTA_BATTLE_STOP_AUTO_START_WHEN_GET_SUBJECT_ITEM, value);
    }

    public static bool SpeedUpBattleOn
    {
        get => IsOn(ORVANTA_BATTLE_SPEED_UP_ON, SETTINGS_OFF);
        set => Switch(ORVANTA_BATTLE_SPEED_UP_ON, value);
    }

    public static bool PVPAutoBattleOn
    {
        // On until the player turns it off, unlike AutoBattleOn, and under its own key, so neither
        // choice affects the other.
        get => IsOn(ORVANTA_PVP_BATTLE_AUTO_ON, SETTINGS_ON);
        set => Switch(ORVANTA_PVP_BATTLE_AUTO_ON, value);
    }

    public static bool BattleBuffExpandOn
    {
        get => IsOn(ORVANTA_BUFF_EXPAND_ON, SETTINGS_ON);
        set => Switch(ORVANTA_BUFF_EXPAND_ON, value);
    }

    /// <summary>
    /// Reads the stored level without writing it back. The frame rate is set only here and is the
    /// same for both levels.
    /// </summary>
    public static void SetupQualityLevel()
    {
        Log.Info("SetupQualityLevel: " + QualityLevel);
        Graphics.Quality = (RenderQuality)QualityLevel;
        App.TargetFrameRate = FrameRate;
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or its Setup is not run.
    /// </summary>
    protected override void OnCreated() => Setup(QualityLevel);

    protected abstract void Setup(OrvantaQuality level);

    /// <summary>
    /// The fallback counts only while nothing is stored: with fallback 1, a missing key gives true,
    /// but a stored 0 gives false.
    /// </summary>
    private static bool IsOn(string key, int fallback) => Prefs.GetInt(key, fallback) == SETTINGS_ON;

    private static void Switch(string key, bool isOn) => Prefs.SetInt(key, isOn ? SETTINGS_ON : SETTINGS_OFF);
}
