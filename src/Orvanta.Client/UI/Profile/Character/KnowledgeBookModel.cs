namespace Orvanta.Client.UI;

/// <summary>On the book's page-turning state: the page rustles once each time the turn reaches its moment.</summary>
public sealed class KnowledgeBookModel : StateBehaviour
{
    private const string PageSound = "sound008";

    private bool _play;

    [Authored] public float NormalizedSoundTime { get; set; }

    public override void OnStateEnter(Animator animator, StateInfo state) => _play = false;

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime >= NormalizedSoundTime && !_play)
        {
            _play = true;
            UISound.Play(PageSound);
        }
    }
}
