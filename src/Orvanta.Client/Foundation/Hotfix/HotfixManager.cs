namespace Orvanta.Client.Foundation;

/// <summary>Runs the downloaded hot-fix scripts, each only if its signature holds.</summary>
public sealed class HotfixManager : TSingleton<HotfixManager>
{
    public const string AB_NAME = "hotfix/pack";

    /// <summary>The built-in asset with the key that scripts are checked against.</summary>
    public const string PublicKeyAsset = "HotfixPublicKey";

    private ScriptEnvironment? luaEnv;

    /// <summary>Calls back whatever happens: a missing, unsigned or faulty script must not stop the game.</summary>
    public void CheckHotFixFile(string scriptName, Action? onComplete) =>
        ResourceManager.instance.Load<TextAsset>(AB_NAME, scriptName, (bundle, _, script) =>
        {
            if (script != null)
            {
                Log.Guard(() => RunIfSigned(scriptName, script.Text));
                ResourceManager.instance.Unload(bundle, scriptName);
            }

            onComplete?.Invoke();
        });

    protected override void OnDestroyed() => luaEnv?.Dispose();

    private void RunIfSigned(string scriptName, string signedText)
    {
        string publicKey = Bundle.BuiltIn.Load<TextAsset>(PublicKeyAsset)?.Text ?? "";
        if (ScriptSignature.Verify(scriptName, signedText, publicKey) is not { } script)
        {
            Log.Error($"The hot-fix script {scriptName} was skipped: its signature does not hold.");
            return;
        }

        luaEnv ??= new ScriptEnvironment(typeof(HotfixManager).Assembly);
        luaEnv.Run(script);
    }
}
