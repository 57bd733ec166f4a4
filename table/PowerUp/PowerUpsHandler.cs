using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Services.Ads;

namespace Spades.Table.PowerUp;

/// <summary>Whether the power-hand offer may appear: its entry offered at this table and round, and its own rule of level and recent ads.</summary>
public sealed class PowerUpsHandler
{
    private readonly IAdsDisplay _adsDisplayHandler;
    private readonly PowerUpsVariable_Configurable _powerUpsDataConfig;
    private readonly PowerHandDataVariable_Configurable _powerHandConfig;
    private readonly BoardDataVariable _boardDataVariable;
    private readonly IntVariable _playerLevelVariable;
    private readonly DictionaryVariable_LongInt _totalRewardedShownByDayVariable;
    private readonly IWallClock _clock;

    /// <param name="playerLevelVariable">The level variable every power-up rule reads: the rounds already begun.</param>
    /// <param name="totalRewardedShownByDayVariable">Completed rewarded ads by local day, as the ads count them.</param>
    public PowerUpsHandler(IAdsDisplay adsDisplayHandler, PowerUpsVariable_Configurable powerUpsDataConfig, PowerHandDataVariable_Configurable powerHandConfig,
        BoardDataVariable boardDataVariable, IntVariable playerLevelVariable, DictionaryVariable_LongInt totalRewardedShownByDayVariable, IWallClock clock)
    {
        _adsDisplayHandler = adsDisplayHandler;
        _powerUpsDataConfig = powerUpsDataConfig;
        _powerHandConfig = powerHandConfig;
        _boardDataVariable = boardDataVariable;
        _playerLevelVariable = playerLevelVariable;
        _totalRewardedShownByDayVariable = totalRewardedShownByDayVariable;
        _clock = clock;
    }

    public IReadOnlyDictionary<long, int> RewardedAdsByDay => _totalRewardedShownByDayVariable.Value;

    public DateTime LocalNow => _clock.LocalNow;

    public bool IsPowerHandAvailable
    {
        get
        {
            var level = _playerLevelVariable.Value;
            return _powerUpsDataConfig.Value.Get(Spades.Engine.Model.PowerUps.hand_change_power) is { } entry
                && entry.IsOffered(_boardDataVariable.Value.GameType, level)
                && _powerHandConfig.Value.IsAvailable(level, _adsDisplayHandler.IsRewardedAdHighCPM(), RewardedAdsByDay, LocalNow);
        }
    }
}
