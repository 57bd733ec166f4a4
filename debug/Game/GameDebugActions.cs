using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Meta.Xp;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Debug.Game;

/// <summary>
/// The game's actions for menu items: the bots' stop list, the level and XP setters, and the app
/// icon switch (the desktop has no alternate icons, so it only logs and moves to the next name).
/// </summary>
public sealed class GameDebugActions(StringArrayVariable debugMovesIds, IntVariable xpTotal, IntVariable playerLevel, XpHandler xpHandler,
    LeaguesHandler? leaguesHandler, Scheduler scheduler, StringArrayVariable alternateIcons)
{
    public const string AlternateIconLog = "DebugSetAlternateIcon: ";
    private int _index;

    /// <summary>Asked the frame after a level jump, with the old and the new level: special tables opened between them.</summary>
    public Action<int, int>? CheckNewSpecials { get; init; }

    /// <summary>The stop list: each comma-separated rule id, trimmed and wrapped in brackets; blank parts are dropped.</summary>
    public void SetMoveId(string text) => debugMovesIds.Value = DebugBoardEdits.MoveIds(text);

    /// <summary>Only the stored level; the XP stays.</summary>
    public void SetCurrentLevel(int level) => playerLevel.Value = level;

    /// <summary>The first XP of the level.</summary>
    public void SetPlayerLevel(int level) => JumpToLevel(level, almost: false);

    /// <summary>One XP short of the level, so the next gain reaches it.</summary>
    public void AlmostReachLevel(int level) => JumpToLevel(level, almost: true);

    /// <summary>XP into the current level, never past its last point.</summary>
    public void SetLevelXP(int xp) => xpHandler.SetXp(LevelXpTotal(xpHandler, xp));

    public void SetTotalXP(int total)
    {
        xpTotal.Value = total;
        xpHandler.RecalculateXp(false);
    }

    public void SetAlternateIcon()
    {
        var names = alternateIcons.Value ?? [];
        if (names.Length == 0) return;
        if (_index >= names.Length) _index = 0;
        var name = names[_index];
        // "null" is the default icon; the desktop keeps its one icon.
        Log.Error(DebugLogChannel.Name, AlternateIconLog + name);
        _index = (_index + 1) % names.Length;
    }

    /// <summary>The total XP that puts <paramref name="xp"/> into the current level, clamped to its last point.</summary>
    public static int LevelXpTotal(XpHandler xp, int into)
    {
        var start = xp.TotalXpForLevel(xp.Level - 1);
        var span = xp.TotalXpForLevel(xp.Level) - start;
        return start + Math.Min(into, span - 1);
    }

    /// <summary>Moves the XP to the level's first point (one short of it when <paramref name="almost"/>), then the league and tables checks.</summary>
    public static void JumpToLevel(XpHandler xp, LeaguesHandler? leagues, Scheduler scheduler, Action<int, int>? checkNewSpecials, int level,
        bool almost)
    {
        var before = xp.Level;
        xp.SetXp(xp.TotalXpForLevel(level - 1) - (almost ? 1 : 0));
        leagues?.CheckIfNewLeagueUnlocked();
        if (checkNewSpecials is not null) scheduler.Start(NextFrame(() => checkNewSpecials(before, xp.Level)));
    }

    private static IEnumerator<object?> NextFrame(Action action)
    {
        yield return null;
        action();
    }

    private void JumpToLevel(int level, bool almost) => JumpToLevel(xpHandler, leaguesHandler, scheduler, CheckNewSpecials, level, almost);
}
