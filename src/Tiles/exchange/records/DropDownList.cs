using Tiles.Platform;

namespace Tiles.Exchange.Records;

/// <summary>
/// A country choice: the choices under "DownList" stay hidden until opened; choosing one copies its "Text_country"
/// text and "Image_flag" picture to the same children of "top_icon" and hides the choices again.
/// </summary>
public sealed class DropDownList : Component
{
    public const string ChoicesName = "DownList";
    public const string TopName = "top_icon";
    public const string CountryName = "Text_country";
    public const string FlagName = "Image_flag";

    private GameObject? _choices;
    private GameObject? _top;

    protected override void Awake()
    {
        _choices = Find(ChoicesName);
        _choices?.SetActive(false);
        _top = Find(TopName);
    }

    /// <summary>Shows the choices, or hides them when they show.</summary>
    public void Toggle() => _choices?.SetActive(!_choices.ActiveSelf);

    public void Candidate_OnClick(GameObject entry)
    {
        if (_top is not null)
        {
            if (entry.Find(CountryName)?.GetComponent<Text>() is Text from && _top.Find(CountryName)?.GetComponent<Text>() is Text to)
                to.Value = from.Value;
            if (entry.Find(FlagName)?.GetComponent<Image>() is Image flag && _top.Find(FlagName)?.GetComponent<Image>() is Image shown)
                shown.Sprite = flag.Sprite;
        }
        _choices?.SetActive(false);
    }
}
