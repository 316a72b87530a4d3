/*
 * Reads the reward document into the tables that the lookups of this class answer from. loadConfig
 * drives LoadConfigXml, which picks the stored or the built-in text, passes it to parseConfigXml,
 * waits a frame and then announces the end. parseConfigXml walks the root's children in order, and
 * ApplySection routes each one by name to a setting or a table, whose rows are built by ReadFields
 * with a small field reader per record type. Parse errors surface as exceptions that end the walk
 * in parseConfigXml, so the order of sections decides what a damaged document still delivers. The
 * end is announced after a failed parse too.
 */
using System.Globalization;
using System.Xml;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>Loading the reward configuration document and applying it to the tables.</summary>
public sealed partial class PpcProperties
{
    private const float OpenRuleMax = 100000f;

    // The stored document can come from a download: no DTDs, nothing resolved from outside.
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    /// <summary>Full path of the stored document in the data folder, which is created when missing.</summary>
    public string getConfigPath() => FileManager.Instance.getFilePersistentOrResourceDataPath(CONFIG_FILE, ".xml");

    public IEnumerator<Wait> loadConfig()
    {
        // Steps the inner iterator by hand and passes each wait on to the caller. Nothing is
        // loaded until the caller starts advancing this iterator.
        var load = LoadConfigXml();
        while (load.MoveNext())
            yield return load.Current;
    }

