using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Shatter;

/// <summary>
/// A picture that breaks where it is pressed: cracks radiate from the pixel under the press, and every region they
/// cut off with more than <see cref="MinPiecePixels"/> pixels and some opaque ones becomes a falling piece of its own,
/// able to break again, under a new "sprites" object; then the picture is gone. It takes presses only on its opaque
/// pixels. The picture is a <see cref="RawImage"/> at one texel per unit, read when the object first comes alive.
/// </summary>
public sealed class Split : Component, IDragTarget, IHitMask
{
    public const int MinPiecePixels = 20;

    /// <summary>Pixels at least this opaque are solid: they take presses and shape the collider.</summary>
    public const byte SolidAlpha = 128;

    public const string PiecesName = "sprites";
    public const string PieceName = "sprite";

    /// <summary>A piece's mass without a body on the picture, for the whole picture.</summary>
    public const float FreeMass = 20f;

    public static readonly PhysicsMaterial Glass = new("m", 0.3f, 0.6f);

    private Rgba32[]? _pixels;
    private int _width;
    private int _height;

    public int radiateNum { get; set; } = 5;

    /// <summary>Greatest bend of a crack, in degrees, every <see cref="CrackRays.BendEvery"/> steps.</summary>
    public float changeAngle { get; set; } = 15f;

    /// <summary>The physics space the pieces fall in.</summary>
    public string Space { get; init; } = ShatterStage.SpaceName;

    /// <summary>False when the picture could not be read: the object then ignores presses.</summary>
    public bool CanShatter => _pixels is not null;

    public int Width => _width;
    public int Height => _height;

