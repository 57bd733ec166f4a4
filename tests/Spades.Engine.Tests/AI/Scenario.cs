using Spades.Engine.Model;

namespace Spades.Engine.Tests.AI;

/// <summary>One table situation and the card and rule tag the seat must choose.</summary>
public sealed record Scenario(string Name, Func<Table> Build, PlayerSide Seat, string Card, string Tag)
{
    public override string ToString() => Name;

    /// <summary>Builds the table, lets the seat choose, and checks the card and its tag.</summary>
    public void Verify()
    {
        var chosen = Build().Choose(Seat);
        Assert.Equal((Card, Tag), (Table.Describe(chosen), chosen.MoveId));
    }
}
