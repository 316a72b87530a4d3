using Tiles.Platform;

namespace Tiles.Game.Audio;

/// <summary>One sound the player can play: its id; the device supplies the clip for it.</summary>
public sealed record InputAudio(TypeAudio type);
