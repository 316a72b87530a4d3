using Tiles.Platform;

namespace Tiles.Exchange.Records;

/// <summary>A view of the virtualised grid: it is given a cell's index and data and draws them in <see cref="OnRenderer"/>.</summary>
public abstract class DynamicInfinityItem<T> : Component
{
    public int Index { get; private set; } = -1;

    public T? Data { get; private set; }

    /// <summary>Told when the view is chosen.</summary>
    public Action<DynamicInfinityItem<T>>? OnSelect { get; set; }

    public void SetData(int index, T data)
    {
        Index = index;
        Data = data;
        OnRenderer();
    }

    public void Select() => OnSelect?.Invoke(this);

    protected abstract void OnRenderer();

    public override string ToString() => GetType().Name + " " + Index;
}
