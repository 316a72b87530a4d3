using Tiles.Platform;

namespace Tiles.Anim;

/// <summary>
/// Flying icons kept under one parent: a taken icon is a shown copy of its template's picture and rectangle, a given
/// back one is hidden until the next flight takes it, so repeated flights create nothing new.
/// </summary>
public sealed class IconPool(GameObject parent)
{
    private readonly Stack<GameObject> _idle = new();

    /// <summary>Every icon this pool ever made, flying or idle.</summary>
    public int Created { get; private set; }

    public int Idle => _idle.Count;

    public GameObject Take(GameObject template)
    {
        if (!_idle.TryPop(out var icon))
        {
            icon = new GameObject("Icon") { Components = { new Image { PreserveAspect = true } } };
            icon.SetActive(false);
            parent.Children.Add(icon);
            Created++;
        }
        var image = icon.GetComponent<Image>()!;
        var look = template.GetComponent<Image>();
        image.Sprite = look?.Sprite;
        image.Color = look?.Color ?? Rgba.White;
        icon.Size = template.Size;
        icon.LocalRotation = 0f;
        icon.SetActive(true);
        return icon;
    }

    public void Give(GameObject icon)
    {
        icon.SetActive(false);
        _idle.Push(icon);
    }
}
