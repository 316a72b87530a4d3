using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Game.Audio;

/// <summary>
/// The settings panel: a sound item that switches sound for this run only (the menu's stored setting wins at the
/// next start), a news panel shown only in cash mode, and a layout that stacks the rows that show evenly under the
/// header and fits the card round them. The back key closes it before anything else reacts.
/// </summary>
public sealed class SettingPanel : Component, IIsOpenListener
{
    public const string CardPath = "back";
    public const string HeaderPath = "back/Ribbon";
    public const string ClosePath = "back/CloseBtn";
    public const string SoundMarkPath = "back/ImageOpenSound/Image_selected";
    public const string SoundItemPath = "back/ImageOpenSound";
    public const string NewsPath = "back/News_Panel";
    public const string SupportPath = "back/Support_Panel";
    public const string RatePath = "back/Support_Panel/Image_rateus";
    public const string FeedbackPath = "back/Support_Panel/Btn_feedback";
    public const string ContactPath = "back/Support_Panel/Btn_contact";

    /// <summary>The rows from the top; hidden ones take no room.</summary>
    public static readonly IReadOnlyList<string> RowPaths = [SoundItemPath, NewsPath, SupportPath];

    /// <summary>From the card's top edge to the first row: room for the ribbon that hangs over the edge.</summary>
    public const float HeaderRoom = 170f;

    public const float RowGap = 40f;
    public const float FooterRoom = 70f;

    /// <summary>The ribbon's and the close button's places below the card's top edge.</summary>
    public const float HeaderDrop = 20f;
    public const float CloseDrop = 50f;

    public const float PopInSeconds = 0.25f;

    private bool _soundOn;

    /// <summary>Closes the panel; without one the panel destroys itself.</summary>
    public Action? OnClose { get; set; }

    protected override void Awake()
    {
        _soundOn = !(MainAudio.Main?.isMute ?? false);
        Find(SoundMarkPath)?.SetActive(_soundOn);
        PpcManager.Instance.registIsOpenListener(this);
        World.Input.BackPressed += OnBack;
        Layout(PpcManager.Instance.IsCashMode());
    }

    protected override void OnEnable()
    {
        if (Find(CardPath) is not GameObject card)
            return;
        card.KillTweens();
        card.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack);
    }

    protected override void OnDestroy()
    {
        PpcManager.Instance.removeIsOpenListener(this);
        World.Input.BackPressed -= OnBack;
    }

    public void Close()
    {
        if (OnClose is not null)
            OnClose();
        else
            GameObject.Destroy();
    }

    /// <summary>Registered after the screens' handlers, so it is asked first while the panel is open.</summary>
    private bool OnBack()
    {
        if (!IsActive)
            return false;
        Close();
        return true;
    }

    /// <summary>The sound item's click handler. Switching on also restarts the menu tune.</summary>
    public void OnSoundItem()
    {
        var audio = MainAudio.Main;
        if (_soundOn)
        {
            audio?.MuteSound(false);
            Find(SoundMarkPath)?.SetActive(false);
        }
        else
        {
            audio?.MuteSound(true);
            Find(SoundMarkPath)?.SetActive(true);
            audio?.StopBGSound();
            audio?.PlayBGSound(TypeAudio.SoundBG);
        }
        _soundOn = !_soundOn;
    }

    public void refreshIsOpen(bool isOpen) => Layout(isOpen && PpcManager.Instance.checkNetAvailable());

    private void Layout(bool cash)
    {
        Find(NewsPath)?.SetActive(cash);
        Find(RatePath)?.SetActive(false);

        float rows = -RowGap;
        foreach (var path in RowPaths)
        {
            if (Find(path) is { ActiveSelf: true } row)
                rows += row.Size.Y + RowGap;
        }
        float height = HeaderRoom + Math.Max(0f, rows) + FooterRoom;
        float top = height / 2f;
        if (Find(CardPath) is GameObject card)
            card.Size = new Vector2(card.Size.X, height);
        if (Find(HeaderPath) is GameObject header)
            header.LocalPosition = new Vector3(0f, top - HeaderDrop, 0f);
        if (Find(ClosePath) is GameObject close)
            close.LocalPosition = new Vector3(close.LocalPosition.X, top - CloseDrop, 0f);

        float y = top - HeaderRoom;
        foreach (var path in RowPaths)
        {
            if (Find(path) is not { ActiveSelf: true } row)
                continue;
            row.LocalPosition = new Vector3(0f, y - row.Size.Y / 2f, 0f);
            y -= row.Size.Y + RowGap;
        }
    }
}
