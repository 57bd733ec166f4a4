namespace Spades.Events.Trophies;

/// <summary>A definition whose trophies carry custom data of type <typeparamref name="T"/>.</summary>
public abstract class Trophy<T> : TrophyBase
    where T : TrophyDataBase
{
    protected Trophy(string trophyName) : base(trophyName) { }

    /// <summary>Many items of this trophy can be on screen at once, so the screen pools them.</summary>
    public bool MultipleObjects { get; init; }

    public override Type GetCustomDataType() => typeof(T);
}
