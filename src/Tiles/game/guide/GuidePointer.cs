using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Guide;

/// <summary>On a lesson's overlay: each time it shows, its hand moves onto the object the lesson lifts, wherever the layout put it.</summary>
public sealed class GuidePointer : Component
{
    public GameObject? target { get; set; }

    protected override void OnEnable()
    {
        if (target is null || Find(NoviceGuideManage.HandName) is not GameObject hand)
            return;
        var at = GameObject.InverseTransformPoint(new Vector2(target.Position.X, target.Position.Y));
        hand.LocalPosition = new Vector3(at + NoviceGuideManage.HandOffset, 0f);
    }
}
