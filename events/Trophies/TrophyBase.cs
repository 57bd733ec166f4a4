namespace Spades.Events.Trophies;

/// <summary>A trophy definition; stored trophies name it by <see cref="TrophyName"/>, unique among the definitions.</summary>
public abstract class TrophyBase
{
    protected TrophyBase(string trophyName) => TrophyName = trophyName;

    public string TrophyName { get; }

    /// <summary>The type of the custom data that trophies of this definition carry.</summary>
    public abstract Type GetCustomDataType();
}
