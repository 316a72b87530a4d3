/*
 * Builds the starting missions from the round number alone. AppResources passes the list to
 * MissionDocument.Write and serves the result as the mission list text, so a changed figure here
 * changes that text. Mission leaves the three times null and sortid 0.
 */
using System.Globalization;

namespace Tiles.State;

/// <summary>The mission list a new player starts with: ten rounds of five dollar missions, each round asking more.</summary>
public static class MissionDefaults
{
    public static List<MissionSystem> Create()
    {
        var missions = new List<MissionSystem>(50);
        for (int i = 1; i <= 10; i++)
        {
            // Indexes run on without gaps: round 2 has 6 to 10, and its level mission asks for 20
            // levels and pays 40 dollars.
            missions.Add(Mission(5 * i - 4, MissionTargetType.Level, 10 * i, "Pass {0} levels", 20 * i));
            missions.Add(Mission(5 * i - 3, MissionTargetType.Video, 10 * i, "Watch {0} videos", 30 * i));
            missions.Add(Mission(5 * i - 2, MissionTargetType.Refresh, 3 * i, "Use Refresh props {0} times", 15 * i));
            missions.Add(Mission(5 * i - 1, MissionTargetType.StepBack, 3 * i, "Use StepBack props {0} times", 15 * i));
            missions.Add(Mission(5 * i, MissionTargetType.Tips, 3 * i, "Use Tips props {0} times", 15 * i));
        }
        return missions;
    }

    private static MissionSystem Mission(int index, MissionTargetType target, int targetNum, string text, float dollars) => new()
    {
        index = index,
        style = MissionSystemRewardStyle.PPC,
        dollor = dollars,
        targetType = target,
        targetNum = targetNum,
        describeText = string.Format(CultureInfo.InvariantCulture, text, targetNum),
    };
}
