using Tiles.Platform;

namespace Tiles.Game;

/// <summary>
/// The one component of a kind in the current world's scene, looked up the first time it is asked for and kept until
/// it is destroyed. It lives in the world, so nothing leaks from one world to the next.
/// </summary>
public sealed class SceneRef<T> where T : Component
{
    private T? _value;

    public static T? Get(World world) => world.Single<SceneRef<T>>().Find(world);

    /// <summary>Remembers a component that announces itself when it is created.</summary>
    public static void Set(World world, T value) => world.Single<SceneRef<T>>()._value = value;

    private T? Find(World world)
    {
        if (_value is null || _value.GameObject.IsDestroyed)
            _value = world.Root.GetComponentInChildren<T>(includeInactive: true);
        return _value;
    }
}
