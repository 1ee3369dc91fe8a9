/*
 * A developer's test of cached clones: buttons create them in batches from an authored template
 * and hide, release or destroy all that testList holds.
 */
namespace Orvanta.Client.Flow.DevTests;

/// <summary>Makes, hides, releases and destroys cached clones in bulk.</summary>
public sealed class CachedComponentTest : CachedComponent
{
    /// <summary>
    /// Hidden and released clones stay in the list, so a later button acts on them too.
    /// </summary>
    private readonly List<CachedComponent> testList = [];

    /// <summary>Left empty on the template itself, whose clones need no buttons.</summary>
    [Authored] private CachedComponent? testGo;

    protected override void OnFirstFrame()
    {
        // The clones carry this component when the template does, and stop here; the pattern also
        // gives the button actions a non-null template.
        if (testGo is not { } template)
        {
            return;
        }

        DebugButtons.Show(
            Node,
            ("Create 100", () => Create(template, 100)),
            ("Hide all", () => testList.ForEach(clone => clone.Hide())),
            ("Release all", () => testList.ForEach(clone => clone.Release())),
            ("Create 200", () => Create(template, 200)),
            ("Destroy all", DestroyAll));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Log.Info("CachedComponentTest: destroyed");
    }

    private void Create(CachedComponent template, int count)
    {
        for (int index = 0; index < count; index++)
        {
            testList.Add(Instantiate(template));
            Log.Info($"{index}: clone {testList[^1].InstanceId}");
        }
    }

    private void DestroyAll()
    {
        // The list is emptied afterwards, so that no button reaches a destroyed clone.
        testList.ForEach(clone => clone.Node.Destroy());
        testList.Clear();
    }
}
