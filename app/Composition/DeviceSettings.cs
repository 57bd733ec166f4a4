/*
 * Hands four shared BoolVariable instances around as one read-only bundle; all four constructor
 * arguments have the same type, so a swapped pair still compiles and silently crosses two
 * settings.
 */
using Spades.Framework.Variables;

namespace Spades.App.Composition;

/// <summary>The player settings the device services and analytics read.</summary>
public sealed class DeviceSettings
{
    public DeviceSettings(BoolVariable sounds, BoolVariable music, BoolVariable vibrations, BoolVariable emotesTaunts)
    {
        Sounds = sounds;
        Music = music;
        Vibrations = vibrations;
        EmotesTaunts = emotesTaunts;
    }

    public BoolVariable Sounds { get; }
    public BoolVariable Music { get; }
    public BoolVariable Vibrations { get; }
    public BoolVariable EmotesTaunts { get; }
}
