using System.Numerics;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Where the race's home and result tutorials put their helper: a distance above a target, in its screen's units from the middle.</summary>
public static class EpicRaceTutorialLook
{
    public static Vector3 Above(Node screen, Node target, float distance)
    {
        var corners = target.GetWorldCorners();
        var middle = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / corners.Length;
        var local = screen.InverseTransformPoint(middle);
        return new Vector3(0, local.Y - screen.Rect.Center.Y + distance, 0);
    }
}
