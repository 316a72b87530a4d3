using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tiles.Desktop;

/// <summary>
/// A picture on the GPU: the texture it lies in, its texels there, and the part of those that is not fully
/// transparent (with a ring of one transparent texel, which is all linear filtering reads past it). Drawing only
/// that part paints the same pixels as drawing all of it and fills fewer.
/// </summary>
public readonly record struct SpriteRegion(Texture2D Texture, Rectangle Bounds, Rectangle Content);
