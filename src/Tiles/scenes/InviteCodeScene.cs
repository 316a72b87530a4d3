using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The invite code at the bottom of the menu: a caption and the code the hub writes beside it. The caption shows only
/// once there is a code, so the line is never a caption alone.
/// </summary>
public static class InviteCodeScene
{
    public const string Name = "Image_invideCode_version";
    public const string CodeName = "Text_invideCode";
    public const string CodePath = Name + "/" + CodeName;
    public const string CaptionName = "Caption";

    public static readonly Vector3 At = new(0f, -1100f, 0f);

    private const float FontSize = 34f;
    private static readonly Rgba Ink = Ui.Ink.WithAlpha(0.7f);

    public static GameObject Build()
    {
        var caption = Ui.Label(CaptionName, "Invite code: ", FontSize, new Vector2(460f, 56f), new Vector3(-234f, 0f, 0f), Ink, TextAnchor.MiddleRight);
        caption.SetActive(false);
        return new GameObject(Name)
        {
            LocalPosition = At,
            Size = new Vector2(940f, 56f),
            Components = { new CaptionWhenCoded() },
            Children =
            {
                caption,
                Ui.Label(CodeName, "", FontSize, new Vector2(460f, 56f), new Vector3(234f, 0f, 0f), Ink, TextAnchor.MiddleLeft),
            },
        };
    }

    /// <summary>Shows the caption while the code is not empty; checked each frame, nothing allocated.</summary>
    private sealed class CaptionWhenCoded : Component
    {
        protected internal override void Update()
        {
            var caption = GameObject.GetChild(0);
            bool coded = GameObject.GetChild(1).GetComponent<Text>()!.Value.Length > 0;
            if (caption.ActiveSelf != coded)
                caption.SetActive(coded);
        }
    }
}
