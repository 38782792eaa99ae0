using System.Text;
using LevelDesigner.Board;

namespace LevelDesigner.Content;

/// <summary>A choice among wordings that looks arbitrary yet is the same on every machine and every run.</summary>
public static class Variety
{
    public static int Pick(int level, Cell cell, int choices)
    {
        // FNV-1a: string.GetHashCode changes from run to run.
        var hash = 2166136261u;
        foreach (var b in Encoding.ASCII.GetBytes($"{level}:{cell.Name}"))
        {
            hash = (hash ^ b) * 16777619u;
        }
        return (int)(hash % (uint)choices);
    }
}