    /// <summary>Applies the stored document, or the built-in one when none is stored, then reports the end.</summary>
    public IEnumerator<Wait> LoadConfigXml()
    {
        string path = getConfigPath();
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "LoadXml path:{0} \n", path));
        // The built-in document is used only when no file exists. A stored file that is empty or
        // cannot be read applies nothing, so the tables keep their contents and the lookups use
        // their fallback rows.
        if (!File.Exists(path))
        {
            parseConfigXml(Config.XML);
        }
        else
        {
            string text = ReadStored(path);
            if (text.Length > 0)
                parseConfigXml(text);
        }
        yield return Wait.Frame;
        // The flag is set before the message goes out, so a receiver that checks it already sees
        // true. It means the attempt is over, not that a document was applied.
        isParseConfigFinish = true;
        PpcManager.Instance.sendParseConfigFinishMsg();
    }

    /// <summary>Applies one document child by child; an error stops the walk and what was applied before stays.</summary>
    public void parseConfigXml(string text)
    {
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            // A DTD makes the reader throw XmlException here, as malformed XML does, before the
            // version or any table has been touched.
            using (var reader = XmlReader.Create(new StringReader(text), ReaderSettings))
                document.Load(reader);
            var root = document.DocumentElement;
            if (root is null || root.Name != "config")
                throw new FormatException("no config root");
            // A missing attribute stops the load with the tables unchanged, while an empty one
            // counts as present. The version is saved before the sections are applied, so it stays
            // saved when a later section fails.
            var version = root.GetAttributeNode("version") ?? throw new FormatException("config has no version");
            DownManager.Instance.saveConfigVersion(version.Value);
            // Elements is lazy, so each section is applied before the next node is looked at. With
            // a bad third section, the first two stay applied and the fourth is never reached.
            foreach (var section in Elements(root))
                ApplySection(section);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "parseConfigXml Err:{0}\n", e.Message));
        }
    }

    /// <summary>
    /// Turns a read failure into "", which LoadConfigXml treats like an empty file. This also
    /// covers a file that disappears between the existence check and the read.
    /// </summary>
    private static string ReadStored(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("LoadXml StreamReader Err:" + e.Message);
            return "";
        }
    }

    private void ApplySection(XmlElement section)
    {
        // Names are matched case-sensitively and there is no default case, so an unknown section
        // is skipped without looking inside it.
        switch (section.Name)
        {
            case "whiteBag":
                // An empty element keeps the current value; without this check ParseInt would
                // throw on "" and end the whole walk.
                if (Text(section).Length > 0)
                    whiteBag = ParseInt(section) == 1;
                break;
            case "chestBoxGapTime":
                if (Text(section).Length > 0)
                    chestBoxGapTime = ParseInt(section);
                break;
            case "exchangeBoxGapTime":
                // There is no check for empty text here, so an empty element raises
                // FormatException and the sections after it are not applied.
                chestExchangeBoxGapTime = ParseInt(section);
                break;
            case "daily":
                Refill(dailyPpcs, section, "day", ReadDay);
                break;
            case "stars":
                Refill(starPpcs, section, "star", ReadStar);
                break;
            case "reward":
                // Goods are appended without clearing: a second document adds to the first.
                foreach (var good in Elements(section, "good"))
                    rewardGoods.Add(ReadGood(good));
                break;
            case "treasureBox":
                Refill(treasureBoxes, section, "grade", ReadGrade);
                break;
            case "bonus":
                // Cleared by hand because this section mixes a single setting with its rows, which
                // Refill cannot do. The dayTimes element may stand before, between or after the
                // cells.
                bonusSpins.Clear();
                foreach (var child in Elements(section))
                {
                    if (child.Name == "dayTimes")
                        BonusSpinDayTimes = ParseInt(child);
                    else if (child.Name == "cell")
                        bonusSpins.Add(ReadCell(child));
                }
                break;
            case "exchange":
                Refill(exchanges, section, "item", ReadItem);
                break;
            case "ladderRule":
                Refill(rules, section, "rule", ReadRule);
                break;
        }
    }

    /// <summary>
    /// The coin and ppc fields also set the style, so when a day has both, both amounts are stored
    /// and the later element decides the style.
    /// </summary>
    private static DailyPpc ReadDay(XmlElement day) => ReadFields(day, new DailyPpc(), static (ref DailyPpc r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "dnum":
                r.num = ParseInt(f);
                break;
            case "coin":
                r.coin = ParseInt(f);
                r.style = CoinPpcStyle.COIN;
                break;
            case "ppc":
                r.ppc = ParseFloat(f);
                r.style = CoinPpcStyle.PPC;
                break;
        }
    });

    private static StarPpc ReadStar(XmlElement star) => ReadFields(star, new StarPpc(), static (ref StarPpc r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "num":
                r.num = ParseInt(f);
                break;
            case "min":
                r.min = ParseFloat(f);
                break;
            case "max":
                r.max = ParseFloat(f);
                break;
        }
    });

    private static RewardGood ReadGood(XmlElement good) => ReadFields(good, new RewardGood(), static (ref RewardGood r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "num":
                r.num = ParseInt(f);
                break;
            case "min":
                r.min = ParseFloat(f);
                break;
            case "max":
                r.max = ParseFloat(f);
                break;
        }
    });

    /// <summary>
    /// GetTreasureBoxDollor takes the first row whose num reaches the level, so rows must be listed
    /// in ascending order. With rows 10 and 20, level 12 gets row 20; listed the other way round,
    /// level 5 would get row 20 as well.
    /// </summary>
    private static TreasureBox ReadGrade(XmlElement grade) => ReadFields(grade, new TreasureBox(), static (ref TreasureBox r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "num":
                r.num = ParseInt(f);
                break;
            case "dollor":
                r.dollor = ParseFloat(f);
                break;
        }
    });

    private static BonusSpin ReadCell(XmlElement cell) => ReadFields(cell, new BonusSpin(), static (ref BonusSpin r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "num":
                r.num = ParseInt(f);
                break;
            case "type":
                // Type 1 gives coins and any other number gives PPC, so the prop styles of the
                // built-in spin cells cannot be configured here.
                r.style = ParseInt(f) == 1 ? CoinPpcStyle.COIN : CoinPpcStyle.PPC;
                break;
            case "probability":
                r.probability = ParseFloat(f);
                break;
            case "bvalue":
                r.bvalue = ParseFloat(f);
                break;
        }
    });

    /// <summary>
    /// The type starts as "" because a default struct would leave it null, and no field of the
    /// document sets it. getExchanges swaps the list for its defaults when fewer than eight items
    /// were read.
    /// </summary>
    private static Exchange ReadItem(XmlElement item) => ReadFields(item, new Exchange { type = "" }, static (ref Exchange r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "num":
                r.num = ParseInt(f);
                break;
            case "dollor":
                r.dollor = ParseFloat(f);
                break;
            case "coin":
                r.coin = ParseInt(f);
                break;
        }
    });

    /// <summary>
    /// A ladder rule of "min~max" ranges. An open balance range ("2900~") reaches up to 100000; an open payout range
    /// keeps the maximum this rule had so far.
    /// </summary>
    private static LadderRule ReadRule(XmlElement rule) => ReadFields(rule, new LadderRule(), static (ref LadderRule r, XmlElement f) =>
    {
        switch (f.Name)
        {
            case "curPpc":
            {
                // "2900~" splits into "2900" and "", so the maximum becomes 100000, while
                // "100~300" gives 100 and 300. An empty element leaves parts[0] as "" and fails as
                // a bad number.
                string[] parts = splitRulePpc(Text(f));
                r.curPpcMin = ParseFloat(parts[0]);
                r.curPpcMax = HasSecond(parts) ? ParseFloat(parts[1]) : OpenRuleMax;
                break;
            }
            case "outPpc":
            {
                string[] parts = splitRulePpc(Text(f));
                r.outPpcMin = ParseFloat(parts[0]);
                if (HasSecond(parts))
                    r.outPpcMax = ParseFloat(parts[1]);
                break;
            }
            case "video":
                r.video = ParseInt(f);
                break;
        }
    });

    /// <summary>
    /// The record is passed by ref because the records are structs; passed by value, the fields
    /// would be set on a copy and lost.
    /// </summary>
    private delegate void FieldReader<T>(ref T record, XmlElement field);

    /// <summary>A record filled from the child elements of one element, each handed to <paramref name="read"/>.</summary>
    private static T ReadFields<T>(XmlElement element, T record, FieldReader<T> read) where T : struct
    {
        // Fields may come in any order, a repeated one overwrites the earlier value, and a missing
        // one keeps what the starting record held.
        foreach (var field in Elements(element))
            read(ref record, field);
        return record;
    }

    /// <summary>Replaces a table with the records of the section's elements of one name.</summary>
    private static void Refill<T>(List<T> table, XmlElement section, string name, Func<XmlElement, T> read)
    {
        // The table is emptied before the first row is read, so a bad row leaves just the rows
        // before it. If a section appears twice, the last one wins.
        table.Clear();
        foreach (var element in Elements(section, name))
            table.Add(read(element));
    }

    /// <summary>
    /// Tells a closed range from an open one: both "50" and "50~" count as having no second part.
    /// </summary>
    private static bool HasSecond(string[] parts) => parts.Length > 1 && parts[1].Length > 0;

    /// <summary>
    /// Filters the walk over all the children, so a comment between two rows is refused even though
    /// it matches no name.
    /// </summary>
    private static IEnumerable<XmlElement> Elements(XmlElement parent, string name)
    {
        foreach (var child in Elements(parent))
        {
            if (child.Name == name)
                yield return child;
        }
    }

    /// <summary>The element children in document order. A comment or processing instruction below the root is an error.</summary>
    private static IEnumerable<XmlElement> Elements(XmlElement parent)
    {
        foreach (XmlNode node in parent.ChildNodes)
        {
            RefuseMarkup(node, parent);
            if (node is XmlElement element)
                yield return element;
        }
    }

    /// <summary>The text of a value element; element children are ignored like unknown elements elsewhere.</summary>
    private static string Text(XmlElement field)
    {
        // The pieces are joined because a value can be split over several nodes: "1" followed by a
        // CDATA section holding "2" reads as "12".
        var text = new System.Text.StringBuilder();
        foreach (XmlNode node in field.ChildNodes)
        {
            RefuseMarkup(node, field);
            if (node.NodeType is XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace)
                text.Append(node.Value);
        }
        return text.ToString();
    }

    private static void RefuseMarkup(XmlNode node, XmlElement parent)
    {
        // The FormatException is caught in parseConfigXml and ends the walk there. Markup outside
        // the root, or inside elements that are skipped by name, does not come through here.
        if (node.NodeType is XmlNodeType.Comment or XmlNodeType.ProcessingInstruction)
            throw new FormatException("unexpected " + node.NodeType + " in " + parent.Name);
    }

    /// <summary>
    /// Surrounding spaces and a sign are accepted; "", "1.0" and "1,000" raise FormatException and
    /// "3000000000" raises OverflowException. parseConfigXml catches both.
    /// </summary>
    private static int ParseInt(XmlElement field) => int.Parse(Text(field), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float ParseFloat(XmlElement field) => ParseFloat(Text(field));

    // A non-finite amount would poison every balance it reaches, so it counts as a bad number.
    private static float ParseFloat(string text)
    {
        // The invariant culture keeps "0.5" the same number on every device. The text "NaN" parses
        // without an error, which is why the result is checked afterwards.
        float value = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(value) ? value : throw new FormatException("not a finite number: " + text);
    }
}
