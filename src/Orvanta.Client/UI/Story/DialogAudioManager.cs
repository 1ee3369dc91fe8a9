/*
 * Decides whether a main story quest can be voiced, offering the chapter's sound bundle for
 * download where needed, and passes single lines to the audio manager. StartCheckMainStoryDialog
 * looks up the chapter, then the list of downloaded chapters kept in the preferences, and runs
 * OfferDownload only for a chapter's first quest. A successful download adds the chapter to that
 * list, which later checks read.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.UI;

/// <summary>The spoken lines of the main story: offers each chapter's download once, and plays single lines.</summary>
public sealed class DialogAudioManager : TSingleton<DialogAudioManager>
{
    public const string PREFS_DOWNLOADED_MAINSTORY_SOUND = "PREFS_DOWNLOADED_MAINSTORY_SOUND";
    public const string AB_MAINSTORYDIALOG_ = "soundfx_mainstorydialog_{0}/pack";

    private const int OfferDownloadMessage = 1420;
    private const float UnloadDelay = 3;

    public static string GetMainStoryDialogAssetbundleName(int mainStoryId) =>
        string.Format(AB_MAINSTORYDIALOG_, mainStoryId);

    /// <summary>Calls back once, with whether the quest's scenario can be voiced.</summary>
    public Routine StartCheckMainStoryDialog(int questId, Action<bool>? onComplete)
    {
        var chapter = OrvantaTable.MainStory.GetByQuestId(questId);
        bool isAvailable = false;
        if (chapter == null)
        {
            Log.Info("主線任務才有音效");
        }
        else if (IsDownloadMainStoryAssetbundle(chapter.id))
        {
            isAvailable = true;
        }
        else if (chapter.quest_id_01 != questId)
        {
            Log.Info("不是章節第一關, 不檢查音效下載: questId=" + questId);
        }
        else
        {
            // The flag turns true only after a finished download, so a refusal or an error reports
            // false.
            yield return Wait.For(OfferDownload(chapter.id, () => isAvailable = true));
        }

        onComplete?.Invoke(isAvailable);
    }

    /// <summary>
    /// Goes by the saved list alone; the bundle cache itself is not consulted.
    /// </summary>
    public bool IsDownloadMainStoryAssetbundle(int mainStoryId)
    {
        bool isDownloaded = ReadDownloaded().Contains(mainStoryId);
        if (isDownloaded)
        {
            Log.Info("音效已下載: mainStoryId=" + mainStoryId);
        }

        return isDownloaded;
    }

    public void PlayMainStoryDialogSound(string? bundleName, string? dubId, Action? onFinish = null)
    {
        if (!string.IsNullOrEmpty(bundleName) && !string.IsNullOrEmpty(dubId))
        {
            AudioManager.instance.PlaySoundDialog(bundleName, dubId, 1, UnloadDelay, onFinish);
        }
    }

    public void StopMainStoryDialogSound() => AudioManager.instance.StopSoundDialog();

    private static List<int> ReadDownloaded()
    {
        string text = Prefs.GetString(PREFS_DOWNLOADED_MAINSTORY_SOUND);
        // Nothing saved yet means an empty list; a null result is logged and then treated as empty
        // too.
        List<int>? chapters = text.Length == 0 ? [] : Json.Read<List<int>>(text);
        if (chapters == null)
        {
            Log.Error("PREFS_DOWNLOADED_MAINSTORY_SOUND 格式錯誤 listPrefs=" + text);
        }

        return chapters ?? [];
    }

    private static Routine OfferDownload(int mainStoryId, Action onDownloaded)
    {
        bool agreed = false;
        UICanvasBase? box = null;
        // The box loads asynchronously, so it is captured in onLoaded; until then it is null and
        // the wait below goes on.
        OrvantaUIRoot.instance.ShowMsgBox(
            true, OfferDownloadMessage, () => agreed = true, onLoaded: () => box = UICanvasBase.GetCurrentUI());

        // The back key closes the box without an answer, which counts as a no.
        yield return Wait.Until(() => box is { IsDestroyed: true });
        if (!agreed)
        {
            Log.Info("玩家取消下載音效");
            yield break;
        }

        AssetBundleDownloaderUI? screen = null;
        // The screen may stay null, and the download then runs without showing progress.
        yield return Wait.For(
            UICanvasBase.Load<AssetBundleDownloaderUI>(AssetBundleDownloaderUI.ASSET_NAME, loaded => screen = loaded));
        screen?.SetupLayout(AssetBundleDownloaderUI.DownloadLayout);

        // Success is assumed until the error callback clears it, so it is tested only after the
        // download routine has ended.
        bool succeeded = true;
        yield return Wait.For(AssetBundleDownloaderUI.Download(
            screen, [GetMainStoryDialogAssetbundleName(mainStoryId)], _ => succeeded = false));
        screen?.Unload();
        if (succeeded)
        {
            // The list is read again and rewritten whole: with chapters 1 and 2 saved, finishing 3
            // stores all three. Saving comes before the callback, so the record stands by the time
            // the caller goes on.
            Prefs.SetString(PREFS_DOWNLOADED_MAINSTORY_SOUND, Json.Write(ReadDownloaded().Append(mainStoryId)));
            Prefs.Save();
            onDownloaded();
        }
    }
}
