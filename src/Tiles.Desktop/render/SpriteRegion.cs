using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tiles.Desktop;

/// <summary>A picture on the GPU: the texture it lies in and its texels there.</summary>
public readonly record struct SpriteRegion(Texture2D Texture, Rectangle Bounds);
