using System.Collections;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Timers;
using Spades.Meta.Leagues;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Meta.Xp;

/// <summary>
/// The player's experience: total XP, level and progress from the remote level table, the XP a
/// finished game is worth, and the level-up sequence (screen, then level and milestone).
/// </summary>
public sealed class XpHandler
{
    public const double LevelUpScreenDelay = 0.3;
    public const string LogChannel = LogChannels.Xp;

    private readonly LeaguesHandler _leaguesHandler;
    private readonly ILevelMilestones _analyticsHandler;
    private readonly XpVariables _xp;
    private readonly XpDataVariable_Configurable _xpDataConfig;
    private readonly ILevelUpState _levelUpState;
    private readonly SimpleEvent _onSystemsInitialized;
    private readonly Scheduler _scheduler;
    private readonly IWallClock _clock;

    public XpHandler(LeaguesHandler leaguesHandler, ILevelMilestones analyticsHandler, XpVariables xp,
        XpDataVariable_Configurable xpDataConfig, ILevelUpState levelUpState, SimpleEvent onSystemsInitialized,
        Scheduler scheduler, IWallClock clock)
    {
        _leaguesHandler = leaguesHandler;
        _analyticsHandler = analyticsHandler;
        _xp = xp;
        _xpDataConfig = xpDataConfig;
        _levelUpState = levelUpState;
        _onSystemsInitialized = onSystemsInitialized;
        _scheduler = scheduler;
        _clock = clock;
    }

    public int Level => _xp.Level.Value;

    public int TotalXP => _xp.Total.Value;

    /// <summary>Progress within the level; values above 1 read as 1.</summary>
    public float Progress => Math.Min(_xp.Progress.Value, 1f);

    /// <summary>XP earned inside the current level.</summary>
    public int CurrentTargetXP { get; set; }

    /// <summary>XP span of the current level.</summary>
    public int NextTargetTotalXP { get; set; }

    /// <summary>A level-up whose reward is not claimed yet; persisted, cleared by the level-up screen's claim.</summary>
    public bool HasLevelUpRewards
    {
        get => _xp.HasLevelUpRewards.Value;
        set => _xp.HasLevelUpRewards.Value = value;
    }

    /// <summary>
    /// The level the level-up screen celebrates. While the screen opens this equals Level + 1; after
    /// a restart with an unclaimed reward the level is already written, and this still holds the right one.
    /// </summary>
    public int LevelUpLevel => HasLevelUpRewards && _xp.LevelUpLevel.Value > 0 ? _xp.LevelUpLevel.Value : Level + 1;

    public void Enable() => _onSystemsInitialized.Subscribe(OnSystemsInitialized);

    public void Disable() => _onSystemsInitialized.Unsubscribe(OnSystemsInitialized);

    /// <summary>Adds XP (never less than none) and recalculates with the level-up sequence.</summary>
    public void Award(int amount)
    {
        if (amount < 0)
        {
            Log.Warning(LogChannel, $"Refused an XP award of {amount}");
            return;
        }
        _xp.LastGained.Value = _clock.UtcNow;
        _xp.Total.Value = (int)Math.Min((long)_xp.Total.Value + amount, int.MaxValue);
        RecalculateXp(true);
    }

    /// <summary>Sets the total XP; the level moves silently. For the debug tools.</summary>
    public void SetXp(int amount)
    {
        _xp.Total.Value = amount;
        RecalculateXp(false);
    }

    public void RecalculateXp() => RecalculateXp(false);

    public void RecalculateXp(bool animate)
    {
        var total = _xp.Total.Value;
        var span = XpLevels.Find(Levels, total);
        var delay = 0.0;

        if (animate && _xp.Level.Value != span.Level)
        {
            _xp.LevelUpLevel.Value = _xp.Level.Value + 1;
            HasLevelUpRewards = true;
            _xp.Progress.Value = 1f;
            _scheduler.CallAfter(LevelUpScreenDelay, _levelUpState.Activate);
            delay = LevelUpScreenDelay;
        }

        CurrentTargetXP = (int)Math.Clamp((long)total - span.StartXp, int.MinValue, int.MaxValue);
        NextTargetTotalXP = (int)Math.Clamp((long)span.EndXp - span.StartXp, int.MinValue, int.MaxValue);

        // Scheduled after the level-up screen, so the screen still reads the old level when it opens.
        if (delay > 0) _scheduler.CallAfter(delay, () => FinalUpdate(span.Level));
        else _scheduler.Start(NextRun(() => FinalUpdate(span.Level)));
    }

    /// <summary>The total XP at which <paramref name="level"/> is completed.</summary>
    public int TotalXpForLevel(int level) => XpLevels.TotalXpForLevel(Levels, level);

    /// <summary>The XP of one finished game. A league game reads its room; with no room being played, the casual reward.</summary>
    public int GetXpReward(GameType gameType, bool isWon)
    {
        if (gameType == GameType.Leagues)
        {
            var room = _leaguesHandler.GetPlayingRoomData();
            if (room?.RewardXp is { } reward) return reward.For(isWon);
            Log.Warning(LogChannel, "XP of a league game asked with no league room being played; using the casual reward");
        }
        return (_xpDataConfig.Value.RewardFor(gameType)).For(isWon);
    }

    /// <summary>The callback hears every write of the level and of the progress.</summary>
    public void Subscribe(Action callback)
    {
        _xp.Level.Subscribe(callback);
        _xp.Progress.Subscribe(callback);
    }

    public void Unsubscribe(Action callback)
    {
        _xp.Level.Unsubscribe(callback);
        _xp.Progress.Unsubscribe(callback);
    }

    private IReadOnlyList<XpLevelData> Levels => _xpDataConfig.Value.Levels ?? [];

    private void OnSystemsInitialized()
    {
        RecalculateXp();
        // A reward left unclaimed when the app last ended is offered again.
        if (HasLevelUpRewards) _scheduler.CallAfter(LevelUpScreenDelay, _levelUpState.Activate);
    }

    private void FinalUpdate(int level)
    {
        var oldLevel = _xp.Level.Value;
        _xp.Progress.Value = NextTargetTotalXP > 0 ? (float)CurrentTargetXP / NextTargetTotalXP : 0f;
        _xp.Level.Value = level;
        if (oldLevel != level) _analyticsHandler.SendLevelEvent(_xp.Level.Value);
    }

    private static IEnumerator NextRun(Action action)
    {
        yield return null;
        action();
    }
}
