namespace Spades.Events.Trophies;

/// <summary>One trophy: its definition and its custom data (none when the stored data was null).</summary>
public sealed class TrophyData
{
    public TrophyData() { }

    public TrophyData(TrophyBase trophy, TrophyDataBase? trophyCustomData)
    {
        Trophy = trophy;
        TrophyCustomData = trophyCustomData;
    }

    public TrophyBase? Trophy { get; set; }

    public TrophyDataBase? TrophyCustomData { get; set; }
}
