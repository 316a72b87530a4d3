using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// Tells the player that progress is not being saved. Its card slides in while the store's last save has failed, shows
/// the current reason, and slides away once a save succeeds. It looks at the store every frame, so a change of state
/// is never missed; it takes no input, so taps reach whatever lies below it.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string CardPath = "Card";
    public const string ReasonPath = "Card/Reason";

    private const float SlideIn = 0.35f;
    private const float SlideOut = 0.3f;
    private static readonly Vector3 Lift = new(0f, 60f, 0f);

    private GameObject _card = null!;
    private Text _reason = null!;
    private Vector3 _home;
    private bool _showing;

    protected override void Awake()
    {
        _card = Find(CardPath)!;
        _reason = Find(ReasonPath)!.GetComponent<Text>()!;
        _home = _card.LocalPosition;
        _card.LocalPosition = _home + Lift;
        _card.Alpha = 0f;
        _card.SetActive(false);
    }

    protected internal override void Update()
    {
        var failure = World.Prefs.SaveFailure;
        if (failure is not null)
            _reason.Value = failure.Reason;
        if ((failure is not null) == _showing)
            return;
        _showing = failure is not null;
        _card.KillTweens();
        if (_showing)
        {
            _card.SetActive(true);
            _card.MoveLocalTo(_home, SlideIn).SetEase(Ease.OutBack);
            _card.FadeTo(1f, SlideIn);
        }
        else
        {
            _card.MoveLocalTo(_home + Lift, SlideOut).SetEase(Ease.InQuad);
            _card.FadeTo(0f, SlideOut).SetEase(Ease.InQuad).OnComplete(() => _card.SetActive(false));
        }
    }
}
