using System.Text.Json;
using Tiles.Platform;

namespace Tiles.Game;

/// <summary>One picture tile, on the board or in the slot bar: its type, face picture, star overlay and tap.</summary>
public sealed class GameTile : Component, IDumpDetails
{
    private double _nextFire;

    public int currentType;

    /// <summary>One entry per tile type, 0 to 28.</summary>
    public IReadOnlyList<SpritesAnim> spritesAnim { get; set; } = [];

    /// <summary>The image that shows the face picture.</summary>
    public Image? tileImage { get; set; }

    /// <summary>The star overlay of a star cash tile.</summary>
    public GameObject? TileStar { get; set; }

    public bool bTileStarAnim;

    /// <summary>Set by the slot bar while this tile belongs to a triple being cleared.</summary>
    public bool bdestroy;

    /// <summary>Set once a move to the slot bar has taken this board tile; from then on it belongs to that move alone.</summary>
    public bool bMoving;

    /// <summary>The star blink period in seconds.</summary>
    public float fireRate = 0.5f;

    public int CurrentType
    {
        get => currentType;
        set => SetCurrentType(value);
    }

    public bool bDestroy
    {
        get => bdestroy;
        set => bdestroy = value;
    }

    /// <summary>The tile's own image: the body that is tinted when covered and shows the clear frames.</summary>
    public Image? BodyImage => GetComponent<Image>();

    /// <summary>The face picture of the current type.</summary>
    public string? Sprite => spritesAnim.Count == 0 ? null : spritesAnim[Math.Min(currentType, spritesAnim.Count - 1)].typeSprite;

    public void SetCurrentType(int type)
    {
        currentType = type;
        RefreshFace();
    }

    public SpritesAnim? GetSpritesAnim(int index) => index < spritesAnim.Count ? spritesAnim[index] : null;

    public void PlayTileStarAnim()
    {
        bTileStarAnim = true;
        TileStar?.SetActive(true);
    }

    public void StopTileStarAnim()
    {
        bTileStarAnim = false;
        TileStar?.SetActive(false);
    }

    public void DestroyTile() => GameObject.Destroy();

    /// <summary>A tap: the tile goes to the slot bar unless the controller is blocked or the bar is full.</summary>
    public void OnClickBtn()
    {
        var ctr = CtrGame.instance;
        if (ctr is null || ctr.block || !ctr.CanMoveTile())
            return;
        ctr.MoveToSynthesizer(this, false);
    }

    protected override void Start()
    {
        RefreshFace();
        TileStar?.SetActive(false);
        _nextFire = World.Clock.Time + fireRate;
    }

    protected internal override void Update()
    {
        if (World.Clock.Time < _nextFire)
            return;
        _nextFire = World.Clock.Time + fireRate;
        if (bTileStarAnim && TileStar is not null)
            TileStar.SetActive(!TileStar.ActiveSelf);
    }

    private void RefreshFace()
    {
        if (tileImage is not null)
            tileImage.Sprite = Sprite;
    }

    public void WriteDump(Utf8JsonWriter writer) => writer.WriteNumber("tileType", currentType);
}
