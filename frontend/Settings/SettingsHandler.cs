using Spades.Engine.Model;
using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Frontend.Settings;

/// <summary>
/// Writes the first-run values of the game settings, picked by the player's skill level, when the
/// systems are initialised on a first start. A returning player keeps his settings.
/// </summary>
public sealed class SettingsHandler
{
    public const string LogChannel = LogChannels.Settings;

    private readonly PlayerSettings _settings;
    private readonly SimpleEvent _onSystemsInitialized;
    private readonly Condition _isFirstGameCondition;
    private readonly SettingsDefaultsVariable_Configurable _settingsDefaultsConfig;
    private readonly Func<SkillLevel> _skillLevel;

    /// <param name="skillLevel">The player's skill level as the match flow reads it.</param>
    public SettingsHandler(PlayerSettings settings, SimpleEvent onSystemsInitialized, Condition isFirstGameCondition,
        SettingsDefaultsVariable_Configurable settingsDefaultsConfig, Func<SkillLevel> skillLevel)
    {
        _settings = settings;
        _onSystemsInitialized = onSystemsInitialized;
        _isFirstGameCondition = isFirstGameCondition;
        _settingsDefaultsConfig = settingsDefaultsConfig;
        _skillLevel = skillLevel;
    }

    public void Enable() => _onSystemsInitialized.Subscribe(SetDefaults);

    public void Disable() => _onSystemsInitialized.Unsubscribe(SetDefaults);

    public void SetDefaults()
    {
        if (!_isFirstGameCondition.IsValid) return;
        var level = _skillLevel();
        var data = (_settingsDefaultsConfig.Value ?? new SettingsDefaults()).For(level);
        Log.Info(LogChannel, $"First-run settings for skill level {level}");

        // Device-side settings: an equal value is left alone so that nothing reacts to it.
        WriteIfDifferent(PlayerSettings.Sounds, data.Sounds);
        WriteIfDifferent(PlayerSettings.Music, data.Music);
        WriteIfDifferent(PlayerSettings.Vibrations, data.Vibrations);

        Write(PlayerSettings.WinningScore250, data.WinningScore250);
        Write(PlayerSettings.BidSuggestion, data.BidSuggestion);
        Write(PlayerSettings.MercyRule, data.MercyRule);
        Write(PlayerSettings.SandbagPenalty, data.SandbagPenalty);
        Write(PlayerSettings.CardSortingLowFirst, data.CardSortingLowFirst);
        Write(PlayerSettings.ConfirmCard, data.ConfirmCard);
        Write(PlayerSettings.EmotesTaunts, data.EmotesTaunts);
    }

    private void WriteIfDifferent(string name, bool value)
    {
        if (Find(name) is { } variable && variable.Value != value) variable.Value = value;
    }

    private void Write(string name, bool value)
    {
        if (Find(name) is { } variable) variable.Value = value;
    }

    private BoolVariable? Find(string name)
    {
        var variable = _settings.Get(name);
        if (variable == null) Log.Error(LogChannel, $"No settings variable named \"{name}\"");
        return variable;
    }
}
