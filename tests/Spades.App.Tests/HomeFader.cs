using System.Numerics;
using Spades.Platform.Hosting;

namespace Spades.App.Tests;

/// <summary>Where a player taps to dismiss a home tutorial: on its dimming fader, clear of every home button.</summary>
internal static class HomeFader
{
    public static Vector2 Point(HeadlessHost host) => new(host.Width * 0.05f, host.Height * 0.6f);
}
