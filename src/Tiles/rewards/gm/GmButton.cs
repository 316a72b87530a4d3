using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// On the menu's logo, in a developer run only: a receiver without a picture over the logo, counted by the hub's
/// gesture, there while the remote flag asks for it.
/// </summary>
public sealed class GmButton : Component
{
    public const string ButtonName = "GMBtn";
    public static readonly Vector2 Size = new(740f, 418f);
    public static readonly Vector3 At = new(0f, 640f, 0f);

    private GameObject? _button;

    protected override void Awake()
    {
        if (!World.Options.Dev)
            return;
        _button = new GameObject(ButtonName)
        {
            LocalPosition = At,
            Size = Size,
            Components = { new InputReceiver { OnClick = () => MainControll.mainControll?.showGM() } },
        };
        GameObject.Children.Add(_button);
        Update();
    }

    protected internal override void Update() => _button?.SetActive(PpcManager.Instance.checShowGM());
}
