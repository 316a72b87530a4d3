using System.Globalization;
using Tiles.Platform;

namespace Tiles.Exchange.Records;

/// <summary>
/// A record view on a recycled list: every time it shows it reads its source again and, when the source has entries,
/// shows them in stored order, entry i in row i. With no entries it leaves the list as it was, so rows never refer to
/// entries that are gone.
/// </summary>
public abstract class RecycledRecordView<TModel> : Component
{
    private readonly Action<GameObject, int> _fill;

    protected RecycledRecordView() => _fill = (row, index) => FillRow(row, models[index]);

    /// <summary>The recycled list the rows show in.</summary>
    public LoopList? VerticalScroll { get; set; }

    /// <summary>The line that says the list is empty; shown only while it has no rows.</summary>
    public GameObject? emptyNote { get; set; }

    /// <summary>The entries of the latest showing that had any.</summary>
    public List<TModel> models { get; private set; } = new();

    protected abstract List<TModel> Read();

    protected abstract void FillRow(GameObject row, TModel model);

    protected override void OnEnable() => Show();

    /// <summary>Reads the source and shows its entries.</summary>
    public void Show()
    {
        var read = Read();
        Log.Debug("Banance Start models:" + read.Count.ToString(CultureInfo.InvariantCulture));
        if (read.Count > 0 && VerticalScroll is not null)
        {
            models = read;
            VerticalScroll.Init(_fill);
            VerticalScroll.ShowList(models.Count);
        }
        emptyNote?.SetActive(models.Count == 0);
    }
}
