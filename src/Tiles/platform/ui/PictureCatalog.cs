using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tiles.Platform;

/// <summary>What the game knows of a picture without drawing it: its native size and, for stretchable panels, its border.</summary>
public readonly record struct PictureInfo(Vector2 Size, float Border = 0f);

/// <summary>Every picture id the game can show, with its native size.</summary>
public sealed class PictureCatalog
{
    private readonly Dictionary<string, PictureInfo> _pictures = new();

    public IEnumerable<string> Ids => _pictures.Keys;

    public void Add(string id, PictureInfo info) => _pictures[id] = info;

    public bool TryGet(string id, [MaybeNullWhen(false)] out PictureInfo info) => _pictures.TryGetValue(id, out info);
}
