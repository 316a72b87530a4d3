namespace Tiles.Platform;

/// <summary>How a body's surfaces bounce and grip.</summary>
public sealed record PhysicsMaterial(string Name, float Bounciness, float Friction);
