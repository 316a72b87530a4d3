using Tiles.Platform;
using Tiles.Sdk.Feedback;

namespace Tiles.Rewards;

/// <summary>The rate-us panel: the player picks one to five stars; only five lead to the store page, any choice closes it.</summary>
public sealed class EvaluationPanelScript : Component
{
    public const string HandName = "hand";
    public const int FirstStars = 3;
    public const int AllStars = 5;

    /// <summary>The lit star of each of the five places, left to right.</summary>
    public List<GameObject> EvaluationList { get; set; } = new();

    public int EvaluationIndex { get; private set; } = FirstStars;

    public string OpenUrlStr { get; private set; } = "";

    protected override void OnEnable()
    {
        ShowStars(EvaluationIndex - 1);
        var links = World.Links.Settings;
        OpenUrlStr = links.StoreHost + "/store/apps/details?id=" + links.PackageId;
        Find(HandName)?.SetActive(true);
    }

    /// <summary>Star <paramref name="index"/> (from 0) tapped: it and those before it light up.</summary>
    public void OnEvaluation(int index)
    {
        EvaluationIndex = index + 1;
        ShowStars(index);
        Find(HandName)?.SetActive(false);
    }

    public void OnOKBtn()
    {
        if (EvaluationIndex == AllStars && OpenUrlStr.Length > 0)
            FeedbackReporter.Open(OpenUrlStr);
        MainControll.mainControll?.closeRataUs();
    }

    private void ShowStars(int last)
    {
        for (int i = 0; i < EvaluationList.Count; i++)
            EvaluationList[i].SetActive(i <= last);
    }
}
