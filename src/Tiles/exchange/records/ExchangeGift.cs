using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>
/// The exchange records as built rows, newest first: each showing reads the records and makes a row per entry under
/// the object named "Content", one row height below the last; hiding destroys them.
/// </summary>
public sealed class ExchangeGift : Component
{
    public const string ContentName = "Content";

    /// <summary>Makes one row.</summary>
    public Func<GameObject>? item { get; set; }

    /// <summary>Where the first row sits in the content.</summary>
    public int startPosX { get; set; }
    public int startPosY { get; set; }

    /// <summary>The rows of the current showing, first on top.</summary>
    public List<GameObject> messages { get; } = new();

    public List<PpcCoinExchangeModel> models { get; private set; } = new();

    /// <summary>The line that says the list is empty; shown only while it has no rows.</summary>
    public GameObject? emptyNote { get; set; }

    protected override void OnEnable()
    {
        models = RecordSources.ExchangeRecords();
        Log.Debug("ExchangeGift models:" + models.Count.ToString(CultureInfo.InvariantCulture));
        BuildRows();
        emptyNote?.SetActive(messages.Count == 0);
    }

    private void BuildRows()
    {
        if (models.Count == 0 || item is null || FindNamed(GameObject, ContentName) is not GameObject parent)
            return;
        float contentHeight = parent.Size.Y;
        for (int i = models.Count - 1; i >= 0; i--)
        {
            var row = item();
            float height = row.Size.Y;
            row.LocalPosition = new Vector3(startPosX, startPosY - height * messages.Count, row.LocalPosition.Z);
            row.SetParent(parent);
            row.SetActive(true);
            var model = models[i];
            RecordTexts.Fill(row, RecordTexts.Time, model.time, RecordTexts.Bonus, model.ppc, RecordTexts.Status, model.status);
            messages.Add(row);
            if (height * messages.Count > contentHeight)
            {
                contentHeight = height * messages.Count;
                if (parent.GetComponentInParent<ScrollRect>() is ScrollRect scroll && scroll.Content == parent)
                    scroll.SetContentLength(contentHeight);
                else
                    parent.Size = new Vector2(parent.Size.X, contentHeight);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var row in messages)
            row.DestroyImmediate();
        messages.Clear();
    }

    private static GameObject? FindNamed(GameObject from, string name)
    {
        for (int i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            if (child.Name == name)
                return child;
            if (FindNamed(child, name) is GameObject deeper)
                return deeper;
        }
        return null;
    }
}
