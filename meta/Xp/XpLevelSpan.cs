namespace Spades.Meta.Xp;

/// <summary>The level a total XP falls in: it starts at <see cref="StartXp"/> and is completed at <see cref="EndXp"/>.</summary>
public readonly record struct XpLevelSpan(int Level, int StartXp, int EndXp);