    protected override void Awake()
    {
        var texture = GetComponent<RawImage>()?.Texture;
        if (texture is null)
        {
            World.Log.Error("the picture of " + GameObject.Path + " cannot be read, so it will not break");
            return;
        }
        _width = texture.Width;
        _height = texture.Height;
        _pixels = new Rgba32[_width * _height];
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
                _pixels[x + y * _width] = texture.GetPixel(x, y);
        }
    }

    public bool Covers(Vector2 localPoint) =>
        _pixels is not null && PixelAt(localPoint) is var (x, y) && _pixels[x + y * _width].A >= SolidAlpha;

    public void PointerDown(Vector2 canvasPoint) => Shatter(canvasPoint);

    public void Drag(Vector2 canvasPoint) { }

    public void PointerUp(Vector2 canvasPoint) { }

    /// <summary>Breaks the picture at a canvas point; returns the new "sprites" object, or null when it cannot break or the point misses it.</summary>
    public GameObject? Shatter(Vector2 canvasPoint)
    {
        if (_pixels is null || GameObject.IsDestroyed || PixelUnder(canvasPoint) is not var (column, row))
            return null;
        var marked = new bool[_width * _height];
        Span<float> angles = stackalloc float[Math.Clamp(radiateNum, 0, 64)];
        CrackRays.DrawAngles(angles, World.Random);
        CrackRays.Mark(marked, _width, _height, column, row, angles, changeAngle, World.Random);
        return Break(marked);
    }

    /// <summary>The column and row of the pixel under a canvas point, through the inverse of the object's world matrix; null off the picture.</summary>
    public (int Column, int Row)? PixelUnder(Vector2 canvasPoint) =>
        _pixels is null || !Matrix3x2.Invert(GameObject.WorldMatrix, out var inverse) ? null : PixelAt(Vector2.Transform(canvasPoint, inverse));

    /// <summary>Makes the pieces of the regions the marked pixels leave and destroys the picture.</summary>
    internal GameObject Break(bool[] marked)
    {
        var regions = new PixelRegions();
        regions.Find(marked, _width, _height);
        var stage = GameObject.GetComponentInParent<ShatterStage>();
        var holder = stage?.GameObject ?? GameObject.Parent ?? World.Root;
        var pieces = new GameObject(PiecesName);
        if (stage is not null)
            pieces.Components.Add(new DrawLayer { SortingOrder = stage.Layer });
        holder.Children.Add(pieces);
        var body = GetComponent<Rigidbody2D>();
        float wholeMass = body is null ? FreeMass : body.Mass * 2f;
        var velocity = body?.LinearVelocity ?? Vector2.Zero;
        foreach (var region in regions.Regions)
        {
            if (region.Count > MinPiecePixels && MakePiece(regions, region, pieces, wholeMass) is { } piece)
                piece.LinearVelocity = velocity;
        }
        GameObject.Destroy();
        return pieces;
    }

    private Rigidbody2D? MakePiece(PixelRegions regions, PixelRegion region, GameObject pieces, float wholeMass)
    {
        int w = region.Width, h = region.Height;
        var texture = new WritableTexture(w, h);
        var alpha = new byte[w * h];
        bool solid = false;
        foreach (int i in regions.Indices.Slice(region.Start, region.Count))
        {
            var p = _pixels![i];
            int x = i % _width - region.MinColumn, y = i / _width - region.MinRow;
            texture.SetPixel(x, y, p);
            alpha[x + y * w] = p.A;
            solid |= p.A >= SolidAlpha;
        }
        if (!solid)
            return null;
        texture.Apply();
        var outline = PieceOutline.Trace(alpha, w, h, SolidAlpha);
        if (outline.Count == 0)
            outline.Add(Box(w, h));
        var unit = Unit();
        foreach (var part in outline)
        {
            for (int k = 0; k < part.Length; k++)
                part[k] *= unit;
        }

        // The box's exact centre, so the pieces lie together as the picture did and do not start inside each other.
        var offset = new Vector2((region.MinColumn + region.MaxColumn + 1 - _width) / 2f * unit.X, (region.MinRow + region.MaxRow + 1 - _height) / 2f * unit.Y);
        var at = pieces.InverseTransformPoint(GameObject.TransformPoint(offset));
        var scale = WorldScale(GameObject) / WorldScale(pieces);
        var rigidbody = new Rigidbody2D { Polygons = outline, Material = Glass, Space = Space, UseGravity = true };
        pieces.Children.Add(new GameObject(PieceName)
        {
            LocalPosition = new Vector3(at, 0f),
            LocalRotation = WorldRotation(GameObject) - WorldRotation(pieces),
            LocalScale = new Vector3(scale.X, scale.Y, 1f),
            Size = new Vector2(w * unit.X, h * unit.Y),
            Components =
            {
                new RawImage { Texture = texture },
                new Split { radiateNum = radiateNum, changeAngle = changeAngle, Space = Space },
                rigidbody,
            },
        });
        rigidbody.Mass = region.Count / (float)(_width * _height) * wholeMass;
        return rigidbody;
    }

    /// <summary>Units of the object per texel: one when the picture shows at its native size.</summary>
    private Vector2 Unit() => new(GameObject.Size.X / _width, GameObject.Size.Y / _height);

    private (int Column, int Row)? PixelAt(Vector2 local)
    {
        var rect = GameObject.LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return null;
        float px = (local.X - rect.X) / rect.Width * _width, py = (local.Y - rect.Y) / rect.Height * _height;
        if (px < 0f || py < 0f || px > _width || py > _height)
            return null;
        return (Math.Min((int)MathF.Floor(px), _width - 1), Math.Min((int)MathF.Floor(py), _height - 1));
    }

    private static Vector2[] Box(int w, int h) => [new(-w / 2f, -h / 2f), new(w / 2f, -h / 2f), new(w / 2f, h / 2f), new(-w / 2f, h / 2f)];

    private static Vector2 WorldScale(GameObject go)
    {
        var s = Vector2.One;
        for (var o = go; o is not null; o = o.Parent)
            s *= new Vector2(o.LocalScale.X, o.LocalScale.Y);
        return s;
    }

    private static float WorldRotation(GameObject go)
    {
        float z = 0f;
        for (var o = go; o is not null; o = o.Parent)
            z += o.LocalRotation;
        return z;
    }
}
