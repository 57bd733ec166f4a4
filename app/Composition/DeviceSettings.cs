using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.App.Composition;

/// <summary>
/// The player settings the device services and analytics read. Held in memory with the settings'
/// own keys until the settings service hands over the player's persisted ones.
/// </summary>
public sealed class DeviceSettings
{
    public DeviceSettings(Dispatcher dispatcher)
    {
        Sounds = new BoolVariable(dispatcher, "PlayerData_Settings_sounds", true);
        Music = new BoolVariable(dispatcher, "PlayerData_Settings_music", true);
        Vibrations = new BoolVariable(dispatcher, "PlayerData_Settings_vibrations", true);
        EmotesTaunts = new BoolVariable(dispatcher, "PlayerData_Settings_emotes_taunts", true);
    }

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
