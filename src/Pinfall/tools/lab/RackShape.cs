using Pinfall.Match;

namespace Pinfall.Tools.Lab;

/// <summary>Reading a leave: which standing pins neighbour each other, and whether the leave is a split.</summary>
public static class RackShape
{
    /// <summary>Pins whose spots are closer than this are neighbours (same row 1.6 apart, or diagonal).</summary>
    private const float NeighbourDistance = 1.7f;

    /// <summary>A split: the head pin is down and the standing pins fall into two or more separate groups.</summary>
    public static bool IsSplit(IReadOnlyList<int> standing)
    {
        if (standing.Count < 2 || standing.Contains(0))
        {
            return false;
        }

        var group = new int[standing.Count];
        Array.Fill(group, -1);
        var groups = 0;
        for (var i = 0; i < standing.Count; i++)
        {
            if (group[i] >= 0)
            {
                continue;
            }

            Fill(standing, group, i, groups++);
        }

        return groups >= 2;
    }

    private static void Fill(IReadOnlyList<int> standing, int[] group, int start, int id)
    {
        group[start] = id;
        for (var j = 0; j < standing.Count; j++)
        {
            if (group[j] < 0 && System.Numerics.Vector3.Distance(GameManager.PinHomePositions[standing[start]], GameManager.PinHomePositions[standing[j]]) < NeighbourDistance)
            {
                Fill(standing, group, j, id);
            }
        }
    }
}
