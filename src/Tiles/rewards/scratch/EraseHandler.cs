using System.Globalization;
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// The live cover of a scratch card: a writable copy of the cover picture that the finger rubs clear with a round
/// brush. Its local units are texture pixels, origin at its centre. Once the cleared share of the pixels that were
/// not transparent at the start reaches <see cref="finishPercent"/>, the rest of the cover vanishes and the card
/// stack judges the card.
/// </summary>
public sealed class EraseHandler : Component, IDragTarget
{
    public int brushRadius { get; set; } = 50;
    public float finishPercent { get; set; } = 0.9f;

    /// <summary>Least finger travel in canvas units between two rubs while dragging.</summary>
    public float drawOffset { get; set; } = 10f;

    public ScratchCard? scratchCard { get; set; }
    public Action? eraseFinishEvent { get; set; }

    /// <summary>The picture the cover starts from; set before <see cref="Init"/>.</summary>
    public string? coverPicture { get; set; }

    public bool isFinish { get; private set; }
    public RawImage? eraseImage { get; private set; }
    public WritableTexture? eraseTexture { get; private set; }
    public int textureWidth { get; private set; }
    public int textureHeight { get; private set; }

    /// <summary>The pixels there are to clear: those not transparent at the start.</summary>
    public float textureLength { get; private set; }

    public float eraseLength { get; private set; }
    public float tempPercent { get; private set; }
    public Vector2 tempLastPoint { get; private set; }

    /// <summary>Builds the writable copy of the cover picture and shows it.</summary>
    public void Init()
    {
        isFinish = false;
        eraseLength = 0f;
        tempPercent = 0f;
        eraseImage = GetComponent<RawImage>();
        eraseTexture = coverPicture is null ? null : PicturePixels.Copy(World, coverPicture);
        if (eraseImage is null || eraseTexture is null)
        {
            Log.Warning("EraseHandler has no cover to show on " + GameObject.Path);
            return;
        }
        eraseImage.Texture?.Release();
        eraseImage.Texture = eraseTexture;
        eraseImage.Enabled = true;
        textureWidth = eraseTexture.Width;
        textureHeight = eraseTexture.Height;
        textureLength = OpaquePixels(eraseTexture);
        Log.Debug("EraseHandler " + textureWidth.ToString(CultureInfo.InvariantCulture) + " - " + textureHeight.ToString(CultureInfo.InvariantCulture));
    }

    public void PointerDown(Vector2 canvasPoint)
    {
        if (isFinish || scratchCard?.TakesRubs(this) == false)
            return;
        tempLastPoint = canvasPoint;
        ErasePoint(canvasPoint);
    }

    public void Drag(Vector2 canvasPoint)
    {
        if (isFinish || scratchCard?.TakesRubs(this) == false || Vector2.Distance(canvasPoint, tempLastPoint) < drawOffset)
            return;
        ErasePoint(canvasPoint);
        tempLastPoint = canvasPoint;
    }

    public void PointerUp(Vector2 canvasPoint)
    {
        if (!isFinish && scratchCard?.TakesRubs(this) != false)
            ErasePoint(canvasPoint);
    }

    /// <summary>Clears the brush's disc around the pixel under a canvas point; pixels already clear are not counted again.</summary>
    public void ErasePoint(Vector2 canvasPoint)
    {
        var texture = eraseTexture;
        if (texture is null)
            return;
        var local = GameObject.InverseTransformPoint(canvasPoint);
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y))
            return;
        int cx = (int)local.X + texture.Width / 2, cy = (int)local.Y + texture.Height / 2;
        if (!texture.Contains(cx, cy))
            return;
        int r = brushRadius, cleared = 0;
        for (int i = -r; i <= r; i++)
        {
            for (int j = -r; j <= r; j++)
            {
                int x = cx + i, y = cy + j;
                if (i * i + j * j > r * r || !texture.Contains(x, y) || texture.GetAlpha(x, y) == 0)
                    continue;
                texture.SetAlpha(x, y, 0);
                cleared++;
            }
        }
        if (cleared > 0)
        {
            eraseLength += cleared;
            texture.Apply();
        }
        RefreshErasePercent();
    }

    /// <summary>The cleared share, to two decimals (half to even); at the finish share the card is done.</summary>
    public void RefreshErasePercent()
    {
        if (isFinish)
            return;
        tempPercent = textureLength > 0f ? (float)Math.Round((double)eraseLength / textureLength, 2, MidpointRounding.ToEven) : 1f;
        if (World.Log.DebugEnabled)
            Log.Debug("EraseHandler cleared share : " + tempPercent.ToString(CultureInfo.InvariantCulture));
        if (tempPercent < finishPercent)
            return;
        isFinish = true;
        if (eraseImage is not null)
            eraseImage.Enabled = false;
        scratchCard?.ScrachCardEnd();
        eraseFinishEvent?.Invoke();
    }

    private static int OpaquePixels(WritableTexture texture)
    {
        int count = 0;
        var bytes = texture.TopDownRows;
        for (int i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] != 0)
                count++;
        }
        return count;
    }
}
