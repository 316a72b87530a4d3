namespace Tiles.Platform;

/// <summary>An object that receives the pointer. The topmost one under the pointer takes the press.</summary>
public interface IPointerTarget
{
    void PointerDown();

    /// <summary>The press ended; <paramref name="click"/> when it was released over the same object.</summary>
    void PointerUp(bool click);
}
