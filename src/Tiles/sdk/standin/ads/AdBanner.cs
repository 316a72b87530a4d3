using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The banner strip along the bottom or the top edge of the canvas. It slides in from beyond its edge, moves to the
/// other edge when asked, and slides out when dismissed; only its own strip takes taps.
/// </summary>
public sealed class AdBanner : Component
{
    public const int Bottom = 1;
    public const int Top = 2;

    public const float Height = 170f;
    public const float SlideSeconds = 0.3f;

    private const float HomeY = (Canvas.Height - Height) / 2f;
    private const float AwayY = (Canvas.Height + Height) / 2f + 10f;

    private Action? _onClicked;

    public bool Up { get; private set; }

    /// <summary>The edge the banner sits at while up: <see cref="Bottom"/> or <see cref="Top"/>.</summary>
    public int Position { get; private set; }

    public void Show(int position, Action clicked)
    {
        if (position is not (Bottom or Top))
            throw new ArgumentOutOfRangeException(nameof(position), position, "A banner sits at the bottom (1) or the top (2).");
        _onClicked = clicked;
        if (Up && position == Position)
            return;
        var strip = GameObject;
        float side = position == Top ? 1f : -1f;
        // Shown again while sliding away from the same edge: it turns back from where it is.
        bool turnsBack = strip.ActiveSelf && position == Position;
        strip.KillTweens();
        strip.SetActive(true);
        if (!turnsBack)
        {
            strip.LocalPosition = new Vector3(0f, side * AwayY, 0f);
            strip.Alpha = 0f;
        }
        strip.MoveLocalTo(new Vector3(0f, side * HomeY, 0f), SlideSeconds).SetEase(Ease.OutCubic);
        strip.FadeTo(1f, SlideSeconds * 0.5f);
        Up = true;
        Position = position;
    }

    public bool Dismiss()
    {
        if (!Up)
            return false;
        Up = false;
        _onClicked = null;
        var strip = GameObject;
        float side = Position == Top ? 1f : -1f;
        strip.KillTweens();
        strip.MoveLocalTo(new Vector3(0f, side * AwayY, 0f), SlideSeconds).SetEase(Ease.InCubic);
        strip.FadeTo(0f, SlideSeconds).SetEase(Ease.InQuad).OnComplete(() => strip.SetActive(false));
        return true;
    }

    /// <summary>A tap on the strip; one while it slides away reaches nothing.</summary>
    public void Tap() => _onClicked?.Invoke();
}
